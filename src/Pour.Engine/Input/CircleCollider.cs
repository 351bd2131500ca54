using System.Numerics;

namespace Pour.Engine.Input;

/// <summary>A circle centred on the object (plus offset), in its local units.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;
}
