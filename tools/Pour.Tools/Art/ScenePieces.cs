/*
 * Draws the single objects that scene painters place on top of the SceneKit layers. Each method
 * takes an anchor point and a size or scale, computes its shapes from them and paints at once, so
 * nothing is kept between calls. Within a method the parts are painted from back to front, and
 * reordering them would hide details such as the door or the gloss. Objects on the ground are
 * measured upwards from baseY, which means subtracting, as canvas y points down.
 */
using SkiaSharp;
using static Pour.Tools.Art.SceneKit;

namespace Pour.Tools.Art;

/// <summary>Objects that stand in the scenes: candy, cacti, seaweed, buildings, blossoms, aurora, houses.</summary>
public static class ScenePieces
{
    public static void Lollipop(SKCanvas c, float x, float y, float r, string hex, string swirl)
    {
        // The stick runs 420 pixels down from the centre whatever the radius, and the candy
        // painted next hides its upper end.
        using (var stick = ArtKit.Stroke(ArtKit.Hex("#fff7fb"), 14)) c.DrawLine(x, y, x, y + 420, stick);
        using (var candy = ArtKit.Fill(ArtKit.Hex(hex))) c.DrawCircle(x, y, r, candy);
        using var spiral = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex(swirl), 0.7f), r * 0.14f);
        using var path = new SKPath();
        for (int i = 0; i <= 120; i++)
        {
            // The angle reaches 19.2 radians, about three turns, while the radius grows evenly to
            // 0.9 r. With half the stroke width added, 0.07 r, the spiral still ends inside the
            // candy.
            float a = i * 0.16f, rr = r * 0.9f * i / 120f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        c.DrawPath(path, spiral);
        ArtKit.Gloss(c, ArtKit.Circle(x, y, r), y - r, y, 0.35f);
    }

    public static void Cactus(SKCanvas c, float x, float baseY, float s, string hex)
    {
        using var paint = ArtKit.Stroke(ArtKit.Hex(hex), 44 * s);
        c.DrawLine(x, baseY, x, baseY - 260 * s, paint);
        using var arms = new SKPath();
        // Each arm leaves the trunk, turns at an elbow and points up. The arms start at different
        // heights and their tips, at 190 and 230 times s, stay below the trunk's top at 260.
        arms.MoveTo(x, baseY - 110 * s); arms.LineTo(x - 70 * s, baseY - 110 * s); arms.LineTo(x - 70 * s, baseY - 190 * s);
        arms.MoveTo(x, baseY - 150 * s); arms.LineTo(x + 64 * s, baseY - 150 * s); arms.LineTo(x + 64 * s, baseY - 230 * s);
        using var armPaint = ArtKit.Stroke(ArtKit.Hex(hex), 30 * s);
        c.DrawPath(arms, armPaint);
    }

    public static void Seaweed(SKCanvas c, float x, float baseY, float height, string hex, int phase)
    {
        // A ribbon that narrows to its tip: both edges follow the same sway.
        using var path = new SKPath();
        const int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            // Multiplying the sway by t pins the root in place and lets the tip move up to 28
            // pixels. The half width shrinks from 18 at the root to 2 at the tip.
            float t = i / (float)steps, sway = MathF.Sin(t * 6 + phase) * 28 * t, half = 16 * (1 - t) + 2;
            var p = new SKPoint(x + sway - half, baseY - height * t);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        // The right edge is traced back from tip to root so that the outline closes as one ribbon.
        // Its formulas must stay equal to those of the first loop, or the width becomes uneven.
        for (int i = steps; i >= 0; i--)
        {
            float t = i / (float)steps, sway = MathF.Sin(t * 6 + phase) * 28 * t, half = 16 * (1 - t) + 2;
            path.LineTo(x + sway + half, baseY - height * t);
        }
        path.Close();
        using var paint = ArtKit.Vertical(baseY - height, baseY, ArtKit.WithAlpha(ArtKit.Shade(ArtKit.Hex(hex), 0.25f), 0.9f), ArtKit.WithAlpha(ArtKit.Hex(hex), 0.9f));
        c.DrawPath(path, paint);
    }

    public static void Skyline(SKCanvas c, float baseY, int seed, string hex, float windowAlpha)
    {
        var random = new Random(seed);
        using var body = ArtKit.Fill(ArtKit.Hex(hex));
        using var lit = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#ffe9a8"), windowAlpha));
        // Starting left of the canvas and continuing until x passes the width leaves no empty
        // strip at either side.
        float x = -20;
        while (x < Width)
        {
            float w = 90 + (float)random.NextDouble() * 90, h = 150 + (float)random.NextDouble() * 260;
            // The body runs down to the canvas bottom rather than to baseY, while the windows stop
            // above baseY.
            c.DrawRoundRect(new SKRect(x, baseY - h, x + w, Height), 8, 8, body);
            for (float wy = baseY - h + 24; wy < baseY - 20; wy += 44)
                for (float wx = x + 16; wx < x + w - 24; wx += 34)
                    if (random.NextDouble() < 0.45) c.DrawRoundRect(new SKRect(wx, wy, wx + 16, wy + 22), 3, 3, lit);
            x += w + 6;
        }
    }

    public static void Aurora(SKCanvas c, float y, float amplitude, string hex, float alpha, float phase)
    {
        using var path = new SKPath();
        // The line extends 40 pixels past both sides so that its ends lie off the canvas. One full
        // wave is about 1634 pixels long, so the picture shows roughly two thirds of it.
        for (int x = -40; x <= Width + 40; x += 20)
        {
            float yy = y + MathF.Sin(x / 260f + phase) * amplitude;
            if (x == -40) path.MoveTo(x, yy); else path.LineTo(x, yy);
        }
        using var paint = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex(hex), alpha), 120);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40);
        c.DrawPath(path, paint);
    }

    public static void Blossom(SKCanvas c, float x, float y, float r, string hex)
    {
        var petal = ArtKit.Hex(hex);
        using var fill = ArtKit.Fill(petal);
        for (int i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart, and subtracting a quarter turn points the first
            // one up. They reach 0.55 r + 0.5 r, so a blossom of radius 12 extends 12.6 pixels.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, fill);
        }
        using var centre = ArtKit.Fill(ArtKit.Hex("#fff2a8"));
        c.DrawCircle(x, y, r * 0.22f, centre);
    }

    public static void House(SKCanvas c, float x, float baseY, float s, string wall, string roof)
    {
        using (var w = ArtKit.Fill(ArtKit.Hex(wall))) c.DrawRoundRect(new SKRect(x - 70 * s, baseY - 110 * s, x + 70 * s, baseY), 8 * s, 8 * s, w);
        using var r = new SKPath();
        // The eaves lie 10 * s below the top of the wall, so the roof overlaps it without a gap,
        // and they stick out 20 * s on each side.
        r.MoveTo(x - 90 * s, baseY - 100 * s); r.LineTo(x, baseY - 180 * s); r.LineTo(x + 90 * s, baseY - 100 * s); r.Close();
        using (var rp = ArtKit.Fill(ArtKit.Hex(roof))) c.DrawPath(r, rp);
        using (var snow = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.9f), 14 * s)) c.DrawPath(r, snow);
        using (var chimney = ArtKit.Fill(ArtKit.Shade(ArtKit.Hex(roof), -0.2f)))
            c.DrawRect(new SKRect(x + 36 * s, baseY - 176 * s, x + 58 * s, baseY - 130 * s), chimney);
        using (var door = ArtKit.Fill(ArtKit.Shade(ArtKit.Hex(wall), -0.3f)))
            c.DrawRoundRect(new SKRect(x - 14 * s, baseY - 46 * s, x + 14 * s, baseY), 8 * s, 8 * s, door);
        using var lit = ArtKit.Fill(ArtKit.Hex("#ffe08a"));
        // The windows mirror each other around x and start 10 * s away from the door.
        c.DrawRoundRect(new SKRect(x - 52 * s, baseY - 84 * s, x - 24 * s, baseY - 56 * s), 4 * s, 4 * s, lit);
        c.DrawRoundRect(new SKRect(x + 24 * s, baseY - 84 * s, x + 52 * s, baseY - 56 * s), 4 * s, 4 * s, lit);
    }
}
