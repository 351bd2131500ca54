namespace Pour.Platform.Analytics;

/// <summary>The conversion tracker: started once with its key, then events by name with a string map.</summary>
public interface IConversionTracker
{
    void Init(string developerKey, IConversionDataReceiver receiver);

    /// <summary>Lets the tracker read the consent string of the IAB consent framework.</summary>
    void EnableTcfDataCollection(bool on);

    void Start();

    void StartAdRevenue();

    bool IsStarted { get; }

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    AnalyticsCallLog Calls { get; }
}
