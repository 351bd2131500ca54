namespace Pour.Game.Services.Ads;

/// <summary>What the game wants of the banner; the Prepare states wait for the load.</summary>
public enum BannerLifeState { None = 0, PrepareToShow = 1, Show = 2, PrepareToHide = 3, Hide = 4, PrepareToDestroy = 5, Destroy = 6 }
