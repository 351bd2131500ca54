/*
 * Forwards GetOrAdd on a scene object straight to its GetOrAddComponent.
 */
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

public static class ComponentExt
{
    public static T GetOrAdd<T>(this SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();
}
