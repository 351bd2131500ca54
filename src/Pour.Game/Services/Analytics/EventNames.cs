/*
 * Fixes the short texts under which game events are reported, with no logic or state of its own.
 * The text, not the constant's name, is what a sink receives and what AttributionConst.GetToken
 * looks up. That lookup is ordinal, so changing even the case of a letter loses the token and
 * yields "". The event texts are all different, and a new one must stay so or two events merge in
 * the reports.
 */
namespace Pour.Game.Services.Analytics;

/// <summary>The game's event names.</summary>
public static class EventNames
{
    /// <summary>
    /// None of these texts is a bare number, so AnalyticsSinks passes them on without its "F" or
    /// "B" in front.
    /// </summary>
    public const string ShowInAppPromotionAD = "S_IAPA";
    public const string ClickInAppPromotionAD = "C_IAPA";
    public const string NEW_OPEN = "NOP";
    public const string RVN = "RVN";
    public const string GAME_START_NOTIFICATION = "GS_NF";
    public const string TRY_IAD = "T_IAD";
    public const string PLAY_IAD = "P_IAD";
    public const string SHOW_IAD = "S_IAD";
    public const string SHOW_AD = "S_AD";
    public const string REWARD_AD = "R_AD";
    public const string SHOW_IAD_FB = "S_IAD_F";
    public const string REWARD_AD_FB = "R_AD_F";
    public const string FAILED_IAD = "F_IAD";
    public const string FAILED_AD_PLAY = "F_AD_P";
    public const string FAILED_AD_LOAD = "F_AD_L";
    public const string FAKE_AD = "FK_AD";
    /// <summary>
    /// Starts with the same "C_" as AttributionConst.CONTINUOUS_DAY_EVENT_PREFIX, so a match on
    /// that prefix alone would also take in this click.
    /// </summary>
    public const string CLICK_IAD = "C_IAD";
    public const string CLICK_AD = "C_AD";
    public const string GAME_DATASET_RESTART = "GA_DA_RE";
    public const string GAME_DATASET_WIN = "GA_DA_WI";
    public const string ENTER_NEW_GAME = "EN_NEW_GA";
    public const string CLICK_WIN_NEXT = "CL_WI_NE";
    public const string GAME_START = "GA_ST";
    public const string CLICK_GAME_THEME = "CL_GA_TH";
    public const string CLICK_THEME_BACKGROUND = "CL_TH_BA";
    public const string DRAW_THEME_CONTAINER = "DR_TH_CO";
    /// <summary>
    /// Ends in "BG" where CLICK_THEME_BACKGROUND has "BA", so a text can't be worked out from its
    /// constant's name; look it up here.
    /// </summary>
    public const string DRAW_THEME_BACKGROUND = "DR_TH_BG";
    public const string CLICK_GAME_SETTINGS = "CL_GA_SE";
    public const string CLICK_SETTINGS_FEEDBACK = "CL_SE_FE";
    public const string CLICK_SETTINGS_ABOUT = "CL_SE_AB";
    public const string CLICK_ABOUT_PRIVACYPOLICY = "CL_AB_PR";
    public const string POPUP_RATE = "PO_RA";
    public const string CLICK_RATE_YES = "CL_RA_YE";
    public const string CLICK_RATE_NO = "CL_RA_NO";
    public const string CLICK_RATE_CLOSE = "CL_RA_CL";
    /// <summary>
    /// Lacks the "CL_RA_" start of its three neighbours, so a filter on that start misses it.
    /// </summary>
    public const string CLICK_RATE_METHOD = "R_M";
    public const string POPUP_FIRSTWIN = "PO_FI";
    public const string CLICK_FIRSTWIN_CLOSE = "CL_FI_CL";
    public const string POPUP_TENTHWIN = "PO_TE";
    public const string CLICK_TENTHWIN_CLOSE = "CL_TE_CL";
    public const string GAME_DURATION = "G_D";
    public const string SHOW_CHALLENGE_RECOMMEND = "PO_WI_CHLE";
    public const string CLICK_CHALLENGE_RECOMMEND_PLAY = "CL_CHLE_PL";
    public const string CLICK_CHALLENGE_RECOMMEND_SKIP = "CL_CHLE_SK";
    public const string CLICK_CHALLENGE_BTN_IN_HOMEPAGE = "CL_HO_CH";
    public const string CLICK_CHALLENGE_BACK_BTN_IN_HOMEPAGE = "CL_HO_RE";
    public const string OBTAIN_PUZZLE_PIECE = "GET_PS";
    public const string CLICK_LP_TAP_TO_CONTINUE = "CL_GEPI_CO";
    public const string CLICK_LP_COLLECT = "CL_COPU_CO";
    public const string CLICK_LP_CLAIM = "CL_CLGR_CL";
    /// <summary>
    /// Being static readonly, this and the next name are read at run time and can't serve as case
    /// labels, attribute arguments or default parameter values, as the const names can.
    /// </summary>
    public static readonly string GAME_HOT_START = "G_H_S";
    public static readonly string GAME_COLD_START = "G_C_S";

    /// <summary>The attribution token of a new player's first start; a placeholder of the attribution account.</summary>
    public const string NEW_USER_TOKEN = "nu7q2k";
}
