/*
 * Init runs the base initialisation with onDone and then notes it; no progress is read here.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for level progress.</summary>
public sealed class MgrLevelProgress : MgrSingleton<MgrLevelProgress>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }
}
