using Pour.Engine.Core;

namespace Pour.Platform.Analytics;

/// <summary>
/// The desktop's conversion tracker. It records every call; a desktop install comes from no
/// campaign, so it has no conversion data to deliver unless a test sets some (or an error to
/// deliver instead); what it delivers goes through the main-thread queue, on a later frame than the start.
/// </summary>
public sealed class DesktopConversionTracker : IConversionTracker
{
    public const string ORGANIC_DATA = "{\"af_status\":\"Organic\",\"af_message\":\"organic install\"}";

    private IConversionDataReceiver? receiver;

    public AnalyticsCallLog Calls { get; } = new();

    public bool IsStarted { get; private set; }

    /// <summary>What the tracker delivers after its start; null delivers nothing.</summary>
    public string? ConversionData { get; set; }

    /// <summary>When set, the start delivers this error in place of the data.</summary>
    public string? ConversionError { get; set; }

    public void Init(string developerKey, IConversionDataReceiver receiver)
    {
        this.receiver = receiver;
        Calls.Record("init");
    }

    public void EnableTcfDataCollection(bool on) => Calls.Record("enableTCFDataCollection", on ? "true" : "false");

    public void Start()
    {
        Calls.Record("start");
        if (IsStarted) return;
        IsStarted = true;
        var to = receiver;
        if (to == null) return;
        string? error = ConversionError, data = ConversionData;
        if (error != null) MainThread.Post(() => to.OnConversionDataFail(error));
        else if (data != null) MainThread.Post(() => to.OnConversionDataSuccess(data));
    }

    public void StartAdRevenue() => Calls.Record("startAdRevenue");

    public void LogAdRevenue(string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> values) =>
        Calls.Record("adRevenue " + network, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"mediation={mediation},revenue={revenue},currency={currency},") + string.Join(",", values.Select(kv => kv.Key + "=" + kv.Value)));

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!IsStarted)
        {
            Calls.Record("dropped before start " + name);
            return;
        }
        Calls.Record("event " + name, string.Join(",", values.Select(p => p.Key + "=" + p.Value)));
    }
}
