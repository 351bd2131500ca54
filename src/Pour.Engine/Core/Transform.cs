using System.Numerics;

namespace Pour.Engine.Core;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of a scene object relative to its
/// parent. World matrices are cached and rebuilt only after a change here or above.
/// Matrices use row vectors: world = point * LocalToWorld.
/// </summary>
public class Transform : Component
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private Matrix3x2 worldToLocal = Matrix3x2.Identity;
    private bool worldDirty = true;
    private bool inverseDirty = true;

    /// <summary>Bumped on every change of this transform's world matrix; views compare it to skip work.</summary>
    public int Version { get; private set; }

    public Transform? Parent => Owner.Parent?.Transform;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; Invalidate(); } }
    }

    /// <summary>Degrees about z.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; Invalidate(); } }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; Invalidate(); } }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale) *
        Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var parent = Parent;
                localToWorld = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            if (inverseDirty || worldDirty)
            {
                Matrix3x2.Invert(LocalToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            var parent = Parent;
            LocalPosition = parent == null ? value : Vector2.Transform(value, parent.WorldToLocal);
        }
    }

    /// <summary>World z rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = localRotation;
            for (var p = Parent; p != null; p = p.Parent) r += p.localRotation;
            return r;
        }
        set
        {
            float parentRotation = Rotation - localRotation;
            LocalRotation = value - parentRotation;
        }
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Marks this transform and everything below it as changed.</summary>
    protected internal void Invalidate()
    {
        worldDirty = true;
        inverseDirty = true;
        Version++;
        if (IsDestroyed) return;
        var children = Owner.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.Invalidate();
        OnChanged();
    }

    /// <summary>Hook for derived transforms (rect layout) that must react to any change.</summary>
    protected virtual void OnChanged() { }

    /// <summary>Called after the object moved to a new parent.</summary>
    protected internal virtual void OnParentChanged() => Invalidate();
}
