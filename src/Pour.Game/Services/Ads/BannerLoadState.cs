/*
 * Tracks how far MgrBanner's load has come, apart from the wish in BannerLifeState.
 */
namespace Pour.Game.Services.Ads;

public enum BannerLoadState { None = 0, Loading = 1, Loaded = 2 }
