using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Config;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// Main-level wins for the conversion tracker and the attribution SDK: every win within the
/// configured hours after installation, and the listed milestone levels at any time. The tokens
/// come from the event token table ("LVV_CP" for every win, "LVVCP_" + level for a milestone).
/// </summary>
public static class MgrLevelAnalytics
{
    public const string INSTALL_TIME_KEY_S = "MgrLevelAnalytics";
    public const string PARAM_NAME_S = "level_complete";
    public const string EVERY_WIN_EVENT = "LVV_CP";
    public const string MILESTONE_EVENT_PREFIX = "LVVCP_";

    public static readonly int[] MilestoneLevels =
        { 5, 20, 50, 100, 150, 200, 250, 300, 350, 400, 450, 500, 600, 700, 800, 900, 1000, 1200, 1400, 1600, 1800, 2000 };

    private static readonly Dictionary<string, string> eventParameters = new();

    public static string EVERY_WIN_TOKEN => AnalyticsDispatcher.attributionConst.GetToken(EVERY_WIN_EVENT);

    /// <summary>Stores now as the install time (whole seconds since 2020); the first launch calls it once.</summary>
    public static void SaveInstallTime() => PrefsUtil.SetInt(INSTALL_TIME_KEY_S, (int)TimeUtil.ToSeconds(LocalClock.Now));

    public static void OnWin(int level)
    {
        if (!MgrPrivacy.Instance.IsAgreed) return;
        string levelText = level.ToString(CultureInfo.InvariantCulture);
        eventParameters.Clear();
        if (PrefsUtil.HasKey(INSTALL_TIME_KEY_S) &&
            TimeUtil.ToSeconds(LocalClock.Now) - PrefsUtil.GetInt(INSTALL_TIME_KEY_S) <= MgrGameConfig.Instance.GetLevelDotLimitHour() * 3600.0)
        {
            eventParameters[PARAM_NAME_S] = levelText;
            Guard(level, () => AnalyticsSdks.Conversion.SendEvent(EVERY_WIN_EVENT, eventParameters));
            Guard(level, () => Attribute(EVERY_WIN_TOKEN, new KeyValuePair<string, string>(PARAM_NAME_S, levelText)));
        }
        eventParameters.Clear();
        if (Array.IndexOf(MilestoneLevels, level) < 0) return;
        string name = MILESTONE_EVENT_PREFIX + levelText;
        Guard(level, () => AnalyticsSdks.Conversion.SendEvent(name, eventParameters));
        Guard(level, () => Attribute(AnalyticsDispatcher.attributionConst.GetToken(name), null));
    }

    private static void Attribute(string token, KeyValuePair<string, string>? partner)
    {
        if (token.Length == 0 || token == AttributionConst.NO_SEND_TOKEN) return;
        AnalyticsSdks.Attribution.TrackEvent(token, 0, AnalyticsDispatcher.USD, partner is { } p ? new[] { p } : null);
    }

    private static void Guard(int level, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Error($"level attribution of level {level}: {e.Message}"); }
    }
}
