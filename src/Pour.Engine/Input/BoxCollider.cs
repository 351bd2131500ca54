using System.Numerics;

namespace Pour.Engine.Input;

/// <summary>A rectangle centred on the object (plus offset), in its local units.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) =>
        MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
}
