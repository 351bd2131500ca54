using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.UI;

/// <summary>
/// Fades a whole subtree and switches its interaction: alpha multiplies down the tree, an
/// uninteractable group disables the widgets under it, and a group that does not block raycasts
/// lets pointers pass through its subtree. Nested groups combine unless one ignores its parents.
/// Tweens fade it through <see cref="Color"/>'s alpha.
/// </summary>
public sealed class CanvasGroup : Behaviour, IColorTweenable
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    public Color Color { get => Color.White.WithAlpha(alpha); set => Alpha = value.A; }

    protected override void Awake() => UIComponent.EnsureRect(Owner).group = this;
    protected override void OnEnable() => UIComponent.EnsureRect(Owner).group = this;

    protected override void OnDisable()
    {
        if (Owner.Transform is RectTransform rt && rt.group == this) rt.group = null;
    }

    /// <summary>Whether the groups on and above an object let its widgets be used.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.Transform is not RectTransform rt || rt.group == null || !rt.group.IsActiveAndEnabled) continue;
            if (!rt.group.Interactable) return false;
            if (rt.group.IgnoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>The product of the alphas of the groups above (not on) an object.</summary>
    internal static float InheritedAlpha(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o.Transform is not RectTransform rt || rt.group == null || !rt.group.IsActiveAndEnabled) continue;
            a *= rt.group.alpha;
            if (rt.group.IgnoreParentGroups) break;
        }
        return a;
    }
}
