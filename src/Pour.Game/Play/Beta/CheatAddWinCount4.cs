using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Beta;

/// <summary>Four wins on the counter, not saved until the next real win.</summary>
public sealed class CheatAddWinCount4 : CheatCommand
{
    public override string Name => "AddWinCount4";

    public override void Execute() => MgrLevelProgress.Instance.AddWinCount(4);
}
