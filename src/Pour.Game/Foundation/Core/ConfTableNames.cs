namespace Pour.Game.Foundation.Core;

/// <summary>The registered names of the downloadable configuration tables (the part of a configuration link naming them).</summary>
public static class ConfTableNames
{
    public const string LightPuzzle = "LightPuzzle/LightPuzzle";
    public const string LightPuzzleReward = "LightPuzzle/LightPuzzleReward";
    public const string BgScene = "themeShop/BgScene";
    public const string PromotionApps = "ConfPromotionApp/PromotionApps";
}
