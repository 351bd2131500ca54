using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>Ten wins on the counter, not saved until the next real win.</summary>
public sealed class CheatAddWinCount10 : CheatCommand
{
    public override string Name => "AddWinCount10";

    public override void Execute() => MgrLevelProgress.Instance.AddWinCount(10);
}
