/*
 * Paints five sea pictures as vector shapes in fixed coordinates that fit a 512-unit square.
 * Callers reach the private painters through the delegates in All and pass the canvas to draw on.
 * Each painter works from back to front, so the order of its calls is the layering and moving a
 * call changes what covers what. Paints and simple shapes come from ArtKit, while Blob and Eyes
 * are static helpers of PictureArt. The painters share no state, and where one sets a clip it
 * restores the canvas before drawing on.
 */
using SkiaSharp;
using static Pour.Tools.Art.PictureArt;

namespace Pour.Tools.Art;

/// <summary>Group 1 of the collection: the sea.</summary>
public static class SeaMotifs
{
    /// <summary>
    /// The painters are private, so a position in this array is how a caller names one; reordering
    /// changes which picture an index gives.
    /// </summary>
    public static readonly Action<SKCanvas>[] All = { Fish, Whale, Boat, Shell, Octopus };

    private static void Fish(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(340, 250); tail.LineTo(440, 170); tail.LineTo(430, 330); tail.Close();
        Blob(c, tail, "#ffc27a", "#ff8a2b");
        using var body = new SKPath();
        body.AddOval(new SKRect(80, 150, 380, 350));
        Blob(c, body, "#ffd68a", "#ff9f2b");
        using var stripe = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.7f), 18);
        // The first arc ends near y = 146 and 354, just outside the body's 150 to 350, so the clip
        // trims the stripes to the fish's outline. Without Restore the bubbles would be clipped
        // away too.
        c.Save(); c.ClipPath(body, antialias: true);
        c.DrawArc(new SKRect(190, 130, 290, 370), 120, 120, false, stripe);
        c.DrawArc(new SKRect(250, 140, 350, 360), 120, 120, false, stripe);
        c.Restore();
        Eyes(c, 170, 230, 50, 11);
        Bubbles(c, 120, 110);
    }

    private static void Whale(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(90, 300); body.CubicTo(90, 170, 330, 150, 380, 260); body.CubicTo(400, 230, 440, 200, 460, 210);
        body.CubicTo(450, 250, 430, 290, 400, 310); body.CubicTo(390, 390, 90, 410, 90, 300); body.Close();
        Blob(c, body, "#8fd6ff", "#3f8fe0");
        using var belly = new SKPath();
        belly.AddOval(new SKRect(120, 300, 330, 380));
        // The belly oval reaches y = 380 while the body's underside is near 376 there, so the clip
        // keeps the white from spilling out below.
        c.Save(); c.ClipPath(body, antialias: true);
        using (var white = ArtKit.Fill(ArtKit.Hex("#e6f6ff"))) c.DrawPath(belly, white);
        c.Restore();
        using var spout = ArtKit.Stroke(ArtKit.Hex("#bfefff"), 12);
        c.DrawLine(220, 180, 220, 120, spout); c.DrawArc(new SKRect(170, 90, 220, 140), 180, 90, false, spout); c.DrawArc(new SKRect(220, 90, 270, 140), 270, 90, false, spout);
        Eyes(c, 180, 270, 60, 10);
    }

    private static void Boat(SKCanvas c)
    {
        using var sea = new SKPath();
        sea.MoveTo(0, 400);
        // Steps of 8 land exactly on 512, so the wave meets the right edge. The height swings
        // between 380 and 400, and one wave is about 251 units long (2π × 40).
        for (int x = 0; x <= 512; x += 8) sea.LineTo(x, 390 + MathF.Sin(x / 40f) * 10);
        sea.LineTo(512, 512); sea.LineTo(0, 512); sea.Close();
        Blob(c, sea, "#8fe0ff", "#3fb0e0", 0);
        // Drawn before the hull, whose top at 320 hides the mast's foot at 330. The sails stop at
        // x = 246 and 266, leaving the 12-wide mast visible between them.
        using (var mast = ArtKit.Stroke(ArtKit.Hex("#b9825a"), 12)) c.DrawLine(256, 110, 256, 330, mast);
        using var sail = new SKPath();
        sail.MoveTo(266, 110); sail.LineTo(390, 310); sail.LineTo(266, 310); sail.Close();
        Blob(c, sail, "#ffffff", "#e6ecff");
        using var sail2 = new SKPath();
        sail2.MoveTo(246, 150); sail2.LineTo(150, 310); sail2.LineTo(246, 310); sail2.Close();
        Blob(c, sail2, "#ff9aa8", "#ff5a6e");
        using var hull = new SKPath();
        hull.MoveTo(110, 320); hull.LineTo(402, 320); hull.LineTo(350, 400); hull.LineTo(162, 400); hull.Close();
        Blob(c, hull, "#ffd68a", "#e8a04f");
    }

    private static void Shell(SKCanvas c)
    {
        using var shell = new SKPath();
        shell.MoveTo(256, 420);
        shell.CubicTo(80, 400, 60, 180, 256, 110);
        shell.CubicTo(452, 180, 432, 400, 256, 420); shell.Close();
        Blob(c, shell, "#ffe0ef", "#ff9ac8");
        using var rib = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#e0608f"), 0.5f), 7);
        // Seven ribs fan out from one point. The outer tips sit lower: i = 0 ends at (256, 140), i
        // = 3 at (400, 206).
        for (int i = -3; i <= 3; i++) c.DrawLine(256, 410, 256 + i * 48, 140 + Math.Abs(i) * 22, rib);
        using var pearl = ArtKit.Circle(256, 436, 28);
        Blob(c, pearl, "#ffffff", "#d9e0ff");
    }

    private static void Octopus(SKCanvas c)
    {
        using var legs = ArtKit.Stroke(ArtKit.Hex("#b07bff"), 34);
        for (int i = 0; i < 5; i++)
        {
            using var leg = new SKPath();
            float x = 150 + i * 53;
            // The feet splay by (i - 2) * 20, so starts at 150, 256 and 362 end at 110, 256 and
            // 402. The head comes later and hides the starts of the middle legs.
            leg.MoveTo(x, 300); leg.QuadTo(x - 30 + i * 10, 380, x + (i - 2) * 20, 430);
            c.DrawPath(leg, legs);
        }
        using var head = new SKPath();
        head.AddOval(new SKRect(130, 110, 382, 330));
        Blob(c, head, "#d9b8ff", "#9b6bff");
        Eyes(c, 256, 230, 80, 13);
        Bubbles(c, 400, 120);
    }

    /// <summary>
    /// The point given is the centre of the lowest, largest ring; the others rise from it, so leave
    /// about 83 units free above y.
    /// </summary>
    private static void Bubbles(SKCanvas c, float x, float y)
    {
        using var ring = ArtKit.Stroke(ArtKit.WithAlpha(SKColors.White, 0.85f), 5);
        c.DrawCircle(x, y, 18, ring); c.DrawCircle(x + 30, y - 40, 12, ring); c.DrawCircle(x + 8, y - 72, 8, ring);
    }
}
