namespace Pour.Platform.Ads;

/// <summary>
/// The ad mediation SDK as the game's ad managers use it: one start, interstitials loaded on request,
/// rewarded videos that keep themselves loaded, one banner, and the revenue of every impression.
/// Every event is raised on the main thread from the frame's queue, on a later frame than the call
/// that caused it; an <see cref="AdError"/> may be null where the mediation gives no reason.
/// </summary>
public interface IAdMediation
{
    // Start and settings.
    bool IsInitialized { get; }
    void Init(string appKey);
    event Action? InitCompleted;

    /// <summary>Whether the player allows ads built on their data.</summary>
    void SetConsent(bool consent);

    /// <summary>The game went to the background (true) or came back; the mediation pauses its ads meanwhile.</summary>
    void SetPaused(bool paused);

    /// <summary>A key-value setting of the mediation or of one network behind it ("do_not_sell", "is_child_directed", ...).</summary>
    void SetMetaData(string key, string value);

    /// <summary>Data a network takes for its next ad, such as a header-bidding bid for the banner.</summary>
    void SetNetworkData(string networkKey, string data);

    // Interstitial.
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string placement = "");
    event Action<AdInfo>? InterstitialReady;
    event Action<AdError?>? InterstitialLoadFailed;
    event Action<AdInfo>? InterstitialOpened;
    event Action<AdInfo>? InterstitialShowSucceeded;
    event Action<AdError?, AdInfo>? InterstitialShowFailed;
    event Action<AdInfo>? InterstitialClicked;
    event Action<AdInfo>? InterstitialClosed;

    // Rewarded video.
    /// <summary>Asks for a video now; the mediation also asks by itself once started and after each video.</summary>
    void LoadRewardedVideo();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placement = "");
    event Action<AdInfo>? RewardedVideoAvailable;
    event Action? RewardedVideoUnavailable;
    event Action<AdInfo>? RewardedVideoOpened;
    event Action<AdError?, AdInfo>? RewardedVideoShowFailed;
    event Action<AdInfo>? RewardedVideoClicked;
    event Action<AdInfo>? RewardedVideoClosed;
    event Action<AdReward, AdInfo>? RewardedVideoRewarded;

    // Banner.
    /// <summary>Loads a banner of the size at the edge; it shows when it has loaded unless hidden first.</summary>
    void LoadBanner(BannerSize size, BannerPosition position = BannerPosition.Bottom);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();
    event Action<AdInfo>? BannerLoaded;
    event Action<AdError?>? BannerLoadFailed;
    event Action<AdInfo>? BannerClicked;

    // Revenue.
    event Action<ImpressionData>? ImpressionDataReady;
}
