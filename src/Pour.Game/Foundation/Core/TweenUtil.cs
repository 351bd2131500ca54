using System.Globalization;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>Tween recipes the screens share: a fade of a group, a counting text, a wobbling move.</summary>
public static class TweenUtil
{
    /// <summary>The group's alpha to the target; killing tweens of the group ends it.</summary>
    public static ColorTween Fade(CanvasGroup group, float alpha, float duration) =>
        group.FadeTo(alpha, duration).SetTarget(group);

    /// <summary>Counts from one whole number to the other, writing the whole part of the current value into the text.</summary>
    public static Sequence CountText(Text text, int from, int to, float duration)
    {
        float value = from;
        int shown = int.MinValue;
        var count = TweenEngine.To(() => value, v =>
        {
            value = v;
            int whole = (int)v;
            if (whole == shown || !Component.IsAlive(text)) return;
            shown = whole;
            text.Value = whole.ToString(CultureInfo.InvariantCulture);
        }, to, duration).From(from);
        return TweenEngine.Sequence().Append(count).SetTarget(text);
    }

    /// <summary>
    /// Shakes the target along x, then slides it to the end's x while shaking again, and shifts it
    /// further along x by the rise from its start's y to the end's y, eased in over the second shake.
    /// Each shake goes out by <paramref name="power"/> and back, <paramref name="count"/> times; each
    /// swing lasts a third of the duration divided by the count. Positions are world positions; with
    /// snapping every written position lands on whole units.
    /// </summary>
    public static Sequence WobbleMove(Transform target, Vector2 end, float power, int count, float duration, bool snapping = false)
    {
        if (count < 2) count = 1;
        float swing = duration / 3f / count;
        int swings = 2 * count;
        var wobble = new Wobble(target, snapping);

        var firstShake = wobble.Shake(0, -power, swing).SetEase(Ease.OutQuad).SetLoops(swings, LoopType.Yoyo);
        var slide = wobble.Slide(end.X, swing).SetEase(Ease.Linear);
        Tween? secondShake = null;
        secondShake = wobble.Shake(2, power, swing).SetEase(Ease.OutQuad).SetLoops(swings, LoopType.Yoyo)
            .OnUpdate(() =>
            {
                float share = secondShake!.Elapsed / (swing * swings);
                wobble.Set(3, Easing.Evaluate(Ease.OutQuad, Math.Clamp(share, 0f, 1f)) * (end.Y - wobble.Start.Y));
            });
        return TweenEngine.Sequence()
            .Append(firstShake)
            .Append(slide)
            .Join(secondShake)
            .SetEase(TweenEngine.DefaultEase)
            .SetTarget(target);
    }

    /// <summary>
    /// The moves of one wobble, each an offset from the start added up into x, so the shakes and the
    /// slide can run side by side. The start is read when the first move begins.
    /// </summary>
    private sealed class Wobble
    {
        private readonly Transform target;
        private readonly bool snapping;
        private readonly float[] offsets = new float[4];
        private bool started;
        private Vector2 start;

        public Wobble(Transform target, bool snapping)
        {
            this.target = target;
            this.snapping = snapping;
        }

        public Vector2 Start
        {
            get
            {
                if (!started)
                {
                    started = true;
                    start = target.Position;
                }
                return start;
            }
        }

        /// <summary>One offset from 0 out to the distance (and back, when it loops back and forth).</summary>
        public FloatTween Shake(int index, float distance, float seconds) =>
            TweenEngine.To(() => 0f, v => Set(index, v), distance, seconds);

        /// <summary>The slide's distance is known only once the wobble plays and its start is read.</summary>
        public FloatTween Slide(float endX, float seconds) =>
            TweenEngine.To(() => 0f, share => Set(1, share * (endX - Start.X)), 1f, seconds);

        public void Set(int index, float value)
        {
            var origin = Start;
            offsets[index] = value;
            if (!Component.IsAlive(target)) return;
            float x = origin.X + offsets[0] + offsets[1] + offsets[2] + offsets[3];
            float y = origin.Y;
            if (snapping)
            {
                x = MathF.Round(x);
                y = MathF.Round(y);
            }
            target.Position = new Vector2(x, y);
        }
    }
}
