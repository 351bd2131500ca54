/*
 * Holds no records itself: Init runs the base initialisation, passing onDone, and notes the call.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the undo history.</summary>
public sealed class MgrGameRecord : MgrSingleton<MgrGameRecord>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
