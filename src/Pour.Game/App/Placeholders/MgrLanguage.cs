/*
 * Passes onDone through the base initialisation, then notes the call; no language is loaded here.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for localisation.</summary>
public sealed class MgrLanguage : MgrSingleton<MgrLanguage>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
