using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle: anchors (fractions of the parent,
/// y up), a pivot (fraction of its own rect), the pivot's offset from the anchors and a size delta
/// (the size beyond what the anchors span). Units are canvas units. The local position is derived
/// from these and kept current whenever any of them or the parent's size changes.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 size = new(100, 100);
    private bool placed;

    // The UI parts on this object, registered by themselves so per-frame walks skip component look-ups.
    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal RectMask2D? mask;
    internal Canvas? canvas;
    internal readonly List<LayoutController> controllers = new(1);

    /// <summary>Raised after the rect's size changed (not its position).</summary>
    public event Action<RectTransform>? SizeChanged;

    /// <summary>Makes a scene object with a rect transform.</summary>
    public static RectTransform Create(string name, SceneObject? parent = null)
    {
        var rt = new RectTransform();
        _ = new SceneObject(name, parent, rt);
        rt.Recalculate();
        return rt;
    }

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Recalculate(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Recalculate(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Recalculate(); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Recalculate(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Recalculate(); } } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
            Recalculate();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
            Recalculate();
        }
    }

    /// <summary>The rect in its own local space (y up): the pivot sits at the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsurePlaced();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size { get { EnsurePlaced(); return size; } }

    /// <summary>Setting the local position moves the anchored position by the same amount.</summary>
    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            EnsurePlaced();
            anchoredPosition += value - base.LocalPosition;
            base.LocalPosition = value;
        }
    }

    public RectTransform? ParentRect => Owner.Parent?.Transform as RectTransform;

    /// <summary>Sets one side's size, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var parentSize = ParentSize();
        int i = (int)axis;
        var delta = sizeDelta;
        float span = (i == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y));
        if (i == 0) delta.X = value - span; else delta.Y = value - span;
        SizeDelta = delta;
    }

    public void SetSize(Vector2 value)
    {
        SetSizeWithCurrentAnchors(Axis.Horizontal, value.X);
        SetSizeWithCurrentAnchors(Axis.Vertical, value.Y);
    }

    /// <summary>Changes the pivot; with keepRectInPlace the rect stays where it is on screen and only its reference point moves.</summary>
    public void SetPivot(Vector2 value, bool keepRectInPlace)
    {
        if (!keepRectInPlace) { Pivot = value; return; }
        EnsurePlaced();
        var shiftLocal = (value - pivot) * size;
        // The shift happens in the parent's space: through this object's own scale and rotation.
        var shift = Vector2.TransformNormal(shiftLocal,
            Matrix3x2.CreateScale(LocalScale) * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f));
        pivot = value;
        anchoredPosition += shift;
        Recalculate();
    }

    /// <summary>Anchors at the parent's corners and no offsets: the rect fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Recalculate();
    }

    /// <summary>The four corners in world (canvas) space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The canvas this rect draws on (the nearest one above or on it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o != null; o = o.Parent)
                if (o.Transform is RectTransform rt && rt.canvas != null && rt.canvas.IsActiveAndEnabled) return rt.canvas;
            return null;
        }
    }

    /// <summary>Maps a window pixel (y down) to this rect's local space; false when no canvas shows it.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var c = Canvas?.RootCanvas;
        if (c == null) return false;
        local = InverseTransformPoint(c.ScreenToWorld(screen));
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Contains(Rect, local);

    /// <summary>Inclusive of the far edges, so a point on the boundary of a rect still hits it.</summary>
    internal static bool Contains(Rect r, Vector2 p) => p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;

    /// <summary>Brings a rect made before it had a parent up to date; the per-frame walks call it.</summary>
    internal void EnsurePlaced()
    {
        if (!placed) Recalculate();
    }

    private Vector2 ParentSize() => ParentRect is { } p ? p.Size : Vector2.Zero;

    /// <summary>Recomputes size and local position from the anchors and the parent's rect.</summary>
    internal void Recalculate()
    {
        if (!IsAttached) return;
        placed = true;
        var parent = ParentRect;
        Vector2 parentSize = Vector2.Zero, parentMin = Vector2.Zero;
        if (parent != null)
        {
            var pr = parent.Rect;
            parentSize = pr.Size;
            parentMin = pr.Min;
        }
        var newSize = parentSize * (anchorMax - anchorMin) + sizeDelta;
        var anchorRef = parentMin + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);
        base.LocalPosition = anchorRef + anchoredPosition;
        if (newSize != size)
        {
            size = newSize;
            OnSizeChanged();
        }
        else
        {
            Invalidate(); // the pivot may have moved the rect even at the same size
        }
    }

    private void OnSizeChanged()
    {
        Invalidate();
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Transform is RectTransform child) child.Recalculate();
        LayoutRebuilder.MarkForRebuild(this);
        if (graphic != null) graphic.OnRectChanged();
        try { SizeChanged?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"SizeChanged of {Owner.Name}"); }
    }

    private bool IsAttached => Component.IsAlive(this);

    protected internal override void OnParentChanged()
    {
        base.OnParentChanged();
        Recalculate();
        LayoutRebuilder.MarkForRebuild(this);
        canvas?.OnHierarchyChanged();
    }

    protected internal override void OnOwnerActiveChanged(bool active)
    {
        if (ParentRect is { } p) LayoutRebuilder.MarkForRebuild(p);
    }

    public override string ToString() => $"RectTransform({Name} {Size.X}x{Size.Y})";
}
