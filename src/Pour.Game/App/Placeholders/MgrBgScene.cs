/*
 * Init runs the base class's start with the caller's onDone, then leaves a note of it.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for background scenes.</summary>
public sealed class MgrBgScene : MgrSingleton<MgrBgScene>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
