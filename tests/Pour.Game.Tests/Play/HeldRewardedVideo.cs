using Pour.Platform.Ads;

namespace Pour.Game.Tests.Play;

/// <summary>A rewarded video that stays open until the test closes it, as a real one does for half a minute.</summary>
public sealed class HeldRewardedVideo : IRewardedVideo
{
    private readonly List<Action<bool>> open = new();

    public List<string> Shown { get; } = new();
    public bool IsReady { get; set; } = true;

    public void Show(string placement, Action<bool> onClosed)
    {
        Shown.Add(placement);
        open.Add(onClosed);
    }

    public void CloseAll(bool watched)
    {
        var closing = open.ToArray();
        open.Clear();
        foreach (var close in closing) close(watched);
    }
}
