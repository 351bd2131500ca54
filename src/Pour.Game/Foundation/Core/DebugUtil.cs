/*
 * Builds text lines and passes them to the engine log: both error methods share the prefix from
 * TimePrefix, LogColor writes an info line with the play time alone, and Log and LogInfo have
 * empty bodies.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>Error lines with the local time and the play time in front.</summary>
public static class DebugUtil
{
    public const string debugColor = "#FFBB00";

    public static string TimePrefix() =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1} ", LocalClock.Now, Time.RealtimeSinceStartup);

    /// <summary>
    /// The full name is needed because plain Log means this class's own method here.
    /// </summary>
    public static void LogError(object? message) => Pour.Engine.Core.Log.Error(TimePrefix() + "  " + message);

    /// <summary>
    /// The prefix is joined after formatting, so only the caller's format is parsed for
    /// placeholders.
    /// </summary>
    public static void LogErrorFormat(string format, params object?[] args) =>
        Pour.Engine.Core.Log.Error(TimePrefix() + "  " + string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogColor(object? message) =>
        Pour.Engine.Core.Log.Info(Time.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture) +
                 string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", debugColor, message));

    /// <summary>Debug chatter is off in this build.</summary>
    public static void Log(string message) { }

    public static void LogInfo(object? message) { }
}
