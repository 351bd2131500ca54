using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Text;

namespace Pour.Engine.UI;

/// <summary>
/// Places the active children of its object (those not ignoring layout) inside its rect less the
/// padding. Children it places are anchored at the top left; the block of children is aligned by
/// <see cref="ChildAlignment"/> when it does not fill the rect.
/// </summary>
public abstract class LayoutGroup : LayoutController
{
    private Padding padding;
    private TextAlign childAlignment = TextAlign.UpperLeft;

    protected readonly List<RectTransform> children = new();

    public Padding Padding { get => padding; set { padding = value; SetDirty(); } }
    public TextAlign ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    /// <summary>The children that take part, in order; refilled at each use.</summary>
    protected List<RectTransform> CollectChildren()
    {
        children.Clear();
        var list = Owner.Children;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.ActiveSelf || o.IsDestroyed || o.Transform is not RectTransform rt || LayoutUtility.IsIgnored(rt)) continue;
            children.Add(rt);
        }
        return children;
    }

    /// <summary>0, 0.5 or 1 of the free space before the block along an axis (x: left to right, y: top to bottom).</summary>
    protected float AlignmentFactor(Axis axis)
    {
        int index = (int)childAlignment;
        return axis == Axis.Horizontal ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Sizes and places a child whose top-left corner goes at (x, y) from the parent's top left, y down.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        if (child.AnchorMin != topLeft) child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft) child.AnchorMax = topLeft;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(x + size.X * pivot.X, -(y + size.Y * (1 - pivot.Y)));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RectTransform.SizeChanged += OnOwnSizeChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RectTransform.SizeChanged -= OnOwnSizeChanged;
    }

    // A fitter on the same object resizes it while the rebuilder ignores marks from the object it is
    // laying out, so the group hears of its new size here and runs again in the next pass.
    private void OnOwnSizeChanged(RectTransform _) => dirty = true;
}
