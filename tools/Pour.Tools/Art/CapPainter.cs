/*
 * Paints the cap that goes with a bottle shape, on a canvas that is Width(shape) by Height pixels.
 * Draw works out the centre line and the lip width, then hands them to one painter chosen by the
 * cap style. A painter builds its outlines back to front, with a plug, where there is one, before
 * the part that covers its top, and passes them to Body for shadow, shading and edge. Grain,
 * ridges, facets and glints follow. Sizes across come from the lip or canvas width, while many
 * vertical positions are plain numbers that assume a Height of 64.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Draws a skin's cap. The cap canvas is centred on the bottle; its lower <see cref="Insert"/> pixels
/// sit inside the neck, below the lip.
/// </summary>
public static class CapPainter
{
    public const int Height = 64;

    /// <summary>
    /// Rounds the lip width up and adds 28, so about 14 pixels stay free on either side of the lip:
    /// 80.4 gives 81 + 28 = 109. The painters spend that margin, as the dome reaches 8 past the lip
    /// and the cork 6, and the rest holds the edge stroke and the shadow.
    /// </summary>
    public static int Width(BottleShape shape) => (int)MathF.Ceiling(shape.LipRight - shape.LipLeft) + 28;

    /// <summary>How far the cap reaches below the lip.</summary>
    public static float Insert(BottleShape shape) => shape.Cap == CapStyle.Lid ? 14 : 18;

    public static void Draw(SKCanvas canvas, BottleShape shape)
    {
        int w = Width(shape);
        float cx = w / 2f, lip = shape.LipRight - shape.LipLeft;
        var c = shape.CapColor;
        switch (shape.Cap)
        {
            case CapStyle.Cork: Cork(canvas, cx, lip, c); break;
            case CapStyle.Rubber: Stopper(canvas, cx, lip, w, c); break;
            case CapStyle.Lid: Lid(canvas, w, c); break;
            case CapStyle.Crystal: Crystal(canvas, cx, lip, c); break;
            // Takes CapStyle.Dome and also any value without a case of its own, so a new style is
            // drawn as a dome until it gets a case here.
            default: Dome(canvas, cx, lip, c); break;
        }
    }

    /// <summary>
    /// Draws shadow, fill and edge in that order, so the fill covers the shadow under the shape and
    /// the edge stays on top. The gradient stops are spread between left and right, which must
    /// therefore match the path's horizontal extent. The caller still owns the path and may clip to
    /// it or gloss it afterwards.
    /// </summary>
    private static void Body(SKCanvas canvas, SKPath path, SKColor c, float left, float right)
    {
        ArtKit.Shadow(canvas, path, 3, 3, 0.25f);
        using (var fill = ArtKit.Horizontal(left, right,
                   new[] { ArtKit.Shade(c, 0.25f), c, ArtKit.Shade(c, -0.28f) }, new[] { 0f, 0.45f, 1f }))
            canvas.DrawPath(path, fill);
        using (var edge = ArtKit.Stroke(ArtKit.Shade(c, -0.45f), 2.5f))
            canvas.DrawPath(path, edge);
    }

    private static void Cork(SKCanvas canvas, float cx, float lip, SKColor c)
    {
        // The cork tapers: a lip of 80 gives 92 across the top and 72 at the bottom, so the head
        // is wider than the lip and the foot narrower.
        float top = 8, bottom = Height - 4, half = lip / 2 + 6, halfBottom = lip / 2 - 4;
        using var path = new SKPath();
        path.MoveTo(cx - half, top + 6);
        path.QuadTo(cx - half, top, cx - half + 8, top); path.LineTo(cx + half - 8, top);
        path.QuadTo(cx + half, top, cx + half, top + 6);
        path.LineTo(cx + halfBottom, bottom - 4); path.QuadTo(cx + halfBottom, bottom, cx + halfBottom - 6, bottom);
        path.LineTo(cx - halfBottom + 6, bottom); path.QuadTo(cx - halfBottom, bottom, cx - halfBottom, bottom - 4);
        path.Close();
        Body(canvas, path, c, cx - half, cx + half);
        // Cork grain: fixed speckles so every build draws the same cap.
        var random = new Random(7);
        using var speck = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Shade(c, -0.5f), 0.5f));
        canvas.Save();
        // Speckle centres are spread over the wide top rectangle, so without the clip some would
        // land beside the tapered sides.
        canvas.ClipPath(path, antialias: true);
        // Each speckle takes three numbers from the generator, in the order x, y, radius. Another
        // order, or an extra draw in between, changes the whole pattern despite the fixed seed.
        for (int i = 0; i < 26; i++)
            canvas.DrawCircle(cx - half + (float)random.NextDouble() * half * 2, top + 4 + (float)random.NextDouble() * (bottom - top - 8),
                1.2f + (float)random.NextDouble() * 1.6f, speck);
        canvas.Restore();
        using var band = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.35f));
        canvas.DrawRoundRect(new SKRect(cx - half + 6, top + 3, cx + half - 6, top + 9), 3, 3, band);
    }

    private static void Stopper(SKCanvas canvas, float cx, float lip, int w, SKColor c)
    {
        using var plug = new SKPath();
        float plugHalf = lip / 2 - 2;
        plug.AddRoundRect(new SKRect(cx - plugHalf, 24, cx + plugHalf, Height - 4), 6, 6);
        Body(canvas, plug, ArtKit.Shade(c, -0.12f), cx - plugHalf, cx + plugHalf);
        // Spans y 8 to 34 and so covers the top 10 pixels of the plug, which starts at 24. It must
        // come after the plug to hide that joint.
        using var flange = ArtKit.RoundRect(4, 8, w - 8, 26, 12);
        Body(canvas, flange, c, 4, w - 4);
        ArtKit.Gloss(canvas, flange, 8, 24, 0.55f);
    }

    private static void Lid(SKCanvas canvas, int w, SKColor c)
    {
        using var lid = ArtKit.RoundRect(3, 10, w - 6, Height - 14, 10);
        Body(canvas, lid, c, 3, w - 3);
        using var ridge = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Shade(c, -0.4f), 0.45f), 2.5f);
        // The number of ridges follows the width: at w = 108 they stand at 14, 23 and so on up to
        // 95, ten in all. The bounds keep them clear of the rounded sides.
        for (float x = 14; x < w - 10; x += 9) canvas.DrawLine(x, 24, x, Height - 10, ridge);
        using var top = ArtKit.RoundRect(3, 10, w - 6, 12, 6);
        using var topFill = ArtKit.Fill(ArtKit.Shade(c, 0.35f));
        canvas.DrawPath(top, topFill);
        ArtKit.Gloss(canvas, lid, 10, 40, 0.45f);
    }

    private static void Crystal(SKCanvas canvas, float cx, float lip, SKColor c)
    {
        float plugHalf = lip / 2 - 3;
        using var plug = ArtKit.RoundRect(cx - plugHalf, 36, plugHalf * 2, Height - 40, 5);
        Body(canvas, plug, ArtKit.Shade(c, -0.15f), cx - plugHalf, cx + plugHalf);
        // The gem grows with the lip only until the lip is 44 wide, then stays at 60 across.
        float r = Math.Min(lip / 2 + 8, 30);
        using var gem = new SKPath();
        gem.MoveTo(cx, 2); gem.LineTo(cx + r, 18); gem.LineTo(cx + r * 0.7f, 40);
        gem.LineTo(cx - r * 0.7f, 40); gem.LineTo(cx - r, 18); gem.Close();
        Body(canvas, gem, c, cx - r, cx + r);
        using var facet = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.6f), 1.8f);
        canvas.DrawLine(cx - r, 18, cx + r, 18, facet);
        canvas.DrawLine(cx, 2, cx - r * 0.3f, 18, facet);
        canvas.DrawLine(cx, 2, cx + r * 0.3f, 18, facet);
        canvas.DrawLine(cx - r * 0.3f, 18, cx - r * 0.2f, 40, facet);
        canvas.DrawLine(cx + r * 0.3f, 18, cx + r * 0.2f, 40, facet);
        using var glint = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.8f));
        canvas.DrawCircle(cx - r * 0.45f, 14, 3, glint);
    }

    private static void Dome(SKCanvas canvas, float cx, float lip, SKColor c)
    {
        float plugHalf = lip / 2 - 2;
        using var plug = ArtKit.RoundRect(cx - plugHalf, 30, plugHalf * 2, Height - 34, 6);
        Body(canvas, plug, ArtKit.Shade(c, -0.12f), cx - plugHalf, cx + plugHalf);
        float half = lip / 2 + 8;
        using var dome = new SKPath();
        dome.MoveTo(cx - half, 36);
        // With ends at 36 and control points at 6, the curve peaks at y = 36 / 4 + 6 * 3 / 4 =
        // 13.5, not at 6. The knob below spans 3 to 17 and so sits over that peak.
        dome.CubicTo(cx - half, 6, cx + half, 6, cx + half, 36);
        dome.Close();
        Body(canvas, dome, c, cx - half, cx + half);
        ArtKit.Gloss(canvas, dome, 10, 32, 0.6f);
        using var knob = ArtKit.Radial(new SKPoint(cx - 2, 8), 9, new[] { ArtKit.Shade(c, 0.5f), ArtKit.Shade(c, -0.1f) });
        canvas.DrawCircle(cx, 10, 7, knob);
    }
}
