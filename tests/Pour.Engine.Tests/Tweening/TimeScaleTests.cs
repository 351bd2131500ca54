/*
 * Checks how the game's time scale and the tween engine's own combine, using the headless host of
 * the base class to advance frames.
 */
using Pour.Engine.Timing;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class TimeScaleTests : TweenTestBase
{
    [Theory]
    [InlineData(0f, 1f, 0f, 2.5f)]
    [InlineData(0.5f, 1f, 1.25f, 2.5f)]
    [InlineData(1f, 2f, 5f, 5f)]
    [InlineData(0f, 2f, 0f, 5f)]
    public void GameAndTweenTimeScalesMultiplyTheDelta(float gameScale, float tweenScale, float scaledX, float unscaledX)
    {
        var scaled = new Pour.Engine.Core.SceneObject("Scaled").Transform;
        var unscaled = new Pour.Engine.Core.SceneObject("Unscaled").Transform;
        // Both tweens cover 10 units in 1 s, so x is ten times the scaled time passed. With scales
        // 0.5 and 1 a 0.25 s frame counts as 0.125 s and gives 1.25, while the unscaled tween
        // skips the game scale and reaches 2.5.
        scaled.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear);
        unscaled.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Time.TimeScale = gameScale;
        TweenEngine.TimeScale = tweenScale;
        Step(0.25f);
        Near(scaledX, scaled.LocalPosition.X);
        Near(unscaledX, unscaled.LocalPosition.X);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void BadTweenTimeScaleFreezesRatherThanRunsBackwards(float value)
    {
        // The property reads back 0 for these inputs, so a negative or non-finite scale stops
        // tweens.
        TweenEngine.TimeScale = value;
        Assert.Equal(0f, TweenEngine.TimeScale);
    }

    [Fact]
    public void ResetRestoresTheTimeScaleAndDropsTweens()
    {
        TweenEngine.TimeScale = 3f;
        BoxTransform.LocalMoveXTo(1f, 1f);
        TweenEngine.Reset();
        Assert.Equal(1f, TweenEngine.TimeScale);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }
}
