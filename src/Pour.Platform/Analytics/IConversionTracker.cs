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

    /// <summary>One paid ad impression through the ad-revenue module: its network, the mediation, USD revenue and further values.</summary>
    void LogAdRevenue(string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> values);

    AnalyticsCallLog Calls { get; }
}
