using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// Runs every live tween once per frame, after routines and before LateUpdate. Tweens ease with
/// <see cref="DefaultEase"/> (OutQuad) unless set otherwise. Scaled tweens follow the game's
/// time scale; unscaled ones follow real time; both are multiplied by <see cref="TimeScale"/>.
/// A tween whose object is destroyed ends at once, reported as killed.
/// </summary>
public static class TweenEngine
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly List<Tween> tweens = new();
    private static readonly Action<SceneObject> objectDestroyedHandler = OnObjectDestroyed;
    private static World? watchedWorld;
    private static float timeScale = 1f;

    /// <summary>Speeds every tween up or slows it down, scaled and unscaled alike (the play page's fast mode).</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Tweens played by the engine (not those nested in sequences) that have not ended.</summary>
    public static int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive && !tweens[i].IsNested) count++;
            return count;
        }
    }

    /// <summary>Tweens any float: <c>TweenEngine.To(() => fill, v => fill = v, 1f, 0.5f)</c>.</summary>
    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration);

    /// <summary>Waits and then runs the callback; kill it to cancel.</summary>
    public static DelayTween Delay(float seconds, Action? callback = null)
    {
        var wait = new DelayTween(seconds);
        if (callback != null) wait.OnComplete(callback);
        return wait;
    }

    public static Sequence Sequence() => new();

    internal static void Add(Tween tween)
    {
        tweens.Add(tween);
        var world = World.Current;
        if (world == watchedWorld) return;
        if (watchedWorld != null) watchedWorld.ObjectDestroyed -= objectDestroyedHandler;
        world.ObjectDestroyed += objectDestroyedHandler;
        watchedWorld = world;
    }

    public static void Update(float scaledDelta, float unscaledDelta)
    {
        if (!(scaledDelta > 0f)) scaledDelta = 0f;
        if (!(unscaledDelta > 0f)) unscaledDelta = 0f;
        // Tweens made by callbacks during this pass wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested) tween.Step(scaledDelta, unscaledDelta, timeScale);
        }
        Compact();
    }

    private static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested) tweens[kept++] = tween;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>
    /// Kills every tween whose target (the object it animates, or SetTarget) or id matches; a scene
    /// object also matches the tweens of its own components. Returns how many were killed.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        int killed = 0;
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.IsNested || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static bool IsTweening(object targetOrId)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested && Matches(tween, targetOrId)) return true;
        }
        return false;
    }

    public static void KillAll(bool complete = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
            if (!tweens[i].IsNested) tweens[i].Kill(complete);
    }

    private static bool Matches(Tween tween, object targetOrId) =>
        ReferenceEquals(tween.Target, targetOrId) || (tween.Id != null && tween.Id.Equals(targetOrId)) ||
        (targetOrId is SceneObject owner && tween.Target is Component part && Component.IsAlive(part) && part.Owner == owner);

    private static void OnObjectDestroyed(SceneObject destroyed)
    {
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && !tween.IsNested && tween.IsDriveDead()) tween.EndForDeadTarget();
        }
    }

    /// <summary>Drops every tween without callbacks and restores the time scale (a new host or test).</summary>
    public static void Reset()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Discard();
        tweens.Clear();
        timeScale = 1f;
        if (watchedWorld != null) watchedWorld.ObjectDestroyed -= objectDestroyedHandler;
        watchedWorld = null;
    }
}
