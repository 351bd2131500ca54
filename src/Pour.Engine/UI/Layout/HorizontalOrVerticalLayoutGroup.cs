/*
 * Measures and places children along a main axis, chosen by the subclass, and a cross axis.
 * PreferredSize adds the children up along the main axis and takes the largest across it. Apply
 * first totals sizes and flexible weights, then walks the children with a cursor, giving each a
 * slot and placing it there. Both rely on ChildSize, so the size reported upwards matches the one
 * used before free room is shared out.
 */
using System.Numerics;

namespace Pour.Engine.UI;

/// <summary>
/// A row or a column of children with spacing between. A group that controls a child's size along an
/// axis sets it to the child's preferred size, and shares out free room by flexible size (or evenly
/// when it forces expansion); otherwise children keep their own sizes.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth, controlHeight, expandWidth, expandHeight;

    protected abstract Axis MainAxis { get; }

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    public bool ChildControlWidth { get => controlWidth; set { controlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => controlHeight; set { controlHeight = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; SetDirty(); } }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? controlWidth : controlHeight;
    private bool Expands(Axis axis) => axis == Axis.Horizontal ? expandWidth : expandHeight;
    private float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>The size a child asks for along an axis.</summary>
    private float ChildSize(RectTransform child, Axis axis)
    {
        // An uncontrolled child keeps its current size, which still counts towards the totals.
        if (!Controls(axis)) return axis == Axis.Horizontal ? child.Size.X : child.Size.Y;
        return Math.Max(0, LayoutUtility.GetPreferredSize(child, axis));
    }

    internal override float PreferredSize(Axis axis)
    {
        var list = CollectChildren();
        float total = 0;
        for (int i = 0; i < list.Count; i++)
        {
            float s = ChildSize(list[i], axis);
            total = axis == MainAxis ? total + s : Math.Max(total, s);
        }
        if (axis == MainAxis && list.Count > 1) total += spacing * (list.Count - 1);
        return total + PaddingAlong(axis);
    }

    /// <summary>
    /// Children's minimum sizes are not counted, only the padding.
    /// </summary>
    internal override float MinSize(Axis axis) => PaddingAlong(axis);

    internal override void Apply()
    {
        var list = CollectChildren();
        if (list.Count == 0) return;
        var rect = RectTransform.Rect;
        var main = MainAxis;
        var cross = main == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
        float innerMain = (main == Axis.Horizontal ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical);
        float innerCross = (cross == Axis.Horizontal ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical);

        float used = spacing * (list.Count - 1), totalFlexible = 0;
        for (int i = 0; i < list.Count; i++)
        {
            used += ChildSize(list[i], main);
            totalFlexible += Flexible(list[i], main);
        }
        // Negative when the children don't fit; nothing is shrunk then, and they run on past the
        // far edge from the padding.
        float free = innerMain - used;
        // Free room not shared out by flexible sizes shifts the whole row by the alignment.
        float cursor = free > 0 && totalFlexible <= 0 ? free * AlignmentFactor(main) : 0;
        cursor += main == Axis.Horizontal ? Padding.Left : Padding.Top;

        for (int i = 0; i < list.Count; i++)
        {
            var child = list[i];
            // The slot is the room the child takes up in the row, and size is what its rect gets;
            // they differ only when the child gets a share but its size isn't controlled.
            float size = ChildSize(child, main), slot = size;
            if (free > 0 && totalFlexible > 0)
            {
                // With 60 free and weights 1 and 2, the shares are 20 and 40.
                float share = free * Flexible(child, main) / totalFlexible;
                if (Controls(main)) size += share;
                slot += share;
            }
            // Flexible sizes play no part across the row; filling it takes both control and forced
            // expansion on that axis.
            float crossSize = Controls(cross) && Expands(cross) ? innerCross : ChildSize(child, cross);
            float crossStart = (cross == Axis.Horizontal ? Padding.Left : Padding.Top) + (innerCross - crossSize) * AlignmentFactor(cross);
            // A child smaller than its slot is aligned within it: size 50 in a slot of 70,
            // centred, starts 10 in.
            float mainStart = cursor + (slot - size) * AlignmentFactor(main);
            if (main == Axis.Horizontal) Place(child, mainStart, crossStart, new Vector2(size, crossSize));
            else Place(child, crossStart, mainStart, new Vector2(crossSize, size));
            cursor += slot + spacing;
        }
    }

    private float Flexible(RectTransform child, Axis axis)
    {
        float f = LayoutUtility.GetFlexibleSize(child, axis);
        // A flexible size of 0 or unset counts as weight 1 under forced expansion, so such
        // children share evenly, while a stated 3 still gets three times as much.
        return f > 0 ? f : Expands(axis) ? 1 : 0;
    }
}
