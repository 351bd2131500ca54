namespace Pour.Game.Play.Flow;

/// <summary>
/// The rewarded video as the play rules ask for one. <see cref="Show"/> is false when no video could
/// start (nothing is then run); otherwise the reward action runs when the video pays, at most once,
/// and the close action once when it ends. A reward may come after the close.
/// </summary>
public interface IRewardedVideo
{
    bool IsReady { get; }

    bool Show(string placement, Action onReward, Action onClose);
}
