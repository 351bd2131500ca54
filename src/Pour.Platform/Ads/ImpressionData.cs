using System.Globalization;

namespace Pour.Platform.Ads;

/// <summary>
/// One paid impression (an interstitial or rewarded video opening, a banner shown or refreshed):
/// where it ran and what it earned in USD. <see cref="Text"/> is the whole record in one line, as the
/// mediation would hand it on to a server.
/// </summary>
public sealed record ImpressionData(string AdUnit, string AdNetwork, string InstanceName, string Placement,
    string Country, double? Revenue)
{
    public string Text =>
        $"{{\"adUnit\":\"{AdUnit}\",\"adNetwork\":\"{AdNetwork}\",\"instanceName\":\"{InstanceName}\"," +
        $"\"placement\":\"{Placement}\",\"country\":\"{Country}\",\"revenue\":" +
        (Revenue.HasValue ? Revenue.Value.ToString("R", CultureInfo.InvariantCulture) : "null") + "}";
}
