/*
 * Draws one tinted quad over the rect, converting the UV part into texture pixels on each draw.
 */
using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>A texture in a rect, showing the part named by a UV rect (0..1, origin bottom left).</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (Texture == null) return;
        RectTransform.SetSize(new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height));
    }

    internal override void Draw(IRenderer renderer, in Matrix3x2 localToScreen, float groupAlpha)
    {
        var tint = DrawColor(groupAlpha);
        if (tint.A <= 0) return;
        // Without a texture the rect is filled with the plain tint colour.
        var texture = Texture ?? Rendering.Texture.White;
        if (texture.IsUnloaded) return;
        var uv = UvRect;
        float tw = texture.Width, th = texture.Height;
        // Flips the vertical origin, since source pixels count from the top: UV y 0 and height 0.5
        // on a 100-pixel-high texture give source y 50.
        var source = new Rect(uv.X * tw, (1f - uv.Y - uv.Height) * th, uv.Width * tw, uv.Height * th);
        renderer.DrawQuad(texture, source, localToScreen, SpriteQuads.TopDown(RectTransform.Rect), tint);
    }
}
