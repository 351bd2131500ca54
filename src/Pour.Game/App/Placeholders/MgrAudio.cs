/*
 * Initialisation passes onDone to the base class first and then only notes that it ran.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for sounds and music.</summary>
public sealed class MgrAudio : MgrSingleton<MgrAudio>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
