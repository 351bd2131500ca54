/*
 * Sets up endless tweens of several kinds, lets them run in, then requires that 300 further
 * updates allocate no managed memory on this thread.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

public sealed class AllocationTests : TweenTestBase
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        float value = 0f;
        for (int i = 0; i < 20; i++)
        {
            var t = new SceneObject("T" + i).Transform;
            var graphic = t.Owner.AddComponent<FakeGraphic>();
            t.MoveTo(new Vector2(i, i), 1f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => value += 1f);
            t.RotateTo(90f, 0.7f).SetLoops(-1).SetEase(Ease.OutElastic);
            graphic.FadeTo(0f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            // Nested tweens are not counted as active, so each pass adds four: move, rotate, fade
            // and this sequence. Twenty passes give the 80 checked at the end.
            TweenEngine.Sequence()
                .Append(t.ScaleTo(2f, 0.2f)).AppendCallback(() => value -= 1f).AppendInterval(0.1f)
                .Append(TweenEngine.To(() => value, v => value = v, 5f, 0.3f))
                .SetLoops(-1, LoopType.Restart);
        }
        // Half a second of warm-up keeps one-time costs, such as first starts, out of the
        // measurement.
        for (int i = 0; i < 30; i++) TweenEngine.Update(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Five seconds take the 0.6 s sequence through about eight restarts, so looping is
        // measured too.
        for (int i = 0; i < 300; i++) TweenEngine.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(80, TweenEngine.ActiveCount);
    }
}
