namespace Pour.Engine.Assets;

/// <summary>
/// One sprite of a bundle: its PNG bytes and how to cut it. Pivot is a fraction of the size measured
/// from the bottom-left corner; borders (left, bottom, right, top) are pixels kept unscaled when the
/// sprite is drawn 9-sliced, all zero for a plain sprite.
/// </summary>
public sealed record BundleSprite(
    string Name,
    byte[] Png,
    int Width,
    int Height,
    float PivotX = 0.5f,
    float PivotY = 0.5f,
    float PixelsPerUnit = 100f,
    float BorderLeft = 0f,
    float BorderBottom = 0f,
    float BorderRight = 0f,
    float BorderTop = 0f)
{
    public bool IsSliced => BorderLeft > 0 || BorderBottom > 0 || BorderRight > 0 || BorderTop > 0;
}
