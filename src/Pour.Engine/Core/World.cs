using Pour.Engine.Timing;

namespace Pour.Engine.Core;

/// <summary>
/// The scene: root objects, the behaviours in creation order and their pending calls.
/// One world is current at a time; a host makes a new one, so tests never share state.
/// </summary>
public sealed class World
{
    private static World? current;
    public static World Current => current ??= new World();

    private readonly List<SceneObject> roots = new();
    private readonly List<Behaviour?> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<(SceneObject obj, double at)> delayedDestroys = new();
    // Reused by the outermost destroy; a destroy started from inside its callbacks takes lists of its own.
    private readonly List<SceneObject> destroyScratch = new();
    private readonly List<Behaviour> destroyOwnedScratch = new();
    private int destroyDepth;
    private long creationCounter;
    private int removedSinceCompact;

    public RoutineRunner Routines { get; }

    /// <summary>Systems that run at fixed points of the frame (input, layout), registered by the engine parts.</summary>
    public List<Action> InputPhase { get; } = new();
    public List<Action> LayoutPhase { get; } = new();

    /// <summary>Raised when an object is destroyed, after its callbacks; tweens and views drop it.</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    public World()
    {
        Routines = new RoutineRunner();
    }

    /// <summary>Makes a fresh world current (new host, new test).</summary>
    public static World Reset()
    {
        current = new World();
        return current;
    }

    public IReadOnlyList<SceneObject> Roots => roots;
    internal List<SceneObject> RootList => roots;
    internal long NextCreationIndex() => ++creationCounter;
    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    /// <summary>Finds by path from the roots: "Canvas/Page/Button".</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.IsDestroyed || root.Name != first) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live behaviour of type T in creation order.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var b in behaviours)
            if (b is T t && !b.IsDestroyed) into.Add(t);
    }

    // ---- life cycle -------------------------------------------------------------------------

    internal void RegisterBehaviour(Behaviour b)
    {
        b.creationIndex = creationCounter++;
        b.worldSlot = behaviours.Count;
        behaviours.Add(b);
        if (b.Owner.ActiveInHierarchy) Activate(b);
    }

    private void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Safe(b, "Awake", static x => x.InvokeAwake());
            if (b.IsDestroyed) return;
        }
        if (b.Enabled && !b.enabledCalled && b.Owner.ActiveInHierarchy)
        {
            b.enabledCalled = true;
            Safe(b, "OnEnable", static x => x.InvokeOnEnable());
            if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.Owner.ActiveInHierarchy) Routines.StopOwnedBy(b);
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        Safe(b, "OnDisable", static x => x.InvokeOnDisable());
    }

    internal void SetBehaviourEnabled(Behaviour b, bool value)
    {
        if (value) Activate(b); else Deactivate(b);
    }

    internal void OnActivated(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.IsDestroyed) Activate(b);
    }

    internal void OnDeactivated(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.IsDestroyed) Deactivate(b);
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        Deactivate(b);
        Routines.StopOwnedBy(b);
        if (b.awoken) Safe(b, "OnDestroy", static x => x.InvokeOnDestroy());
        b.IsDestroyed = true;
        Unregister(b);
    }

    /// <summary>Frees the behaviour's slot in the update order; its slot number saves a search.</summary>
    private void Unregister(Behaviour b)
    {
        int slot = b.worldSlot;
        if (slot >= 0 && slot < behaviours.Count && ReferenceEquals(behaviours[slot], b))
        {
            behaviours[slot] = null;
            removedSinceCompact++;
        }
        b.worldSlot = -1;
        if (!b.started) pendingStart.Remove(b);
    }

    /// <summary>
    /// Detaches the subtree and marks it destroyed first, so look-ups in the callbacks already miss it;
    /// then OnDisable runs top-down for the whole subtree, then OnDestroy top-down.
    /// </summary>
    internal void DestroyObject(SceneObject obj)
    {
        bool outermost = destroyDepth == 0;
        var list = outermost ? destroyScratch : new List<SceneObject>();
        var owned = outermost ? destroyOwnedScratch : new List<Behaviour>();
        destroyDepth++;
        try { DestroyCollected(obj, list, owned); }
        finally
        {
            destroyDepth--;
            list.Clear();
            owned.Clear();
        }
    }

    private void DestroyCollected(SceneObject obj, List<SceneObject> list, List<Behaviour> owned)
    {
        obj.CollectForDestroy(list);
        obj.DetachForDestroy();
        foreach (var o in list)
            foreach (var c in o.Components)
                if (c is Behaviour b && !b.IsDestroyed) owned.Add(b);
        foreach (var o in list) o.MarkDestroyed();
        foreach (var b in owned)
        {
            if (!b.enabledCalled) continue;
            b.enabledCalled = false;
            Safe(b, "OnDisable", static x => x.InvokeOnDisable());
        }
        foreach (var b in owned)
        {
            Routines.StopOwnedBy(b);
            if (b.awoken) Safe(b, "OnDestroy", static x => x.InvokeOnDestroy());
            Unregister(b);
        }
        foreach (var o in list)
        {
            o.RunRemovedHooks();
            var handlers = ObjectDestroyed;
            if (handlers != null)
            {
                try { handlers(o); }
                catch (Exception e) { Log.Exception(e, "ObjectDestroyed handler"); }
            }
        }
    }

    internal void DestroyLater(SceneObject obj, float delay) => delayedDestroys.Add((obj, Time.CurrentTime + delay));

    /// <summary>Destroys every root that was not marked to survive a scene change.</summary>
    public void UnloadScene()
    {
        foreach (var root in roots.ToArray())
            if (!root.Persistent) SceneObject.Destroy(root);
    }

    // ---- frame steps ------------------------------------------------------------------------

    /// <summary>Start for every behaviour that became active since the last frame, in the order they did.</summary>
    public void RunPendingStarts()
    {
        // Starts may add behaviours; those run their Start in this pass too.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.IsDestroyed || b.started || !b.enabledCalled) continue;
            b.started = true;
            Safe(b, "Start", static x => x.InvokeStart());
        }
        pendingStart.Clear();
    }

    public void RunUpdates()
    {
        int count = behaviours.Count; // behaviours added during the pass wait for their Start
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.started || !b.enabledCalled) continue;
            try { b.InvokeUpdate(); }
            catch (Exception e) { Log.Exception(e, $"Update of {b}"); }
        }
    }

    public void RunLateUpdates()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.started || !b.enabledCalled) continue;
            try { b.InvokeLateUpdate(); }
            catch (Exception e) { Log.Exception(e, $"LateUpdate of {b}"); }
        }
        Compact();
    }

    public void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        double now = Time.CurrentTime;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, at) = delayedDestroys[i];
            if (obj.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (now < at) continue;
            delayedDestroys.RemoveAt(i);
            SceneObject.Destroy(obj);
        }
    }

    private void Compact()
    {
        if (removedSinceCompact < 64) return;
        int kept = 0;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b == null) continue;
            b.worldSlot = kept;
            behaviours[kept++] = b;
        }
        behaviours.RemoveRange(kept, behaviours.Count - kept);
        removedSinceCompact = 0;
    }

    /// <summary>Sends pause/focus/quit to every live behaviour.</summary>
    public void Broadcast(ApplicationEvent e)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.awoken || b.IsDestroyed) continue;
            try
            {
                switch (e.Kind)
                {
                    case ApplicationEventKind.Pause: b.InvokePause(e.Value); break;
                    case ApplicationEventKind.Focus: b.InvokeFocus(e.Value); break;
                    case ApplicationEventKind.Quit: b.InvokeQuit(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex, $"{e.Kind} of {b}"); }
        }
    }

    private static void Safe(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Exception(e, $"{what} of {b}"); }
    }
}

public enum ApplicationEventKind { Pause, Focus, Quit }

public readonly record struct ApplicationEvent(ApplicationEventKind Kind, bool Value);
