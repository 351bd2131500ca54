/*
 * Checks when routines start, wait, resume and stop, by stepping a headless host frame by frame.
 * Most tests start the Steps iterator with some wait on a shared owner component, step the host,
 * then compare the log entries or the handle's IsRunning. Log entries carry the frame number, so a
 * resume one frame early or late fails.
 */
using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Timing;

namespace Pour.Engine.Tests.Timing;

/// <summary>
/// Time is static, so these classes share one xUnit collection, whose tests do not run in parallel.
/// </summary>
[Collection("engine")]
public class RoutineTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();
    private readonly Host owner;

    public RoutineTests()
    {
        owner = new SceneObject("owner").AddComponent<Host>();
        // One step before each test brings the frame count to 1, which the literal frame numbers
        // in the nested test rely on.
        host.Step();
    }

    private sealed class Host : Behaviour { }

    /// <summary>
    /// Logs the frame on both sides of a single wait; a missing end entry means the routine never
    /// got past it.
    /// </summary>
    private IEnumerator Steps(object? wait, string name)
    {
        log.Add($"{name}:begin@{Time.FrameCount}");
        yield return wait;
        log.Add($"{name}:end@{Time.FrameCount}");
    }

    [Fact]
    public void StartingRunsAtOnceUpToTheFirstWaitAndNullResumesNextFrame()
    {
        int frame = Time.FrameCount;
        owner.StartRoutine(Steps(null, "r"));
        Assert.Equal(new[] { $"r:begin@{frame}" }, log);
        host.Step();
        Assert.Equal($"r:end@{frame + 1}", log[^1]);
    }

    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, false, true)]
    public void TimeScaleZeroFreezesScaledWaitsOnly(float timeScale, bool scaledDone, bool realDone)
    {
        var scaled = owner.StartRoutine(Steps(new WaitSeconds(0.5f), "s"));
        var real = owner.StartRoutine(Steps(new WaitRealSeconds(0.5f), "u"));
        Time.TimeScale = timeScale;
        // 40 frames of 0.02 s make 0.8 s, beyond both 0.5 s waits unless the scale holds scaled
        // time still.
        host.Frames(40, 0.02f);
        Assert.Equal(scaledDone, !scaled.IsRunning);
        Assert.Equal(realDone, !real.IsRunning);
    }

    [Fact]
    public void ScaledWaitEndsOnTheFirstFrameAtOrPastItsTime()
    {
        owner.StartRoutine(Steps(new WaitSeconds(0.1f), "s"));
        int start = Time.FrameCount;
        host.Frames(6, 0.025f); // 0.15 s
        // Four frames of 0.025 s reach 0.1 s, so the end is logged at start + 4 although six
        // frames run.
        Assert.Equal($"s:end@{start + 4}", log[^1]);
    }

    [Fact]
    public void WaitUntilAndWhileFollowTheirCondition()
    {
        bool flag = false;
        var until = owner.StartRoutine(Steps(new WaitUntil(() => flag), "u"));
        // The condition is inverted, so both routines wait while flag is false and both finish on
        // the step after it turns true.
        var whileRunning = owner.StartRoutine(Steps(new WaitWhile(() => !flag), "w"));
        host.Frames(3);
        Assert.True(until.IsRunning && whileRunning.IsRunning);
        flag = true;
        host.Step();
        Assert.False(until.IsRunning || whileRunning.IsRunning);
    }

    [Fact]
    public void NestedRoutinesRunInlineAndHandlesCanBeAwaited()
    {
        IEnumerator Outer()
        {
            log.Add("outer:begin");
            // Yielding a bare iterator runs it inside the outer routine: it begins in the same
            // frame, and the outer code continues in the frame where it ends.
            yield return Steps(null, "inner");
            log.Add("outer:after-inner");
            var other = owner.StartRoutine(Steps(new WaitSeconds(0.05f), "other"));
            yield return other;
            log.Add("outer:end");
        }
        owner.StartRoutine(Outer());
        host.Frames(10);
        Assert.Equal(new[] { "outer:begin", "inner:begin@1", "inner:end@2", "outer:after-inner", "other:begin@2", "other:end@5", "outer:end" }, log);
    }

    [Fact]
    public void EndOfFrameResumesAfterTheFrameIsDrawn()
    {
        int frame = Time.FrameCount;
        // The routine starts between steps, so the end of the next frame still carries the number
        // frame + 1.
        owner.StartRoutine(Steps(WaitEndOfFrame.Instance, "e"));
        host.Step();
        Assert.Equal($"e:end@{frame + 1}", log[^1]);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerAndByHandle()
    {
        // Ten seconds is far longer than the test steps, so IsRunning can only turn false because
        // the routine was stopped.
        var a = owner.StartRoutine(Steps(new WaitSeconds(10), "a"));
        var b = owner.StartRoutine(Steps(new WaitSeconds(10), "b"));
        b.Stop();
        Assert.False(b.IsRunning);
        owner.Enabled = false;
        host.Step();
        Assert.True(a.IsRunning); // a disabled behaviour keeps its routines
        // Deactivating the object stops the routine within the call; no step comes before the
        // check. Destroying the object below behaves the same way.
        owner.Owner.SetActive(false);
        Assert.False(a.IsRunning);
        Assert.DoesNotContain(log, l => l.Contains(":end"));

        var other = new SceneObject("o").AddComponent<Host>();
        var c = other.StartRoutine(Steps(new WaitSeconds(10), "c"));
        SceneObject.Destroy(other.Owner);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void AThrowingRoutineIsStoppedAndOthersGoOn()
    {
        IEnumerator Bad()
        {
            yield return null;
            // Thrown on the first resume, inside the host's step; the step must survive it for the
            // 0.05 s wait to finish.
            throw new InvalidOperationException("boom");
        }
        var bad = owner.StartRoutine(Bad());
        var good = owner.StartRoutine(Steps(new WaitSeconds(0.05f), "g"));
        host.Frames(5);
        Assert.False(bad.IsRunning);
        Assert.False(good.IsRunning);
        Assert.Contains(log, l => l.StartsWith("g:end"));
    }
}
