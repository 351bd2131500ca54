/*
 * Simulates an ad mediation with timers, random fills and overlay ads, so callers can exercise
 * load, show, reward and banner flows without real networks. Init must complete before loads can
 * succeed; rewarded videos then load and reload by themselves, while interstitials and the first
 * banner wait for a caller's request. A load draws its outcome, waits in the scheduler, stores an
 * AdInfo and raises an event; a show consumes that AdInfo and hands the overlay callbacks that
 * queue the later events. Interstitial and rewarded shows share one screen, so either blocks the
 * other. Banners run separately, with a generation number that retires outdated timers.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Platform.Ads.Overlay;

namespace Pour.Platform.Ads;

/// <summary>
/// The desktop's ad mediation: ads that load after <see cref="SimulatedAdSettings"/>' delay and fill as
/// often as its fill rate says, shown as labelled simulated ads in the game window (an interstitial card
/// with a close button after a countdown, a rewarded video with a progress bar, a banner strip). Every
/// call is kept in <see cref="Calls"/>; every answer comes through the main-thread queue on a later frame.
/// </summary>
public sealed class DesktopAdMediation : IAdMediation
{
    private readonly SdkScheduler scheduler;
    private readonly Random random;
    private readonly Dictionary<string, string> metaData = new();
    private readonly Dictionary<string, string> networkData = new();

    /// <summary>
    /// Set as soon as Init is called, whereas IsInitialized turns true only after the start delay.
    /// Interstitial and banner loads asked for in between fail with code 412.
    /// </summary>
    private bool initStarted;
    private bool interstitialLoading;
    /// <summary>
    /// The ad ready to be shown, or null. It is cleared when a show starts, so one load serves at
    /// most one show.
    /// </summary>
    private AdInfo? interstitialLoaded;
    private bool interstitialShowing;
    private bool rewardedLoading;
    private AdInfo? rewardedLoaded;
    private bool rewardedShowing;
    private bool bannerLoading;
    private AdInfo? bannerLoaded;
    /// <summary>
    /// Kept apart from bannerLoaded so that a banner hidden before its load finishes stays hidden
    /// when it arrives. LoadBanner does not reset it; DisplayBanner and DestroyBanner do.
    /// </summary>
    private bool bannerHidden;
    private BannerSize bannerSize = BannerSize.Standard;
    private BannerPosition bannerPosition;
    /// <summary>
    /// Goes up when LoadBanner starts a load and when DestroyBanner runs. Delayed banner callbacks
    /// carry the number they were made with and do nothing once it differs from this one.
    /// </summary>
    private int bannerGeneration;

    public DesktopAdMediation(SimulatedAdSettings? settings = null, SdkScheduler? scheduler = null)
    {
        Settings = settings ?? new SimulatedAdSettings();
        this.scheduler = scheduler ?? new SdkScheduler();
        // One seeded generator serves the three formats, so a given seed repeats the same fills
        // only if the loads are requested in the same order.
        random = new Random(Settings.Seed);
    }

    public SimulatedAdSettings Settings { get; }
    public SdkCallLog Calls { get; } = new();
    public bool IsInitialized { get; private set; }
    public bool Consent { get; private set; } = true;
    public IReadOnlyDictionary<string, string> MetaData => metaData;
    public IReadOnlyDictionary<string, string> NetworkData => networkData;

    /// <summary>Whether a loaded banner is on screen now.</summary>
    public bool BannerVisible => bannerLoaded != null && !bannerHidden;

    public event Action? InitCompleted;
    public event Action<AdInfo>? InterstitialReady;
    public event Action<AdError?>? InterstitialLoadFailed;
    public event Action<AdInfo>? InterstitialOpened;
    public event Action<AdInfo>? InterstitialShowSucceeded;
    public event Action<AdError?, AdInfo>? InterstitialShowFailed;
    public event Action<AdInfo>? InterstitialClicked;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdInfo>? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdError?, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdInfo>? RewardedVideoClicked;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdReward, AdInfo>? RewardedVideoRewarded;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError?>? BannerLoadFailed;
    public event Action<AdInfo>? BannerClicked;
    public event Action<ImpressionData>? ImpressionDataReady;

    public void Init(string appKey)
    {
        Calls.Record("Init", appKey ?? "");
        // A second start would raise InitCompleted twice, so only the first call gets past this
        // check.
        if (initStarted) { Log.Warn("simulated mediation: Init called again; the first start stands"); return; }
        if (string.IsNullOrWhiteSpace(appKey)) Log.Info("simulated mediation: started without an app key (the desktop needs none)");
        initStarted = true;
        scheduler.After(Settings.InitDelaySeconds, () =>
        {
            IsInitialized = true;
            Raise(InitCompleted, "InitCompleted");
            // Runs after the InitCompleted handlers. If one of them already asked for a rewarded
            // video, the loading check makes this call do nothing.
            LoadRewardedVideoNow();
        });
    }

    public void SetConsent(bool consent)
    {
        Calls.Record("SetConsent", consent ? "true" : "false");
        Consent = consent;
    }

    public bool Paused { get; private set; }

    public void SetPaused(bool paused)
    {
        Calls.Record("SetPaused", paused ? "true" : "false");
        Paused = paused;
    }

    public void SetMetaData(string key, string value)
    {
        Calls.Record("SetMetaData", $"{key}={value}");
        // The call has already been recorded, so an ignored setting still appears in Calls. A null
        // value under a usable key is stored as empty text, and a repeated key overwrites the
        // earlier value.
        if (string.IsNullOrEmpty(key)) { Log.Warn("simulated mediation: a setting without a key is ignored"); return; }
        metaData[key] = value ?? "";
    }

    public void SetNetworkData(string networkKey, string data)
    {
        Calls.Record("SetNetworkData", $"{networkKey}={data}");
        if (string.IsNullOrEmpty(networkKey)) { Log.Warn("simulated mediation: network data without a network is ignored"); return; }
        networkData[networkKey] = data ?? "";
    }

    // Interstitial.

    public void LoadInterstitial()
    {
        Calls.Record("LoadInterstitial");
        // A request during a load or a show is dropped without an event. One made while an ad is
        // already loaded does go ahead: success replaces that ad, and a failed fill leaves it in
        // place.
        if (interstitialLoading || interstitialShowing) return;
        if (!IsInitialized)
        {
            scheduler.After(0, () => RaiseError(InterstitialLoadFailed, NotInitialised(), "InterstitialLoadFailed"));
            return;
        }
        interstitialLoading = true;
        var format = Settings.Interstitial;
        // The fill is drawn now rather than when the delay ends, so changing FillRate during the
        // wait does not alter this load. The failure code, network and revenue are read from the
        // same settings object at the end, so changes to those do count.
        bool fills = Fills(format);
        scheduler.After(format.LoadDelaySeconds, () =>
        {
            interstitialLoading = false;
            if (!fills)
            {
                RaiseError(InterstitialLoadFailed, new AdError(format.FailureCode, format.FailureDescription), "InterstitialLoadFailed");
                return;
            }
            var info = Info(AdInfo.UNIT_INTERSTITIAL, format);
            interstitialLoaded = info;
            Raise(InterstitialReady, info, "InterstitialReady");
        });
    }

    public bool IsInterstitialReady()
    {
        Calls.Record("IsInterstitialReady");
        // The showing check matters because a load begun before the show may finish while the
        // earlier ad is still open, leaving a loaded ad that cannot be shown yet.
        return interstitialLoaded != null && !interstitialShowing;
    }

    public void ShowInterstitial(string placement = "")
    {
        Calls.Record("ShowInterstitial", placement ?? "");
        var format = Settings.Interstitial;
        // A show with nothing loaded still needs an AdInfo for its failure event, so one is built
        // from the settings.
        var info = interstitialLoaded ?? Info(AdInfo.UNIT_INTERSTITIAL, format);
        if (ShowRefused(interstitialLoaded != null, format, out var refusal))
        {
            // A failed show uses up the loaded ad, except when it was refused only because another
            // ad is open. With no reason given, refusal is null, its code compares as different
            // from 423, and the ad is dropped.
            if (interstitialLoaded != null && refusal?.Code != AdError.ALREADY_SHOWING) interstitialLoaded = null;
            scheduler.After(0, () => RaiseError(InterstitialShowFailed, refusal, info, "InterstitialShowFailed"));
            return;
        }
        interstitialLoaded = null;
        // Set before the overlay opens and cleared only in the queued close step, so a second show
        // requested in between is refused with code 423.
        interstitialShowing = true;
        SimulatedAdCanvas.Ensure().Interstitial.Open(info.AdNetwork, Settings.InterstitialCloseDelay,
            closed: () =>
            {
                Calls.Record("(player) close interstitial");
                scheduler.After(0, () =>
                {
                    // Cleared before the event, so a handler of InterstitialClosed can load or
                    // show the next ad straight away.
                    interstitialShowing = false;
                    Raise(InterstitialClosed, info, "InterstitialClosed");
                });
            },
            clicked: () => scheduler.After(0, () => Raise(InterstitialClicked, info, "InterstitialClicked")));
        scheduler.After(0, () =>
        {
            Raise(InterstitialOpened, info, "InterstitialOpened");
            Raise(InterstitialShowSucceeded, info, "InterstitialShowSucceeded");
            Impression(info, placement ?? "");
        });
    }

    // Rewarded video.

    public void LoadRewardedVideo()
    {
        Calls.Record("LoadRewardedVideo");
        LoadRewardedVideoNow();
    }

    private void LoadRewardedVideoNow()
    {
        // Unlike the interstitial, a rewarded video that is already loaded is kept and the request
        // ignored. Before the start has completed the request is dropped silently, because Init's
        // completion makes its own.
        if (!IsInitialized || rewardedLoading || rewardedShowing || rewardedLoaded != null) return;
        rewardedLoading = true;
        var format = Settings.Rewarded;
        bool fills = Fills(format);
        scheduler.After(format.LoadDelaySeconds, () =>
        {
            rewardedLoading = false;
            if (!fills)
            {
                Raise(RewardedVideoUnavailable, "RewardedVideoUnavailable");
                // Like the phone's mediation, it keeps trying on its own.
                scheduler.After(Math.Max(1, format.LoadDelaySeconds), LoadRewardedVideoNow);
                return;
            }
            var info = Info(AdInfo.UNIT_REWARDED, format);
            rewardedLoaded = info;
            Raise(RewardedVideoAvailable, info, "RewardedVideoAvailable");
        });
    }

    public bool IsRewardedVideoAvailable()
    {
        Calls.Record("IsRewardedVideoAvailable");
        // Looks at the rewarded video alone, so it can be true while an interstitial is open, when
        // a show would be refused with code 423.
        return rewardedLoaded != null && !rewardedShowing;
    }

    public void ShowRewardedVideo(string placement = "")
    {
        Calls.Record("ShowRewardedVideo", placement ?? "");
        var format = Settings.Rewarded;
        var info = rewardedLoaded ?? Info(AdInfo.UNIT_REWARDED, format);
        if (ShowRefused(rewardedLoaded != null, format, out var refusal))
        {
            // A loaded video lost to a failed show is announced as unavailable and replaced by a
            // new load. When the refusal came from another open ad, the video stays loaded and
            // only the failure is reported.
            if (rewardedLoaded != null && refusal?.Code != AdError.ALREADY_SHOWING)
            {
                rewardedLoaded = null;
                scheduler.After(0, () => Raise(RewardedVideoUnavailable, "RewardedVideoUnavailable"));
                scheduler.After(0, LoadRewardedVideoNow);
            }
            scheduler.After(0, () => RaiseError(RewardedVideoShowFailed, refusal, info, "RewardedVideoShowFailed"));
            return;
        }
        rewardedLoaded = null;
        rewardedShowing = true;
        // The reward and its delay are read once when the show starts, so changing the settings
        // while the video plays does not affect this payout.
        var reward = Settings.Reward;
        double late = Settings.LateRewardSeconds;
        // Shared by the two overlay callbacks below: closing pays a late reward only if the
        // overlay reported the reward as earned first.
        bool earned = false;
        void Pay() => Raise(RewardedVideoRewarded, reward, info, "RewardedVideoRewarded");
        SimulatedAdCanvas.Ensure().Rewarded.Open(info.AdNetwork, Settings.VideoLength, Settings.VideoLingerSeconds,
            rewarded: () =>
            {
                earned = true;
                // Exactly one of the two paths pays. With a delay of 0 the reward is queued here,
                // when it is earned; with a delay of 2 it is queued at closing and arrives 2
                // seconds later, so handlers must accept a reward after RewardedVideoClosed.
                if (late <= 0) scheduler.After(0, Pay);
            },
            closed: () =>
            {
                Calls.Record("(player) close rewarded video");
                scheduler.After(0, () =>
                {
                    // Must be cleared before LoadRewardedVideoNow, which refuses to load while a
                    // video is showing.
                    rewardedShowing = false;
                    Raise(RewardedVideoClosed, info, "RewardedVideoClosed");
                    LoadRewardedVideoNow();
                });
                if (earned && late > 0) scheduler.After(late, Pay);
            },
            clicked: () => scheduler.After(0, () => Raise(RewardedVideoClicked, info, "RewardedVideoClicked")));
        scheduler.After(0, () =>
        {
            Raise(RewardedVideoUnavailable, "RewardedVideoUnavailable");
            Raise(RewardedVideoOpened, info, "RewardedVideoOpened");
            Impression(info, placement ?? "");
        });
    }

    // Banner.

    public void LoadBanner(BannerSize size, BannerPosition position = BannerPosition.Bottom)
    {
        Calls.Record("LoadBanner", $"{size},{position}");
        if (size == null || size.Width <= 0 || size.Height <= 0)
        {
            Log.Warn($"simulated mediation: banner size {size?.ToString() ?? "null"} is not usable; loading the standard 320x50");
            size = BannerSize.Standard;
        }
        // Stored before the checks below, so a call made during a running load starts no second
        // one, yet the banner in progress appears with the new size and position.
        bannerSize = size;
        bannerPosition = position;
        if (!IsInitialized)
        {
            scheduler.After(0, () => RaiseError(BannerLoadFailed, NotInitialised(), "BannerLoadFailed"));
            return;
        }
        if (bannerLoading) return;
        // Raising the generation also retires the refresh timer of a banner already on screen,
        // which leaves a single refresh chain.
        RequestBanner(++bannerGeneration);
    }

    private void RequestBanner(int generation)
    {
        bannerLoading = true;
        var format = Settings.Banner;
        bool fills = Fills(format);
        scheduler.After(format.LoadDelaySeconds, () =>
        {
            // Must come before bannerLoading is touched. If load 1 is pending, DestroyBanner moves
            // the number to 2 and a new LoadBanner to 3; when load 1 ends it must not clear the
            // flag that now belongs to load 3.
            if (generation != bannerGeneration) return;
            bannerLoading = false;
            if (!fills)
            {
                RaiseError(BannerLoadFailed, new AdError(format.FailureCode, format.FailureDescription), "BannerLoadFailed");
                // A failed refresh keeps the old banner and tries again after the interval. A
                // failed first load sets no timer, so the caller has to ask again.
                if (bannerLoaded != null) ScheduleBannerRefresh(generation);
                return;
            }
            var info = Info(AdInfo.UNIT_BANNER, format);
            bannerLoaded = info;
            // A bid handed in before this load was used up by it.
            networkData.Clear();
            ApplyBannerView();
            Raise(BannerLoaded, info, "BannerLoaded");
            // A banner that arrives hidden has not been seen, so its impression is left to
            // DisplayBanner.
            if (!bannerHidden) Impression(info, "");
            ScheduleBannerRefresh(generation);
        });
    }

    private void ScheduleBannerRefresh(int generation)
    {
        double every = Settings.BannerRefreshSeconds;
        // A refresh interval of zero or less turns refreshing off.
        if (every <= 0) return;
        scheduler.After(every, () =>
        {
            if (generation != bannerGeneration || bannerLoaded == null || bannerLoading) return;
            Calls.Record("(mediation) refresh banner");
            // Keeps the same generation, since a refresh continues the current banner instead of
            // replacing the caller's request.
            RequestBanner(generation);
        });
    }

    public void DisplayBanner()
    {
        Calls.Record("DisplayBanner");
        bool wasHidden = bannerHidden;
        bannerHidden = false;
        ApplyBannerView();
        // Only a change from hidden to shown counts as an impression, so repeated calls on a
        // visible banner report nothing more.
        if (wasHidden && bannerLoaded is { } info) scheduler.After(0, () => Impression(info, ""));
    }

    public void HideBanner()
    {
        Calls.Record("HideBanner");
        bannerHidden = true;
        ApplyBannerView();
    }

    public void DestroyBanner()
    {
        Calls.Record("DestroyBanner");
        // Makes pending loads and refreshes of this banner return without effect. That is why
        // bannerLoading can be cleared at once and a new LoadBanner accepted immediately.
        bannerGeneration++;
        bannerLoading = false;
        bannerLoaded = null;
        bannerHidden = false;
        SimulatedAdCanvas.Ensure().Banner.Forget();
    }

    private void ApplyBannerView()
    {
        // Brings the overlay in line with the banner fields, so it is called after a change to the
        // loaded or hidden state. The click callback keeps the AdInfo of the banner shown at that
        // moment.
        var view = SimulatedAdCanvas.Ensure().Banner;
        if (bannerLoaded is { } info && !bannerHidden)
            view.Show(bannerSize, bannerPosition, info.AdNetwork,
                () => scheduler.After(0, () => Raise(BannerClicked, info, "BannerClicked")));
        else view.Hide();
    }

    // Shared.

    private bool Fills(AdFormatSettings format) => random.NextDouble() < format.FillRate;

    /// <summary>
    /// Zero revenue becomes null, meaning the network does not tell, so impression handlers must
    /// accept a missing amount.
    /// </summary>
    private AdInfo Info(string unit, AdFormatSettings format) =>
        new(unit, format.Network, "desktop-" + unit, format.Revenue > 0 ? format.Revenue : null);

    /// <summary>Whether a show fails, and with which error (null: the mediation gives none).</summary>
    private bool ShowRefused(bool loaded, AdFormatSettings format, out AdError? error)
    {
        error = null;
        // The order decides the reported code: an open ad of either kind comes before a missing
        // one, and both before the configured failure. Callers depend on code 423 coming first to
        // know that their loaded ad may be kept.
        if (interstitialShowing || rewardedShowing) error = new AdError(AdError.ALREADY_SHOWING, "another ad is on screen");
        else if (!loaded) error = new AdError(AdError.NOT_READY, "no ad loaded to show");
        else if (format.ShowFailureCode != 0) error = new AdError(format.ShowFailureCode, "the simulated ad failed to show");
        else if (!format.ShowFailsWithoutReason) return false;
        // Reached with a null error only when ShowFailsWithoutReason is set and no other cause
        // applied.
        return true;
    }

    private static AdError NotInitialised() => new(AdError.NOT_INITIALISED, "the mediation has not started");

    private void Impression(AdInfo info, string placement) =>
        Raise(ImpressionDataReady, new ImpressionData(info.AdUnit, info.AdNetwork, info.InstanceName, placement,
            Settings.Country, info.Revenue), "ImpressionDataReady");

    /// <summary>
    /// Handlers run inside a try block so that an exception is logged and the steps after the
    /// event, such as the next load, still happen. The exception does end the call for later
    /// subscribers of the same event.
    /// </summary>
    private static void Raise(Action? handler, string what)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "simulated mediation " + what); }
    }

    private static void Raise<T>(Action<T>? handler, T value, string what)
    {
        try { handler?.Invoke(value); }
        catch (Exception e) { Log.Exception(e, "simulated mediation " + what); }
    }

    private static void Raise<T1, T2>(Action<T1, T2>? handler, T1 a, T2 b, string what)
    {
        try { handler?.Invoke(a, b); }
        catch (Exception e) { Log.Exception(e, "simulated mediation " + what); }
    }

    private static void RaiseError(Action<AdError?>? handler, AdError error, string what)
    {
        Log.Info($"simulated mediation: {what} ({error})");
        Raise(handler, error, what);
    }

    private static void RaiseError(Action<AdError?, AdInfo>? handler, AdError? error, AdInfo info, string what)
    {
        Log.Info($"simulated mediation: {what} ({error?.ToString() ?? "no reason given"})");
        Raise(handler, error, info, what);
    }

    /// <summary>
    /// Reads the fields instead of calling IsInterstitialReady or IsRewardedVideoAvailable, which
    /// would each add an entry to Calls.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"DesktopAdMediation(initialised {IsInitialized}, interstitial {(interstitialLoaded != null ? "ready" : "none")}, rewarded {(rewardedLoaded != null ? "ready" : "none")}, banner {(BannerVisible ? "shown" : "off")})");
}
