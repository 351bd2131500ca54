/*
 * Computes a square rounded panel pixel by pixel from each pixel's distance to the outline, then
 * wraps it in a sprite whose border keeps the corners unstretched when it is sliced.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.Tests.Screens;

/// <summary>Rounded panels drawn into pixels for screen tests, sliced by their corner radius.</summary>
internal static class SheetArt
{
    public static Sprite RoundedPanel(int size, int radius, Color fill, Color edge, float edgeWidth = 3f)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Signed distance to a rounded square: negative inside.
            float qx = MathF.Abs(x + 0.5f - half) - (half - radius);
            float qy = MathF.Abs(y + 0.5f - half) - (half - radius);
            float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
            float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
            // Smooths the outline over one pixel: d = -0.5 is opaque, 0 is half covered and 0.5 is
            // empty.
            float coverage = Math.Clamp(0.5f - d, 0, 1);
            // With edgeWidth 4 the edge colour is full from d = -3.5 outwards and gone at -4.5.
            float edgeMix = Math.Clamp(d + edgeWidth + 0.5f, 0, 1);
            // A soft top-down sheen, like the game's buttons.
            float sheen = 1.08f - 0.16f * y / size;
            var c = Color.Lerp(new Color(fill.R * sheen, fill.G * sheen, fill.B * sheen, fill.A), edge, edgeMix);
            var (r, g, b, _) = c.ToBytes();
            int i = (y * size + x) * 4;
            pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b;
            pixels[i + 3] = (byte)(coverage * c.A * 255);
        }
        var texture = Texture.FromPixels(size, size, pixels, "panel");
        // Two pixels past the arc: radius 28 gives 30, which leaves 36 of 96 to stretch.
        float border = radius + 2;
        return new Sprite(texture, border: new SpriteBorder(border, border, border, border));
    }
}
