/*
 * Init leaves onDone to the base class and adds only a note with the type name.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for bottle skins.</summary>
public sealed class MgrBottleSkin : MgrSingleton<MgrBottleSkin>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
