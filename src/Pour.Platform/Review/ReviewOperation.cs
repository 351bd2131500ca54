namespace Pour.Platform.Review;

/// <summary>A request to the review service that finishes later, on the main thread.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The review's go-ahead, for a request that succeeded.</summary>
    public ReviewInfo? Result { get; private set; }

    internal void Finish(ReviewErrorCode error, ReviewInfo? result = null)
    {
        if (IsDone) return;
        Error = error;
        Result = result;
        IsDone = true;
    }
}
