using Pour.Engine.Core;

namespace Pour.Platform.Analytics;

/// <summary>
/// The desktop's analytics SDK: it records every call, and its dependency check answers
/// <see cref="DependencyStatus"/> ("available" unless a test sets another) through the main-thread queue.
/// </summary>
public sealed class DesktopAnalyticsSdk : IAnalyticsSdk
{
    public const string AVAILABLE = "available";

    public AnalyticsCallLog Calls { get; } = new();

    public string DependencyStatus { get; set; } = AVAILABLE;

    public bool CollectionEnabled { get; private set; } = true;

    public Dictionary<string, string> UserProperties { get; } = new();

    public void CheckAndFixDependencies(Action<string> onResult)
    {
        Calls.Record("checkDependencies");
        string status = DependencyStatus;
        MainThread.Post(() => onResult(status));
    }

    public void LogEvent(string name) => Calls.Record(name);

    public void LogEvent(string name, IReadOnlyList<SdkParameter> parameters) => Calls.Record(name, SdkParameter.Join(parameters));

    public void SetAnalyticsCollectionEnabled(bool on)
    {
        CollectionEnabled = on;
        Calls.Record("setCollectionEnabled", on ? "true" : "false");
    }

    public void SetUserProperty(string name, string value)
    {
        UserProperties[name] = value;
        Calls.Record("setUserProperty", name + "=" + value);
    }
}
