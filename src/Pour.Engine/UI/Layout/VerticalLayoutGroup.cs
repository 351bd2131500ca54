namespace Pour.Engine.UI;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
