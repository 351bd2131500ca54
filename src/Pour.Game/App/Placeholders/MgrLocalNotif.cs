/*
 * Runs the base start-up with the caller's callback, then logs its type name; no notification is
 * scheduled.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for local notifications.</summary>
public sealed class MgrLocalNotif : MgrSingleton<MgrLocalNotif>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
