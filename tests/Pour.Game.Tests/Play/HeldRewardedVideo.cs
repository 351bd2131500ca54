using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;

namespace Pour.Game.Tests.Play;

/// <summary>A rewarded video that stays open until the test closes it, as a real one does for half a minute.</summary>
public sealed class HeldRewardedVideo : IRewardedVideo
{
    private readonly List<(Action reward, Action close)> open = new();

    public List<string> Shown { get; } = new();
    private bool ready = true;

    /// <summary>A change is announced as the ad layer announces it, so rewarded buttons follow.</summary>
    public bool IsReady
    {
        get => ready;
        set
        {
            if (ready == value) return;
            ready = value;
            MgrMsg.Raise(value ? MgrMsg.ADVLoaded : MgrMsg.ADVRunOutOf, "test video");
        }
    }

    public bool Show(string placement, Action onReward, Action onClose)
    {
        Shown.Add(placement);
        open.Add((onReward, onClose));
        return true;
    }

    public void CloseAll(bool watched)
    {
        var closing = open.ToArray();
        open.Clear();
        foreach (var (reward, close) in closing)
        {
            if (watched) reward();
            close();
        }
    }
}
