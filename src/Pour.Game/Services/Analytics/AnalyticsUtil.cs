using Pour.Game.Meta;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The one place screens and managers report events: <see cref="TrackEvent"/> goes by token, every
/// other operation is a general event with the parameters its name says.
/// </summary>
public static class AnalyticsUtil
{
    public static bool TrackEvent(string name) => AnalyticsDispatcher.TrackEvent(name, false, 0, AnalyticsDispatcher.USD);

    public static void LogEvent(string name, params (string name, object? value)[] pairs) => AnalyticsDispatcher.LogEvent(name, pairs);

    /// <summary>Group, the game's source and its play statistics as JSON.</summary>
    public static void LogGameEvent(string name, WaterGame game) =>
        LogEvent(name, ("group", LocalLevelLoader.groupIndex), ("source", (int)game.source), ("data", PuzzleJson.ToJson(game.analyseInfo)));

    public static void LogLevelEvent(string name, LevelSource source, int level) =>
        LogEvent(name, ("group", LocalLevelLoader.groupIndex), ("source", (int)source), ("level", level));

    public static void LogUIEvent(string name) =>
        LogEvent(name, ("group", LocalLevelLoader.groupIndex), ("level", MgrLevelProgress.Instance.CurrentLevel));

    public static void LogPlainEvent(string name) => LogEvent(name);

    public static void LogCoinEvent(string name) =>
        LogEvent(name, ("group", LocalLevelLoader.groupIndex), ("level", MgrGameFlow.Instance.CurGame?.level ?? 0), ("coin", MgrCoin.Instance.CoinCount));
}
