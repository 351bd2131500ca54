using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// Runs every live tween once per frame, after routines and before LateUpdate. Tweens ease with
/// <see cref="DefaultEase"/> (OutQuad) unless set otherwise. Scaled tweens follow the game's
/// time scale; unscaled ones follow real time; both are multiplied by <see cref="TimeScale"/>.
/// A tween whose object is destroyed ends at once, reported as killed.
/// Every playing tween is also filed under the scene object it animates (the owner of a component),
/// its own target and its id, so kill by target and a destroyed object reach their tweens directly.
/// </summary>
public static class TweenEngine
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly List<Tween> tweens = new();
    private static readonly Dictionary<object, List<Tween>> filed = new();
    private static readonly Stack<List<Tween>> spareLists = new();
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

    /// <summary>Objects, targets and ids that have tweens filed under them (what is left after tweens end shows a leak).</summary>
    internal static int FiledKeyCount => filed.Count;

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
            else Unfile(tween);
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>
    /// Kills every tween whose target (the object it animates, or SetTarget) or id matches; a scene
    /// object also matches the tweens of its own components. Returns how many were killed.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        if (targetOrId == null) return 0;
        var found = Candidates(targetOrId);
        int killed = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var tween = found[i];
            if (!tween.IsActive || tween.IsNested || !Matches(tween, targetOrId)) continue;
            tween.Kill(complete);
            killed++;
        }
        GiveBack(found);
        return killed;
    }

    public static bool IsTweening(object targetOrId)
    {
        if (targetOrId == null) return false;
        bool any = false;
        var found = Candidates(targetOrId);
        for (int i = 0; i < found.Count && !any; i++)
        {
            var tween = found[i];
            any = tween.IsActive && !tween.IsNested && Matches(tween, targetOrId);
        }
        GiveBack(found);
        return any;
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
        if (!filed.TryGetValue(destroyed, out var under)) return;
        // A copy: ending a tween runs its callbacks, which may start, retarget or kill others.
        var found = Borrow();
        found.AddRange(under);
        for (int i = 0; i < found.Count; i++)
        {
            var tween = found[i];
            if (tween.IsActive && !tween.IsNested && tween.IsDriveDead()) tween.EndForDeadTarget();
        }
        GiveBack(found);
    }

    // ---- the filing of tweens by what they animate -------------------------------------------

    /// <summary>A component's tweens are filed under its scene object, so killing the object finds them too.</summary>
    private static object KeyOf(object o) => o is Component c ? c.OwnerOrNull ?? (object)c : o;

    /// <summary>Files the tween again after what it animates, its target or its id changed.</summary>
    internal static void Refile(Tween tween)
    {
        bool playing = tween.IsActive && !tween.IsNested;
        object? driven = playing ? KeyOrNull(tween.driven) : null;
        object? target = playing ? KeyOrNull(tween.target) : null;
        object? id = playing ? KeyOrNull(tween.Id) : null;
        // Only keys that changed move, so a tween keeps its place among the others under the same object.
        Drop(tween, tween.filedDriven, driven, target, id);
        Drop(tween, tween.filedTarget, driven, target, id);
        Drop(tween, tween.filedId, driven, target, id);
        Enter(tween, driven);
        Enter(tween, target);
        Enter(tween, id);
        tween.filedDriven = driven;
        tween.filedTarget = target;
        tween.filedId = id;
    }

    private static void Unfile(Tween tween)
    {
        Drop(tween, tween.filedDriven, null, null, null);
        Drop(tween, tween.filedTarget, null, null, null);
        Drop(tween, tween.filedId, null, null, null);
        tween.filedDriven = tween.filedTarget = tween.filedId = null;
    }

    private static object? KeyOrNull(object? o) => o == null ? null : KeyOf(o);

    private static void Enter(Tween tween, object? key)
    {
        if (key == null) return;
        if (!filed.TryGetValue(key, out var list)) filed[key] = list = Borrow();
        if (!list.Contains(tween)) list.Add(tween);
    }

    /// <summary>Takes the tween out from under the key unless it stays filed there.</summary>
    private static void Drop(Tween tween, object? key, object? keep1, object? keep2, object? keep3)
    {
        if (key == null || Equals(key, keep1) || Equals(key, keep2) || Equals(key, keep3)) return;
        if (filed.TryGetValue(key, out var list) && list.Remove(tween) && list.Count == 0)
        {
            filed.Remove(key);
            GiveBack(list);
        }
    }

    /// <summary>The tweens filed under the target (and, for a component, under its object), as a list to give back.</summary>
    private static List<Tween> Candidates(object targetOrId)
    {
        var found = Borrow();
        object key = KeyOf(targetOrId);
        if (filed.TryGetValue(key, out var list)) found.AddRange(list);
        if (!ReferenceEquals(key, targetOrId) && filed.TryGetValue(targetOrId, out list)) found.AddRange(list);
        return found;
    }

    private static List<Tween> Borrow() => spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>();

    private static void GiveBack(List<Tween> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Drops every tween without callbacks and restores the time scale (a new host or test).</summary>
    public static void Reset()
    {
        for (int i = 0; i < tweens.Count; i++) tweens[i].Discard();
        tweens.Clear();
        filed.Clear();
        timeScale = 1f;
        if (watchedWorld != null) watchedWorld.ObjectDestroyed -= objectDestroyedHandler;
        watchedWorld = null;
    }
}
