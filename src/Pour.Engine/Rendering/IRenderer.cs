using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// What the frame drawer asks of a graphics back end. Coordinates are screen pixels, origin top
/// left, y down. A quad is a local rect pushed through an affine transform; its corner (X, Y) shows
/// the source rect's top-left texel and (XMax, YMax) its bottom-right one.
/// </summary>
public interface IRenderer
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame(Color clear);

    void DrawQuad(Texture texture, Rect source, in Matrix3x2 localToScreen, Rect local, Color tint);

    /// <summary>Clips later draws to a screen rect, intersected with any rect already pushed.</summary>
    void PushScissor(Rect screenRect);
    void PopScissor();

    /// <summary>Later quads show only inside the union of these masks (or outside it) until <see cref="EndMask"/>.</summary>
    void BeginMask(ReadOnlySpan<MaskShape> masks, bool visibleOutside);
    void EndMask();

    /// <summary>
    /// Later quads draw with this material (null: plain sprites) until another is set; the frame
    /// starts with none. While a mask is begun the mask's own program draws, and the material
    /// comes back when the mask ends.
    /// </summary>
    void SetMaterial(Material? material);

    void EndFrame();
}
