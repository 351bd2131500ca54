namespace Pour.Platform.Review;

/// <summary>The service's go-ahead for one review sheet, handed back when launching it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int id) => Id = id;

    public int Id { get; }
}
