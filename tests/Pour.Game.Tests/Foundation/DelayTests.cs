/*
 * Checks the delay helpers against simulated frames: which clock each one follows, when its
 * callback runs, and how blocking waits and repeaters clean up. Time moves only when a test steps
 * the host, by a frame count and a frame length, so the expected moments are exact. Start maps a
 * name to one of the helpers, letting a single theory compare them all.
 */
using Pour.Engine.Timing;
using Pour.Game.Foundation.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class DelayTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The timed kinds wait 0.5 s and the frame kind waits 3 frames, so one run of frames is long
    /// enough for all of them.
    /// </summary>
    private static void Start(string kind, Action done)
    {
        switch (kind)
        {
            case "seconds": MgrDelay.Instance.DelaySeconds(0.5f, done); break;
            case "realtime": MgrDelay.Instance.DelayRealtime(0.5f, done); break;
            case "timer": MgrTimer.Delay(0.5f, done); break;
            case "frames": MgrDelay.Instance.DelayFrames(3, done); break;
            case "procstep": MgrProcStep.Instance.Delay(0.5f, done); break;
        }
    }

    /// <summary>With the game's clock stopped only real-time and frame waits may end.</summary>
    [Theory]
    [InlineData("seconds", 1f, true)]
    [InlineData("seconds", 0f, false)]
    [InlineData("timer", 0f, false)]
    [InlineData("procstep", 0f, false)]
    [InlineData("realtime", 0f, true)]
    [InlineData("frames", 0f, true)]
    public void WaitsFollowTheTimeScale(string kind, float timeScale, bool finishes)
    {
        _ = MgrProcStep.Instance;
        var driver = new Pour.Engine.Core.SceneObject("driver").AddComponent<ManagerFrameDriver>();
        Time.TimeScale = timeScale;
        bool done = false;
        Start(kind, () => done = true);
        // Sixty frames of 0.05 s make 3 s, far beyond any of the waits. One that has not finished
        // by then is held by the stopped clock, not just slow.
        game.Frames(60, 0.05f);
        Assert.Equal(finishes, done);
        Assert.NotNull(driver);
    }

    [Fact]
    public void FrameAndConditionWaitsCountFramesAndRunAtOnceWhenNothingIsLeftToWait()
    {
        var log = new List<string>();
        MgrDelay.Instance.DelayFrames(0, () => log.Add("zero"));
        MgrDelay.Instance.WaitUntil(() => true, () => log.Add("true"), block: true);
        Assert.Equal(new[] { "zero", "true" }, log);
        // The condition was already true, so the blocking wait must leave no input block behind.
        Assert.Equal(0, MgrInput.blockTimer);

        MgrDelay.Instance.DelayFrames(1, () => log.Add("one"));
        Assert.Equal(2, log.Count);
        game.Step();
        Assert.Equal("one", log[^1]);
    }

    /// <summary>
    /// After 0.7 s the half-second wait has released its level and the other still holds one; after
    /// 1.2 s both are gone. A null callback is allowed, for waits that only block.
    /// </summary>
    [Fact]
    public void EachBlockingWaitHoldsOneLevelOfTheInputBlock()
    {
        MgrDelay.Instance.DelaySeconds(0.5f, null, block: true);
        MgrDelay.Instance.DelaySeconds(1f, null, block: true);
        Assert.Equal(2, MgrInput.blockTimer);
        game.Frames(7, 0.1f);
        Assert.Equal(1, MgrInput.blockTimer);
        game.Frames(5, 0.1f);
        Assert.False(MgrInput.block);
    }

    [Fact]
    public void RepeaterCallsBackAtItsTimesThenRemovesItself()
    {
        var calls = new List<double>();
        int id = MgrTimer.Repeat(-2f, () => calls.Add(Time.CurrentTime), 3);
        // A repeater lives as a scene object named by its id, so finding that object tells whether
        // it still exists.
        Assert.NotNull(game.Host.Find("RootSingle/MgrTimer/" + id));
        // It starts on the first frame (0.25 s), then every 2 s; one interval after the last call it goes.
        game.Frames(24, 0.25f);
        Assert.Equal(new[] { 0.25, 2.25, 4.25 }, calls);
        // At 6 s all three calls are done, but the object remains until 6.25 s, one interval after
        // the call at 4.25 s.
        Assert.NotNull(game.Host.Find("RootSingle/MgrTimer/" + id));
        game.Frames(1, 0.25f);
        Assert.Null(game.Host.Find("RootSingle/MgrTimer/" + id));

        calls.Clear();
        MgrTimer.Repeat(1f, () => calls.Add(1), 5);
        MgrTimer.Repeat(1f, () => calls.Add(2), 5);
        // Half a second covers only the first call of each one-second repeater. The 3 s after the
        // stop would have brought more calls if either were still running.
        game.Frames(5, 0.1f);
        MgrTimer.Stop(MgrTimer.STOP_ALL);
        game.Frames(30, 0.1f);
        Assert.Equal(new double[] { 1, 2 }, calls);
        Assert.Equal(0, MgrTimer.RepeaterCount);
    }
}
