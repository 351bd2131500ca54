using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Focus;
using Pour.Platform.Ads;

namespace Pour.Game.Services.Ads;

/// <summary>
/// Keeps one interstitial loaded: requests one, backs off after failures (5 s per failure up to
/// 60 s), drops an ad older than 30 minutes, and shows it for a placement after the ad cutscene.
/// SDK answers only set flags; the caller's close action runs from the frame step.
/// </summary>
public sealed class MgrInterstitial : MgrSingleton<MgrInterstitial>
{
    public const float overtime_check_duration_in_sec = 30.0f;
    public const double overtime_in_min = 30.0;
    public const float Long_Interval = 1000;
    public const int NO_ERROR_CODE = 888;

    private IAdMediation? sdk;
    public bool Begin_Loop { get; private set; }
    private bool requesting;
    private bool loaded;
    private bool showing;
    private bool closed;
    /// <summary>A shown ad's cutscene is playing; the SDK is asked when it ends.</summary>
    private bool starting;
    private DateTime loadedTime = DateTime.MinValue;
    private readonly AdClickDebounce clicks = new();
    public string Cur_AD_Network { get; private set; } = "";
    public string Dot_Pos_Param { get; private set; } = "";
    private Action? closeAction;
    private int continue_failed_count;
    private float request_timer;
    private float over_timer;
    private bool last_loaded;
    private bool First_Request;

    public event Action<AdInfo>? OnAdRevenuePaidEvent;

    public bool Loaded => loaded;
    public bool Showing => showing;
    public bool Requesting => requesting;
    public bool Starting => starting;
    public int FailedCount => continue_failed_count;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        sdk = AdSdks.Mediation;
        sdk.InterstitialReady += OnAdReady;
        sdk.InterstitialLoadFailed += OnAdLoadFailed;
        sdk.InterstitialShowSucceeded += _ => DebugUtil.Log("Interstitial Shown");
        sdk.InterstitialShowFailed += OnAdShowFailed;
        sdk.InterstitialClicked += OnAdClicked;
        sdk.InterstitialClosed += OnAdClosed;
        sdk.InterstitialOpened += OnAdOpened;
        MgrMsg.GameWin += ForceFixErrorState;
        MgrMsg.GameEnter += CheckExpiredOnEnter;
        inited = true;
    }

    private void CheckExpiredOnEnter() => CheckExpired();

    public void Request(bool deferred)
    {
        Begin_Loop = true;
        if (Application.InternetReachability == NetworkReachability.NotReachable || !inited) return;
        if (requesting || loaded) return;
        if (deferred)
        {
            request_timer = Long_Interval;
            return;
        }
        DebugUtil.Log("Interstitial Request");
        requesting = true;
        sdk!.LoadInterstitial();
    }

    public override void OnFrame()
    {
        if (!inited || !Begin_Loop) return;
        float dt = Time.DeltaTime;
        if (closed)
        {
            closed = false;
            var action = closeAction;
            closeAction = null;
            HandlerUtil.Invoke(action, "interstitial close action");
        }
        if (loaded != last_loaded)
        {
            last_loaded = loaded;
            DebugUtil.Log(loaded ? "Interstitial MgrMsg.IADVLoaded()" : "Interstitial MgrMsg.IADVRunOutOf()");
            MgrMsg.Raise(loaded ? MgrMsg.IADVLoaded : MgrMsg.IADVRunOutOf, loaded ? nameof(MgrMsg.IADVLoaded) : nameof(MgrMsg.IADVRunOutOf));
        }
        if (!requesting && !loaded)
        {
            request_timer += dt;
            float wait = RetryWait();
            if (wait < request_timer)
            {
                First_Request = true;
                request_timer = 0;
                Request(false);
            }
        }
        if (loaded)
        {
            over_timer += dt;
            if (over_timer > overtime_check_duration_in_sec)
            {
                over_timer = 0;
                CheckExpired();
            }
        }
    }

    /// <summary>0 s the first time in a run, 1 s after a good ad, else 5 s per failure up to 60 s.</summary>
    public float RetryWait() => !First_Request ? 0 : continue_failed_count == 0 ? 1 : Math.Min(12, continue_failed_count) * 5f;

    public bool IsReady() => inited && loaded && !showing && !CheckExpired();

    public bool CheckExpired()
    {
        over_timer = 0;
        if (showing || !loaded) return false;
        if ((LocalClock.Now - loadedTime).TotalMinutes > overtime_in_min)
        {
            DebugUtil.Log("Interstitial OverTime!");
            loaded = false;
            return true;
        }
        return false;
    }

    public bool Show(string placement, Action? onClose)
    {
        AnalyticsUtil.LogEvent("T_IAD", ("pos", (object?)placement));
        if (starting || showing || MgrAdCutscene.Instance.Playing)
        {
            // The ad already on its way keeps its own close action.
            Log.Warn($"interstitial {placement}: another ad is starting or on screen; refused");
            return false;
        }
        Dot_Pos_Param = placement;
        closeAction = onClose;
        if (!IsReady()) return false;
        MgrAppFocus.BackFromAD = true;
        starting = true;
        MgrAd.Instance.PlayAdCutscene(placement, () =>
        {
            starting = false;
            showing = true;
            MgrMsg.Raise(MgrMsg.IADVRunOutOf, nameof(MgrMsg.IADVRunOutOf));
            sdk!.ShowInterstitial(placement);
        });
        return true;
    }

    /// <summary>
    /// A win can only happen with the game on screen, so an ad still marked as showing has lost its
    /// close: the marks are cleared and the close is done here (its action, the cool-down).
    /// </summary>
    public void ForceFixErrorState()
    {
        if (!showing) return;
        showing = false;
        loaded = false;
        DebugUtil.LogError("Error in Interstitial ForceFixErrorState: " + Cur_AD_Network);
        MgrAd.Instance.RecordAdClose();
        EndShow();
    }

    public void StopLoop()
    {
        Begin_Loop = false;
        DebugUtil.Log("Interstitial Remove");
    }

    public void AddImpressionListener(Action<AdInfo> listener) => OnAdRevenuePaidEvent += listener;

    /// <summary>A listener that hears the serving network's name at every opened interstitial.</summary>
    public void AddImpressionListener(Action<string> listener) => OnAdRevenuePaidEvent += info => listener(info.AdNetwork);

    private void OnAdReady(AdInfo info)
    {
        DebugUtil.Log("Interstitial Loaded Successed: " + info.AdNetwork);
        requesting = false;
        loaded = true;
        loadedTime = LocalClock.Now;
        continue_failed_count = 0;
        over_timer = 0;
    }

    private void OnAdLoadFailed(AdError? error)
    {
        if (showing)
        {
            DebugUtil.Log("Interstitial Load Failed From Playing Bad AD, because : " + error);
            showing = false;
            AdEvents.ToServer("F_IAD");
            EndShow();
        }
        else DebugUtil.Log("Interstitial Load Failed, because : " + error);
        requesting = false;
        loaded = false;
        continue_failed_count++;
        request_timer = 0;
    }

    private void OnAdOpened(AdInfo info)
    {
        DebugUtil.Log("Interstitial Impression: " + info.AdNetwork);
        Cur_AD_Network = info.AdNetwork;
        AnalyticsUtil.LogEvent("S_IAD", ("pos", (object?)Dot_Pos_Param), ("adv", AdNetworkUtil.GetShortName(info.AdNetwork)));
        HandlerUtil.Invoke(OnAdRevenuePaidEvent, info, "MgrInterstitial.OnAdRevenuePaidEvent");
    }

    private void OnAdShowFailed(AdError? error, AdInfo info)
    {
        int code = error?.Code ?? NO_ERROR_CODE;
        string adv = AdNetworkUtil.GetShortName(info.AdNetwork);
        DebugUtil.Log("Interstitial Display Failed: " + adv + ", because code:" + error?.Description);
        loaded = false;
        showing = false;
        AdEvents.ToServer("F_IAD", ("adv", (object)adv), ("code", code));
        EndShow();
    }

    private void OnAdClicked(AdInfo info)
    {
        if (!clicks.Take()) return;
        DebugUtil.Log("Interstitial Clicked");
        AdEvents.ToServer("C_IAD");
    }

    private void OnAdClosed(AdInfo info)
    {
        DebugUtil.Log("Interstitial hidden");
        loaded = false;
        showing = false;
        MgrAd.Instance.RecordAdClose();
        EndShow();
    }

    /// <summary>The ad is over, however it ended: the close action runs on the next frame, and a game that never left clears its flag.</summary>
    private void EndShow()
    {
        closed = true;
        MgrAppFocus.FlowEnded(ExpectedReturn.AD);
    }
}
