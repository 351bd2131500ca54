using Pour.Engine.Core;
using Pour.Game.App.Placeholders;
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>The play screen's game events; the group is the player's level-file group.</summary>
public static class PlayAnalytics
{
    public const string EN_NEW_GA = "EN_NEW_GA";
    public const string GA_DA_WI = "GA_DA_WI";
    public const string GA_DA_RE = "GA_DA_RE";

    /// <summary>Group, source and the game's statistics as they are now.</summary>
    public static void LogGameEvent(string name, WaterGame game) =>
        Send(name, $"group={LocalLevelLoader.groupIndex} source={game.source} data={PuzzleJson.ToJson(game.analyseInfo)}");

    public static void LogLevelEvent(string name, WaterGame game, int level) =>
        Send(name, $"group={LocalLevelLoader.groupIndex} source={game.source} level={level}");

    private static void Send(string name, string parameters)
    {
        AnalyticsUtil.LogEvent(name);
        Log.Info($"play event {name}: {parameters}");
    }
}
