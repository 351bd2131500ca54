/*
 * Starting it runs the base initialisation with onDone, then notes the type name followed by
 * ".Init".
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for challenge progress.</summary>
public sealed class MgrChallengeProgress : MgrSingleton<MgrChallengeProgress>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
