/*
 * Resizes the object's own rect to what LayoutUtility measures whenever the layout step calls
 * Apply. Width is set before height is measured because a height can depend on it, as a flexible
 * grid's row count does.
 */
namespace Pour.Engine.UI;

/// <summary>Sizes its own rect to its content's preferred (or minimum) size along either axis, width first.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode horizontal, vertical;

    public FitMode HorizontalFit { get => horizontal; set { horizontal = value; SetDirty(); } }
    public FitMode VerticalFit { get => vertical; set { vertical = value; SetDirty(); } }

    internal override int Priority => 0;

    internal override void Apply()
    {
        Fit(Axis.Horizontal, horizontal);
        Fit(Axis.Vertical, vertical);
    }

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // A measurement of -1, meaning nothing states a size, becomes 0 and collapses the rect on
        // that axis.
        size = Math.Max(0, size);
        float current = axis == Axis.Horizontal ? rt.Size.X : rt.Size.Y;
        if (MathF.Abs(current - size) > 0.0001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
