using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.Rendering;

/// <summary>
/// Turns a sprite into renderer quads, simple or nine-sliced, for world sprites and UI images alike.
/// Local rects here are y-up (Y is the bottom edge), as in the world and on a canvas.
/// </summary>
public static class SpriteQuads
{
    /// <summary>Mirrors the local space about the object's origin, as a flipped sprite does.</summary>
    public static Matrix3x2 Flipped(in Matrix3x2 localToScreen, bool flipX, bool flipY) =>
        flipX || flipY ? Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * localToScreen : localToScreen;

    /// <summary>One quad showing the whole sprite over a y-up local rect.</summary>
    public static void DrawSimple(IRenderer renderer, Sprite sprite, in Matrix3x2 localToScreen, Rect local, Color tint) =>
        renderer.DrawQuad(sprite.Texture, sprite.Rect, localToScreen, TopDown(local), tint);

    /// <summary>
    /// Nine quads: corners keep their size (borders in texture pixels times unitsPerPixel), edges stretch
    /// one way and the centre both. Borders shrink in proportion when the rect is smaller than they are.
    /// </summary>
    public static void DrawSliced(IRenderer renderer, Sprite sprite, in Matrix3x2 localToScreen, Rect local, Color tint, float unitsPerPixel)
    {
        var b = sprite.Border;
        if (b.IsNone) { DrawSimple(renderer, sprite, localToScreen, local, tint); return; }
        float left = b.Left * unitsPerPixel, right = b.Right * unitsPerPixel;
        float bottom = b.Bottom * unitsPerPixel, top = b.Top * unitsPerPixel;
        float w = MathF.Abs(local.Width), h = MathF.Abs(local.Height);
        if (left + right > w && left + right > 0) { float s = w / (left + right); left *= s; right *= s; }
        if (bottom + top > h && bottom + top > 0) { float s = h / (bottom + top); bottom *= s; top *= s; }

        var src = sprite.Rect;
        Span<float> xs = stackalloc float[] { local.X, local.X + left, local.X + w - right, local.X + w };
        Span<float> ys = stackalloc float[] { local.Y, local.Y + bottom, local.Y + h - top, local.Y + h };
        Span<float> sx = stackalloc float[] { src.X, src.X + b.Left, src.XMax - b.Right, src.XMax };
        // Texture rows run top down: the local bottom row samples the source's last rows.
        Span<float> sy = stackalloc float[] { src.YMax, src.YMax - b.Bottom, src.Y + b.Top, src.Y };
        for (int row = 0; row < 3; row++)
        {
            float y0 = ys[row], y1 = ys[row + 1];
            if (y1 - y0 <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                float x0 = xs[col], x1 = xs[col + 1];
                if (x1 - x0 <= 0) continue;
                var source = new Rect(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                if (source.Width <= 0 || source.Height <= 0) continue;
                renderer.DrawQuad(sprite.Texture, source, localToScreen, new Rect(x0, y1, x1 - x0, y0 - y1), tint);
            }
        }
    }

    /// <summary>A y-up rect as the renderer wants it: its corner (X, Y) is the top left.</summary>
    public static Rect TopDown(Rect yUp) => new(yUp.X, yUp.Y + yUp.Height, yUp.Width, -yUp.Height);
}
