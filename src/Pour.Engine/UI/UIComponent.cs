using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>Helpers shared by UI components.</summary>
public static class UIComponent
{
    /// <summary>The object's rect transform, swapping a plain transform for one when needed.</summary>
    public static RectTransform EnsureRect(SceneObject owner)
    {
        if (owner.Transform is RectTransform rt) return rt;
        var made = owner.ReplaceTransform(new RectTransform());
        made.Recalculate();
        return made;
    }

    /// <summary>A new UI object: a scene object with a rect transform and the given component.</summary>
    public static T Add<T>(string name, SceneObject? parent) where T : Component, new() =>
        RectTransform.Create(name, parent).Owner.AddComponent<T>();
}
