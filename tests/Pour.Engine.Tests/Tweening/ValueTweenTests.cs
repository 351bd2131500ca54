/*
 * Checks the tweens that drive positions, scales, rotations, colours and plain floats, along with
 * their eases, delays and callbacks. A test starts a tween, advances the headless host by fixed
 * frames through Step, then compares the animated value with one worked out by hand. Most
 * durations are multiples of a quarter second, so progress lands on exact fractions. Linear easing
 * is set where the arithmetic should stay simple, because an unset ease is not linear.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class ValueTweenTests : TweenTestBase
{
    [Fact]
    public void WorldMoveReachesTheWorldPointUnderAMovedParent()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector2(100, 0);
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new SceneObject("Child", parent);
        // The child starts at world (100, 0), the parent's origin. A quarter of the way to (140,
        // 40) is (110, 10). The end is (20, 20) in local units, since the parent's offset of 100
        // is taken off and its scale of 2 divided out.
        var move = child.Transform.MoveTo(new Vector2(140, 40), 1f).SetEase(Ease.Linear);

        Step(0.25f);
        Near(new Vector2(110, 10), child.Transform.Position);
        Step(0.25f, 3);
        Near(new Vector2(140, 40), child.Transform.Position);
        Near(new Vector2(20, 20), child.Transform.LocalPosition);
        Assert.True(move.IsComplete);
    }

    [Theory]
    [InlineData(Ease.Linear, 1, 2.5f)]
    [InlineData(Ease.OutQuad, 2, 7.5f)]
    [InlineData(Ease.InQuad, 2, 2.5f)]
    [InlineData(Ease.InOutCubic, 1, 0.625f)]
    [InlineData(Ease.OutBack, 2, 10.876975f)]
    public void EaseShapesTheValueAtAChosenTime(Ease ease, int quarterSeconds, float expected)
    {
        // InOutCubic at a quarter gives 4 * 0.25³ = 0.0625, hence 0.625. OutBack is already past
        // the target at half time, so the result must not be clamped to 10.
        BoxTransform.LocalMoveXTo(10f, 1f).SetEase(ease);
        Step(0.25f, quarterSeconds);
        Near(expected, BoxTransform.LocalPosition.X);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        BoxTransform.LocalMoveTo(new Vector2(10, 0), 1f);
        Step(0.25f, 2);
        Near(7.5f, BoxTransform.LocalPosition.X);
    }

    [Fact]
    public void OneAxisMovesLeaveTheOtherAxisToOtherTweens()
    {
        BoxTransform.LocalMoveXTo(8f, 1f).SetEase(Ease.Linear);
        BoxTransform.LocalMoveYTo(-4f, 0.5f).SetEase(Ease.Linear);
        Step(0.25f);
        Near(new Vector2(2, -2), BoxTransform.LocalPosition);
        Step(0.25f, 3);
        Near(new Vector2(8, -4), BoxTransform.LocalPosition);

        // The y tween starts from the -4 left by the previous one, so halfway to 6 is 1.
        BoxTransform.MoveYTo(6f, 1f).SetEase(Ease.Linear);
        Step(0.25f, 2);
        Near(new Vector2(8, 1), BoxTransform.Position);
    }

    [Fact]
    public void ScaleFromZeroShowsZeroDuringTheDelay()
    {
        // From writes the start value at once, before a frame has run. The delay uses up the first
        // two frames, and the third is half of the 0.5 s tween.
        BoxTransform.ScaleTo(1f, 0.5f).From(0f).SetDelay(0.5f).SetEase(Ease.Linear);
        Near(Vector2.Zero, BoxTransform.LocalScale);
        Step(0.25f, 2);
        Near(Vector2.Zero, BoxTransform.LocalScale);
        Step(0.25f);
        Near(new Vector2(0.5f), BoxTransform.LocalScale);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        BoxTransform.LocalMoveXTo(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Step(0.25f);
        BoxTransform.LocalPosition = new Vector2(6, 0); // moved by something else while waiting
        Step(0.25f);
        // Halfway from 6 to 10 is 8. A start value read when the tween was created would have
        // given 5.
        Step(0.25f, 2);
        Near(8f, BoxTransform.LocalPosition.X);
    }

    /// <summary>
    /// Results lie above -180 and up to 180: a half turn comes out positive even from 90 to -90,
    /// and whole turns drop out, so 720 to 10 is 10.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(720f, 10f, 10f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(30f, 30f, 0f)]
    public void ShortestTurnGoesTheShortWayRound(float from, float to, float turn) =>
        Near(turn, RotationTween.ShortestTurn(from, to));

    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 10f, 360f)]
    [InlineData(RotateMode.Exact, 350f, 10f, 180f)]
    [InlineData(RotateMode.Exact, 0f, 720f, 360f)]
    public void RotationHalfwayFollowsTheMode(RotateMode mode, float from, float to, float halfway)
    {
        BoxTransform.LocalRotation = from;
        // Shortest adds half of the 20 degree turn to 350 and gets 360, which is not wrapped to 0.
        // Exact blends the raw numbers, so it passes 180 on the way to 10.
        BoxTransform.LocalRotateTo(to, 1f, mode).SetEase(Ease.Linear);
        Step(0.25f, 2);
        Near(halfway, BoxTransform.LocalRotation);
    }

    [Fact]
    public void WorldRotationCountsTheParentsTurn()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalRotation = 30f;
        var child = new SceneObject("Child", parent);
        // The world angle starts at the parent's 30, so halfway to 50 is 40, of which the child
        // itself holds 10.
        child.Transform.RotateTo(50f, 1f).SetEase(Ease.Linear);
        Step(0.25f, 2);
        Near(40f, child.Transform.Rotation);
        Near(10f, child.Transform.LocalRotation);
    }

    [Fact]
    public void ColourTweensAllChannelsAndFadeOnlyAlpha()
    {
        var tint = Box.AddComponent(new FakeGraphic { Color = new Color(0, 0, 0, 1) });
        tint.ColorTo(new Color(1, 0.5f, 0, 0), 1f).SetEase(Ease.Linear);
        Step(0.25f, 2);
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), tint.Color);

        var fade = new SceneObject("Fade").AddComponent(new FakeGraphic { Color = new Color(0.2f, 0.4f, 0.6f, 1) });
        fade.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        // The fade has to write alpha into the current colour; writing back a whole colour saved
        // at the start would undo this red.
        fade.Color = fade.Color with { R = 1f }; // a tint changed meanwhile is kept
        Step(0.25f);
        Assert.Equal(new Color(1f, 0.4f, 0.6f, 0.5f), fade.Color);
    }

    [Fact]
    public void FloatTweenDrivesAGetterAndSetter()
    {
        float volume = 1f;
        TweenEngine.To(() => volume, v => volume = v, 0f, 0.5f).SetEase(Ease.Linear);
        Step(0.125f);
        Near(0.75f, volume);
        // This runs to 0.625 s, past the 0.5 s duration, so the exact 0 shows that the last value
        // is clamped to the end.
        Step(0.25f, 2);
        Assert.Equal(0f, volume);
    }

    [Fact]
    public void DelayRunsItsCallbackWhenTheTimeIsUp()
    {
        int calls = 0;
        var wait = TweenEngine.Delay(0.5f, () => calls++);
        Step(0.25f);
        Assert.Equal(0, calls);
        Step(0.25f);
        Assert.Equal(1, calls);
        Step(0.25f);
        Assert.Equal(1, calls);
        Assert.True(wait.IsComplete);
    }

    [Fact]
    public void CallbacksRunInOrderOnStartUpdateCompleteKill()
    {
        var log = new List<string>();
        BoxTransform.LocalMoveXTo(1f, 0.5f).SetDelay(0.25f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(killed => log.Add(killed ? "killed" : "ended"));
        // The first frame ends the delay and gives start and an update at zero progress. The next
        // two give the other updates, and the last of them completes the tween. The fourth frame
        // adds nothing. OnKill gets false after a natural end.
        Step(0.25f, 4);
        Assert.Equal(["start", "update", "update", "update", "complete", "ended"], log);
    }

    [Fact]
    public void ZeroDurationJumpsToTheEndOnItsFirstStep()
    {
        var snap = BoxTransform.LocalMoveTo(new Vector2(3, 4), 0f);
        Step(0.125f);
        Near(new Vector2(3, 4), BoxTransform.LocalPosition);
        Assert.True(snap.IsComplete);
    }
}
