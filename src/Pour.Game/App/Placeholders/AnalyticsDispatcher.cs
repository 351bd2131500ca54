namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the analytics dispatcher: general events go to the recorder with their parameters.</summary>
public static class AnalyticsDispatcher
{
    public static void Init(Action? onDone = null) => Placeholder.Note("AnalyticsDispatcher.Init");

    /// <summary>An event with its (name, value) parameters, in order.</summary>
    public static void LogEvent(string name, params (string Name, object? Value)[] pairs) => AnalyticsUtil.LogEvent(name, pairs);
}
