using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>One object under the pointer: a UI graphic or a world collider, front to back by index.</summary>
public readonly record struct RaycastResult(SceneObject Object, Graphic? Graphic, Input.Collider? Collider, Vector2 ScreenPosition, Vector2 WorldPosition, int Index)
{
    public bool IsValid => Object != null && !Object.IsDestroyed;
}
