using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// The fluent options of every tween; each returns the tween itself, typed as it was, so calls
/// chain into a sentence: <c>t.MoveTo(lip, 0.25f).SetEase(Ease.OutQuad).OnComplete(StartTilt)</c>.
/// Callbacks added twice both run, in the order added.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>A curve of our own: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; the start value is read after it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = NonNegative(seconds, "delay");
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops until killed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (count < -1 || count == 0)
        {
            Log.Warn($"tween loops {count} is not a count; playing once");
            count = 1;
        }
        tween.loops = count;
        tween.loopType = type;
        return tween;
    }

    /// <summary>Unscaled tweens run on real time and keep playing while the game's time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>What kill by target matches; destroying it (when a scene object or component) ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.SetTargetAndId(target, tween.Id);
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.SetTargetAndId(tween.target, id);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate += callback;
        return tween;
    }

    /// <summary>Runs only when the tween plays to its end (or is killed with complete: true).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete += callback;
        return tween;
    }

    /// <summary>Runs once whenever the tween ends; the flag is true when it was killed or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action<bool> callback) where T : Tween
    {
        tween.onKill += callback;
        return tween;
    }

    /// <summary>Runs once whenever the tween ends, completed or not: the place to release input blocks.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        if (callback != null) tween.onKill += _ => callback();
        return tween;
    }

    internal static float NonNegative(float seconds, string what)
    {
        if (seconds >= 0f && float.IsFinite(seconds)) return seconds;
        Log.Warn($"tween {what} {seconds} is not a time; using 0");
        return 0f;
    }
}
