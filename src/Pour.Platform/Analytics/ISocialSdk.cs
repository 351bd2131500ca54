namespace Pour.Platform.Analytics;

/// <summary>The social SDK and its maker's audience network: app events and the data-use switches.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; onInit comes on the main thread once it is up, onHide(shown) whenever the game is hidden or shown.</summary>
    void Init(Action onInit, Action<bool> onHide);

    void ActivateApp();

    /// <summary>One app event; values are strings or doubles; no map sends the plain event.</summary>
    void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters);

    void SetDataProcessingOptions(string[] options, int country, int state);

    void SetAdvertiserIdCollectionEnabled(bool on);

    void SetAdvertiserTrackingEnabled(bool on);

    /// <summary>The audience network's own data-processing options.</summary>
    void SetAudienceNetworkDataProcessingOptions(string[] options, int country, int state);

    AnalyticsCallLog Calls { get; }
}
