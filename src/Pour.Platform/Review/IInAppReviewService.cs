namespace Pour.Platform.Review;

/// <summary>
/// The store's in-app review as the game reaches it: ask for a go-ahead, then launch the review
/// sheet with it. The service never says whether the player rated; while its sheet covers the game,
/// <see cref="SheetCovering"/> reports it the way the phone reports the app being paused.
/// </summary>
public interface IInAppReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);

    /// <summary>True when the review sheet comes over the game, false when it has gone.</summary>
    event Action<bool>? SheetCovering;
}
