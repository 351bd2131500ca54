using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>One quad as a <see cref="RecordingRenderer"/> saw it, with the clip state it was drawn under.</summary>
public readonly record struct RecordedDraw(
    Texture Texture,
    Rect Source,
    Matrix3x2 LocalToScreen,
    Rect Local,
    Color Tint,
    Rect? Scissor,
    int MaskCount,
    Texture? FirstMask,
    bool MaskOutside)
{
    public Rect ScreenBounds => Local.TransformBounds(LocalToScreen);
    public Vector2 ScreenCenter => Vector2.Transform(Local.Center, LocalToScreen);
}
