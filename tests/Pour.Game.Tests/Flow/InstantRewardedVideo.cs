using Pour.Game.Play.Flow;

namespace Pour.Game.Tests.Flow;

/// <summary>A video that ends as soon as it is asked for: paid when <see cref="Watched"/>, then closed.</summary>
public sealed class InstantRewardedVideo : IRewardedVideo
{
    public List<string> Shown { get; } = new();
    public bool Watched { get; set; } = true;
    public bool IsReady { get; set; } = true;

    public bool Show(string placement, Action onReward, Action onClose)
    {
        if (!IsReady) return false;
        Shown.Add(placement);
        if (Watched) onReward();
        onClose();
        return true;
    }
}
