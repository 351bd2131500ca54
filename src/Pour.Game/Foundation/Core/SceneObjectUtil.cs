using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>Persistent roots, attaching under a parent, and hiding an object by moving it away.</summary>
public static class SceneObjectUtil
{
    /// <summary>How far a hidden object is moved along its local x axis.</summary>
    public const float HIDE_OFFSET = 10000f;

    private static readonly Dictionary<SceneObject, Vector2> dicPos = new();
    private static readonly Dictionary<SceneObject, bool> dicActiveself = new();

    public static SceneObject CreatePersistentRoot(string? name = null)
    {
        var root = name == null ? new SceneObject() : new SceneObject(name);
        root.DontDestroyOnLoad();
        return root;
    }

    public static T AddNew<T>(string? name = null) where T : Component, new() =>
        CreatePersistentRoot(name ?? typeof(T).Name).AddComponent<T>();

    public static SceneObject CreateWith<T>(string? name = null) where T : Component, new() =>
        AddNew<T>(name).Owner;

    /// <summary>Parents the object, then resets its local placement and makes it the last child.</summary>
    public static bool Attach(SceneObject? obj, SceneObject? parent)
    {
        if (obj == null || parent == null) return false;
        obj.SetParent(parent, keepWorldPosition: true);
        obj.Transform.LocalPosition = Vector2.Zero;
        obj.Transform.LocalRotation = 0;
        obj.Transform.LocalScale = Vector2.One;
        obj.SetAsLastSibling();
        return true;
    }

    /// <summary>The component form resets the placement only when asked and keeps the sibling order.</summary>
    public static bool Attach(Component? component, SceneObject? parent, bool resetLocal)
    {
        if (component == null || parent == null) return false;
        var obj = component.Owner;
        obj.SetParent(parent, keepWorldPosition: true);
        if (resetLocal)
        {
            obj.Transform.LocalPosition = Vector2.Zero;
            obj.Transform.LocalRotation = 0;
            obj.Transform.LocalScale = Vector2.One;
        }
        return true;
    }

    public static void ResetLocal(SceneObject obj)
    {
        obj.Transform.LocalPosition = Vector2.Zero;
        obj.Transform.LocalRotation = 0;
    }

    public static bool SetActive(Component? component, bool active)
    {
        if (component == null) return false;
        component.Owner.SetActive(active);
        return true;
    }

    /// <summary>
    /// Hides an object without deactivating it (its routines and layout keep running) by moving it
    /// far off; a second hide does not move it again, so one show always puts it back.
    /// </summary>
    public static void SetVisible(SceneObject? obj, bool show)
    {
        if (obj == null) return;
        bool known = dicActiveself.TryGetValue(obj, out bool lastShown);
        if (show)
        {
            if (!obj.ActiveSelf) obj.SetActive(true);
            if (known && !lastShown && dicPos.TryGetValue(obj, out var saved)) obj.Transform.LocalPosition = saved;
        }
        else if (!known || lastShown)
        {
            var pos = obj.Transform.LocalPosition;
            dicPos[obj] = pos;
            obj.Transform.LocalPosition = pos + new Vector2(HIDE_OFFSET, 0);
        }
        dicActiveself[obj] = show;
    }

    public static void ResetForTests()
    {
        dicPos.Clear();
        dicActiveself.Clear();
    }
}
