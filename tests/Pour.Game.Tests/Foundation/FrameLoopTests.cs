/*
 * Checks the per-frame pass over the managers, MgrBase.RunFrame, which calls OnFrame on every
 * frame and Tick in fixed steps of 0.1 paid from an accumulator. ManagerFrameDriver starts that
 * pass from the engine's Update, so game.Step drives everything. The probes are singletons created
 * when Instance is first read, so a test reads Instance before stepping if the probe must be there
 * from the first frame.
 */
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class FrameLoopTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class ProbeA : MgrSingleton<ProbeA>
    {
        public readonly List<string> Calls = new();
        public bool Throw;
        public Action? OnFrameHook;

        public override void OnFrame()
        {
            // The call is recorded before the hook and the throw, so a failing frame still shows
            // up in the list.
            Calls.Add("frame");
            OnFrameHook?.Invoke();
            if (Throw) throw new InvalidOperationException("probe A fails");
        }

        public override void Tick(float step)
        {
            Calls.Add("tick " + step);
            if (Throw) throw new InvalidOperationException("probe A fails");
        }
    }

    private sealed class ProbeB : MgrSingleton<ProbeB>
    {
        public int Frames;
        public int Ticks;
        public override void OnFrame() => Frames++;
        public override void Tick(float step) => Ticks++;
    }

    private static void Drive() => new SceneObject("driver").AddComponent<ManagerFrameDriver>();

    [Theory]
    // A long frame ticks once and leaves a backlog paid off one tick per frame; exactly 0.1 never ticks.
    [InlineData(new[] { 0.25f, 0.01f, 0.01f, 0.01f }, new[] { 1, 1, 0, 0 })]
    [InlineData(new[] { 0.1f, 0.1f, 0.05f }, new[] { 0, 1, 1 })]
    [InlineData(new[] { 0.3f, 0.3f, 0.01f, 0.01f, 0.01f, 0.01f, 0.01f }, new[] { 1, 1, 1, 1, 1, 1, 0 })]
    public void TicksAtMostOncePerFrameOnlyAboveOneTenth(float[] deltas, int[] ticksPerFrame)
    {
        var probe = ProbeB.Instance;
        Drive();
        for (int i = 0; i < deltas.Length; i++)
        {
            // Counting the difference per frame, not the total, shows when the backlog is paid:
            // 0.25 ticks and leaves 0.15, then 0.01 makes 0.16, which ticks and leaves 0.06.
            int before = probe.Ticks;
            game.Step(deltas[i]);
            Assert.Equal(ticksPerFrame[i], probe.Ticks - before);
        }
        Assert.Equal(deltas.Length, probe.Frames);
    }

    [Fact]
    public void TimeScaleZeroStopsTicksButNotFrames()
    {
        var probe = ProbeB.Instance;
        Drive();
        // Scaled time stays at zero, so the accumulator can't grow; at normal scale these ten
        // frames would add 2 seconds.
        Time.TimeScale = 0;
        game.Frames(10, 0.2f);
        Assert.Equal(10, probe.Frames);
        Assert.Equal(0, probe.Ticks);
    }

    [Fact]
    public void ManagerCreatedDuringThePassRunsInIt()
    {
        var a = ProbeA.Instance;
        // Reading Instance inside A's OnFrame creates B while the pass is running, so the pass has
        // to cope with managers being added under it.
        a.OnFrameHook = () => _ = ProbeB.Instance;
        Drive();
        game.Step(0.15f);
        Assert.Equal(1, ProbeB.Instance.Frames);
        Assert.Equal(1, ProbeB.Instance.Ticks);
        Assert.Equal(new[] { "frame", "tick 0.1" }, a.Calls);
        Assert.Same(ProbeB.Instance.GetHostObject(), game.Host.Find("RootSingle/ProbeB"));
    }

    [Fact]
    public void ThrowingManagerIsLoggedAndOthersStillRunAndTheAccumulatorIsPaid()
    {
        ProbeA.Instance.Throw = true;
        var b = ProbeB.Instance;
        Drive();
        game.Step(0.15f);
        // The first step leaves 0.05 after its tick, so this one reaches only 0.06. If A's
        // exception had skipped the subtraction, 0.16 would remain and B would tick a second time.
        game.Step(0.01f);
        Assert.Equal(2, b.Frames);
        Assert.Equal(1, b.Ticks);
        Assert.True(MgrBase.TickAccumulator < 0.1f);
        Assert.True(game.Logged("ProbeA.OnFrame"));
        Assert.True(game.Logged("ProbeA.Tick"));
    }
}
