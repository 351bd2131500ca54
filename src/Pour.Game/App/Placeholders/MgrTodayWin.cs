/*
 * Runs the base start-up with the caller's callback, then logs its type name; no wins are counted.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for today's wins.</summary>
public sealed class MgrTodayWin : MgrSingleton<MgrTodayWin>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
