using Pour.Game.Meta;

namespace Pour.Game.Play.Beta;

/// <summary>Switches between the first two bottle skins; kept for hand use, not on the panel.</summary>
public sealed class CheatChangeBottle : CheatCommand
{
    public override string Name => "ChangeBottle";

    public override void Execute() => MgrBottleSkin.Instance.Select(MgrBottleSkin.Instance.CurBottleID == 1 ? 2 : 1);
}
