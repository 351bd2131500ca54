using System.Globalization;

namespace Pour.Platform.Analytics;

/// <summary>
/// The desktop's attribution service: it records every call and knows the install as organic (no
/// campaign, no deep link); a test may set another record or a link.
/// </summary>
public sealed class DesktopAttribution : IAttributionSdk
{
    public static readonly AttributionRecord Organic = new(null, "Organic", null, null, null, null, "Organic", null);

    public AnalyticsCallLog Calls { get; } = new();

    public string? DeferredDeepLink { get; set; }

    public AttributionRecord? Attribution { get; set; } = Organic;

    public void TrackEvent(string token, double revenue, string currency, IReadOnlyList<KeyValuePair<string, string>>? partnerParameters)
    {
        var text = new List<string>();
        if (revenue > 0) text.Add(revenue.ToString(CultureInfo.InvariantCulture) + " " + currency);
        if (partnerParameters != null) foreach (var (name, value) in partnerParameters) text.Add(name + "=" + value);
        Calls.Record("event " + token, string.Join(",", text));
    }

    public void ForgetDevice() => Calls.Record("forget");

    public void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement) =>
        Calls.Record("adRevenue " + source, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"revenue={revenue},currency={currency},network={network},unit={adUnit},placement={placement}"));
}
