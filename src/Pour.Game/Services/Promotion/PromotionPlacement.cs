namespace Pour.Game.Services.Promotion;

/// <summary>Where a promotion asset shows.</summary>
public enum PromotionPlacement
{
    Icon = 0,
    Banner = 1,
    Interstitial = 2,
    Sprite = 3,
}
