/*
 * Paints the parts of a bottle that follow its shape: a white mask of the cavity, the glass with
 * its wall and rim, and sample water. The three public methods are independent of one another and
 * take their geometry from the BottleShape passed in. DrawBorder works from the inside out, with
 * tint first, then effects clipped to the cavity, then the wall strokes and the rim. Where a clip
 * is set, Save and Restore enclose it, so the caller's canvas state is left as it was.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>Draws a skin's glass (the border sprite), its water area (the mask) and sample water.</summary>
public static class GlassPainter
{
    private static readonly SKColor Ink = ArtKit.Hex("#24305e");

    public static void DrawMask(SKCanvas canvas, BottleShape shape)
    {
        using var white = ArtKit.Fill(SKColors.White);
        canvas.DrawPath(shape.Cavity, white);
    }

    public static void DrawBorder(SKCanvas canvas, BottleShape shape)
    {
        var bounds = shape.Cavity.Bounds;
        // Body: a faint tint, lighter at the walls, so an empty bottle still reads as glass.
        using (var tint = ArtKit.Horizontal(bounds.Left, bounds.Right,
                   new[] { ArtKit.WithAlpha(SKColors.White, 0.30f), ArtKit.WithAlpha(SKColors.White, 0.07f),
                           ArtKit.WithAlpha(SKColors.White, 0.03f), ArtKit.WithAlpha(SKColors.White, 0.18f) },
                   new[] { 0f, 0.22f, 0.65f, 1f }))
            canvas.DrawPath(shape.Cavity, tint);

        canvas.Save();
        // The inner shadow is a stroke centred on the cavity's edge, so the clip keeps just its
        // inner half. Highlights, graduations and facets rely on the same clip, since they are
        // placed by the bounding box and may pass the walls where the bottle is narrower.
        canvas.ClipPath(shape.Cavity, antialias: true);
        // Soft inner shadow along the walls gives the glass its roundness over the water.
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16,
                   Color = ArtKit.WithAlpha(Ink, 0.22f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            canvas.DrawPath(shape.Cavity, inner);
        DrawHighlights(canvas, shape, bounds);
        if (shape.Graduated) DrawGraduations(canvas, shape, bounds);
        if (shape.Faceted) DrawFacets(canvas, shape, bounds);
        // The wall strokes straddle the contour and must not be clipped, so the clip ends before
        // them.
        canvas.Restore();

        // Wall: a dark hairline outside for light backgrounds, the bright glass over it.
        using (var outline = ArtKit.Stroke(ArtKit.WithAlpha(Ink, 0.38f), BottleShape.Wall + 4))
            canvas.DrawPath(shape.Contour, outline);
        using (var wall = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.92f), BottleShape.Wall))
            canvas.DrawPath(shape.Contour, wall);
        using (var shine = ArtKit.Stroke(SKColors.White, 1.6f))
            canvas.DrawPath(shape.Contour, shine);
        DrawRim(canvas, shape);
    }

    private static void DrawHighlights(SKCanvas canvas, BottleShape shape, SKRect bounds)
    {
        float top = shape.LipY + 26, bottom = bounds.Bottom - 30;
        float w = bounds.Width;
        // Each strip is its left edge, its width and its strongest alpha, scaled to the cavity. A
        // cavity 200 wide puts the first strip 26 from the left and makes it 22 wide. The gradient
        // starts and ends at alpha 0, so the strips have no hard ends.
        var strips = new[] { (bounds.Left + w * 0.13f, w * 0.11f, 0.62f), (bounds.Left + w * 0.30f, w * 0.035f, 0.32f),
                             (bounds.Right - w * 0.17f, w * 0.05f, 0.30f) };
        foreach (var (x, width, alpha) in strips)
        {
            using var paint = ArtKit.Vertical(top, bottom,
                ArtKit.WithAlpha(SKColors.White, 0), ArtKit.WithAlpha(SKColors.White, alpha),
                ArtKit.WithAlpha(SKColors.White, alpha * 0.75f), ArtKit.WithAlpha(SKColors.White, 0));
            canvas.DrawRoundRect(new SKRect(x, top, x + width, bottom), width / 2, width / 2, paint);
        }
        // A small round glint near the bottom left, as on blown glass.
        using var glint = ArtKit.Radial(new SKPoint(bounds.Left + w * 0.26f, bottom - 10), w * 0.12f,
            new[] { ArtKit.WithAlpha(SKColors.White, 0.45f), ArtKit.WithAlpha(SKColors.White, 0) });
        canvas.DrawCircle(bounds.Left + w * 0.26f, bottom - 10, w * 0.12f, glint);
    }

    private static void DrawGraduations(SKCanvas canvas, BottleShape shape, SKRect bounds)
    {
        using var tick = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.55f), 2.5f);
        // Ticks stand at eighths of the fill height, and the even, longer ones meet the quarters
        // that DrawWater uses. With WaterBottomY 400 and FillY 80 the step is 40, so tick 2 lies
        // at 320, the top of the first water band.
        float step = (shape.WaterBottomY - shape.FillY) / 8f;
        for (int i = 1; i <= 7; i++)
        {
            float y = shape.WaterBottomY - i * step;
            float len = i % 2 == 0 ? bounds.Width * 0.28f : bounds.Width * 0.15f;
            canvas.DrawLine(bounds.Right - 8 - len, y, bounds.Right - 8, y, tick);
        }
    }

    private static void DrawFacets(SKCanvas canvas, BottleShape shape, SKRect bounds)
    {
        float cx = bounds.MidX;
        using var facet = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.35f), 2f);
        foreach (float dx in new[] { -0.22f, 0.22f })
        {
            float x = cx + dx * bounds.Width;
            canvas.DrawLine(x, bounds.Top + 60, x, bounds.Bottom - 80, facet);
            // Below the straight part the edge bends in to 0.45 of its offset, and the line after
            // this one flares out to 1.6 times it near the top. At a width of 200 the offsets from
            // the centre are 44, 19.8 and 70.4.
            canvas.DrawLine(x, bounds.Bottom - 80, cx + dx * 0.45f * bounds.Width, bounds.Bottom - 6, facet);
            canvas.DrawLine(x, bounds.Top + 60, cx + dx * 1.6f * bounds.Width, bounds.Top + 40, facet);
        }
        using var sheen = ArtKit.Horizontal(cx - bounds.Width * 0.22f, cx + bounds.Width * 0.22f,
            new[] { ArtKit.WithAlpha(SKColors.White, 0.10f), ArtKit.WithAlpha(SKColors.White, 0f) });
        canvas.DrawRect(new SKRect(cx - bounds.Width * 0.22f, bounds.Top + 60, cx + bounds.Width * 0.22f, bounds.Bottom - 80), sheen);
    }

    private static void DrawRim(SKCanvas canvas, BottleShape shape)
    {
        // Reaches 9 pixels past the lip on each side and is 15 high, so the corner radius of 7.5
        // makes the ends fully round.
        var rim = new SKRect(shape.LipLeft - 9, shape.LipY - 8, shape.LipRight + 9, shape.LipY + 7);
        using var path = new SKPath();
        path.AddRoundRect(rim, 7.5f, 7.5f);
        ArtKit.Shadow(canvas, path, 2, 2, 0.18f);
        // Drawn before the body fill, which then hides the inner half of this stroke and leaves a
        // thin outer line.
        using (var outline = ArtKit.Stroke(ArtKit.WithAlpha(Ink, 0.35f), 3))
            canvas.DrawPath(path, outline);
        using (var body = ArtKit.Vertical(rim.Top, rim.Bottom, SKColors.White, ArtKit.Hex("#dfeaff"), ArtKit.Hex("#b9cdf2")))
            canvas.DrawPath(path, body);
        using var gloss = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.9f));
        canvas.DrawRoundRect(new SKRect(rim.Left + 6, rim.Top + 2.5f, rim.Left + rim.Width * 0.45f, rim.Top + 6), 2, 2, gloss);
    }

    /// <summary>Four bands of water from the bottom, as the game stacks them, clipped to the water area.</summary>
    public static void DrawWater(SKCanvas canvas, BottleShape shape, IReadOnlyList<SKColor> bands)
    {
        // A band is a quarter of the fill height however many are passed: two bands fill the lower
        // half, an empty list draws nothing, and a fifth would rise above FillY.
        float unit = (shape.WaterBottomY - shape.FillY) / 4f;
        canvas.Save();
        canvas.ClipPath(shape.Cavity, antialias: true);
        for (int i = 0; i < bands.Count; i++)
        {
            float bottom = shape.WaterBottomY - i * unit, top = bottom - unit;
            using var body = ArtKit.Horizontal(0, shape.Width,
                new[] { ArtKit.Shade(bands[i], 0.12f), bands[i], ArtKit.Shade(bands[i], -0.12f) }, new[] { 0f, 0.45f, 1f });
            // The lowest band runs 40 further down to fill a curved bottom, where the clip trims
            // it. The others overlap the band beneath by 1 pixel, so no seam shows between them.
            canvas.DrawRect(new SKRect(0, top, shape.Width, bottom + (i == 0 ? 40 : 1)), body);
            using var surface = ArtKit.Fill(ArtKit.Shade(bands[i], 0.28f));
            canvas.DrawRect(new SKRect(0, top, shape.Width, top + 5), surface);
        }
        canvas.Restore();
    }
}
