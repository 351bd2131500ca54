using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the picture collection.</summary>
public sealed class MgrLightPuzzle : MgrSingleton<MgrLightPuzzle>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note(GetType().Name + ".Init");
    }

    /// <summary>Reward coins already added to the balance whose flight has not been shown; none until pictures are granted.</summary>
    public int PendingCoinSum => 0;
}
