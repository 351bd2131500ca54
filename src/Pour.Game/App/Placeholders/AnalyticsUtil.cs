using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for event reporting: records and logs the event names.</summary>
public static class AnalyticsUtil
{
    private static readonly List<string> sent = new();

    /// <summary>Names sent since the last reset, in order.</summary>
    public static IReadOnlyList<string> Sent => sent;

    public static void LogEvent(string name) => Send(name);

    public static void LogPlainEvent(string name) => Send(name);

    public static void ResetForTests() => sent.Clear();

    private static void Send(string name)
    {
        sent.Add(name);
        Log.Info("analytics event: " + name);
    }
}
