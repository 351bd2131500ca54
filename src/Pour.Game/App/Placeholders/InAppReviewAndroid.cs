using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the store's in-app review: it answers "failed" on the next frame.</summary>
public sealed class InAppReviewAndroid
{
    public static InAppReviewAndroid Instance { get; } = new();

    public void InAppReview(Action? onSuccess, Action? onFail)
    {
        Placeholder.Note("InAppReviewAndroid.InAppReview");
        MgrDelay.Instance.DelayFrames(1, onFail);
    }
}
