using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Page;

/// <summary>The tap booster button: the player's taps, which belong to no single game.</summary>
public sealed class CtrTapBtn : CtrCountBtn
{
    public override void UpdateCount() => ShowCount(MgrTapCount.Instance.TapCount.CurData);
}
