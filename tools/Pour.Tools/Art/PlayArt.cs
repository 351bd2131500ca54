/*
 * Registers the sprites of the play screen with a SpriteCatalog. Build pairs each name with a
 * pixel size, a pivot and a painter that draws onto a canvas of that size. Small sprites are
 * painted by inline lambdas and larger ones by the private methods below, while the hand is left
 * to HandPainter. The painters share no state, so their registrations don't depend on one another,
 * but the coordinates inside each one are tied to the size passed beside it.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Play-page sprites. Water pieces are white so the game tints them per colour code; a slightly grey
/// body under a pure white top edge gives each unit a lit surface once tinted.
/// </summary>
public static class PlayArt
{
    /// <summary>
    /// Pivots are fractions of the sprite with y counted upwards, the reverse of canvas y, so
    /// pivotY 1 is the top edge. A changed width or height needs the painter's literal coordinates
    /// changed with it.
    /// </summary>
    public static void Build(SpriteCatalog sprites)
    {
        sprites.Add("water_unit", 128, 128, WaterUnit);
        sprites.Add("water_wave", 256, 64, WaterWave, pivotY: 1f);
        sprites.Add("water_stream", 48, 256, Stream, pivotY: 1f, bottom: 16, top: 16);
        sprites.Add("water_mark", 100, 130, c => QuestionMark(c, 100, 130));
        sprites.Add("glow", 256, 256, c =>
        {
            // The radius of 128 is half the canvas, so alpha reaches zero where the circle meets
            // the sprite's edge and no hard rim shows. The middle stop drops to 0.45 by 35% of the
            // radius, which keeps the bright core small.
            using var p = ArtKit.Radial(new SKPoint(128, 128), 128, new[] { SKColors.White, ArtKit.WithAlpha(SKColors.White, 0.45f), ArtKit.WithAlpha(SKColors.White, 0) }, new[] { 0f, 0.35f, 1f });
            c.DrawCircle(128, 128, 128, p);
        });
        sprites.Add("particle_star", 96, 96, c =>
        {
            using (var halo = ArtKit.Radial(new SKPoint(48, 48), 48, new[] { ArtKit.WithAlpha(SKColors.White, 0.5f), ArtKit.WithAlpha(SKColors.White, 0) })) c.DrawCircle(48, 48, 48, halo);
            using var star = ArtKit.Fill(SKColors.White);
            // The Solid blur style keeps the star itself fully opaque and adds softness outside
            // its outline.
            star.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 2);
            c.DrawPath(ArtKit.Star(48, 50, 34, 15, 5), star);
        });
        sprites.Add("particle_spark", 64, 64, c =>
        {
            using var p = ArtKit.Fill(SKColors.White);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 2);
            c.DrawPath(ArtKit.Star(32, 32, 30, 6, 4), p);
        });
        sprites.Add("particle_dot", 32, 32, c =>
        {
            using var p = ArtKit.Radial(new SKPoint(16, 16), 16, new[] { SKColors.White, ArtKit.WithAlpha(SKColors.White, 0.8f), ArtKit.WithAlpha(SKColors.White, 0) }, new[] { 0f, 0.5f, 1f });
            c.DrawCircle(16, 16, 16, p);
        });
        sprites.Add("confetti", 24, 40, c =>
        {
            using var p = ArtKit.Vertical(0, 40, SKColors.White, ArtKit.Hex("#e6e6e6"));
            c.DrawRoundRect(new SKRect(2, 2, 22, 38), 5, 5, p);
        });
        sprites.Add("tick", 128, 136, c => Marker(c, "#7ee06a", "#2fa845", "check"));
        sprites.Add("cross", 128, 136, c => Marker(c, "#ff8a8a", "#e8394d", "close"));
        // The tip is divided by the canvas size to give a fraction, and y is subtracted from 1
        // because the canvas counts down from the top. The 170 and 210 here must match the size
        // arguments.
        sprites.Add("hand", 170, 210, HandPainter.Draw, pivotX: HandPainter.TipX / 170f, pivotY: 1f - HandPainter.TipY / 210f);
        sprites.Add("tap_faucet", 140, 150, Faucet, pivotY: 1f);
    }

    private static void WaterUnit(SKCanvas c)
    {
        // The grey side shading covers the whole square, and the 10-pixel highlight drawn after it
        // fades from white to nothing so that it blends into the body.
        using var body = ArtKit.Horizontal(0, 128, new[] { ArtKit.Hex("#d9d9d9"), ArtKit.Hex("#f2f2f2"), ArtKit.Hex("#ececec"), ArtKit.Hex("#cfcfcf") }, new[] { 0f, 0.3f, 0.7f, 1f });
        c.DrawRect(0, 0, 128, 128, body);
        using var top = ArtKit.Vertical(0, 10, SKColors.White, ArtKit.WithAlpha(SKColors.White, 0));
        c.DrawRect(0, 0, 128, 10, top);
    }

    private static void WaterWave(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(0, 64);
        // Two full sine periods span the width, so the crest line starts and ends at y = 20 with
        // the same slope and copies set side by side join without a step. The crest stays between
        // y = 10 and y = 30.
        for (int x = 0; x <= 256; x += 4) path.LineTo(x, 20 + MathF.Sin(x / 256f * MathF.PI * 4) * 10);
        path.LineTo(256, 64); path.Close();
        using var fill = ArtKit.Vertical(8, 64, SKColors.White, ArtKit.Hex("#ececec"));
        c.DrawPath(path, fill);
    }

    private static void Stream(SKCanvas c)
    {
        // The stops run over the full 48 pixels while the strip covers 4 to 44, so its sides begin
        // already partly opaque instead of at zero alpha.
        using var strip = ArtKit.Horizontal(0, 48, new[] { ArtKit.WithAlpha(SKColors.White, 0), ArtKit.Hex("#e8e8e8"), SKColors.White, ArtKit.Hex("#e8e8e8"), ArtKit.WithAlpha(SKColors.White, 0) }, new[] { 0f, 0.22f, 0.45f, 0.78f, 1f });
        c.DrawRoundRect(new SKRect(4, 0, 44, 256), 18, 18, strip);
    }

    public static void QuestionMark(SKCanvas c, float w, float h)
    {
        // The glyph is designed in a 100 by 130 box and scaled by the tighter side, so it keeps
        // its proportions. It stays anchored at the top left: a 200 by 130 target gives scale 1
        // and leaves the right half empty.
        float s = Math.Min(w / 100f, h / 130f);
        c.Save();
        c.Scale(s);
        using var path = new SKPath();
        path.MoveTo(28, 42); path.CubicTo(28, 12, 74, 10, 74, 40); path.CubicTo(74, 60, 50, 62, 50, 84);
        using var outline = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.35f), 26);
        // The dark rim goes down first, shifted 3 units. It is 4.5 units wider than the white on
        // each side, for the stroke (26 against 17) and for the dot (radius 15 against 10.5).
        c.Save(); c.Translate(0, 3); c.DrawPath(path, outline); c.DrawCircle(50, 110, 15, ArtKit.Fill(outline.Color)); c.Restore();
        using var glyph = ArtKit.Stroke(SKColors.White, 17);
        c.DrawPath(path, glyph);
        using var dot = ArtKit.Fill(SKColors.White);
        c.DrawCircle(50, 110, 10.5f, dot);
        c.Restore();
    }

    private static void Marker(SKCanvas c, string top, string bottom, string icon)
    {
        UiArt.RoundButton(c, 64, 62, 54, ArtKit.Hex(top), ArtKit.Hex(bottom));
        c.Save();
        // Translate comes before Scale so the offset stays in sprite pixels. The icon's point (50,
        // 50) lands at 24 + 40 = 64 and 22 + 40 = 62, the centre of the button.
        c.Translate(24, 22);
        c.Scale(0.8f);
        IconPaths.Draw(c, icon, SKColors.White);
        c.Restore();
    }

    private static void Faucet(SKCanvas c)
    {
        var chromeTop = ArtKit.Hex("#f4f8ff"); var chromeBottom = ArtKit.Hex("#9aa8c2");
        using var plate = ArtKit.RoundRect(26, 2, 88, 24, 10);
        using var body = ArtKit.RoundRect(48, 20, 44, 74, 14);
        using var spout = new SKPath();
        spout.AddRoundRect(new SKRect(40, 84, 100, 112), 12, 12);
        spout.AddRoundRect(new SKRect(56, 100, 84, 140), 9, 9);
        // Parts are painted from back to front, so each one covers the edge line of the part
        // before it where they overlap.
        foreach (var part in new[] { plate, body, spout })
        {
            ArtKit.Shadow(c, part, 3, 3, 0.22f);
            // The three parts use one gradient range, 26 to 114, which is the plate's width. The
            // highlight therefore sits at the same x, about 57, on each of them and they read as
            // one piece of metal.
            using var paint = ArtKit.Horizontal(26, 114, new[] { chromeBottom, chromeTop, ArtKit.Hex("#c9d3e6"), chromeBottom }, new[] { 0f, 0.35f, 0.6f, 1f });
            c.DrawPath(part, paint);
            using var edge = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#4a5578"), 0.6f), 2.5f);
            c.DrawPath(part, edge);
        }
        // The red wheel on the side tells it is a valve to open.
        using var wheel = ArtKit.Star(110, 52, 26, 18, 6);
        ArtKit.Shadow(c, wheel, 3, 3, 0.25f);
        using (var red = ArtKit.Vertical(26, 78, ArtKit.Hex("#ff8a8a"), ArtKit.Hex("#e8394d"))) c.DrawPath(wheel, red);
        using (var hub = ArtKit.Fill(ArtKit.Hex("#ffe0e0"))) c.DrawCircle(110, 52, 7, hub);
        // The axle starts at the body's right edge, x = 92, and is drawn last so that it lies over
        // the wheel.
        c.DrawLine(92, 52, 100, 52, ArtKit.Stroke(chromeBottom, 8));
    }
}
