/*
 * Checks how a promoted app is picked from a table and how its pictures become views on screen.
 * Loading a table through the fixture fills the static PromotionConf.apps, InAppPromotionMgr picks
 * the current app from it, and InAppPromotionTool asks the download manager for that app's views.
 * Views arrive later, from a cached file or the fixture's local server, so tests step frames until
 * they are there. The interstitial plays a cutscene first and then holds the global Time.TimeScale
 * at 0 until it closes.
 */
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Promotion;
using Pour.Game.Tests.Bundles;
using static Pour.Game.Services.Promotion.PromotionPlacement;
using Pour.Game.Services.Ads;

namespace Pour.Game.Tests.Services;

/// <summary>The promoted app's choice, its table, its views and the time scale while its interstitial shows.</summary>
public sealed class PromotionTests : IDisposable
{
    private readonly PromotionFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives each app a banner and an interstitial whose names start with its package: "light" gets
    /// b/light_banner.hd and b/light_full.hd. Tests that need an icon or a tile write their own
    /// table.
    /// </summary>
    private string Apps(params (string package, int rate)[] apps) =>
        PromotionFixture.Table(apps.Select(a => (a.package, a.rate, new[] { (Banner, f.Link("b/" + a.package + "_banner.hd")), (Interstitial, f.Link("b/" + a.package + "_full.hd")) })).ToArray());

    [Fact]
    public void TheHeavierAppIsChosenInProportionToItsRate()
    {
        // The seed is fixed so that the run repeats. Rates 1 and 3 make "heavy" three draws in
        // four, or 0.75, and over 4000 draws the band of 0.03 either side is more than four
        // standard deviations wide.
        CommonUtil.RND = new Random(5);
        Assert.True(f.Load(Apps(("light", 1), ("heavy", 3))));
        int heavy = 0;
        for (int i = 0; i < 4000; i++)
        {
            // Clearing the current app makes each round a fresh choice by rate, not a move on from
            // the app before.
            f.Mgr.curPromotionApp = null;
            f.Mgr.UpdateCurPromotionApp();
            if (f.Mgr.curPromotionApp!.packageName == "heavy") heavy++;
        }
        Assert.InRange(heavy / 4000f, 0.72f, 0.78f);
    }

    /// <summary>
    /// Starting from C, the first return takes A, the lowest rate (1) among those left, and the
    /// second takes B (5). Apps already shown do not come back, so B is the last candidate and
    /// stays for the remaining returns.
    /// </summary>
    [Fact]
    public void EachReturnMovesToTheNextCandidateOfLowestRateUntilOneIsLeft()
    {
        Assert.True(f.Load(Apps(("C", 9), ("A", 1), ("B", 5))));
        f.Mgr.SetCurPromotionApp(PromotionConf.apps.Single(a => a.packageName == "C"));
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            f.Game.Host.Pause(true);
            f.Game.Step();
            f.Game.Host.Pause(false);
            f.Game.Step();
            seen.Add(f.Mgr.curPromotionApp!.packageName);
        }
        Assert.Equal(new[] { "A", "B", "B", "B" }, seen);
    }

    /// <summary>
    /// A table that cannot be read returns false and leaves the old list alone. One that is valid
    /// but empty returns true and does replace the list, yet the current app is kept, so there is
    /// still something to show.
    /// </summary>
    [Fact]
    public void ATableThatFailsOrListsNoAppLeavesTheCurrentApp()
    {
        Assert.True(f.Load(Apps(("only", 1))));
        Assert.Equal("only", InAppPromotionMgr.CurPromotionApp!.packageName);
        Assert.False(f.Load("{\"apps\": [ {\"packageName\": 5 } ]"));
        Assert.False(f.Load(""));
        Assert.Single(PromotionConf.apps);
        Assert.True(f.Load("{\"version\":1,\"apps\":[]}"));
        Assert.Empty(PromotionConf.apps);
        Assert.Equal("only", InAppPromotionMgr.CurPromotionApp!.packageName);
        Assert.True(f.Game.Logged("PromotionConf Init: "));
    }

    /// <summary>
    /// Each row holds the link, the cache name, the cache path below the data folder and the
    /// address requested. The name is the last part of the path without its query and dashes, so
    /// "ban-ner-2.hd" becomes "banner2.hd". A last part that is empty or ".." gives no name and no
    /// path.
    /// </summary>
    public static TheoryData<string, string, string, string> Links => new()
    {
        { "https://cdn.example/promo/banner_a.bundle", "banner_a.bundle", "/PromotionAssets/banner_a.bundle", "https://cdn.example/promo/banner_a.bundle" },
        { "https://cdn.example/my-app/ban-ner-2.hd", "banner2.hd", "/PromotionAssets/banner2.hd", "https://cdn.example/my-app/ban-ner-2.hd" },
        { "https://cdn.example/p/icon.hd?v=3", "icon.hd", "/PromotionAssets/icon.hd", "https://cdn.example/p/icon.hd?v=3" },
        { "https://cdn.example/p/", "", "", "https://cdn.example/p/" },
        { "https://cdn.example/p/..", "", "", "https://cdn.example/p/.." },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkNamesItsCacheFileWithoutDashesButIsRequestedAsGiven(string url, string name, string path, string requested)
    {
        var asset = new InfoPromotionAsset((int)Banner, 0, url);
        Assert.Equal(name, asset.name);
        Assert.Equal(path.Length == 0 ? "" : Application.PersistentDataPath + path, asset.loadedUrl);
        Assert.Equal(requested, asset.LoadUrl);
        Assert.False(asset.IsCached);
    }

    /// <summary>
    /// The request must keep the dash, since the server knows the file only by that name, while the
    /// file on disk drops it. The temporary file must be gone by the time the view exists.
    /// </summary>
    [Fact]
    public void ADashedLinkIsDownloadedFromItsRealAddressAndCachedUnderItsShortName()
    {
        f.Load(PromotionFixture.Table(("app", 1, new[] { (Banner, f.Link("b/my-banner.hd")) })));
        f.Tool.ShowBanner();
        f.StepUntil(() => f.Tool.banner != null, "the banner");
        Assert.Equal("/b/my-banner.hd", Assert.Single(f.Server.Requests).Target);
        Assert.True(File.Exists(PromotionFixture.CachePath("mybanner.hd")));
        Assert.False(File.Exists(PromotionFixture.CachePath("mybanner.hd" + AssetLoader.TEMP_SUFFIX)));
        Assert.True(f.Tool.banner!.Owner.ActiveInHierarchy);
        Assert.Equal(f.Tool.bannerParent, f.Tool.banner.Transform.Parent);
    }

    [Fact]
    public void ASecondBannerRequestWhileOneLoadsGetsNoViewAndTheFirstStillGetsItsView()
    {
        f.Load(Apps(("app", 1)));
        var first = new List<BehavInAppPromotion?>();
        var second = new List<BehavInAppPromotion?>();
        PromotionAssetDownloadMgr.Instance!.GetBannerAsync(first.Add);
        PromotionAssetDownloadMgr.Instance!.GetBannerAsync(second.Add);
        // Checked before any frame is stepped: the refused caller gets its null at once and is not
        // kept waiting for the first caller's view.
        Assert.Equal(new BehavInAppPromotion?[] { null }, second);
        f.StepUntil(() => first.Count == 1, "the first banner");
        Assert.NotNull(first[0]);
        Assert.False(PromotionAssetDownloadMgr.Instance.bannerLoading);
    }

    /// <summary>
    /// Two bad cache files are treated differently. One is a sound bundle without the wanted
    /// picture: fetching it again would not help, so the load fails and the file stays. The other
    /// cannot be read as a bundle, so it is downloaded again and overwritten.
    /// </summary>
    [Fact]
    public void ACachedBundleWithoutItsPictureFailsAndKeepsItsFileButABrokenOneIsFetchedAgain()
    {
        Directory.CreateDirectory(Pour.Game.Services.Promotion.InfoPromotionAsset.CacheFolder);
        File.WriteAllBytes(PromotionFixture.CachePath("noad.hd"), TestBundles.File("other"));
        File.WriteAllBytes(PromotionFixture.CachePath("broken.hd"), TestBundles.Garbage());
        f.Load(PromotionFixture.Table(("app", 1, new[] { (Banner, f.Link("b/noad.hd")), (Icon, f.Link("b/broken.hd")) })));

        bool failed = false;
        // Driving a loader directly makes its failure callback visible. The empty request list
        // afterwards shows that the cached file was used and the server never asked.
        var loader = PromotionAssetDownloadMgr.Instance!.Owner.AddComponent<AssetLoader>();
        loader.Init(PromotionConf.apps[0], PromotionConf.apps[0].GetRandomAsset(Banner)!);
        loader.LoadPrefab(_ => Assert.Fail("no view from a bundle without its picture"), () => failed = true);
        f.StepUntil(() => failed, "the failure");
        Assert.Equal(TestBundles.File("other"), File.ReadAllBytes(PromotionFixture.CachePath("noad.hd")));
        Assert.Empty(f.Server.Requests);

        BehavInAppPromotion? icon = null;
        PromotionAssetDownloadMgr.Instance.GetIconAsync(v => icon = v);
        f.StepUntil(() => icon != null, "the icon");
        Assert.Equal("/b/broken.hd", Assert.Single(f.Server.Requests).Target);
        Assert.Equal(TestBundles.File("ad"), File.ReadAllBytes(PromotionFixture.CachePath("broken.hd")));
    }

    [Fact]
    public void ADownloadPastItsTimeOutFailsAndLeavesNoFile()
    {
        f.Load(PromotionFixture.Table(("app", 1, new[] { (Banner, f.Link("hang/slow.hd")) })));
        f.Tool.ShowBanner();
        Assert.True(PromotionAssetDownloadMgr.Instance!.bannerLoading);
        // Each frame lasts a third of a second, so three make a second. Leaving out six stops 2
        // seconds before the time-out, and the twelve frames below end 2 seconds after it.
        f.Game.Frames((int)(AssetLoader.DOWNLOAD_TIMEOUT * 3) - 6, 1f / 3f);
        Assert.True(PromotionAssetDownloadMgr.Instance.bannerLoading, "still waiting just before the time-out");
        f.Game.Frames(12, 1f / 3f);
        Assert.False(PromotionAssetDownloadMgr.Instance.bannerLoading);
        Assert.Null(f.Tool.banner);
        // The cache folder may not have been made at all, which counts as no file left behind.
        Assert.Empty(Directory.Exists(InfoPromotionAsset.CacheFolder) ? Directory.GetFiles(InfoPromotionAsset.CacheFolder) : Array.Empty<string>());
    }

    /// <summary>
    /// An app of rate 0 is never drawn while another has a rate above it, so both tiles come from
    /// "five". One app may therefore fill several tiles.
    /// </summary>
    [Fact]
    public void TwoTilesWithRatesZeroAndFiveBothComeFromTheAppOfRateFive()
    {
        f.Load(PromotionFixture.Table(
            ("zero", 0, new[] { (Sprite, f.Link("b/zero_tile.hd")) }),
            ("five", 5, new[] { (Sprite, f.Link("b/five_tile.hd")) })));
        List<BehavInAppPromotion>? tiles = null;
        // False means that the tiles are not ready yet. They reach the callback once they have
        // loaded.
        Assert.False(f.Tool.GetRandomSprites(2, views => tiles = views));
        f.StepUntil(() => tiles != null, "the tiles");
        Assert.Equal(new[] { "five", "five" }, tiles!.Select(t => t.info!.packageName));
        InAppPromotionTool.DestroySprites(tiles);
    }

    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://store.example/app", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void TheInstallButtonOpensOnlyAnHttpsPage(string link, bool opened)
    {
        f.Load(Apps(("app", 1)));
        // The link is written onto the app after loading, so what is tested is the check made at
        // the press itself. OpenedUrls is static and is emptied just before that press.
        PromotionConf.apps[0].url = link;
        f.Tool.ShowBanner();
        f.StepUntil(() => f.Tool.banner != null, "the banner");
        Application.OpenedUrls.Clear();
        f.Tool.banner!.btnInstall!.OnClick.Invoke();
        Assert.Equal(opened ? new[] { link } : Array.Empty<string>(), Application.OpenedUrls);
        Assert.Equal(!opened, f.Game.Logged("is not an https address; not opened"));
    }

    /// <summary>
    /// The first ShowInterstitial returns false because no view is loaded, but it starts the load.
    /// Once the view exists, the next call can show it.
    /// </summary>
    private BehavInAppPromotionInterstitial LoadedInterstitial()
    {
        f.Load(Apps(("first", 1)));
        Assert.False(f.Tool.ShowInterstitial("IAD_WIN", null, null));
        f.StepUntil(() => f.Tool.interstitial != null, "the interstitial");
        return f.Tool.interstitial!;
    }

    /// <summary>
    /// Waits at most 3 seconds of game time for the cutscene, then gives two more frames for what
    /// follows it, the view or the close callback.
    /// </summary>
    private void Cutscene()
    {
        Assert.True(f.Game.Host.RunUntil(() => !Pour.Game.Services.Ads.MgrAdCutscene.Instance.Playing, 3f), "the ad cutscene never ended");
        f.Game.Frames(2);
    }

    [Fact]
    public void TheInterstitialFreezesTimeRefusesASecondShowAndTheBackKeyRestoresTime()
    {
        var view = LoadedInterstitial();
        // A scale of 0.5 tells restoring the old value apart from simply setting 1. The refused
        // calls would add 10 to the count, so a final 1 means that only the accepted show reported
        // its close.
        Time.TimeScale = 0.5f;
        int closed = 0;
        Assert.True(f.Tool.ShowInterstitial("IAD_WIN", null, () => closed++));
        Assert.False(f.Tool.ShowInterstitial("IAD_WIN", null, () => closed += 10));
        Cutscene();
        Assert.True(view.showing);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(f.Tool.ShowInterstitial("IAD_WIN", null, () => closed += 10));
        // Showing a view that is already up must not save the frozen 0 as the scale to go back to,
        // or closing would leave the game stopped.
        view.Show(true);
        Assert.Equal(0f, Time.TimeScale);

        Input.PressKey(Key.Escape);
        f.Game.Step();
        Assert.False(view.showing);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(1, closed);
        // The time scale is global, so it is put back to 1 for the tests that follow.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The tool lets go of the view as soon as the app changes, but destroying it on screen would
    /// leave no close button to restore the time scale. The view therefore lives until it is
    /// closed.
    /// </summary>
    [Fact]
    public void AnAppChangeWhileTheInterstitialShowsDestroysItOnlyAfterItCloses()
    {
        var view = LoadedInterstitial();
        Assert.True(f.Tool.ShowInterstitial("IAD_WIN", null, null));
        Cutscene();
        f.Mgr.SetCurPromotionApp(new InfoPromotionApp("second", 1, "https://store.example/second", []));
        Assert.True(Component.IsAlive(view));
        Assert.Null(f.Tool.interstitial);
        view.btnClose!.OnClick.Invoke();
        f.Game.Step();
        Assert.False(Component.IsAlive(view));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The view is gone before the cutscene ends, so nothing is shown and time never freezes. The
    /// close callback must still run, because the caller was told true and waits for it to go on.
    /// </summary>
    [Fact]
    public void AnAppChangeDuringTheCutsceneShowsNothingAndStillReportsTheClose()
    {
        LoadedInterstitial();
        bool closed = false;
        Assert.True(f.Tool.ShowInterstitial("IAD_WIN", null, () => closed = true));
        f.Mgr.SetCurPromotionApp(new InfoPromotionApp("second", 1, "https://store.example/second", []));
        Cutscene();
        Assert.True(closed);
        Assert.Equal(1f, Time.TimeScale);
    }
}
