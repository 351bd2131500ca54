namespace Pour.Platform.Review;

/// <summary>Why the store's review service refused a request or a launch.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ServiceUnavailable = 1,
    StoreNotFound = 2,
    InvalidRequest = 3,
    InternalError = 4,
}
