namespace Pour.Platform.Ads;

/// <summary>A banner's size in density-independent pixels, and the name the mediation knows it by.</summary>
public sealed record BannerSize(int Width, int Height, string Name)
{
    /// <summary>The phone banner, 320 × 50.</summary>
    public static readonly BannerSize Standard = new(320, 50, "BANNER");

    /// <summary>The size the mediation picks for the device; the game asks it for tablets and uses 728 × 90 for the bid.</summary>
    public static readonly BannerSize Smart = new(728, 90, "SMART");

    public override string ToString() => $"{Name} {Width}x{Height}";
}
