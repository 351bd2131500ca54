using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// A plain round-bottomed glass drawn in code, for a board whose skins will not load (a damaged
/// bundle, a lost skin table): a light wall with a dark hairline, a faint tint, a rim at the lip,
/// the water area as its mask and a cork. It has the size and proportions of the classic tube, so
/// the layout and the pours work as with a shipped skin. Made once and kept for the run.
/// </summary>
public static class PlainGlass
{
    public const string BORDER_NAME = "plain-glass-border";
    public const string MASK_NAME = "plain-glass-mask";
    public const string CAP_NAME = "plain-glass-cap";

    /// <summary>Size in UI units and texture pixels.</summary>
    public const int WIDTH = 120, HEIGHT = 500;

    // The water area in pixels from the top left: walls at x 16 and 104, lip at y 16, round bottom.
    private const float Left = 16f, Right = 104f, LipY = 16f, Radius = (Right - Left) / 2f, CentreX = (Left + Right) / 2f;
    private const float BottomCentreY = HEIGHT - 6f - Radius;
    /// <summary>Where the fourth unit's top lies; gives the water rate below.</summary>
    private const float FillY = 60f;
    private const int CapWidth = 112, CapHeightPixels = 64;
    private const float PixelsPerUnit = 100f;

    private static readonly Color Ink = Color.FromHex("#24305e");
    private static readonly Color Cork = Color.FromHex("#c98f5a");
    private static BottleSkinParts? parts;

    /// <summary>The glass as a skin for <paramref name="bottleId"/>: what a bottle view needs, no bundle involved.</summary>
    public static BottleSkinParts For(int bottleId) => (parts ??= Make()) with { BottleID = bottleId };

    private static BottleSkinParts Make()
    {
        var pivot = new Vector2(Right / WIDTH, (HEIGHT - LipY) / HEIGHT);
        var border = new Sprite(Texture.FromPixels(WIDTH, HEIGHT, Paint(WIDTH, HEIGHT, BorderPixel), BORDER_NAME), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
        var mask = new Sprite(Texture.FromPixels(WIDTH, HEIGHT, Paint(WIDTH, HEIGHT, MaskPixel), MASK_NAME), pivot: pivot, pixelsPerUnit: PixelsPerUnit);
        var cap = new Sprite(Texture.FromPixels(CapWidth, CapHeightPixels, Paint(CapWidth, CapHeightPixels, CapPixel), CAP_NAME),
            pivot: new Vector2((CapWidth / 2f + Radius) / CapWidth, 0.5f), pixelsPerUnit: PixelsPerUnit);
        // The bottle view stacks four units from (height - 4) x pivot y below the lip; this rate puts the fourth's top at FillY.
        float span = (HEIGHT - 4f) * pivot.Y;
        float waterRate = (HEIGHT - FillY - (HEIGHT - LipY - span)) / span;
        return new BottleSkinParts(-1, pivot, new Vector2(WIDTH, HEIGHT), 14f, waterRate, border, mask, cap);
    }

    private static byte[] Paint(int width, int height, Func<float, float, Color> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x + 0.5f, y + 0.5f);
                int i = (y * width + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        return rgba;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Signed distance to the water area (negative inside): a tube open at the lip with a round bottom.</summary>
    private static float Cavity(float x, float y) => MathF.Max(Tube(x, y), LipY - y);

    private static float Tube(float x, float y)
    {
        float dy = y - Math.Clamp(y, LipY, BottomCentreY);
        return MathF.Sqrt((x - CentreX) * (x - CentreX) + dy * dy) - Radius;
    }

    /// <summary>Distance to the wall line, which stops at the lip.</summary>
    private static float Wall(float x, float y)
    {
        if (y >= LipY) return MathF.Abs(Tube(x, y));
        return MathF.Min(Vector2.Distance(new(x, y), new(Left, LipY)), Vector2.Distance(new(x, y), new(Right, LipY)));
    }

    /// <summary>Antialiased coverage of a band of the given half width around a distance of 0.</summary>
    private static float Band(float distance, float halfWidth) => Math.Clamp(halfWidth + 0.5f - distance, 0f, 1f);

    private static Color MaskPixel(float x, float y) => new(1f, 1f, 1f, Band(Cavity(x, y), 0f));

    private static Color BorderPixel(float x, float y)
    {
        var c = new Color(1f, 1f, 1f, 0f);
        // A faint tint, lighter at the walls, so an empty bottle still reads as glass.
        float t = Math.Clamp((x - Left) / (Right - Left), 0f, 1f);
        float tint = t < 0.22f ? Lerp(0.30f, 0.07f, t / 0.22f) : t < 0.65f ? Lerp(0.07f, 0.03f, (t - 0.22f) / 0.43f) : Lerp(0.03f, 0.18f, (t - 0.65f) / 0.35f);
        c = Over(c, new Color(1f, 1f, 1f, tint * Band(Cavity(x, y), 0f)));
        // A soft highlight stripe down the left of the body.
        float stripe = Band(MathF.Abs(x - (Left + 17f)), 4f) * Band(MathF.Max(LipY + 30f - y, y - (BottomCentreY + 10f)), 0f);
        c = Over(c, new Color(1f, 1f, 1f, 0.45f * stripe));
        float wall = Wall(x, y);
        c = Over(c, Ink.WithAlpha(0.38f * Band(wall, 5f)));
        c = Over(c, new Color(1f, 1f, 1f, 0.92f * Band(wall, 3f)));
        c = Over(c, new Color(1f, 1f, 1f, Band(wall, 0.8f)));
        // The rim: a rounded band across the lip.
        float rim = RoundedBox(x, y, CentreX, LipY, Radius + 9f, 7.5f, 7.5f);
        c = Over(c, Ink.WithAlpha(0.35f * Band(rim, 1.5f)));
        float shade = Math.Clamp((y - (LipY - 7.5f)) / 15f, 0f, 1f);
        c = Over(c, new Color(Lerp(1f, 0.73f, shade), Lerp(1f, 0.80f, shade), Lerp(1f, 0.95f, shade), Band(rim, 0f)));
        return c;
    }

    private static Color CapPixel(float x, float y)
    {
        float box = RoundedBox(x, y, CapWidth / 2f, CapHeightPixels / 2f, CapWidth / 2f - 10f, CapHeightPixels / 2f - 8f, 8f);
        float shade = y / CapHeightPixels;
        var body = new Color(Cork.R * Lerp(1.1f, 0.75f, shade), Cork.G * Lerp(1.1f, 0.75f, shade), Cork.B * Lerp(1.1f, 0.75f, shade), Band(box, 0f));
        return Over(Ink.WithAlpha(0.4f * Band(box, 1.5f)), body);
    }

    /// <summary>Signed distance to a rounded box centred at (cx, cy) with half sizes and a corner radius.</summary>
    private static float RoundedBox(float x, float y, float cx, float cy, float halfWidth, float halfHeight, float corner)
    {
        float qx = MathF.Abs(x - cx) - halfWidth + corner, qy = MathF.Abs(y - cy) - halfHeight + corner;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
    }

    /// <summary>Straight-alpha "over": the top colour laid on the bottom one.</summary>
    private static Color Over(Color bottom, Color top)
    {
        float a = top.A + bottom.A * (1f - top.A);
        if (a <= 0f) return new Color(0f, 0f, 0f, 0f);
        float Mix(float t, float b) => (t * top.A + b * bottom.A * (1f - top.A)) / a;
        return new Color(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), a);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
