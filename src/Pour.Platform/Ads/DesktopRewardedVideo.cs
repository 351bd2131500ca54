namespace Pour.Platform.Ads;

/// <summary>The desktop has no ad network: every video is ready and counts as watched at once.</summary>
public sealed class DesktopRewardedVideo : IRewardedVideo
{
    /// <summary>Placements asked for, in order; lets a test see which video was offered.</summary>
    public List<string> Shown { get; } = new();

    /// <summary>What the next videos answer; a test sets false to act as a player who closes early.</summary>
    public bool Watched { get; set; } = true;

    public bool IsReady { get; set; } = true;

    public void Show(string placement, Action<bool> onClosed)
    {
        Shown.Add(placement);
        onClosed(Watched);
    }
}
