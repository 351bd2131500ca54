/*
 * Checks how ad revenue is summed and passed on, how the banner is sized, loaded, shown and
 * hidden, and how network and unit names are translated. Impressions are fed by hand either to
 * SdkBootstrap, which passes them to the tracking SDKs, or straight to MgrAdRevenue, which keeps
 * running totals in the prefs. The banner tests slow down or time out the simulated bidder,
 * because the mediation loads a banner only after the bid has answered or been given up. The name
 * tests at the end are plain lookups and need no fixture.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;
using Pour.Platform.Ads;

namespace Pour.Game.Tests.Ads;

public sealed class RevenueAndBannerTests : IDisposable
{
    private readonly AdFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Builds an impression in which only the revenue varies; null stands for one that came without
    /// a revenue figure. The other values reappear in the expected log lines below.
    /// </summary>
    private static ImpressionData Paid(double? usd) => new("interstitial", "Simulated", "x", "IAD_IGW", "ZZ", usd);

    /// <summary>Impressions in USD (";" ends a run before the analytics SDK is ready), the events reported, and the totals left.</summary>
    [Theory]
    [InlineData("0.004 0.004 0.004", "Total_Ads_Rvn_001=0.012", 0.0, 0.012)]
    [InlineData("0.005 0.005", "Total_Ads_Rvn_001=0.01", 0.0, 0.01)]
    [InlineData("0.005 0.005 0.005 0.005", "Total_Ads_Rvn_001=0.01 Total_Ads_Rvn_001=0.01 Total_Ads_Rvn_002=0.02", 0.0, 0.0)]
    [InlineData("0.05", "Total_Ads_Rvn_001=0.05 Total_Ads_Rvn_002=0.05", 0.0, 0.0)]
    [InlineData("0.006 0.006 ; 0.001", "Total_Ads_Rvn_001=0.013", 0.0, 0.013)]
    [InlineData("0.003", "", 0.003, 0.003)]
    public void RevenueTotalsReportEachThresholdOnceReachedAndStartAgain(string impressions, string events, double left001, double left002)
    {
        var analytics = new Pour.Platform.Analytics.DesktopAnalyticsSdk();
        // With this status the launch leaves analytics not ready, until the ";" step reports the
        // dependency as available.
        if (impressions.Contains(';')) analytics.DependencyStatus = "missing";
        // Installed before Launch, so that the start already uses this object and its log can be
        // read afterwards.
        Pour.Game.Services.Analytics.AnalyticsSdks.Analytics = analytics;
        ads.Launch(waitForAds: false);
        Assert.Equal(!impressions.Contains(';'), SdkBootstrap.AnalyticsReady);
        var revenue = MgrAdRevenue.Instance;
        // Each impression adds to two totals, reported at 0.01 and 0.02. With four of 0.005 the
        // second brings the first total to 0.01, which is reported and set to zero; the fourth
        // does the same again and brings the second total to 0.02. The whole amount is reported,
        // not just the threshold, and nothing is carried over: 0.012 leaves zero.
        foreach (var part in impressions.Split(' '))
        {
            // Totals go on growing while analytics is not ready. Two of 0.006 pass the first
            // threshold unreported, and the 0.001 after this step sends the full 0.013.
            if (part == ";") { SdkBootstrap.OnAnalyticsChecked(Pour.Platform.Analytics.DesktopAnalyticsSdk.AVAILABLE); continue; }
            revenue.OnImpression(Paid(double.Parse(part, System.Globalization.CultureInfo.InvariantCulture)));
        }
        // Each reported total, rounded to a tenth of a cent's hundredth: "Name=value".
        var reported = analytics.Calls.ToList().Select(c => c.ToString()).Where(c => c.StartsWith("Total_Ads_Rvn_", StringComparison.Ordinal))
            .Select(c => c[..c.IndexOf('(')] + "=" + Math.Round(double.Parse(c.Split("value=")[1].TrimEnd(')'), System.Globalization.CultureInfo.InvariantCulture), 4).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Joined in call order, so for 0.05, which passes both thresholds at once, the smaller one
        // must be reported first. An empty string means nothing was reported.
        Assert.Equal(events, string.Join(" ", reported));
        Assert.Equal(left001, PrefsUtil.GetFloat(MgrAdRevenue.Key_RVN001), 6);
        Assert.Equal(left002, PrefsUtil.GetFloat(MgrAdRevenue.Key_RVN002), 6);
    }

    [Fact]
    public void APaidImpressionReachesAttributionTheConversionTrackerAndAnalyticsAndOneWithoutRevenueNone()
    {
        ads.Launch(waitForAds: false);
        Assert.True(ads.RunUntil(() => SdkBootstrap.AnalyticsReady && SdkBootstrap.MediationReady));
        var attribution = Pour.Game.Services.Analytics.AnalyticsSdks.Attribution.Calls;
        var conversion = Pour.Game.Services.Analytics.AnalyticsSdks.Conversion.Calls;
        var analytics = ((Pour.Platform.Analytics.DesktopAnalyticsSdk)Pour.Game.Services.Analytics.AnalyticsSdks.Analytics).Calls;
        // The start-up has written to these logs too; clearing them once both SDKs are ready lets
        // the checks below expect exactly one line each.
        attribution.Clear(); conversion.Clear(); analytics.Clear();
        SdkBootstrap.OnImpressionData(Paid(null));
        // Without a revenue figure none of the three may be called, not even with a zero amount.
        Assert.Equal(0, attribution.Count + conversion.Count + analytics.Count);

        SdkBootstrap.OnImpressionData(Paid(0.0125));
        // Single also fails when an impression is sent twice. The three lines carry the same
        // revenue, currency and network, but only the conversion tracker is given the country.
        Assert.Equal("adRevenue desktop_mediation_source(revenue=0.0125,currency=USD,network=Simulated,unit=interstitial,placement=IAD_IGW)", attribution.Texts().Single());
        Assert.Equal("adRevenue Simulated(mediation=desktop_mediation,revenue=0.0125,currency=USD,country=ZZ,ad_unit=interstitial,placement=IAD_IGW)", conversion.Texts().Single());
        Assert.Equal("ad_impression(ad_platform=desktop_mediation,ad_source=Simulated,ad_unit_name=x,ad_format=interstitial,currency=USD,value=0.0125)", analytics.Texts().Single());
    }

    [Fact]
    public void AnImpressionWithoutRevenueStillGoesToTheOwnServer()
    {
        ads.Launch(waitForAds: false);
        MgrAdRevenue.Instance.OnImpression(Paid(null));
        Assert.Contains(ads.ServerEvents, e => e.StartsWith("RVN Representation={\"adUnit\":\"interstitial\"", StringComparison.Ordinal));
        // The server event is written, yet the missing amount leaves the stored total at zero.
        Assert.Equal(0f, PrefsUtil.GetFloat(MgrAdRevenue.Key_RVN001));
    }

    [Theory]
    [InlineData(1080, 1920, 420f, 50)]
    [InlineData(1600, 2560, 240f, 90)]
    [InlineData(540, 960, 0f, 50)]
    public void TheBannerSizeFollowsTheShareOfTheScreenFiftyDpWouldTake(int width, int height, float dpi, int dp)
    {
        Pour.Engine.Rendering.Screen.Width = width;
        Pour.Engine.Rendering.Screen.Height = height;
        ScreenAdaptUtil.Dpi = dpi;
        // Fifty dp are 50 * dpi / 160 pixels. At 420 dpi that is about 131 of 1920, or 6.8 percent
        // of the height, and 50 is kept; at 240 dpi it is 75 of 2560, only 2.9 percent, and the
        // banner becomes 90.
        Assert.Equal(dp, MgrBanner.GetBannerHeightDp());
        // The calculation with explicit inputs must agree with the one that reads the screen. It
        // is given EffectiveDpi, so the row with a density of 0 also has to end in a usable size.
        Assert.Equal(dp, ScreenAdaptUtil.GetBannerHeightDp(ScreenAdaptUtil.EffectiveDpi, height));
    }

    /// <summary>Wishes made before the first load: the last one is applied when the banner loads.</summary>
    [Theory]
    [InlineData("show", BannerLifeState.PrepareToShow, BannerLifeState.Show, true)]
    [InlineData("hide", BannerLifeState.PrepareToHide, BannerLifeState.Hide, false)]
    [InlineData("show hide", BannerLifeState.PrepareToHide, BannerLifeState.Hide, false)]
    [InlineData("hide show", BannerLifeState.PrepareToShow, BannerLifeState.Show, true)]
    [InlineData("show destroy", BannerLifeState.PrepareToDestroy, BannerLifeState.Destroy, false)]
    public void WishesBeforeTheLoadWaitForItAndTheLastOneCounts(string wishes, BannerLifeState prepared, BannerLifeState applied, bool visible)
    {
        // The half second of bidding keeps the banner in its loading state long enough for the
        // wishes to arrive before the load.
        ads.Bidder.BidDelaySeconds = 0.5;
        ads.Launch(waitForAds: false);
        var banner = MgrBanner.Instance;
        Assert.True(ads.RunUntil(() => banner.inited && banner.loadState == BannerLoadState.Loading));
        int shows = 0;
        banner.OnBannerShow += () => shows++;
        foreach (var wish in wishes.Split(' '))
        {
            // The first argument asks for the banner to be visible and the second for it to be
            // destroyed; false for both only hides it.
            if (wish == "show") MgrAd.Instance.SetBanner(true, false);
            else if (wish == "hide") MgrAd.Instance.SetBanner(false, false);
            else MgrAd.Instance.SetBanner(false, true);
        }
        Assert.Equal(prepared, banner.lifeState);
        Assert.True(ads.RunUntil(() => banner.lifeState == applied, 3f));
        ads.Step(2);
        Assert.Equal(visible, ads.Sdk.BannerVisible);
        // A show that was overruled before the load must not appear even briefly, so "show hide"
        // expects no show event at all, and "hide show" exactly one.
        Assert.Equal(visible ? 1 : 0, shows);
        if (applied != BannerLifeState.Destroy) return;
        // After destroy no reload happens.
        int loads = ads.Sdk.Calls.CountOf("LoadBanner");
        ads.Game.Frames(120);
        Assert.Equal(loads, ads.Sdk.Calls.CountOf("LoadBanner"));
    }

    [Fact]
    public void ASlowBidIsGivenUpAfterEightSecondsAndItsLateAnswerDropped()
    {
        // One second longer than the bidder is given, so the bid is first abandoned and its answer
        // still arrives while the test runs.
        ads.Bidder.BidDelaySeconds = 9;
        ads.Launch(waitForAds: false);
        var banner = MgrBanner.Instance;
        Assert.True(ads.RunUntil(() => banner.BidState != null));
        Assert.True(ads.RunUntil(() => banner.BidState!.ignored, 9f));
        Assert.True(ads.RunUntil(() => banner.loadState == BannerLoadState.Loaded, 1f), "the banner loads without the bid");
        Assert.Equal(1, ads.Sdk.Calls.CountOf("LoadBanner"));
        // The state stays in loading until the late answer arrives. That answer clears both flags
        // but must cause neither a second load nor any network data for the mediation.
        Assert.True(ads.RunUntil(() => !banner.BidState!.loading, 2f));
        Assert.False(banner.BidState!.ignored);
        ads.Step(5);
        Assert.Equal(1, ads.Sdk.Calls.CountOf("LoadBanner"));
        Assert.Equal(0, ads.Sdk.Calls.CountOf("SetNetworkData"));
    }

    [Fact]
    public void ABidAnswerHandsItsDataToTheMediationBeforeTheLoad()
    {
        ads.Launch(waitForAds: false);
        Assert.True(ads.RunUntil(() => MgrBanner.Instance.loadState == BannerLoadState.Loaded, 3f));
        // Reduced to method names in call order, so that positions can be compared: the bid's data
        // is of use only if it is set before the load.
        var calls = ads.Sdk.Calls.ToList().Select(c => c.Method).ToList();
        Assert.True(calls.IndexOf("SetNetworkData") < calls.IndexOf("LoadBanner"));
        Assert.Contains("BANNER 320x50", ads.Sdk.Calls.ToList().First(c => c.Method == "LoadBanner").Arguments);
    }
}

public sealed class AdNetworkUtilTests
{
    /// <summary>
    /// Matching ignores case and finds a name inside a longer text. When two networks are named,
    /// the order of the checks decides and not the position in the text, so "admob_and_applovin"
    /// gives "lov". An unknown name comes back unchanged, and null or empty gives "none".
    /// </summary>
    [Theory]
    [InlineData("", "none")]
    [InlineData(null, "none")]
    [InlineData("AdColony", "col")]
    [InlineData("ADCOLONY Bidding", "col")]
    [InlineData("MarketPlace", "mop")]
    [InlineData("Simulated", "iro")]
    [InlineData("admob_and_applovin", "lov")]
    [InlineData("Some Network", "Some Network")]
    public void NetworkNamesTurnIntoTheirShortCodesFirstHitWins(string? name, string code) =>
        Assert.Equal(code, AdNetworkUtil.GetShortName(name));

    /// <summary>
    /// Case does not matter here either, and "fullscreen" counts as an interstitial. An empty or
    /// unknown unit falls to 3 instead of failing.
    /// </summary>
    [Theory]
    [InlineData("rewarded_video", 0)]
    [InlineData("Interstitial", 1)]
    [InlineData("fullscreen", 1)]
    [InlineData("banner", 2)]
    [InlineData("", 3)]
    [InlineData("mrec", 3)]
    public void UnitNamesGiveTheirAdType(string unit, int type) => Assert.Equal(type, AdNetworkUtil.GetAdType(unit));
}
