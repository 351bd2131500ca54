/*
 * Supplies the shared layers of the background scenes, from sky and glows to hills, mountains,
 * trees and weather. Each method draws straight onto the canvas it is given and keeps no state, so
 * the caller's order of calls sets the depth, with Sky first because it covers everything.
 * Coordinates are canvas pixels with y pointing down, and a baseY is a ground or ridge level from
 * which height is subtracted. Methods that take a seed create their own Random and draw from it in
 * a fixed order, so adding or moving one random call changes the layout of all that follows.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Landscape pieces for the 1080x1920 backgrounds. Everything soft and low in contrast so bottles
/// stay readable; randomness only from fixed seeds.
/// </summary>
public static class SceneKit
{
    public const int Width = 1080, Height = 1920;

    public static void Sky(SKCanvas canvas, params string[] hexes)
    {
        var colors = hexes.Select(ArtKit.Hex).ToArray();
        using var paint = ArtKit.Vertical(0, Height, colors);
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    public static void Glow(SKCanvas canvas, float x, float y, float r, string hex, float alpha)
    {
        var c = ArtKit.Hex(hex);
        // Alpha falls to 35% of its start at 45% of the radius and to zero at the rim, so the
        // circle has no visible edge. An alpha of 0.28 gives about 0.1 at the middle stop.
        using var paint = ArtKit.Radial(new SKPoint(x, y), r, new[] { ArtKit.WithAlpha(c, alpha), ArtKit.WithAlpha(c, alpha * 0.35f), ArtKit.WithAlpha(c, 0) }, new[] { 0f, 0.45f, 1f });
        // Dithered, or the faint rings of an 8-bit radial ramp show on a phone screen.
        paint.IsDither = true;
        canvas.DrawCircle(x, y, r, paint);
    }

    public static void Disc(SKCanvas canvas, float x, float y, float r, string top, string bottom)
    {
        // The gradient spans exactly the disc's height, so both colours are reached whatever the
        // radius.
        using var paint = ArtKit.Vertical(y - r, y + r, ArtKit.Hex(top), ArtKit.Hex(bottom));
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>A rolling ridge from <paramref name="baseY"/> down to the bottom, filled with a vertical gradient.</summary>
    public static void Hills(SKCanvas canvas, float baseY, float amplitude, float waves, float phase, string top, string bottom, float blur = 0)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        // The step must divide the width evenly: 1080 / 12 = 90, so the last point falls on the
        // right edge and the ridge leaves no sloping gap there.
        for (int x = 0; x <= Width; x += 12)
        {
            float t = x / (float)Width;
            // The weights 0.6 and 0.4 add up to 1, so the ridge stays within baseY plus or minus
            // amplitude. The second wave runs 1.7 times as fast with its own phase, which hides
            // the repetition. The waves argument counts the slow wave's cycles across the width.
            float y = baseY - amplitude * (0.6f * MathF.Sin(t * waves * MathF.PI * 2 + phase) + 0.4f * MathF.Sin(t * waves * 1.7f * MathF.PI * 2 + phase * 2.3f));
            path.LineTo(x, y);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var paint = ArtKit.Vertical(baseY - amplitude, Height, ArtKit.Hex(top), ArtKit.Hex(bottom));
        if (blur > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Sharp-edged mountains: a zigzag of peaks.</summary>
    public static void Peaks(SKCanvas canvas, float baseY, float[] peaks, string top, string bottom, bool snow = false)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        path.LineTo(0, baseY);
        // Each peak takes two steps, one up and one down. Four peaks give a step of 135, with
        // summits at x = 135, 405, 675 and 945 and the last valley on the right edge.
        float step = Width / (float)(peaks.Length * 2);
        for (int i = 0; i < peaks.Length; i++)
        {
            path.LineTo(step * (2 * i + 1), baseY - peaks[i]);
            // Valleys stop a quarter of the peak's height above baseY: with baseY 1450 and a peak
            // of 300, the summit is at 1150 and the valley at 1375.
            path.LineTo(step * (2 * i + 2), baseY - peaks[i] * 0.25f);
        }
        path.LineTo(Width, Height);
        path.Close();
        // Max throws on an empty array, so at least one peak is required.
        using var paint = ArtKit.Vertical(baseY - peaks.Max(), Height, ArtKit.Hex(top), ArtKit.Hex(bottom));
        canvas.DrawPath(path, paint);
        if (!snow) return;
        using var white = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.85f));
        for (int i = 0; i < peaks.Length; i++)
        {
            // The cap's depth is 22% of the peak. Its half width divides by the peak, so with snow
            // no height may be zero; the peak then cancels out, leaving 0.286 of a step, or 38.6
            // pixels for four peaks.
            float px = step * (2 * i + 1), py = baseY - peaks[i], d = peaks[i] * 0.22f;
            using var cap = new SKPath();
            cap.MoveTo(px, py);
            // The slope to the right falls three quarters of the peak's height in one step, so it
            // is 1.33 units out at this depth. The factor 1.3 keeps the corner just inside it.
            cap.LineTo(px + d * step / peaks[i] * 1.3f, py + d);
            cap.LineTo(px, py + d * 0.7f);
            cap.LineTo(px - d * step / peaks[i] * 1.3f, py + d);
            cap.Close();
            canvas.DrawPath(cap, white);
        }
    }

    public static void Cloud(SKCanvas canvas, float x, float y, float scale, string hex, float alpha)
    {
        using var paint = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex(hex), alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3 * scale);
        // The base and the three puffs share one path and are filled once. Separate fills would
        // show darker patches where translucent shapes overlap.
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(x - 110 * scale, y - 10 * scale, x + 110 * scale, y + 40 * scale), 25 * scale, 25 * scale);
        path.AddCircle(x - 50 * scale, y, 45 * scale);
        path.AddCircle(x + 20 * scale, y - 25 * scale, 60 * scale);
        path.AddCircle(x + 75 * scale, y + 5 * scale, 38 * scale);
        canvas.DrawPath(path, paint);
    }

    public static void Stars(SKCanvas canvas, int seed, int count, float top, float bottom, float maxAlpha)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * Width, y = top + (float)random.NextDouble() * (bottom - top);
            // The radius lies between 1.2 and 3.8 and the alpha between 35% and 100% of maxAlpha.
            float r = 1.2f + (float)random.NextDouble() * 2.6f, a = maxAlpha * (0.35f + 0.65f * (float)random.NextDouble());
            using var dot = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, a));
            canvas.DrawCircle(x, y, r, dot);
            // About 23% of the stars pass this limit (0.6 of the 2.6 range) and get a four-pointed
            // sparkle.
            if (r > 3.2f)
            {
                using var sparkle = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, a * 0.8f));
                canvas.DrawPath(ArtKit.Star(x, y, r * 4, r * 0.8f, 4), sparkle);
            }
        }
    }

    public static void Bubbles(SKCanvas canvas, int seed, int count, float alpha)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * Width, y = (float)random.NextDouble() * Height;
            float r = 6 + (float)random.NextDouble() * 26;
            using var ring = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, alpha), 2.5f);
            canvas.DrawCircle(x, y, r, ring);
            using var fill = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, alpha * 0.25f));
            canvas.DrawCircle(x, y, r, fill);
            // The highlight is stronger than the ring by a factor of 1.4, so an alpha of 0.7
            // already brings it to 0.98.
            using var shine = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, alpha * 1.4f));
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, shine);
        }
    }

    /// <summary>A pine tree silhouette standing on <paramref name="baseY"/>: three stacked tiers and a trunk.</summary>
    public static void Pine(SKCanvas canvas, float x, float baseY, float height, string hex)
    {
        using var paint = ArtKit.Fill(ArtKit.Hex(hex));
        // The rounding is a fixed 10 pixels and doesn't scale with the tree, so small pines look
        // rounder than tall ones.
        paint.PathEffect = SKPathEffect.CreateCorner(10);
        using var path = new SKPath();
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers start 0.24 of the height apart but are 0.40 tall, so each overlaps the next.
            // At height 200 they cover 200 to 120, 152 to 72 and 104 to 24 above the base, and the
            // trunk starts at 28, just inside the lowest tier.
            float top = baseY - height + tier * height * 0.24f, bottom = top + height * 0.40f;
            float half = height * (0.17f + tier * 0.07f);
            path.MoveTo(x, top);
            path.LineTo(x + half, bottom);
            path.LineTo(x - half, bottom);
            path.Close();
        }
        path.AddRect(new SKRect(x - height * 0.04f, baseY - height * 0.14f, x + height * 0.04f, baseY));
        canvas.DrawPath(path, paint);
    }

    /// <summary>Falling snow: soft white flakes of a few sizes.</summary>
    public static void Snow(SKCanvas canvas, int seed, int count, float alpha)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * Width, y = (float)random.NextDouble() * Height, r = 3 + (float)random.NextDouble() * 7;
            // Blur grows with the radius, so large flakes look softer, as if nearer. This line
            // also takes the fourth random number of each flake, after x, y and r.
            using var flake = ArtKit.Blurred(ArtKit.WithAlpha(SKColors.White, alpha * (0.5f + 0.5f * (float)random.NextDouble())), r * 0.35f);
            canvas.DrawCircle(x, y, r, flake);
        }
    }

    /// <summary>Soft light beams falling from the top.</summary>
    public static void Rays(SKCanvas canvas, float originX, int count, float alpha)
    {
        for (int i = 0; i < count; i++)
        {
            // Beams are centred on originX: three of them give -150, 0 and 150. The factor 0.3 at
            // the top and 2.2 at the bottom fans them out, here to 45 and then 330 pixels from the
            // middle beam.
            float spread = (i - (count - 1) / 2f) * 150;
            using var path = new SKPath();
            // Starting 20 pixels above the canvas keeps most of the blurred upper edge out of
            // sight.
            path.MoveTo(originX + spread * 0.3f - 30, -20);
            path.LineTo(originX + spread * 0.3f + 30, -20);
            path.LineTo(originX + spread * 2.2f + 120, Height * 0.8f);
            path.LineTo(originX + spread * 2.2f - 60, Height * 0.8f);
            path.Close();
            // The gradient reaches zero alpha at the same height where the beam ends, so its lower
            // edge doesn't show.
            using var paint = ArtKit.Vertical(0, Height * 0.8f, ArtKit.WithAlpha(SKColors.White, alpha), ArtKit.WithAlpha(SKColors.White, 0));
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A calm middle band: a light veil behind where the bottles stand.</summary>
    public static void Veil(SKCanvas canvas, string hex, float alpha)
    {
        var c = ArtKit.Hex(hex);
        // The gradient and the rectangle cover the same band, 0.22 to 0.82 of the height, and both
        // ends have zero alpha, so no seam shows. Change 0.22, 0.82 and the 0.6 below together.
        using var paint = ArtKit.Vertical(Height * 0.22f, Height * 0.82f,
            ArtKit.WithAlpha(c, 0), ArtKit.WithAlpha(c, alpha), ArtKit.WithAlpha(c, alpha), ArtKit.WithAlpha(c, 0));
        canvas.DrawRect(0, Height * 0.22f, Width, Height * 0.6f, paint);
    }
}
