/*
 * Runs the base start-up with the caller's callback, then logs its type name; no taps are counted.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the tap booster count.</summary>
public sealed class MgrTapCount : MgrSingleton<MgrTapCount>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
