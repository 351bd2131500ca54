using Pour.Game.Play.Flow;

namespace Pour.Game.Services.Ads;

/// <summary>The rewarded videos of the ad mediation, as the gate hands them out.</summary>
public sealed class SdkRewardedVideo : IRewardedVideo
{
    public bool IsReady => MgrRewardVideo.Instance.IsReady();

    public bool Show(string placement, Action onReward, Action onClose) =>
        MgrRewardVideo.Instance.Show(placement, onReward, onClose);
}
