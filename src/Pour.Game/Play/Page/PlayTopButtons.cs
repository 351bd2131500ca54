using Pour.Engine.Core;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>The top bar's buttons of the play page (settings, challenge, theme shop, pictures) and their events.</summary>
public static class PlayTopButtons
{
    public static void OnSettingClick()
    {
        LogButtonEvent("CL_GA_SE", MgrLevelProgress.Instance.CurrentLevel);
        Placeholder.Note("PopSettingCtr.ShowUI");
    }

    public static void OnChallengeClick(WaterGame? curGame)
    {
        bool inChallenge = curGame?.source is LevelSource.ChallengeNormal or LevelSource.ChallengeHard;
        LogButtonEvent(inChallenge ? "CL_HO_RE" : "CL_HO_CH", MgrLevelProgress.Instance.CurrentLevel);
        Placeholder.Note(inChallenge ? "PopChallengePause" : "PageChallenge");
    }

    public static void OnThemeClick()
    {
        // The coin count joins this event once coins are kept.
        LogButtonEvent("CL_GA_TH", MgrGameFlow.Instance.CurGame?.level ?? 0);
        Placeholder.Note("PageTheme");
    }

    /// <summary>A top button's event: the level-file group and a level.</summary>
    private static void LogButtonEvent(string name, int level)
    {
        AnalyticsUtil.LogEvent(name);
        Log.Info($"play event {name}: group={LocalLevelLoader.groupIndex} level={level}");
    }

    public static void OnPuzzleClick() => Placeholder.Note("PageLightPuzzle");
}
