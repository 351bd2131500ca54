namespace Pour.Platform.Analytics;

/// <summary>The analytics SDK: a dependency check before use, events with typed parameters, collection switches.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks and fixes the SDK's dependencies; the answer ("available" or the problem) comes later on the main thread.</summary>
    void CheckAndFixDependencies(Action<string> onResult);

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<SdkParameter> parameters);

    void SetAnalyticsCollectionEnabled(bool on);

    void SetUserProperty(string name, string value);

    AnalyticsCallLog Calls { get; }
}
