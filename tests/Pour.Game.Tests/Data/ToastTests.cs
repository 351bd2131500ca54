/*
 * Checks the panel that MgrToast builds under the game's UI root and the queue it shows messages
 * from. The constructor boots the host and steps one frame before Init, then each test steps
 * frames and reads the manager's panel, text, alpha, queue and showing flag.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

/// <summary>The toast on the real UI root, before start-up has finished, with the manager frame driven directly.</summary>
public sealed class ToastTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly MgrToast toasts;

    public ToastTests()
    {
        game.Boot();
        game.Step();
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        toasts = MgrToast.Instance;
        toasts.Init();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePanelIsMadeOnceUnderTheUIRootAndStartsHidden()
    {
        var panel = Main.UIRoot!.Owner.Find("GameToast/Image");
        Assert.Same(panel, toasts.toast);
        Assert.False(panel!.ActiveSelf);
        Assert.NotNull(panel.Find("Text")!.GetComponent<Text>());
        // A second Init must keep the existing panel and not build another.
        toasts.Init();
        Assert.Same(panel, toasts.toast);
    }

    [Fact]
    public void QueuedToastsShowOneAfterAnotherAndOneAskedForMeanwhileIsDropped()
    {
        toasts.Show("You don't have enough coins");
        toasts.Show("No such key here");
        // Gets an entry only when the text or the visibility changes. The text stays on the hidden
        // panel, so two toasts give four entries, each message once shown and once hidden.
        var seen = new List<(int frame, string text, bool active)>();
        float peak = 0;
        // Two toasts of 72 frames with a frame between them take about 145 frames, so both have
        // ended by frame 160.
        for (int frame = 1; frame <= 160; frame++) // 2.67 s at 60 frames a second
        {
            game.Step();
            // The first two messages were queued before any frame ran. At frame 30 the first toast
            // is still on screen, so this one is dropped although another is waiting.
            if (frame == 30) toasts.Show("Please look forward to the update");
            peak = Math.Max(peak, toasts.cg!.Alpha);
            bool active = toasts.toast!.ActiveSelf;
            string text = toasts.text!.Value;
            if (seen.Count == 0 || seen[^1].text != text || seen[^1].active != active) seen.Add((frame, text, active));
        }

        Assert.Equal(1f, peak);
        Assert.Equal(new[] { "You don't have enough coins", "You don't have enough coins", "No such key here", "No such key here" },
            seen.Select(s => s.text));
        Assert.Equal(new[] { true, false, true, false }, seen.Select(s => s.active));
        // Each toast lasts 1.2 s (72 frames); the second starts on the frame after the first ends.
        Assert.InRange(seen[1].frame - seen[0].frame, 71, 74);
        Assert.Equal(seen[1].frame + 1, seen[2].frame);
        Assert.InRange(seen[3].frame - seen[2].frame, 71, 74);
        Assert.Empty(toasts.toastQue);
        Assert.False(toasts.showing);
    }

    [Fact]
    public void AToastStillEndsWhileTheGameIsPausedAndSystemToastsShowHereOnTheDesktop()
    {
        // With scaled time standing still, the toast can end only if it runs on unscaled time; the
        // 80 frames below outlast its 72.
        Pour.Engine.Timing.Time.TimeScale = 0;
        AndroidPluginBridge.Toast("Network Error", 0);
        game.Step();
        Assert.True(toasts.showing);
        Assert.Equal("Network Error", toasts.text!.Value);
        game.Frames(80);
        Pour.Engine.Timing.Time.TimeScale = 1;
        Assert.False(toasts.showing);
        Assert.False(toasts.toast!.ActiveSelf);
    }
}
