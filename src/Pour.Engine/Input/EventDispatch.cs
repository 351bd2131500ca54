using Pour.Engine.Core;

namespace Pour.Engine.Input;

/// <summary>
/// Sends an event to the handlers on an object, or finds the nearest object up the tree that has
/// one. Handlers that throw are logged and the others still run. Allocates nothing.
/// </summary>
public static class EventDispatch
{
    private static class Handlers<T> where T : class, IEventHandler
    {
        public static readonly List<T> Found = new();
        public static int depth;
    }

    /// <summary>Calls every enabled handler of type T on the object; false when there was none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        if (target == null || target.IsDestroyed) return false;
        // A handler may send the same kind of event again (a pass-through); nested sends get their own list.
        var list = Handlers<T>.depth == 0 ? Handlers<T>.Found : new List<T>();
        Handlers<T>.depth++;
        try
        {
            list.Clear();
            target.GetComponents(list);
            bool any = false;
            for (int i = 0; i < list.Count; i++)
            {
                var handler = list[i];
                if (handler is Behaviour b && !b.IsActiveAndEnabled) continue;
                any = true;
                try { call(handler, data); }
                catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} on {target.Path}"); }
            }
            list.Clear();
            return any;
        }
        finally { Handlers<T>.depth--; }
    }

    /// <summary>Whether the object has an enabled handler of type T.</summary>
    public static bool Has<T>(SceneObject obj) where T : class, IEventHandler
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && !components[i].IsDestroyed && (components[i] is not Behaviour b || b.IsActiveAndEnabled)) return true;
        return false;
    }

    /// <summary>The object itself or the nearest ancestor with a handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IEventHandler
    {
        for (var o = start; o != null; o = o.Parent)
            if (!o.IsDestroyed && Has<T>(o)) return o;
        return null;
    }

    /// <summary>Sends to the nearest object up the tree that handles T; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        var target = FindHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }
}
