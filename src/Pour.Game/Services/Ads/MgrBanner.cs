/*
 * Runs the banner through two linked states: loadState says what the SDK has delivered, lifeState
 * what the game wants. Request starts a load by way of PreBid, whose answer, failure or timeout
 * leads to Load. The SDK's loaded event then applies the waiting wish through Show, Hide or
 * Destroy, while a failed load returns loadState to None so that OnFrame can try again. Init must
 * run first, because it fetches the SDKs and subscribes to their events. Once loaded, each refresh
 * event prepares a bid for the next refresh.
 */
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Platform.Ads;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The banner at the bottom of the window. Each load first asks the header bidding for a bid (given up
/// after 8 s); show, hide and destroy wishes made before a banner has loaded are kept and applied when
/// it loads, the last one winning. Failed loads are tried again after 5 s per failure, up to 60 s.
/// </summary>
public sealed class MgrBanner : MgrSingleton<MgrBanner>
{
    public const string bidSlotId728 = "6c1d0b8e-2f4a-4c53-9a77-1e2b3c4d5e6f";
    public const string bidSlotId320 = "0f9e8d7c-6b5a-4c3d-8e2f-a1b2c3d4e5f6";
    /// <summary>
    /// Seconds of frame time between timeout checks, so a bid is given up at the first check past
    /// BID_TIMEOUT, not exactly at 8 s.
    /// </summary>
    public const float bidCheckInterval = 1.0f;
    public const double BID_TIMEOUT = 8.0;

    private IAdMediation? sdk;
    private IHeaderBidding? bidder;
    private BannerSize size = BannerSize.Standard;
    private int width = 320, height = 50;
    private string bidSlotId = bidSlotId320;
    /// <summary>
    /// The latest bid request. While loading and ignored are both true, it was given up but its
    /// answer is still out.
    /// </summary>
    private BannerBidState? bidState;
    private int continue_failed_count;
    private float request_timer;
    private float bidTimer;

    public BannerLoadState loadState { get; private set; }
    public BannerLifeState lifeState { get; private set; }
    public bool EnableLoadLoop { get; private set; }
    public BannerBidState? BidState => bidState;
    public BannerSize Size => size;

    public event Action? OnBannerShow;
    public event Action? StatusHide;
    public event Action? StatusDestory;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        sdk = AdSdks.Mediation;
        bidder = AdSdks.HeaderBidding;
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.BannerLoadFailed += OnBannerLoadFailed;
        // The dp height picks size, bid dimensions and slot together: 50 gives Standard with
        // 320x50, anything else Smart with 728x90.
        bool small = GetBannerHeightDp() == 50;
        size = small ? BannerSize.Standard : BannerSize.Smart;
        (width, height, bidSlotId) = small ? (320, 50, bidSlotId320) : (728, 90, bidSlotId728);
        inited = true;
    }

    /// <summary>50 when 50 dp already takes more than a twentieth of the screen height, else 90.</summary>
    public static int GetBannerHeightDp() =>
        ScreenAdaptUtil.GetBannerHeightDp(ScreenAdaptUtil.EffectiveDpi, Pour.Engine.Rendering.Screen.Height);

    /// <summary>
    /// Converts dp to pixels at 160 dpi per unit: 50 dp at 320 dpi gives 50 * 320 / 160 = 100 px.
    /// </summary>
    public static float GetBannerHeightPx() => GetBannerHeightDp() * ScreenAdaptUtil.EffectiveDpi / 160f;

    public void Request(bool flag = false)
    {
        // Set before the checks below, so a request refused for lack of a connection is repeated
        // by OnFrame.
        EnableLoadLoop = true;
        // With no wish yet, the banner is to load hidden. OnFrame also needs a wish other than
        // None before it retries.
        if (lifeState == BannerLifeState.None)
        {
            lifeState = BannerLifeState.PrepareToHide;
            DebugUtil.Log("Banner Prepared To Hide From Begin");
        }
        // Only loadState None may start a load, which keeps a second request from overlapping one
        // in progress.
        if (!inited || Application.InternetReachability == NetworkReachability.NotReachable || loadState != BannerLoadState.None) return;
        PreBid();
        loadState = BannerLoadState.Loading;
        sdk!.HideBanner();
    }

    /// <summary>
    /// False while a show is only waiting for its load; MgrAd.SetBanner relies on that to put up
    /// the promotion banner meanwhile.
    /// </summary>
    public bool IsShowing() => lifeState == BannerLifeState.Show;

    public void Show() => Show(false);

    private void Show(bool fromLoad)
    {
        // Nothing can be displayed yet, so the wish replaces any earlier one and OnBannerLoaded
        // calls back here.
        if (loadState != BannerLoadState.Loaded)
        {
            lifeState = BannerLifeState.PrepareToShow;
            DebugUtil.Log("Banner Prepared To Show");
            return;
        }
        if (lifeState == BannerLifeState.Show) { DebugUtil.Log("Banner Shown Already!"); return; }
        // Set before the event is raised, so handlers that ask IsShowing already get true.
        lifeState = BannerLifeState.Show;
        DebugUtil.Log(fromLoad ? "Banner Show From Loaded" : "Banner Show");
        sdk!.DisplayBanner();
        HandlerUtil.Invoke(OnBannerShow, "MgrBanner.OnBannerShow");
    }

    public void Hide()
    {
        if (loadState != BannerLoadState.Loaded)
        {
            lifeState = BannerLifeState.PrepareToHide;
            DebugUtil.Log("Banner Prepared To Hide");
            return;
        }
        if (lifeState == BannerLifeState.Hide) { DebugUtil.Log("Banner Hide Already!"); return; }
        lifeState = BannerLifeState.Hide;
        sdk!.HideBanner();
        DebugUtil.Log("Banner Hide");
        HandlerUtil.Invoke(StatusHide, "MgrBanner.StatusHide");
    }

    public void Destroy()
    {
        // Stops retries and bid timeout checks until Request turns the loop on again.
        EnableLoadLoop = false;
        if (loadState != BannerLoadState.Loaded)
        {
            lifeState = BannerLifeState.PrepareToDestroy;
            DebugUtil.Log("Banner Prepared To Destroy");
            return;
        }
        if (lifeState == BannerLifeState.Destroy) { DebugUtil.Log("Banner Destroy Already!"); return; }
        // Together with lifeState Destroy, this makes OnBannerLoaded drop a load that arrives
        // after the destroy.
        loadState = BannerLoadState.None;
        lifeState = BannerLifeState.Destroy;
        sdk!.DestroyBanner();
        DebugUtil.Log("Banner Destroy");
        HandlerUtil.Invoke(StatusDestory, "MgrBanner.StatusDestory");
    }

    public override void OnFrame()
    {
        if (!inited || !EnableLoadLoop) return;
        float dt = Time.DeltaTime;
        // Retries only when no load is running and the banner is still wanted in some form, hidden
        // included.
        if (loadState == BannerLoadState.None && lifeState != BannerLifeState.None && lifeState != BannerLifeState.Destroy)
        {
            request_timer += dt;
            // With no failures the wait is 0, so the next frame that adds time requests; after 3
            // failures it takes more than 15 s.
            if (request_timer > RetryWait(continue_failed_count))
            {
                request_timer = 0;
                Request();
            }
        }
        if (bidState is { loading: true })
        {
            bidTimer += dt;
            if (bidTimer > bidCheckInterval)
            {
                bidTimer = 0;
                CheckBidTimeout();
            }
        }
    }

    /// <summary>The wait before the next load: none without failures, else 5 s per failure up to 60 s.</summary>
    public static float RetryWait(int failures) => Math.Min(12, failures) * 5f;

    public void PreBid()
    {
        // The answer callbacks don't say which request they belong to. Bidding again now would let
        // the old answer pass for the new one, so this load goes without a bid.
        if (bidState is { ignored: true, loading: true })
        {
            DebugUtil.Log("Banner loads without a bid: the last one has not answered");
            Load();
            return;
        }
        DebugUtil.Log($"Banner bid for {height} dp");
        bidState = new BannerBidState();
        bidTimer = 0;
        bidder!.RequestBannerBid(width, height, bidSlotId, OnBidSuccess, OnBidFailure);
    }

    public void CheckBidTimeout()
    {
        if (bidState == null || bidState.ignored) return;
        if (Time.CurrentTime - bidState.start_time > BID_TIMEOUT)
        {
            // Leaves loading true on purpose of the pair: TakeBidAnswer needs ignored to discard
            // the late answer, and PreBid needs both to hold back a new bid.
            bidState.ignored = true;
            DebugUtil.Log("Banner bid timed out; loading without it");
            Load();
        }
    }

    private void OnBidSuccess(string response)
    {
        if (!TakeBidAnswer()) return;
        // The bid data must reach the mediation before Load, so that the load can use it.
        sdk!.SetNetworkData(bidder!.NetworkKey, bidder.BannerNetworkData(bidSlotId, response));
        Load();
    }

    private void OnBidFailure(string error)
    {
        if (!TakeBidAnswer()) return;
        DebugUtil.Log("Banner bid failed: " + error);
        // A failed bid costs only the bid; the banner is still loaded.
        Load();
    }

    /// <summary>False when the bid was given up for slowness: the banner already loaded without it.</summary>
    private bool TakeBidAnswer()
    {
        var state = bidState;
        if (state == null) return true;
        if (state.loading) state.loading = false;
        if (state.ignored)
        {
            // The late answer has now come in, so both flags are down and the next PreBid may bid
            // again.
            state.ignored = false;
            return false;
        }
        return true;
    }

    /// <summary>
    /// A first load asks the mediation for a banner. A shown banner refreshes by itself: a bid made for
    /// its next refresh only hands the data over, so a refresh never asks for another load at once.
    /// </summary>
    private void Load()
    {
        if (loadState == BannerLoadState.Loaded) return;
        sdk!.LoadBanner(size, BannerPosition.Bottom);
    }

    private void OnBannerLoaded(AdInfo info)
    {
        // A load event while already Loaded is a refresh: state and wish stay as they are, and
        // only the next bid is prepared.
        if (loadState == BannerLoadState.Loaded)
        {
            DebugUtil.Log("Banner Updated Successed: " + info.AdNetwork);
            PreBid();
            return;
        }
        if (loadState == BannerLoadState.None && lifeState == BannerLifeState.Destroy) return;
        // Must precede the switch, since Show, Hide and Destroy would otherwise just store the
        // wish again.
        loadState = BannerLoadState.Loaded;
        DebugUtil.Log("Banner Loaded Successed: " + info.AdNetwork);
        continue_failed_count = 0;
        switch (lifeState)
        {
            case BannerLifeState.PrepareToShow: Show(true); break;
            case BannerLifeState.PrepareToHide: Hide(); break;
            case BannerLifeState.PrepareToDestroy: Destroy(); break;
            case BannerLifeState.None: break;
            case BannerLifeState.Show: DebugUtil.LogError("Error in OnBannerLoadedEvent Show"); break;
            case BannerLifeState.Hide: DebugUtil.LogError("Error in OnBannerLoadedEvent Hide"); break;
            case BannerLifeState.Destroy: DebugUtil.LogError("Error in OnBannerLoadedEvent Destroy"); break;
        }
    }

    private void OnBannerLoadFailed(AdError? error)
    {
        // A failed refresh keeps the loaded banner and does not count towards the retry wait.
        if (loadState == BannerLoadState.Loaded)
        {
            DebugUtil.Log("Banner Update Failed, because : " + error);
            PreBid();
            return;
        }
        // Back to None so OnFrame may request again; the first failure in a row makes it wait 5 s,
        // the second 10 s.
        loadState = BannerLoadState.None;
        DebugUtil.Log("Banner Load Failed because : " + error);
        continue_failed_count++;
    }
}
