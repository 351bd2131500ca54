namespace Pour.Platform.Ads;

/// <summary>
/// A rewarded video as the game asks for one. The answer comes once, when the video closes: true
/// only when the reward was earned before the close, so a video skipped early grants nothing.
/// </summary>
public interface IRewardedVideo
{
    bool IsReady { get; }

    void Show(string placement, Action<bool> onClosed);
}
