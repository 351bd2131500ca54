using Pour.Engine.Hosting;
using Pour.Engine.Timing;

namespace Pour.Engine.Tests.Timing;

[Collection("engine")]
public class TimeTests
{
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
}
