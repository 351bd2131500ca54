/*
 * Hands onDone to the base initialisation, then notes the call under the runtime type's name.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the ad cutscene.</summary>
public sealed class MgrAdCutscene : MgrSingleton<MgrAdCutscene>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
