/*
 * Paints five sky pictures as vector shapes on a canvas, laid out in fixed coordinates within a
 * 512-unit square. All holds the private painters as delegates, and a caller selects one by index
 * and hands it the canvas. Shapes are painted back to front, so tails, flames and ropes come
 * before the parts that overlap them. Moon and RainbowCloud first combine paths into a single
 * outline, with a plain copy as fallback when Skia cannot compute the result.
 */
using SkiaSharp;
using static Pour.Tools.Art.PictureArt;

namespace Pour.Tools.Art;

/// <summary>Group 3 of the collection: the sky.</summary>
public static class SkyMotifs
{
    public static readonly Action<SKCanvas>[] All = { Balloon, Rocket, Moon, RainbowCloud, Kite };

    private static void Balloon(SKCanvas c)
    {
        using var ropes = ArtKit.Stroke(ArtKit.Hex("#8a5a3e"), 5);
        // The ropes end at y = 380, two units below the basket's top edge, so the basket painted
        // last covers their ends.
        c.DrawLine(196, 300, 226, 380, ropes); c.DrawLine(316, 300, 286, 380, ropes);
        using var envelope = new SKPath();
        envelope.MoveTo(256, 330); envelope.CubicTo(120, 260, 110, 70, 256, 70); envelope.CubicTo(402, 70, 392, 260, 256, 330); envelope.Close();
        Blob(c, envelope, "#ffd68a", "#ff8a2b");
        using var stripe = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#ff5a6e"), 0.75f));
        c.Save(); c.ClipPath(envelope, antialias: true);
        // The oval spans y = 40 to 360, beyond the envelope's 70 to 330, so after clipping the
        // stripe runs from top to bottom of the balloon.
        c.DrawOval(256, 200, 46, 160, stripe);
        c.Restore();
        using var basket = ArtKit.RoundRect(214, 378, 84, 60, 12);
        Blob(c, basket, "#e8b070", "#b8752f", 0.2f);
    }

    private static void Rocket(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(226, 380); flame.CubicTo(230, 440, 256, 470, 256, 470); flame.CubicTo(256, 470, 282, 440, 286, 380); flame.Close();
        Blob(c, flame, "#fff08a", "#ff8a2b", 0);
        // The sign mirrors the fin about x = 256: the inner top corner is at 196 for -1 and 316
        // for 1. The body, painted afterwards, covers both inner edges.
        foreach (int side in new[] { -1, 1 })
        {
            using var fin = new SKPath();
            fin.MoveTo(256 + side * 60, 280); fin.LineTo(256 + side * 120, 380); fin.LineTo(256 + side * 50, 380); fin.Close();
            Blob(c, fin, "#ff8a9a", "#e8394d", 0);
        }
        using var body = new SKPath();
        body.MoveTo(256, 60); body.CubicTo(340, 130, 330, 300, 306, 390); body.LineTo(206, 390); body.CubicTo(182, 300, 172, 130, 256, 60); body.Close();
        Blob(c, body, "#ffffff", "#d9e0ff");
        using var window = ArtKit.Circle(256, 210, 44);
        Blob(c, window, "#8fd6ff", "#3f8fe0");
    }

    private static void Moon(SKCanvas c)
    {
        using var moon = new SKPath();
        moon.AddCircle(240, 250, 150);
        using var bite = ArtKit.Circle(330, 200, 130);
        // Op returns null on failure, in which case the moon is drawn as a full disc. The fallback
        // is a copy, so crescent owns a path of its own to dispose. The bite's centre lies up and
        // to the right, which leaves the crescent open on that side.
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon);
        Blob(c, crescent, "#fff6c2", "#ffd45a");
        using var star = ArtKit.Fill(ArtKit.Hex("#ffd45a"));
        c.DrawPath(ArtKit.Star(370, 300, 40, 17, 5), star);
        c.DrawPath(ArtKit.Star(400, 150, 24, 10, 5), star);
        Eyes(c, 170, 260, 40, 8);
    }

    private static void RainbowCloud(SKCanvas c)
    {
        string[] bands = { "#ff8a9a", "#ffc27a", "#fff08a", "#9be58f", "#8fd6ff" };
        for (int i = 0; i < bands.Length; i++)
        {
            using var arc = ArtKit.Stroke(ArtKit.Hex(bands[i]), 26);
            // Each band is inset by 26, the same as the stroke width, so neighbours touch without
            // a gap. The centre stays at (256, 270) while the radius goes 160, 134, 108, 82, 56.
            // Start 180 with sweep 180 gives the upper half.
            c.DrawArc(new SKRect(96 + i * 26, 110 + i * 26, 416 - i * 26, 430 - i * 26), 180, 180, false, arc);
        }
        foreach (float x in new[] { 130f, 382f })
        {
            using var cloud = new SKPath();
            cloud.AddCircle(x - 40, 300, 46); cloud.AddCircle(x + 10, 270, 58); cloud.AddCircle(x + 50, 310, 40);
            cloud.AddRoundRect(new SKRect(x - 86, 300, x + 90, 350), 25, 25);
            // Merges the overlapping circles and the slab into one outline, so Blob does not
            // receive their inner edges. If Simplify returns null, the unmerged shape is used.
            using var merged = cloud.Simplify() ?? new SKPath(cloud);
            Blob(c, merged, "#ffffff", "#e6ecff");
        }
        Eyes(c, 382, 310, 40, 7);
    }

    private static void Kite(SKCanvas c)
    {
        using var tail = ArtKit.Stroke(ArtKit.Hex("#6a5aa8"), 5);
        using var path = new SKPath();
        path.MoveTo(256, 360); path.CubicTo(220, 420, 320, 440, 280, 500);
        c.DrawPath(path, tail);
        using var bow = ArtKit.Fill(ArtKit.Hex("#ff6fb5"));
        c.DrawOval(246, 410, 16, 9, bow); c.DrawOval(290, 455, 16, 9, bow);
        using var kite = new SKPath();
        kite.MoveTo(256, 70); kite.LineTo(380, 220); kite.LineTo(256, 360); kite.LineTo(132, 220); kite.Close();
        Blob(c, kite, "#8fd6ff", "#5a7bff");
        using var cross = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.8f), 6);
        // The two lines join opposite corners of the kite, so they must change together with its
        // four points.
        c.DrawLine(256, 70, 256, 360, cross); c.DrawLine(132, 220, 380, 220, cross);
        Eyes(c, 256, 180, 60, 9);
    }
}
