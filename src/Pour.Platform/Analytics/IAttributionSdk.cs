namespace Pour.Platform.Analytics;

/// <summary>The attribution service: events by token, and what it learnt about the install.</summary>
public interface IAttributionSdk
{
    /// <summary>One event by its token; a revenue above 0 goes with its currency; partner parameters may be absent.</summary>
    void TrackEvent(string token, double revenue, string currency, IReadOnlyList<KeyValuePair<string, string>>? partnerParameters);

    /// <summary>The deferred deep link of the install, once delivered; null before.</summary>
    string? DeferredDeepLink { get; }

    /// <summary>The install's attribution, once delivered; null before.</summary>
    AttributionRecord? Attribution { get; }

    /// <summary>One paid ad impression: the mediation it came through (the service's name for it), USD revenue, network, unit and placement.</summary>
    void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement);

    /// <summary>Asks the service to forget this device.</summary>
    void ForgetDevice();

    AnalyticsCallLog Calls { get; }
}
