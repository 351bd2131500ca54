using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class ToastTests : IDisposable
{
    private sealed class FakeView : IToastView
    {
        public bool Active { get; set; } = true;
        public float Alpha { get; set; } = 1f;
        public ILocalizableText? Text { get; set; }
    }

    private readonly GameTestHost game = new();
    private readonly FakeView view = new();
    private readonly MgrToast toasts;

    public ToastTests()
    {
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        view.Text = new SceneObject("Text").AddComponent<FakeText>();
        MgrToast.ViewFinder = () => view;
        toasts = MgrToast.Instance;
        toasts.Init();
    }

    public void Dispose()
    {
        MgrToast.ViewFinder = () => SceneToastView.Find(Pour.Game.App.Main.UIRoot);
        game.Dispose();
    }

    [Fact]
    public void QueuedToastsShowOneAfterAnotherAndOneAskedForMeanwhileIsDropped()
    {
        Assert.False(view.Active);
        toasts.Show("You don't have enough coins");
        toasts.Show("No such key here");
        var seen = new List<(int frame, string text, bool active)>();
        float peak = 0;
        for (int frame = 1; frame <= 160; frame++) // 2.67 s at 60 frames a second
        {
            game.Step();
            if (frame == 30) toasts.Show("Please look forward to the update");
            peak = Math.Max(peak, view.Alpha);
            var last = seen.Count > 0 ? seen[^1] : default;
            if (seen.Count == 0 || last.text != view.Text!.Text || last.active != view.Active)
                seen.Add((frame, view.Text!.Text, view.Active));
        }

        Assert.Equal(1f, peak);
        Assert.Equal(new[] { "You don't have enough coins", "You don't have enough coins", "No such key here", "No such key here" },
            seen.Select(s => s.text));
        Assert.Equal(new[] { true, false, true, false }, seen.Select(s => s.active));
        // Each toast lasts 1.2 s (72 frames), the second starts on the frame after the first ends.
        Assert.InRange(seen[1].frame - seen[0].frame, 71, 74);
        Assert.Equal(seen[1].frame + 1, seen[2].frame);
        Assert.InRange(seen[3].frame - seen[2].frame, 71, 74);
        Assert.Empty(toasts.toastQue);
        Assert.False(toasts.showing);
    }

    [Fact]
    public void AToastStillEndsWhileTheGameIsPaused()
    {
        Pour.Engine.Timing.Time.TimeScale = 0;
        toasts.Show("The tap currently unavailable");
        game.Frames(80);
        Pour.Engine.Timing.Time.TimeScale = 1;
        Assert.False(toasts.showing);
        Assert.False(view.Active);
    }
}
