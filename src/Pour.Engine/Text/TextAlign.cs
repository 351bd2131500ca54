namespace Pour.Engine.Text;

/// <summary>Where a text block sits in its box: vertical (upper, middle, lower) by horizontal (left, center, right).</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
