/*
 * Builds and maintains the scene tree, linking parents, children and components while World runs
 * the behaviour callbacks. An object registers itself on construction, in its parent's child list
 * or among the world's roots, and exactly one of those lists holds it until it is destroyed.
 * Activity changes travel down the tree and are reported to World, which turns them into Awake,
 * OnEnable and OnDisable. Destroying an object goes out to World.DestroyObject, which calls back
 * here to collect the subtree, detach its top, mark everything destroyed and finally run the
 * removal hooks, in that order.
 */
namespace Pour.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, ordered children and components.
/// Destroying it takes effect at once for look-ups; its behaviours get OnDisable and OnDestroy.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    /// <summary>
    /// The object's own switch, which keeps its value while an ancestor is off, so a child left on
    /// comes back when the ancestor is switched on again.
    /// </summary>
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of this switch and those of the ancestors; comparing against it lets callbacks
    /// fire only on a real change.
    /// </summary>
    private bool activeInHierarchy;
    private SceneObject? parent;

    public string Name { get; set; }
    public Transform Transform { get; private set; }
    public World World { get; }
    public bool IsDestroyed { get; private set; }
    public bool Persistent { get; private set; }

    /// <summary>Creation order, used as the last tie-breaker when sorting draws.</summary>
    public long CreationIndex { get; }

    /// <summary>Free-form tag used by the game (layers, pools).</summary>
    public string Tag { get; set; } = "";

    public SceneObject(string name = "Object", SceneObject? parent = null, Transform? transform = null)
    {
        World = World.Current;
        Name = name;
        CreationIndex = World.NextCreationIndex();
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent != null)
        {
            this.parent = parent;
            parent.children.Add(this);
            // activeSelf starts true, so the parent's state alone decides; there are no behaviours
            // yet, hence nothing to notify.
            activeInHierarchy = parent.activeInHierarchy;
        }
        else
        {
            World.AddRoot(this);
            activeInHierarchy = true;
        }
    }

    public static bool IsAlive(SceneObject? o) => o != null && !o.IsDestroyed;

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    internal List<SceneObject> ChildList => children;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        // Under an inactive parent the result is false, which equals the cached value, so only
        // activeSelf changes and no callback runs.
        bool parentActive = parent == null || parent.activeInHierarchy;
        UpdateActiveInHierarchy(parentActive && activeSelf);
    }

    private void UpdateActiveInHierarchy(bool value)
    {
        if (activeInHierarchy == value) return;
        // Set before World is told, because World checks the owner's ActiveInHierarchy before it
        // calls OnEnable and before it stops routines.
        activeInHierarchy = value;
        if (value)
        {
            World.OnActivated(this);
            // Iterates over a copy, since the callbacks may add, move or destroy children. A child
            // whose own switch is off is skipped together with its subtree.
            foreach (var child in children.ToArray())
                if (child.activeSelf) child.UpdateActiveInHierarchy(true);
        }
        else
        {
            World.OnDeactivated(this);
            foreach (var child in children.ToArray())
                child.UpdateActiveInHierarchy(false);
        }
        for (int i = 0; i < components.Count; i++) components[i].OnOwnerActiveChanged(value);
    }

    /// <summary>Moves this object under a new parent (null makes it a root), keeping its world position when asked.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || newParent == parent) return;
        // Walks up from the new parent, starting with the parent itself, so both self-parenting
        // and a loop through a descendant are refused before anything is changed.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        // Read while the old parent is still linked, as both values are computed through the
        // ancestors.
        var worldPos = Transform.Position;
        float worldRot = Transform.Rotation;
        // Must come before the parent field changes, because detaching uses that field to pick the
        // list to remove from.
        DetachFromParent();
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else World.AddRoot(this);
        Transform.OnParentChanged();
        if (keepWorldPosition)
        {
            // The setters convert to local values under the new parent: a world rotation of 90
            // below a parent at 30 gives a local 60. Scale is not compensated.
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        bool parentActive = newParent == null || newParent.activeInHierarchy;
        // Comes last so that callbacks see the new parent and the final position; moving between
        // two active parents triggers none.
        UpdateActiveInHierarchy(parentActive && activeSelf);
    }

    /// <summary>
    /// Leaves the parent field set, so a destroyed object can still report its Path and Parent
    /// during its callbacks.
    /// </summary>
    private void DetachFromParent()
    {
        if (parent != null) parent.children.Remove(this);
        else World.RemoveRoot(this);
    }

    /// <summary>
    /// The live list, not a copy, so editing it reorders the tree itself.
    /// </summary>
    private List<SceneObject> Siblings => parent != null ? parent.children : World.RootList;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var list = Siblings;
            // The index is the final position, counted after removal: in A, B, C, D, setting B to
            // 2 gives A, C, B, D. The highest value, 3, then equals the shortened list's length
            // and appends.
            int index = Math.Clamp(value, 0, list.Count - 1);
            list.Remove(this);
            list.Insert(index, this);
            // Invalidating the parent reaches all the siblings, whose order has shifted too; a
            // root invalidates only its own subtree.
            if (parent != null) parent.Transform.Invalidate();
            else Transform.Invalidate();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = Siblings.Count - 1;

    /// <summary>Finds a descendant by a path of child names ("a/b/c"); null when any step is missing.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        int start = 0;
        while (current != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            // Empty steps are skipped, so "a//b" and "a/b/" resolve like "a/b". The first live
            // child with a matching name is taken, without trying later namesakes if the rest of
            // the path fails.
            if (part.Length > 0)
            {
                SceneObject? next = null;
                foreach (var child in current.children)
                    if (!child.IsDestroyed && part.SequenceEqual(child.Name)) { next = child; break; }
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The path from the root, for log lines.</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    /// <summary>
    /// Returns the first match in list order; T may be an interface. Components are flagged before
    /// the callbacks of an object's destruction, so look-ups made there no longer find them.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) into.Add(t);
    }

    /// <summary>
    /// Searches this object first, then depth-first in child order. Unless includeInactive is set,
    /// an inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in children) child.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; behaviours get Awake and OnEnable at once when active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        // Listed before registration, because registering may run Awake at once and Awake may look
        // the component up. On an inactive object Awake waits for activation.
        components.Add(component);
        if (component is Behaviour b) World.RegisterBehaviour(b);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Swaps the plain transform for a derived one (a rect transform) keeping the local values.</summary>
    public T ReplaceTransform<T>(T replacement) where T : Transform
    {
        var old = Transform;
        replacement.Attach(this);
        // Takes over the old slot, so the component order stays the same. Attaching comes first
        // because the local setters below invalidate through Owner.
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        replacement.LocalPosition = old.LocalPosition;
        replacement.LocalRotation = old.LocalRotation;
        replacement.LocalScale = old.LocalScale;
        old.IsDestroyed = true;
        return replacement;
    }

    /// <summary>Keeps this root alive when the scene is unloaded.</summary>
    public void DontDestroyOnLoad()
    {
        // The flag goes on the topmost ancestor because UnloadScene checks only roots; the whole
        // tree above and around this object therefore survives.
        var root = this;
        while (root.parent != null) root = root.parent;
        root.Persistent = true;
    }

    /// <summary>Destroys an object now: look-ups stop finding it at once, callbacks run in tree order.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.DestroyObject(obj);
    }

    /// <summary>Destroys an object after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        // Expiry is checked once per frame, after updates and routines, so even a zero delay waits
        // for that step. With a delay of 2 at time 10, the object goes at the first check at 12 or
        // later.
        obj.World.DestroyLater(obj, delaySeconds);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        // An object cannot exist without its transform, so destroying the transform destroys the
        // whole object.
        if (component is Transform t) { Destroy(t.Owner); return; }
        component.Owner.RemoveComponent(component);
    }

    internal void RemoveComponent(Component component)
    {
        // Runs OnDisable and OnDestroy while the component is still listed and not yet flagged, so
        // those callbacks can still find it, unlike when the whole object is destroyed.
        if (component is Behaviour b) World.DestroyBehaviour(b);
        component.IsDestroyed = true;
        SafeRemoved(component);
        components.Remove(component);
    }

    private static void SafeRemoved(Component c)
    {
        // A throwing hook is logged and swallowed so that the remaining hooks and the list removal
        // still happen.
        try { c.OnRemoved(); }
        catch (Exception e) { Log.Exception(e, $"OnRemoved of {c}"); }
    }

    /// <summary>Called by the world: detach, mark the subtree destroyed, then run callbacks.</summary>
    internal void CollectForDestroy(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in children) child.CollectForDestroy(into);
    }

    internal void DetachForDestroy() => DetachFromParent();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        // Written directly, without UpdateActiveInHierarchy, because World calls OnDisable itself
        // from the behaviours it gathered before these flags were set.
        activeInHierarchy = false;
        foreach (var c in components) c.IsDestroyed = true;
    }

    /// <summary>
    /// Runs after OnDestroy has finished for the whole subtree, and covers plain components and the
    /// transform as well as behaviours.
    /// </summary>
    internal void RunRemovedHooks()
    {
        foreach (var c in components) SafeRemoved(c);
    }

    public override string ToString() => $"SceneObject({Name})";
}
