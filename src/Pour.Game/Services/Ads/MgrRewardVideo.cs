using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Focus;
using Pour.Platform.Ads;

namespace Pour.Game.Services.Ads;

/// <summary>
/// Rewarded videos: readiness from the SDK's availability answers, the show for a placement, the
/// reward decision (the SDK's reward, or a video closed after more than 15 s), and the caller's reward
/// and close actions, each at most once, reward first, on the frame after the SDK's answer. A reward
/// the SDK grants after the video has closed still pays, on the next frame.
/// </summary>
public sealed class MgrRewardVideo : MgrSingleton<MgrRewardVideo>
{
    public const float min_close_interval = 1.5f;
    public const double WATCHED_SECONDS = 15.0;
    public const string NO_ADS_TEXT = "No ads now, please try it later";

    private IAdMediation? sdk;
    private bool loaded;
    private bool last_loaded;
    private bool rewarded;
    private bool closed;
    /// <summary>A video is on screen: between a show that started and its close or failure.</summary>
    private bool playing;
    /// <summary>The current request's reward has been paid.</summary>
    private bool paid;
    private readonly AdClickDebounce clicks = new();
    private Action? rewardAction;
    private Action? closeAction;
    private DateTime? cur_play_begin_time;

    public string Cur_AD_Network { get; private set; } = "";
    public string Dot_Pos_Param { get; private set; } = "";

    public event Action<AdInfo>? OnOnAdReceivedRewardEvent;

    public bool Playing => playing;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        sdk = AdSdks.Mediation;
        sdk.RewardedVideoAvailable += OnAdAvailable;
        sdk.RewardedVideoUnavailable += OnAdUnavailable;
        sdk.RewardedVideoOpened += OnAdOpened;
        sdk.RewardedVideoShowFailed += OnAdShowFailed;
        sdk.RewardedVideoClicked += OnAdClicked;
        sdk.RewardedVideoClosed += OnAdClosed;
        sdk.RewardedVideoRewarded += OnAdRewarded;
        MgrMsg.GameWin += PollAvailability;
        inited = true;
        PollAvailability();
    }

    /// <summary>The ad start-up's call; the SDK keeps its videos loaded by itself.</summary>
    public void Request(bool flag = false) { }

    public bool IsReady() => inited && loaded;

    public void PollAvailability()
    {
        if (sdk != null) loaded = sdk.IsRewardedVideoAvailable();
    }

    public void AddRewardListener(Action<AdInfo> listener) => OnOnAdReceivedRewardEvent += listener;

    /// <summary>A listener that hears the serving network's name at every reward.</summary>
    public void AddRewardListener(Action<string> listener) => OnOnAdReceivedRewardEvent += info => listener(info.AdNetwork);

    /// <summary>Shows a video; false (with the "no ads" toast) when none is available. A video already on screen refuses a second one.</summary>
    public bool Show(string placement, Action? onReward, Action? onClose, Action? beforeShow = null)
    {
        if (playing)
        {
            Log.Warn($"rewarded {placement}: a video is already on screen; refused");
            return false;
        }
        Dot_Pos_Param = placement;
        rewardAction = onReward;
        closeAction = onClose;
        paid = false;
        rewarded = false;
        bool available = inited && sdk!.IsRewardedVideoAvailable();
        DebugUtil.Log("Video Show Check HasRewardedVideo: " + available);
        if (!available)
        {
            AndroidPluginBridge.Toast(MgrLanguage.GetText(NO_ADS_TEXT), 0);
            return false;
        }
        try { beforeShow?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "rewarded video before-show action"); }
        MgrAppFocus.BackFromAD = true;
        loaded = last_loaded = false;
        MgrMsg.Raise(MgrMsg.ADVRunOutOf, nameof(MgrMsg.ADVRunOutOf));
        cur_play_begin_time = LocalClock.Now;
        playing = true;
        DebugUtil.Log("Video Show Start");
        sdk!.ShowRewardedVideo(placement);
        return true;
    }

    public override void OnFrame()
    {
        if (!inited) return;
        if (closed)
        {
            closed = false;
            if (rewarded) { rewarded = false; PayReward(); }
            var close = closeAction;
            closeAction = null;
            HandlerUtil.Invoke(close, "rewarded video close");
        }
        else if (rewarded && !playing)
        {
            // The SDK granted the reward after the video had closed: the player is still paid.
            rewarded = false;
            PayReward();
        }
        if (loaded != last_loaded)
        {
            last_loaded = loaded;
            DebugUtil.Log(loaded ? "Video MgrMsg.ADVLoaded()" : "Video MgrMsg.ADVRunOutOf()");
            MgrMsg.Raise(loaded ? MgrMsg.ADVLoaded : MgrMsg.ADVRunOutOf, loaded ? nameof(MgrMsg.ADVLoaded) : nameof(MgrMsg.ADVRunOutOf));
        }
    }

    private void PayReward()
    {
        if (paid) return;
        paid = true;
        var reward = rewardAction;
        rewardAction = null;
        HandlerUtil.Invoke(reward, "rewarded video reward");
    }


    private void OnAdAvailable(AdInfo info)
    {
        bool answer = sdk!.IsRewardedVideoAvailable();
        DebugUtil.Log(answer ? "Video Loaded Successed: " + info.AdNetwork : "Video Loaded Successed FAKE!");
        loaded = answer;
    }

    private void OnAdUnavailable()
    {
        DebugUtil.Log("Video Load Failed, because : null");
        loaded = false;
    }

    private void OnAdOpened(AdInfo info)
    {
        DebugUtil.Log("Video Impression: " + info.AdNetwork);
        Cur_AD_Network = info.AdNetwork;
        AnalyticsUtil.LogEvent("S_AD", ("pos", (object?)Dot_Pos_Param), ("adv", AdNetworkUtil.GetShortName(info.AdNetwork)));
    }

    private void OnAdShowFailed(AdError? error, AdInfo info)
    {
        DebugUtil.Log("Video Play Failed, because :" + error);
        AdEvents.ToServer("F_AD_P");
        EndShow();
    }

    private void OnAdClicked(AdInfo info)
    {
        if (!clicks.Take()) return;
        DebugUtil.Log("Video Clicked");
        AdEvents.ToServer("C_AD");
    }

    private void OnAdClosed(AdInfo info)
    {
        DebugUtil.Log("Video Closed");
        if (cur_play_begin_time is { } begin && (LocalClock.Now - begin).TotalSeconds > WATCHED_SECONDS) rewarded = true;
        MgrAd.Instance.RecordAdClose();
        EndShow();
    }

    private void OnAdRewarded(AdReward reward, AdInfo info)
    {
        DebugUtil.Log("Video Reward");
        rewarded = true;
        AnalyticsUtil.LogEvent("R_AD", ("pos", (object?)Dot_Pos_Param));
        HandlerUtil.Invoke(OnOnAdReceivedRewardEvent, info, "MgrRewardVideo.OnOnAdReceivedRewardEvent");
    }

    private void EndShow()
    {
        if (!playing) return;
        playing = false;
        closed = true;
        MgrAppFocus.FlowEnded(ExpectedReturn.AD);
    }
}
