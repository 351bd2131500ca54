using Pour.Engine.Core;
using Pour.Game.Services.Promotion;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The one front through which screens ask for ads: the interstitial gate (main level 5 on, 10 s
/// after the last ad closed), the promotion fallback, the banner switch and rewarded videos.
/// </summary>
public sealed class MgrAd : MgrSingleton<MgrAd>
{
    public const int IAD_INTERVAL = 10;
    public const int MIN_INTERSTITIAL_LEVEL = 5;
    public const float REWARD_INPUT_BLOCK_SECONDS = 1.0f;

    /// <summary>When the last ad closed; null while none has closed this run.</summary>
    private DateTime? lastADCloseDateTime;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        MgrBanner.Instance.OnBannerShow += static () => InAppPromotionTool.Instance?.HideBanner();
        inited = true;
    }

    /// <summary>
    /// The interstitial gate. The end action runs exactly once: at once when the gate refuses or no
    /// ad shows, else when the shown ad closes.
    /// </summary>
    public bool ShowInterstitial(string placement, bool flag, Action? endAction = null)
    {
        var once = Once(endAction);
        if (MgrLevelProgress.Instance.CurrentLevel < MIN_INTERSTITIAL_LEVEL || IsInAdCooldown())
        {
            HandlerUtil.Invoke(once, "MgrAd ShowInterstitial end action");
            return false;
        }
        bool shown = MgrInterstitial.Instance.Show(placement, once);
        if (shown) return true;
        if (placement == AdPlacement.IAD_HOT_START)
        {
            HandlerUtil.Invoke(once, "MgrAd ShowInterstitial end action");
            return false;
        }
        return ShowPromoInterstitial(placement, once);
    }

    public bool IsInAdCooldown() =>
        lastADCloseDateTime is { } closed && (LocalClock.Now - closed).TotalSeconds < IAD_INTERVAL;

    public void RecordAdClose() => lastADCloseDateTime = LocalClock.Now;

    /// <summary>The promotion interstitial, with the banners hidden while it shows. The close action runs once.</summary>
    public bool ShowPromoInterstitial(string placement, Action? closeAction)
    {
        var once = Once(closeAction);
        var promotion = InAppPromotionTool.Instance;
        bool bannerShown = MgrBanner.Instance.IsShowing() || (promotion?.BannerShowing ?? false);
        if (bannerShown) SetBanner(false, false);
        bool shown = promotion != null && promotion.ShowInterstitial(placement, null, () =>
        {
            if (bannerShown) SetBanner(true, false);
            HandlerUtil.Invoke(once, "MgrAd promotion close action");
        });
        if (!shown)
        {
            if (bannerShown) SetBanner(true, false);
            HandlerUtil.Invoke(once, "MgrAd promotion close action");
        }
        return shown;
    }

    public void SetBanner(bool show, bool destroy)
    {
        var banner = MgrBanner.Instance;
        if (!show)
        {
            if (destroy) { banner.Destroy(); InAppPromotionTool.Instance?.DestroyBanner(); }
            else { banner.Hide(); InAppPromotionTool.Instance?.HideBanner(); }
            return;
        }
        banner.Show();
        // The promotion banner stands in while no ad banner has loaded; the ad banner's show hides it again.
        if (banner.IsShowing()) InAppPromotionTool.Instance?.HideBanner();
        else InAppPromotionTool.Instance?.ShowBanner();
    }

    /// <summary>The cutscene before an ad, then the action; false (the action not run) while another cutscene plays.</summary>
    public bool PlayAdCutscene(string placement, Action? action) =>
        MgrAdCutscene.Instance.Show(action, placement == AdPlacement.IAD_HOT_START ? AdCutsceneType.HotStart : AdCutsceneType.Default);

    /// <summary>A rewarded video; when it starts, pointer input is blocked for a second.</summary>
    public bool ShowRewardVideo(string placement, Action? rewardAction, Action? closeAction)
    {
        bool shown = Video.Show(placement, rewardAction ?? Nothing, closeAction ?? Nothing);
        if (shown) MgrDelay.Instance.DelaySeconds(REWARD_INPUT_BLOCK_SECONDS, null, block: true);
        return shown;
    }

    public bool IsRewardVideoReady => Video.IsReady;

    /// <summary>Where the videos come from: the mediation's, unless a test installed its own in <see cref="AdSdks.RewardedVideo"/>.</summary>
    private IRewardedVideo Video => AdSdks.RewardedVideo ?? sdkVideo;

    private readonly SdkRewardedVideo sdkVideo = new();

    private static void Nothing() { }

    /// <summary>An action that runs at most once, however many of the paths reach it.</summary>
    private static Action? Once(Action? action)
    {
        if (action == null) return null;
        bool ran = false;
        return () =>
        {
            if (ran) return;
            ran = true;
            action();
        };
    }

}
