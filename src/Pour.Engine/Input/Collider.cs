using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.Input;

/// <summary>
/// A 2D shape in the world that pointer events can hit through the main camera (a bottle's touch area).
/// Among colliders under the pointer the front one wins: by the sprite renderer's sorting on the same
/// object, then by later creation.
/// </summary>
public abstract class Collider : Behaviour
{
    internal static readonly List<Collider> enabled = new();

    public Vector2 Offset { get; set; }

    protected override void OnEnable() { if (!enabled.Contains(this)) enabled.Add(this); }
    protected override void OnDisable() => enabled.Remove(this);

    /// <summary>Whether a point in this object's local space lies inside the shape.</summary>
    protected abstract bool ContainsLocal(Vector2 local);

    public bool OverlapPoint(Vector2 world) => ContainsLocal(Transform.InverseTransformPoint(world) - Offset);

    /// <summary>(sorting layer, order) of the sprite on the same object; colliders without one sort lowest.</summary>
    internal (int layer, int order) SortKey()
    {
        var sprite = Owner.GetComponent<SpriteRenderer>();
        return sprite == null ? (int.MinValue, int.MinValue) : (sprite.SortingLayer, sprite.SortingOrder);
    }
}
