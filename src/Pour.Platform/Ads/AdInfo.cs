namespace Pour.Platform.Ads;

/// <summary>
/// What the mediation says about one ad: its unit ("interstitial", "rewarded_video", "banner"), the
/// network that served it, the network's instance and the revenue of its impression in USD (null when
/// the network keeps it to itself).
/// </summary>
public sealed record AdInfo(string AdUnit, string AdNetwork, string InstanceName, double? Revenue)
{
    public const string UNIT_INTERSTITIAL = "interstitial";
    public const string UNIT_REWARDED = "rewarded_video";
    public const string UNIT_BANNER = "banner";
}
