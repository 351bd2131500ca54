using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Promotion;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the ad gate and banner switch; with no ad banner, the promotion banner stands in; rewarded videos go to the play session's video.</summary>
public sealed class MgrAd : MgrSingleton<MgrAd>
{
    /// <summary>Frames the stand-in's cutscene lasts before its action runs.</summary>
    public const int CUTSCENE_FRAMES = 30;

    public DateTime lastADCloseDateTime;

    public void SetBanner(bool show, bool destroy)
    {
        Placeholder.Note($"MgrAd.SetBanner({show}, {destroy})");
        var promotion = InAppPromotionTool.Instance;
        if (promotion == null) return;
        if (show) promotion.ShowBanner();
        else if (destroy) promotion.DestroyBanner();
        else promotion.HideBanner();
    }

    public void RecordAdClose() => lastADCloseDateTime = LocalClock.Now;

    public void PlayAdCutscene(string placement, Action? action) => MgrDelay.Instance.DelayFrames(CUTSCENE_FRAMES, action);

    /// <summary>No interstitial is shown until the ad gates exist; the end action runs at once.</summary>
    public bool ShowInterstitial(string placement, bool flag, Action? end = null)
    {
        Placeholder.Note($"MgrAd.ShowInterstitial({placement}, {flag})");
        end?.Invoke();
        return false;
    }

    /// <summary>The rewarded gate the play page uses until the ad layer exists.</summary>
    public bool IsRewardVideoReady => PlaySession.IsCreated && PlaySession.Instance.RewardedVideo.IsReady;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note("MgrAd.Init");
    }

    /// <summary>The reward action runs when the video earned it, then the close action.</summary>
    public void ShowRewardVideo(string placement, Action? reward, Action? close)
    {
        if (!IsRewardVideoReady) return;
        PlaySession.Instance.RewardedVideo.Show(placement, watched =>
        {
            if (watched) HandlerUtil.Invoke(reward, placement + " reward");
            HandlerUtil.Invoke(close, placement + " close");
        });
    }
}
