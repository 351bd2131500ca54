using Pour.Engine.Timing;

namespace Pour.Game.Services.Ads;

/// <summary>One header-bidding request for the banner: when it started, whether its answer is still out, and whether it was given up.</summary>
public sealed class BannerBidState
{
    private static readonly Random random = new();

    public double start_time { get; } = Time.CurrentTime;
    public bool loading { get; set; } = true;
    public bool ignored { get; set; }
    public int randomX { get; } = random.Next(10);

    public bool IsSampled => randomX == 1;
}
