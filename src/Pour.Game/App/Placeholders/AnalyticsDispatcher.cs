/*
 * Forwards the event name alone to AnalyticsUtil.LogEvent, which logs it and keeps it among the
 * newest names.
 */
namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the analytics dispatcher.</summary>
public static class AnalyticsDispatcher
{
    public static void Init(Action? onDone = null) => Placeholder.Note("AnalyticsDispatcher.Init");

    public static void LogEvent(string name, Dictionary<string, object?>? pairs = null) => AnalyticsUtil.LogEvent(name);
}
