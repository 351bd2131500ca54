/*
 * Checks how sequences place, play, loop and end the tweens and callbacks added to them. Each test
 * builds a timeline, advances it in quarter-second steps and compares box positions or log entries
 * with that schedule. Once added, a tween is driven by its sequence and no longer by the engine
 * directly.
 */
using System.Numerics;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTestBase
{
    private readonly List<string> log = new();

    /// <summary>
    /// Each call captures its own v, so recorders running at the same time do not disturb each
    /// other.
    /// </summary>
    private FloatTween Recorder(string name, float seconds)
    {
        float v = 0f;
        return TweenEngine.To(() => v, x => v = x, 1f, seconds)
            .OnStart(() => log.Add(name + " start"))
            .OnComplete(() => log.Add(name + " end"));
    }

    [Fact]
    public void TimelinePlacesAppendJoinInsertIntervalAndCallbacks()
    {
        // In seconds: open at 0, a 0–0.5, a2 0–0.25, c 0.25–0.5, mid at 0.75 after the interval, b
        // 0.75–1.25. The close callback at 1.5 lies past b and stretches the duration to 1.5.
        var sequence = TweenEngine.Sequence()
            .AppendCallback(() => log.Add("open"))
            .Append(Recorder("a", 0.5f))
            .Join(Recorder("a2", 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("mid"))
            .Append(Recorder("b", 0.5f))
            .Insert(0.25f, Recorder("c", 0.25f))
            .InsertCallback(1.5f, () => log.Add("close"));
        Assert.Equal(1.5f, sequence.Duration);

        var byFrame = new List<string>();
        for (int frame = 1; frame <= 7; frame++)
        {
            Step(0.25f);
            byFrame.Add(string.Join(",", log));
            log.Clear();
        }
        // One entry per 0.25 s step. Within a step, entries follow timeline order, so a2 ends
        // before c starts at 0.25.
        Assert.Equal(new[]
        {
            "open,a start,a2 start,a2 end,c start",
            "a end,c end",
            "mid,b start",
            "",
            "b end",
            "close",
            "",
        }, byFrame);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void AppendedMovesReadTheirStartWhenTheyAreReached()
    {
        TweenEngine.Sequence()
            .Append(BoxTransform.LocalMoveXTo(4f, 0.5f).SetEase(Ease.Linear))
            .Append(BoxTransform.LocalMoveXTo(0f, 0.5f).SetEase(Ease.Linear));
        Step(0.25f);
        Near(2f, BoxTransform.LocalPosition.X);
        Step(0.25f, 2);
        Near(2f, BoxTransform.LocalPosition.X);
        Step(0.25f);
        Near(0f, BoxTransform.LocalPosition.X);
    }

    [Fact]
    public void NestedTweensArePlayedOnlyByTheirSequence()
    {
        var move = BoxTransform.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        var sequence = TweenEngine.Sequence().AppendInterval(0.5f).Append(move);
        Step(0.25f);
        Assert.Equal(0f, BoxTransform.LocalPosition.X);
        Assert.True(move.IsNested);
        // Only the sequence counts as active; the nested move is not stepped a second time.
        Assert.Equal(1, TweenEngine.ActiveCount);
        Step(0.25f, 2);
        // At 0.75 s the move has played 0.25 s of its 1 s, because the interval came first.
        Near(0.25f, BoxTransform.LocalPosition.X);

        sequence.Kill();
        Assert.True(move.WasKilled);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 2f, 0f, 2f, 4f, 4f })]
    [InlineData(LoopType.Yoyo, new[] { 2f, 4f, 2f, 0f, 0f })]
    public void SequenceLoopsReplayItsTimeline(LoopType type, float[] xs)
    {
        int opened = 0;
        var sequence = TweenEngine.Sequence()
            .AppendCallback(() => opened++)
            .Append(BoxTransform.LocalMoveXTo(4f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        Assert.Equal(xs, SampleLocalX(xs.Length));
        // Restart plays the opening callback again, while Yoyo's backward pass does not run it.
        Assert.Equal(type == LoopType.Restart ? 2 : 1, opened);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void RestartingRewindsNestedSequencesToTheirStart()
    {
        var inner = TweenEngine.Sequence().Append(BoxTransform.LocalMoveXTo(4f, 0.5f).SetEase(Ease.Linear));
        TweenEngine.Sequence()
            .Append(inner)
            .Append(BoxTransform.LocalMoveXTo(8f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        // The fourth sample is the restart at 1 s: the box must be back at 0, not at 4 where the
        // second move began.
        Assert.Equal([2f, 4f, 6f, 0f, 2f, 4f, 6f, 8f, 8f], SampleLocalX(9));
    }

    [Fact]
    public void BadAdditionsAreIgnored()
    {
        var owner = TweenEngine.Sequence();
        var move = BoxTransform.LocalMoveXTo(1f, 1f);
        owner.Append(move);
        var ended = BoxTransform.LocalMoveXTo(2f, 1f);
        ended.Kill();

        var other = TweenEngine.Sequence();
        // Refused in turn: a tween another sequence owns, the sequence itself, a killed tween and
        // null. Neither duration changes.
        other.Append(move).Append(other).Append(ended).Append(null!);
        Assert.Equal(0f, other.Duration);
        Assert.Equal(1f, owner.Duration);
    }

    [Fact]
    public void KillWithCompleteRunsTheRestOfTheTimeline()
    {
        var sequence = TweenEngine.Sequence()
            .Append(BoxTransform.LocalMoveTo(new Vector2(5, 5), 1f))
            .AppendCallback(() => log.Add("release"))
            .OnKill(killed => log.Add(killed ? "killed" : "ended"));
        Step(0.25f);
        // Completing early moves the box to its end and still runs the pending callback, before
        // OnKill reports a normal end.
        sequence.Kill(complete: true);
        Near(new Vector2(5, 5), BoxTransform.LocalPosition);
        Assert.Equal(["release", "ended"], log);
    }
}
