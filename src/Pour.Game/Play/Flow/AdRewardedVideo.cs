using Pour.Game.Services.Ads;

namespace Pour.Game.Play.Flow;

/// <summary>The play rules' videos through the one ad gate, <see cref="MgrAd"/>.</summary>
public sealed class AdRewardedVideo : IRewardedVideo
{
    public bool IsReady => MgrAd.Instance.IsRewardVideoReady;

    public bool Show(string placement, Action onReward, Action onClose) =>
        MgrAd.Instance.ShowRewardVideo(placement, onReward, onClose);
}
