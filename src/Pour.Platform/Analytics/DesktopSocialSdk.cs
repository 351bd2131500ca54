/*
 * Turns calls into a name plus argument text in one bounded log; only Init does more, posting the
 * step that settles IsInitialized. No other method checks that flag, so calls made before the
 * start completes are recorded like later ones.
 */
using System.Globalization;
using Pour.Engine.Core;

namespace Pour.Platform.Analytics;

/// <summary>The desktop's social SDK: it records every call and reports itself initialised through the main-thread queue.</summary>
public sealed class DesktopSocialSdk : ISocialSdk
{
    public AnalyticsCallLog Calls { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>False makes the start report the SDK as not initialised.</summary>
    public bool InitSucceeds { get; set; } = true;

    public void Init(Action onInit, Action<bool> onHide)
    {
        Calls.Record("init");
        MainThread.Post(() =>
        {
            // InitSucceeds is read when the queue runs this, not when Init is called. The flag is
            // set before onInit, which runs even on false, so the callback must check
            // IsInitialized.
            IsInitialized = InitSucceeds;
            onInit();
        });
    }

    public void ActivateApp() => Calls.Record("activateApp");

    /// <summary>
    /// Invariant culture keeps the decimal point on every machine: price 1.5 gives "price=1.5".
    /// </summary>
    public void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters) =>
        Calls.Record(name, parameters == null ? "" :
            string.Join(",", parameters.Select(p => p.Key + "=" + Convert.ToString(p.Value, CultureInfo.InvariantCulture))));

    public void SetDataProcessingOptions(string[] options, int country, int state) =>
        Calls.Record("setDataProcessingOptions", $"[{string.Join(",", options)}],{country},{state}");

    public void SetAdvertiserIdCollectionEnabled(bool on) => Calls.Record("setAdvertiserIdCollection", on ? "true" : "false");

    public void SetAdvertiserTrackingEnabled(bool on) => Calls.Record("setAdvertiserTracking", on ? "true" : "false");

    /// <summary>
    /// The prefix tells these entries from SetDataProcessingOptions in the shared log.
    /// </summary>
    public void SetAudienceNetworkDataProcessingOptions(string[] options, int country, int state) =>
        Calls.Record("audienceNetwork.setDataProcessingOptions", $"[{string.Join(",", options)}],{country},{state}");
}
