using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>
/// Overrides what layout groups and fitters read of an object: its minimum, preferred and flexible
/// sizes (below 0 means not set), or leaves it out of its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private bool ignoreLayout;
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    protected override void Awake() => UIComponent.EnsureRect(Owner);
    protected override void OnEnable() => Mark();
    protected override void OnDisable() => Mark();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Mark();
    }

    private void Mark()
    {
        if (IsAlive(this) && Owner.Transform is RectTransform rt) LayoutRebuilder.MarkForRebuild(rt);
    }
}
