/*
 * Holds the names and numbers of the cross-promotion; ASSET_FOLDER is joined to the persistent
 * data path to form an asset's cache path, so changing it leaves files that are already cached
 * unfound.
 */
using Pour.Engine.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>Fixed values of the cross-promotion.</summary>
public static class PromotionConst
{
    public const int REFER = 10010;
    public const int RENDER_SORTING_ORDER = 9999;
    public const string PREFAB_PATH = "PromotionRoot";
    public static readonly bool PAUSE_GAME_ON_SHOWING_INTERSTITIAL = true;
    public const string ASSET_FOLDER = "PromotionAssets";

    public static string CONFIG_LINK_LOCAL => Application.StreamingAssetsPath + "/Configs/ConfPromotionApps.json";
    public static string CONFIG_LINK_PERSIST => Application.PersistentDataPath + "/PromotionConfig/ConfPromotionApps.json";
}
