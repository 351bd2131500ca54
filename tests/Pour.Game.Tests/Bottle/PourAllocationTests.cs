using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

public class PourAllocationTests
{
    /// <summary>
    /// Between its phase changes a pour only moves things: the tilt, the stream, the rising wave and
    /// the water surfaces must not allocate per frame, or a busy board feeds the collector all game.
    /// </summary>
    [Fact]
    public void ARunningPourAllocatesNothingPerFrame()
    {
        using var f = new BottleFixture().Show("1 2 2 2|||");
        f.Click(0);
        f.Click(1);
        f.Run(0.4f); // in the tilt: the flight took 0.25 s, three units take 1.05 s more
        Assert.True(f[0].AniStep == BottleAniStep.PouringOut, $"the source is {f[0].AniStep}");

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Run(0.6f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(BottleAniStep.PouringOut, f[0].AniStep);
        Assert.Equal(0, allocated);
    }
}
