using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for event reporting: logs the event names and keeps the newest of them.</summary>
public static class AnalyticsUtil
{
    /// <summary>How many names are kept; older ones drop off so a long run holds a fixed amount.</summary>
    public const int SENT_KEPT = 128;

    private static readonly List<string> sent = new(SENT_KEPT);

    /// <summary>The newest names sent since the last reset (at most <see cref="SENT_KEPT"/>), oldest first.</summary>
    public static IReadOnlyList<string> Sent => sent;

    public static void LogEvent(string name) => Send(name);

    /// <summary>An event with (name, value) parameters, kept as "name a=1,b=2".</summary>
    public static void LogEvent(string name, params (string Name, object? Value)[] pairs) =>
        Send(pairs.Length == 0 ? name : name + " " + string.Join(",", pairs.Select(p => p.Name + "=" + p.Value)));

    /// <summary>A screen's event; the real facade adds the level group and the current level.</summary>
    public static void LogUIEvent(string name) => Send(name);

    public static void LogPlainEvent(string name) => Send(name);

    public static void ResetForTests() => sent.Clear();

    private static void Send(string name)
    {
        if (sent.Count == SENT_KEPT) sent.RemoveAt(0);
        sent.Add(name);
        Log.Info("analytics event: " + name);
    }
}
