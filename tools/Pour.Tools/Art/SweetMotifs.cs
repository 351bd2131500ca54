/*
 * Paints five sweets as vector shapes on a canvas, in fixed coordinates within a 512-unit square.
 * A caller takes a painter from All by index, since the methods themselves are private. Each
 * picture is built from the back forwards, with later shapes hiding the seams of earlier ones.
 * Curved details such as the icing's edge, the sprinkles and the spiral are computed in loops from
 * an angle and a radius. The sprinkles use a seeded generator, so they are repeatable.
 */
using SkiaSharp;
using static Pour.Tools.Art.PictureArt;

namespace Pour.Tools.Art;

/// <summary>Group 0 of the collection: sweets.</summary>
public static class SweetMotifs
{
    public static readonly Action<SKCanvas>[] All = { Cupcake, IceCream, Donut, Lollipop, Cake };

    private static void Cupcake(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(150, 270); cup.LineTo(362, 270); cup.LineTo(330, 430); cup.LineTo(182, 430); cup.Close();
        Blob(c, cup, "#8fd6ff", "#4fa0f0");
        using var ridge = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.45f), 6);
        // The cup is 212 wide at the top and 148 at the bottom; steps of 35 and 25 split both into
        // about six parts, so the ridges lean with the sides. They stop 6 units inside its top and
        // bottom edges.
        for (int i = 1; i < 6; i++) c.DrawLine(150 + i * 35, 276, 182 + i * 25, 424, ridge);
        using var cream = new SKPath();
        cream.AddCircle(190, 250, 52); cream.AddCircle(322, 250, 52); cream.AddCircle(256, 215, 70); cream.AddCircle(256, 140, 40);
        // One merged outline for the four circles; a null from Simplify falls back to the separate
        // circles.
        using var creamU = cream.Simplify() ?? new SKPath(cream);
        Blob(c, creamU, "#fff0f6", "#ffb3d1");
        using var cherry = ArtKit.Circle(262, 92, 26);
        Blob(c, cherry, "#ff7a8a", "#e8394d");
        Eyes(c, 256, 340, 70);
    }

    private static void IceCream(SKCanvas c)
    {
        using var cone = new SKPath();
        cone.MoveTo(176, 250); cone.LineTo(336, 250); cone.LineTo(256, 450); cone.Close();
        Blob(c, cone, "#ffd68a", "#e8a04f", 0.2f);
        using var grid = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#b8752f"), 0.5f), 4);
        c.Save(); c.ClipPath(cone, antialias: true);
        // Two sets of 45-degree lines, 40 apart, form the waffle lattice. They start from x = -10
        // to 430 and from 520 down to 80, well past the cone, and rely on the clip to trim them.
        for (int i = -4; i < 8; i++) { c.DrawLine(150 + i * 40, 250, 350 + i * 40, 450, grid); c.DrawLine(360 - i * 40, 250, 160 - i * 40, 450, grid); }
        c.Restore();
        using var scoopA = ArtKit.Circle(256, 200, 92);
        Blob(c, scoopA, "#c8f7d8", "#6fd6a0");
        using var scoopB = ArtKit.Circle(256, 110, 66);
        Blob(c, scoopB, "#ffe0ef", "#ff9ac8");
        Eyes(c, 256, 205, 64);
    }

    private static void Donut(SKCanvas c)
    {
        using var ring = ArtKit.Circle(256, 270, 160);
        Blob(c, ring, "#ffd9a0", "#e8a04f", 0.15f);
        using var icing = new SKPath();
        for (int i = 0; i <= 48; i++)
        {
            // The radius wobbles between 128 and 148. At i = 48 the angle has gone full circle and
            // the radius is about 137, against 138 at i = 0, so the outline closes with almost no
            // step.
            float a = i * MathF.PI * 2 / 48, r = 138 + MathF.Sin(i * 1.7f) * 10;
            var p = new SKPoint(256 + MathF.Cos(a) * r, 262 + MathF.Sin(a) * r);
            if (i == 0) icing.MoveTo(p); else icing.LineTo(p);
        }
        icing.Close();
        Blob(c, icing, "#ffb3d9", "#ff6fb5");
        // The hole is a painted disc, not a gap, so it must come after the icing. Its radius of 52
        // stays inside the sprinkles' nearest start at 75.
        using var hole = ArtKit.Circle(256, 262, 52);
        Blob(c, hole, "#ffe9c9", "#ffcf8f", 0);
        // A fixed seed repeats the same layout. Each sprinkle takes two numbers, angle then
        // distance, so an extra draw from the generator would move the sprinkles after it.
        var random = new Random(3);
        string[] sprinkles = { "#ffffff", "#8fd6ff", "#fff08a", "#9be58f" };
        for (int i = 0; i < 30; i++)
        {
            float a = (float)random.NextDouble() * MathF.PI * 2, r = 75 + (float)random.NextDouble() * 55;
            float x = 256 + MathF.Cos(a) * r, y = 262 + MathF.Sin(a) * r;
            using var s = ArtKit.Stroke(ArtKit.Hex(sprinkles[i % 4]), 7);
            c.DrawLine(x, y, x + MathF.Cos(a * 3) * 12, y + MathF.Sin(a * 3) * 12, s);
        }
        Eyes(c, 256, 380, 64, 8);
    }

    private static void Lollipop(SKCanvas c)
    {
        using (var stick = ArtKit.Stroke(ArtKit.Hex("#f4f0ff"), 22)) c.DrawLine(256, 260, 256, 460, stick);
        using var candy = ArtKit.Circle(256, 200, 140);
        Blob(c, candy, "#c9a8ff", "#8f6bff");
        using var spiral = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.75f), 18);
        using var path = new SKPath();
        for (int i = 0; i <= 160; i++)
        {
            // The radius grows evenly with the angle, giving a spiral of about 3.6 turns (22.4
            // radians). It ends at 125, or 134 with half the stroke, inside the candy's 140.
            float a = i * 0.14f, rr = 125f * i / 160f;
            var p = new SKPoint(256 + MathF.Cos(a) * rr, 200 + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        c.Save(); c.ClipPath(candy, antialias: true); c.DrawPath(path, spiral); c.Restore();
        using var bow = new SKPath();
        bow.MoveTo(256, 350); bow.LineTo(196, 320); bow.LineTo(196, 380); bow.Close();
        bow.MoveTo(256, 350); bow.LineTo(316, 320); bow.LineTo(316, 380); bow.Close();
        Blob(c, bow, "#ff9ac8", "#f0508f");
    }

    private static void Cake(SKCanvas c)
    {
        using var baseLayer = ArtKit.RoundRect(120, 270, 272, 150, 24);
        Blob(c, baseLayer, "#fff3d6", "#ffd08f");
        using var top = ArtKit.RoundRect(160, 170, 192, 110, 22);
        Blob(c, top, "#ffe0ef", "#ff9ac8");
        using var drip = ArtKit.Stroke(ArtKit.Hex("#ff9ac8"), 26);
        // The 26-wide bar covers y = 267 to 293 and so hides the join where the upper tier ends at
        // 280 and the base begins at 270.
        c.DrawLine(130, 280, 382, 280, drip);
        // Six drips, 44 apart, from x = 146 to 366; i % 2 alternates their ends between y = 300
        // and 322.
        for (int i = 0; i < 6; i++) c.DrawLine(146 + i * 44, 280, 146 + i * 44, 300 + (i % 2) * 22, drip);
        using (var candle = ArtKit.RoundRect(244, 100, 24, 72, 8)) Blob(c, candle, "#8fd6ff", "#4fa0f0", 0);
        using (var flame = new SKPath())
        {
            flame.MoveTo(256, 54); flame.CubicTo(280, 80, 274, 100, 256, 100); flame.CubicTo(238, 100, 232, 80, 256, 54);
            Blob(c, flame, "#fff6a8", "#ffb52e", 0);
        }
        Eyes(c, 256, 350, 80);
    }
}
