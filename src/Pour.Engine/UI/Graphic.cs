using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect, in hierarchy order (later siblings in front), and
/// that pointer raycasts can hit. Its colour is multiplied by the state tint of a widget's transition
/// and by the alphas of the canvas groups above it.
/// </summary>
public abstract class Graphic : Behaviour, IColorTweenable
{
    private Color color = Color.White;

    public Color Color { get => color; set { if (color != value) { var old = color; color = value; OnColorChanged(old); } } }

    /// <summary>Whether pointer raycasts stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a widget's colour transition; kept apart from <see cref="Color"/> so tweens of the colour are not fought over.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The material it draws with; null draws plain sprites.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => UIComponent.EnsureRect(Owner);

    public Canvas? Canvas => RectTransform.Canvas;

    protected override void Awake() => UIComponent.EnsureRect(Owner);

    protected override void OnEnable()
    {
        var rt = RectTransform;
        if (rt.graphic != null && rt.graphic != this && rt.graphic.IsActiveAndEnabled)
            Log.Warn($"{Owner.Path}: a second graphic on one object is not drawn");
        else rt.graphic = this;
    }

    protected override void OnDisable()
    {
        if (Owner.Transform is RectTransform rt && rt.graphic == this) rt.graphic = null;
    }

    /// <summary>The colour a draw uses: colour times state tint, alpha times the groups' alpha.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Draws into the rect; localToScreen maps this object's local space (y up) to window pixels.</summary>
    internal abstract void Draw(IRenderer renderer, in Matrix3x2 localToScreen, float groupAlpha);

    /// <summary>Whether a point in local space hits this graphic (its rect, unless a graphic says otherwise).</summary>
    public virtual bool Raycast(Vector2 localPoint) => RectTransform.Contains(RectTransform.Rect, localPoint);

    /// <summary>Called when the rect's size changed.</summary>
    internal virtual void OnRectChanged() { }

    protected virtual void OnColorChanged(Color old) { }

    /// <summary>Marks the layouts around this graphic: its preferred size changed.</summary>
    protected void SetLayoutDirty()
    {
        if (IsAlive(this) && Owner.Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }
}
