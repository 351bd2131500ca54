using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;
using Pour.Game.Tests.Play;
using Pour.Platform.Ads;

namespace Pour.Game.Tests.Ads;

/// <summary>
/// The real game past start-up over the desktop's simulated mediation, made quick: it starts and
/// loads at once, the interstitial can be closed after a tenth of a second, a video lasts a tenth.
/// The local clock is the test's (<see cref="Pour.Game.Tests.Foundation.GameTestHost.Now"/>).
/// </summary>
internal sealed class AdFixture : IDisposable
{
    public PlayPageFixture Play { get; } = new();
    public DesktopAdMediation Sdk { get; }
    public DesktopHeaderBidding Bidder { get; }

    /// <summary>The general events (to every sink), each "NAME" or "NAME a=1,b=x".</summary>
    public Pour.Game.Tests.Analytics.EventSink Events { get; }

    /// <summary>The events sent to the own event server alone, in the same form.</summary>
    public List<string> ServerEvents { get; } = new();

    public AdFixture()
    {
        Events = new Pour.Game.Tests.Analytics.EventSink();
        AdEvents.SentToServer += (name, parameters) =>
            ServerEvents.Add(parameters.Count == 0 ? name : name + " " + string.Join(",", parameters));
        var settings = new SimulatedAdSettings { InitDelaySeconds = 0, InterstitialCloseDelay = 0.1, VideoLength = 0.1, VideoLingerSeconds = 0 };
        settings.Interstitial.LoadDelaySeconds = 0;
        settings.Rewarded.LoadDelaySeconds = 0;
        settings.Banner.LoadDelaySeconds = 0;
        Sdk = new DesktopAdMediation(settings);
        Bidder = new DesktopHeaderBidding { BidDelaySeconds = 0 };
        AdSdks.Mediation = Sdk;
        AdSdks.HeaderBidding = Bidder;
        AdSdks.SetConsentForm(null);
        // The mediation's own videos, not the page tests' instant ones.
        AdSdks.RewardedVideo = null;
    }

    public Pour.Game.Tests.Foundation.GameTestHost Game => Play.Game;

    /// <summary>Starts at the main level and steps until an interstitial and a video are loaded.</summary>
    public AdFixture Launch(int level = 5, bool waitForAds = true)
    {
        Play.Launch(level);
        if (waitForAds)
            Assert.True(Game.Host.RunUntil(() => MgrInterstitial.Instance.Loaded && MgrAd.Instance.IsRewardVideoReady, 5f), "the simulated ads never loaded");
        return this;
    }

    public void Step(int frames = 1) => Game.Frames(frames);

    public bool RunUntil(Func<bool> condition, float seconds = 5f) => Game.Host.RunUntil(condition, seconds);

    /// <summary>The local clock moves on; the frames do not.</summary>
    public void Wait(double seconds) => Game.Now = Game.Now.AddSeconds(seconds);

    public bool InterstitialOnScreen => Game.Host.Find("SimulatedAdCanvas/Interstitial")?.ActiveSelf ?? false;
    public bool VideoOnScreen => Game.Host.Find("SimulatedAdCanvas/Rewarded")?.ActiveSelf ?? false;

    public void CloseInterstitial()
    {
        Assert.True(RunUntil(() => Game.Host.Find("SimulatedAdCanvas/Interstitial/Card/CloseButton")?.ActiveInHierarchy ?? false), "no close button");
        Play.ClickOverlay("Interstitial/Card/CloseButton");
    }

    public void Dispose() => Play.Dispose();
}
