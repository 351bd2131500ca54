namespace Pour.Engine.UI;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}
