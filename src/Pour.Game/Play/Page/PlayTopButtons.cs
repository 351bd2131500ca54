/*
 * Stateless click handlers: each opens its screen through MgrUI or the panel handed in, and all
 * but the pictures handler log an analytics event first.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Challenge;
using Pour.Game.Meta.Pictures;
using Pour.Game.Meta.Settings;
using Pour.Game.Meta.Theme;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;
using Pour.Game.Services.Analytics;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>The top bar's buttons of the play page (settings, challenge, theme shop, pictures) and their events.</summary>
public static class PlayTopButtons
{
    public static void OnSettingClick(PopSettingCtr? panel)
    {
        AnalyticsUtil.LogUIEvent(EventNames.CLICK_GAME_SETTINGS);
        // With a null panel nothing opens, though the click is already logged.
        panel?.ShowUI();
    }

    public static void OnChallengeClick(WaterGame? curGame)
    {
        // A null game matches neither source, so it counts as outside a challenge and leads to
        // PageChallenge; a ChallengeHard game gives true and gets the pause popup.
        bool inChallenge = curGame?.source is LevelSource.ChallengeNormal or LevelSource.ChallengeHard;
        AnalyticsUtil.LogUIEvent(inChallenge ? EventNames.CLICK_CHALLENGE_BACK_BTN_IN_HOMEPAGE : EventNames.CLICK_CHALLENGE_BTN_IN_HOMEPAGE);
        if (inChallenge) MgrUI.Instance.Show<PopChallengePause>();
        else MgrUI.Instance.Show<PageChallenge>();
    }

    public static void OnThemeClick()
    {
        // Logged as a coin event, unlike the settings and challenge clicks.
        AnalyticsUtil.LogCoinEvent(EventNames.CLICK_GAME_THEME);
        MgrUI.Instance.Show<PageTheme>();
    }

    public static void OnPuzzleClick() => MgrUI.Instance.Show<PageLightPuzzle>();
}
