/*
 * Checks the clock's arithmetic on a fresh headless host: how a raw frame time becomes scaled and
 * unscaled deltas, and whether precision holds after very long play. Both tests step the host by
 * hand and read the static Time values, the second also watching two routine waits.
 */
using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Timing;

namespace Pour.Engine.Tests.Timing;

[Collection("engine")]
public class TimeTests
{
    /// <summary>
    /// A raw frame of 0.5 s is cut to 1/3 s before scaling, while RealtimeSinceStartup keeps the
    /// full 0.5. With scale 0.5, a 0.02 s frame gives 0.01 scaled and 0.02 unscaled.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 1f, 0.016f, 0.016f)]
    [InlineData(0.5f, 1f, 1f / 3f, 1f / 3f)]
    [InlineData(0.02f, 0.5f, 0.01f, 0.02f)]
    [InlineData(0.02f, 0f, 0f, 0.02f)]
    public void DeltaIsClampedThenScaled(float raw, float scale, float delta, float unscaled)
    {
        var host = new HeadlessHost();
        Time.TimeScale = scale;
        host.Step(raw);
        Assert.Equal(delta, Time.DeltaTime, 5);
        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 5);
        Assert.Equal(delta, Time.CurrentTime, 5);
        Assert.Equal(raw, Time.RealtimeSinceStartup, 4);
        Assert.Equal(1, Time.FrameCount);
    }

    private sealed class Owner : Behaviour { }

    private static IEnumerator Wait(IRoutineWait wait) { yield return wait; }

    [Fact]
    public void AfterTwoDaysOpenFramesStillAdvanceByTheirDeltaAndWaitsEndOnTheirFrame()
    {
        const double twoDays = 2 * 24 * 3600;
        // Two days are 172,800 s, so steps of 1/3 s take roughly 518,400 iterations.
        var host = new HeadlessHost();
        // The longest frame the clock allows, over and over, until the game has been open two days.
        while (Time.UnscaledTime < twoDays) host.Step(Time.MaxDelta);
        Assert.InRange(Time.CurrentTime, twoDays, twoDays + 1);
        Assert.InRange(Time.RealtimeSinceStartup, twoDays, twoDays + 1);

        var owner = new SceneObject("owner").AddComponent<Owner>();
        var scaled = owner.StartRoutine(Wait(new WaitSeconds(0.1f)));
        var real = owner.StartRoutine(Wait(new WaitRealSeconds(0.1f)));
        for (int frame = 1; frame <= 6; frame++)
        {
            double scaledBefore = Time.CurrentTime, unscaledBefore = Time.UnscaledTime, realBefore = Time.RealtimeSinceStartup;
            host.Step(1f / 60f);
            // A float clock this far in moves in steps of about 1/64 s, so a 60 Hz frame would be off by ~6 %.
            Assert.Equal(1.0 / 60, Time.CurrentTime - scaledBefore, 6);
            Assert.Equal(1.0 / 60, Time.UnscaledTime - unscaledBefore, 6);
            Assert.Equal(1.0 / 60, Time.RealtimeSinceStartup - realBefore, 6);
            // 0.1 s is six frames of 1/60 s, so both waits must still run after frame five and be
            // over after frame six.
            Assert.Equal(frame < 6, scaled.IsRunning);
            Assert.Equal(frame < 6, real.IsRunning);
        }
    }
}
