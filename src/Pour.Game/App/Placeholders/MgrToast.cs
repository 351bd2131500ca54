/*
 * Runs the base start-up with the caller's callback, then logs its type name; no toast is drawn.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for in-game toasts.</summary>
public sealed class MgrToast : MgrSingleton<MgrToast>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
