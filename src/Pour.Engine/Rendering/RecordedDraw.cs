using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// One quad as a <see cref="RecordingRenderer"/> saw it, with the clip state it was drawn under and the
/// material it drew with (the mask's while a mask is on; null for plain sprites).
/// </summary>
public readonly record struct RecordedDraw(
    Texture Texture,
    Rect Source,
    Matrix3x2 LocalToScreen,
    Rect Local,
    Color Tint,
    Rect? Scissor,
    int MaskCount,
    Texture? FirstMask,
    bool MaskOutside,
    Material? Material = null)
{
    public Rect ScreenBounds => Local.TransformBounds(LocalToScreen);
    public Vector2 ScreenCenter => Vector2.Transform(Local.Center, LocalToScreen);
}
