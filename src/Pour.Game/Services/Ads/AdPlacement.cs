/*
 * Holds the fixed placement strings that callers hand to MgrAd, which passes them on to the
 * interstitial, promotion and rewarded-video calls.
 */
namespace Pour.Game.Services.Ads;

/// <summary>The placement names every ad request carries ("pos" of the ad events).</summary>
public static class AdPlacement
{
    public const string VAD_AddTube = "AD_RV_BO";
    public const string VAD_AddUndo = "AD_RV_UN";
    public const string VAD_AddCoin = "AD_RV_CO";
    public const string VAD_FirstWinClaim = "AD_RV_FI";
    public const string VAD_TenthWinClaim = "AD_RV_TE";
    public const string VAD_AddTap = "AD_RV_TAP";
    /// <summary>
    /// MgrAd compares against this one: it selects the hot-start cutscene and skips the promotion
    /// fallback when no interstitial shows.
    /// </summary>
    public const string IAD_HOT_START = "AD_IN_WA";
    public const string IAD_GAME_WIN = "IAD_IGW";
    public const string IAD_Retart = "AD_IN_RE";
    public const string VAD_RESTART_UNDO = "VAD_VRU";
    public const string VAD_RESTART_TAP = "VAD_VRT";
    public const string VAD_LP_GET_ANOTHER = "VAD_GEPI";
    public const string VAD_LP_PUZZLE_COMPLETE_EXTRA_COIN = "VAD_COPU";
    public const string VAD_LP_GROUP_COMPLETE_EXTRA_COIN = "VAD_CLGR";
}
