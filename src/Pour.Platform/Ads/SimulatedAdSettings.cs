using Pour.Engine.Core;

namespace Pour.Platform.Ads;

/// <summary>
/// What the desktop mediation does, per format, and how long its simulated ads stay on screen (real
/// seconds, short so play stays pleasant). A test or a developer changes them at any time; the next
/// call reads them.
/// </summary>
public sealed class SimulatedAdSettings
{
    public const double DEFAULT_CLOSE_DELAY = 3;
    public const double DEFAULT_VIDEO_LENGTH = 4;

    private double interstitialCloseDelay = DEFAULT_CLOSE_DELAY;
    private double videoLength = DEFAULT_VIDEO_LENGTH;
    private double bannerRefreshSeconds = 60;

    public double InitDelaySeconds { get; set; } = 0.2;

    public AdFormatSettings Interstitial { get; } = new("Interstitial");
    public AdFormatSettings Rewarded { get; } = new("Rewarded");
    public AdFormatSettings Banner { get; } = new("Banner") { Revenue = 0.0004 };

    /// <summary>Seconds before the interstitial's close button appears.</summary>
    public double InterstitialCloseDelay
    {
        get => interstitialCloseDelay;
        set => interstitialCloseDelay = Positive(value, DEFAULT_CLOSE_DELAY, "InterstitialCloseDelay");
    }

    /// <summary>Seconds the rewarded video plays before it pays.</summary>
    public double VideoLength
    {
        get => videoLength;
        set => videoLength = Positive(value, DEFAULT_VIDEO_LENGTH, "VideoLength");
    }

    /// <summary>When above 0, the reward is reported this many seconds after the video's close, as some networks do.</summary>
    public double LateRewardSeconds { get; set; }

    /// <summary>Seconds after the reward before the finished video closes by itself.</summary>
    public double VideoLingerSeconds { get; set; } = 1;

    /// <summary>Seconds between refreshes of a shown banner; 0 keeps the first one.</summary>
    public double BannerRefreshSeconds
    {
        get => bannerRefreshSeconds;
        set => bannerRefreshSeconds = value >= 0 && double.IsFinite(value) ? value : Positive(-1, 60, "BannerRefreshSeconds");
    }

    public AdReward Reward { get; set; } = new("Reward", 1);

    /// <summary>Country code of the impressions.</summary>
    public string Country { get; set; } = "ZZ";

    /// <summary>Seeds the fill draws, so a run can be repeated.</summary>
    public int Seed { get; set; } = 20240601;

    private static double Positive(double value, double fallback, string what)
    {
        if (value > 0 && double.IsFinite(value)) return value;
        Log.Warn($"simulated ads: {what} {value} is not a positive number of seconds; using {fallback}");
        return fallback;
    }
}
