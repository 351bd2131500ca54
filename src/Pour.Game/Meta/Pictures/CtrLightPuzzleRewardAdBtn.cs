namespace Pour.Game.Meta.Pictures;

/// <summary>The group reward popup's video button (three times the coins).</summary>
public sealed class CtrLightPuzzleRewardAdBtn : CtrGreyVideoBtn { }
