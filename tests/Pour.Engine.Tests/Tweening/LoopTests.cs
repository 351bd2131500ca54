/*
 * Checks looping by sampling the box's x every 0.25 s while a linear 0.5 s move to 10 repeats, so
 * every second sample falls on a loop boundary.
 */
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class LoopTests : TweenTestBase
{
    /// <summary>
    /// On a boundary Restart already shows the next loop's start, 0, and Yoyo shows the turning
    /// point. Two Yoyo loops therefore finish at 0, and -1 never completes.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 5f, 0f, 5f, 0f, 5f, 10f, 10f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 5f, 10f, 5f, 0f, 0f, 0f, 0f })]
    [InlineData(LoopType.Yoyo, -1, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 5f })]
    public void LoopsRestartOrComeBack(LoopType type, int loops, float[] xs)
    {
        var tween = BoxTransform.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        Assert.Equal(xs, SampleLocalX(xs.Length));
        Assert.Equal(loops > 0, tween.IsComplete);
    }

    [Fact]
    public void DelayComesOnceBeforeTheFirstLoop()
    {
        BoxTransform.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2);
        Step(0.25f, 2);
        Assert.Equal(0f, BoxTransform.LocalPosition.X);
        Step(0.25f, 3);
        // 1.25 s less the single delay leaves 0.75 s, halfway through the second loop; a repeated
        // delay would still be holding it.
        Assert.Equal(5f, BoxTransform.LocalPosition.X);
    }

    [Fact]
    public void KillCompletingAnEndlessLoopStopsAtTheEndValue()
    {
        var tween = BoxTransform.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear).SetLoops(-1);
        Step(0.25f, 5);
        tween.Kill(complete: true);
        Assert.Equal(10f, BoxTransform.LocalPosition.X);
        Assert.True(tween.IsComplete);
    }
}
