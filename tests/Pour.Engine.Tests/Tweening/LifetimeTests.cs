/*
 * Checks how tweens end: by kill, by completion, by losing their target, or not at all when a
 * callback throws. Tests build tweens on the base class's box or on their own objects, advance
 * time with Step, and compare the log written by Logged with the tween's state flags. The order of
 * log entries matters, since it shows which callback ran first.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class LifetimeTests : TweenTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = new();

    /// <summary>
    /// Generic so that the caller gets its own tween type back. OnKill also runs after a normal
    /// completion, then with false, which is logged as "ended".
    /// </summary>
    private T Logged<T>(T tween, string name) where T : Tween =>
        tween.OnComplete(() => log.Add(name + " complete"))
            .OnKill(killed => log.Add(name + (killed ? " killed" : " ended")));

    /// <summary>
    /// A quarter of the way to 10 is 2.5, where a plain kill leaves the box. Completing jumps to 10
    /// and logs the completion before the end.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, new[] { "move killed" })]
    [InlineData(true, 10f, new[] { "move complete", "move ended" })]
    public void KillStopsOrJumpsToTheEnd(bool complete, float x, string[] expected)
    {
        var move = Logged(BoxTransform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear), "move");
        Step(0.25f);
        move.Kill(complete);
        Step(0.25f);
        Assert.Equal(x, BoxTransform.LocalPosition.X);
        Assert.Equal(expected, log);
        Assert.False(move.IsActive);
        Assert.Equal(!complete, move.WasKilled);
        // Killing an ended tween does nothing, so no callback is logged twice.
        move.Kill();
        Assert.Equal(expected.Length, log.Count);
    }

    [Fact]
    public void KillByTargetMatchesTheAnimatedObjectTheSetTargetAndTheId()
    {
        var view = new object();
        var other = new SceneObject("Other").Transform;
        var own = BoxTransform.LocalMoveXTo(1f, 1f);
        var scale = BoxTransform.ScaleTo(2f, 1f);
        var tagged = TweenEngine.Delay(1f).SetTarget(view);
        var named = TweenEngine.Delay(1f).SetId("pop");
        var untouched = other.LocalMoveXTo(1f, 1f);
        var icon = Box.AddComponent<FakeGraphic>().FadeTo(0f, 1f);

        // Counts own and scale, both animating this transform. They are gone before the next call,
        // which therefore finds just the fade.
        Assert.Equal(2, TweenEngine.Kill(BoxTransform));
        Assert.Equal(1, TweenEngine.Kill(Box)); // the object's own components' tweens
        Assert.True(icon.WasKilled);
        Assert.Equal(1, TweenEngine.Kill(view));
        // An id matches as a target does, and complete: true makes the tween count as completed
        // instead of killed.
        Assert.Equal(1, TweenEngine.Kill("pop", complete: true));
        Assert.True(own.WasKilled && scale.WasKilled && tagged.WasKilled && named.IsComplete);
        Assert.True(untouched.IsActive);
        Assert.False(TweenEngine.IsTweening(BoxTransform));

        TweenEngine.KillAll();
        Assert.False(untouched.IsActive);
        Step(0.25f);
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    [Fact]
    public void DestroyedTargetEndsTheTweenAsKilledAtOnce()
    {
        var child = new SceneObject("Child", Box);
        var move = Logged(child.Transform.LocalMoveXTo(10f, 1f), "move");
        var graphic = new SceneObject("Icon").AddComponent<FakeGraphic>();
        var fade = Logged(graphic.FadeTo(0f, 1f), "fade");
        // This tween animates no object by itself; SetTarget alone ties its life to Box.
        var counter = Logged(TweenEngine.To(() => 0f, _ => { }, 1f, 1f).SetTarget(Box), "count");
        Step(0.25f);

        // No step follows before the log is checked, so the tweens of Box and of its child must
        // end inside this call.
        SceneObject.Destroy(Box);
        Assert.Equal(["count killed", "move killed"], log); // object by object, from the top of the subtree down
        Assert.True(move.IsTargetDestroyed && counter.IsTargetDestroyed);

        SceneObject.Destroy(graphic); // a removed component raises no event: the next step notices
        Step(0.25f);
        Assert.Equal("fade killed", log[^1]);
        Assert.True(fade.IsTargetDestroyed);
    }

    [Fact]
    public void DestroyedObjectInASequenceEndsOnlyItsTween()
    {
        var doomed = new SceneObject("Doomed");
        var doomedMove = Logged(doomed.Transform.LocalMoveXTo(1f, 1f), "doomed");
        TweenEngine.Sequence()
            .Append(BoxTransform.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear))
            .Join(doomedMove)
            .AppendCallback(() => log.Add("release"));
        Step(0.25f);
        SceneObject.Destroy(doomed);
        // These steps bring the total to 1 s, where the box reaches 4 and the release callback
        // runs.
        Step(0.25f, 3);
        Assert.Equal(4f, BoxTransform.LocalPosition.X);
        Assert.Equal(["doomed killed", "release"], log);
        Assert.True(doomedMove.IsTargetDestroyed);
    }

    [Fact]
    public void DestroyingOneObjectKillsExactlyItsTweensAndTheOthersPlayOn()
    {
        var row = new SceneObject[3];
        var moves = new Tween[3];
        var fades = new Tween[3];
        for (int i = 0; i < row.Length; i++)
        {
            row[i] = new SceneObject("Bottle" + i);
            moves[i] = Logged(row[i].Transform.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear), "move" + i);
            fades[i] = Logged(row[i].AddComponent<FakeGraphic>().FadeTo(0f, 1f), "fade" + i);
        }
        // Retargeted away from the middle bottle, then back onto the first: only the last target counts.
        var wait = Logged(TweenEngine.Delay(1f).SetTarget(row[1]).SetTarget(row[0]), "wait");
        var tagged = Logged(TweenEngine.Delay(1f).SetId(row[1]), "tagged"); // an id is not a target
        Step(0.25f);

        SceneObject.Destroy(row[1]);
        Assert.Equal(["move1 killed", "fade1 killed"], log);
        Assert.True(moves[1].IsTargetDestroyed && fades[1].IsTargetDestroyed);
        Assert.True(moves[0].IsActive && fades[0].IsActive && moves[2].IsActive && fades[2].IsActive);
        // wait has left row[1] for row[0], and tagged only uses row[1] as an id, so neither ends
        // with it.
        Assert.True(wait.IsActive && tagged.IsActive);

        Step(0.25f);
        // Half of a linear move to 4 is 2, so the neighbours lost no time when the middle object
        // was destroyed.
        Assert.Equal(2f, row[0].Transform.LocalPosition.X);
        Assert.Equal(2f, row[2].Transform.LocalPosition.X);
        SceneObject.Destroy(row[0]);
        Assert.Equal(["move1 killed", "fade1 killed", "move0 killed", "fade0 killed", "wait killed"], log);
        // The destroyed object still works as an id key, and tagged is the one tween left under
        // it.
        Assert.Equal(1, TweenEngine.Kill(row[1]));
        Assert.True(tagged.WasKilled);
        Assert.True(moves[2].IsActive && fades[2].IsActive);
    }

    [Fact]
    public void EndedTweensLeaveNothingFiledUnderTheirObjects()
    {
        var nested = Box.Transform.ScaleTo(2f, 0.5f);
        TweenEngine.Sequence().Append(nested).SetTarget(Box);
        for (int i = 0; i < 50; i++)
        {
            BoxTransform.LocalMoveXTo(i, 0.25f);
            // Each pass files a new target and a new id, so keys that were not removed when tweens
            // end would pile up.
            TweenEngine.Delay(0.5f).SetTarget(new object()).SetId("press" + i);
        }
        Step(0.25f);
        // After 0.25 s the 0.5 s delays are still running, so their keys must still be filed;
        // otherwise the zero below would prove nothing.
        Assert.True(TweenEngine.FiledKeyCount > 0);
        Step(0.25f, 2);
        Assert.Equal(0, TweenEngine.ActiveCount);
        Assert.Equal(0, TweenEngine.FiledKeyCount);
    }

    [Fact]
    public void ThrowingCallbacksAreLoggedAndOtherTweensPlayOn()
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        // The log's event and print level are static, so finally restores both even when an
        // assertion fails; otherwise they would leak into other tests.
        Log.MessageLogged += OnLog;
        var printLevel = Log.PrintLevel;
        Log.PrintLevel = (LogLevel)99;
        try
        {
            var bad = BoxTransform.LocalMoveXTo(1f, 0.5f)
                .OnUpdate(() => throw new InvalidOperationException("update"))
                .OnComplete(() => throw new InvalidOperationException("complete"));
            var badSetter = TweenEngine.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
            float good = 0f;
            TweenEngine.To(() => good, v => good = v, 1f, 0.5f);
            Step(0.25f, 2);
            Assert.Equal(1f, good);
            Assert.True(bad.IsComplete);
            // A throwing setter kills its tween, unlike throwing OnUpdate and OnComplete
            // callbacks, which leave theirs to complete.
            Assert.True(badSetter.WasKilled);
            // Two updates, one completion and one setter call throw; the setter tween is dead by
            // the second step.
            Assert.Equal(4, errors.Count);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
            Log.PrintLevel = printLevel;
        }
    }

    [Fact]
    public void PausedTweenHoldsUntilPlayed()
    {
        var move = BoxTransform.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        move.Pause();
        Step(0.25f, 2);
        Assert.Equal(1f, BoxTransform.LocalPosition.X);
        Assert.False(move.IsPlaying);
        move.Play();
        Step(0.25f);
        Assert.Equal(2f, BoxTransform.LocalPosition.X);
        // Elapsed counts 0.25 s before the pause and 0.25 s after it, but not the 0.5 s spent
        // paused.
        Assert.Equal(0.5f, move.Elapsed);
        Assert.Equal(1f, move.Duration);
    }

    [Fact]
    public void RoutineWaitsForTheTweenToEnd()
    {
        var runner = Host.World.Routines;
        var move = BoxTransform.LocalMoveTo(new Vector2(1, 0), 0.5f);
        bool resumed = false;
        runner.Start(Wait());
        Step(0.25f);
        Assert.False(resumed);
        // The tween ends on the first of these steps; the second leaves the runner a further frame
        // to resume the routine.
        Step(0.25f, 2);
        Assert.True(resumed);

        System.Collections.IEnumerator Wait()
        {
            yield return move.WaitForEnd();
            resumed = true;
        }
    }
}
