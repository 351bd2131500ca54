using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// Clips everything below it to its rect with a scissor (screen-aligned, so an unrotated rect),
/// for drawing and for pointer hits alike; graphics wholly outside are not drawn at all.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    protected override void Awake() => UIComponent.EnsureRect(Owner);
    protected override void OnEnable() => RectTransform.mask = this;

    protected override void OnDisable()
    {
        if (Owner.Transform is RectTransform rt && rt.mask == this) rt.mask = null;
    }

    /// <summary>The clip rect in window pixels.</summary>
    public Rect ScreenRect(in System.Numerics.Matrix3x2 worldToScreen) =>
        RectTransform.Rect.TransformBounds(RectTransform.LocalToWorld * worldToScreen);
}
