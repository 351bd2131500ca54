/*
 * Five garden pictures, each a method that paints onto a canvas with its subject centred on x =
 * 256. All offers them as an ordered array of callbacks. The methods build paths, hand them to
 * Blob with two colours, and add faces with Eyes, both taken from PictureArt. Nothing is shared
 * between pictures, and within one the order of calls decides what covers what.
 */
using SkiaSharp;
using static Pour.Tools.Art.PictureArt;

namespace Pour.Tools.Art;

/// <summary>Group 2 of the collection: the garden.</summary>
public static class GardenMotifs
{
    public static readonly Action<SKCanvas>[] All = { Flower, Mushroom, Butterfly, Cactus, Apple };

    private static void Flower(SKCanvas c)
    {
        using (var stem = ArtKit.Stroke(ArtKit.Hex("#4fbf7a"), 16)) c.DrawLine(256, 260, 256, 450, stem);
        using var leaf = new SKPath();
        leaf.MoveTo(256, 380); leaf.CubicTo(300, 330, 360, 340, 380, 350); leaf.CubicTo(350, 400, 290, 400, 256, 380);
        Blob(c, leaf, "#9be58f", "#4fbf7a");
        using var petals = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Six petals, 60 degrees apart. Their centres lie 82 from the middle and so 82 from
            // each other, less than two radii of 62, which makes neighbours overlap.
            float a = i * MathF.PI / 3;
            petals.AddCircle(256 + MathF.Cos(a) * 82, 210 + MathF.Sin(a) * 82, 62);
        }
        // Simplify merges the circles into one outline, so Blob does not see the arcs inside the
        // overlaps. It may return null, and then a plain copy is used. The ring keeps a small hole
        // at its centre, which the middle disc of radius 62 covers.
        using var merged = petals.Simplify() ?? new SKPath(petals);
        Blob(c, merged, "#ffc2dc", "#ff6fb5");
        using var middle = ArtKit.Circle(256, 210, 62);
        Blob(c, middle, "#fff08a", "#ffc23a");
        Eyes(c, 256, 205, 46, 8);
    }

    private static void Mushroom(SKCanvas c)
    {
        using var stalk = ArtKit.RoundRect(200, 250, 112, 180, 40);
        Blob(c, stalk, "#fffaf0", "#ffe3c2");
        using var cap = new SKPath();
        // The cap's flat edge is at y = 280, over the stalk's top at 250, so the cap has to be
        // drawn after the stalk.
        cap.MoveTo(80, 280); cap.CubicTo(80, 60, 432, 60, 432, 280); cap.Close();
        Blob(c, cap, "#ff8a9a", "#e8394d");
        using var spot = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.92f));
        c.DrawCircle(180, 200, 28, spot); c.DrawCircle(290, 150, 34, spot); c.DrawCircle(370, 230, 22, spot);
        Eyes(c, 256, 330, 56, 9);
    }

    private static void Butterfly(SKCanvas c)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var top = new SKPath();
            // The conditionals keep left below right for both sides: side 1 gives x 266 to 436 and
            // side -1 gives 76 to 246. The 20 pixel gap between the wings is covered by the body,
            // drawn after the loop.
            top.AddOval(new SKRect(256 + side * 10 - (side > 0 ? 0 : 170), 110, 256 + side * 10 + (side > 0 ? 170 : 0), 270));
            Blob(c, top, "#8fd6ff", "#5a7bff");
            using var bottom = new SKPath();
            bottom.AddOval(new SKRect(256 + side * 10 - (side > 0 ? 0 : 120), 250, 256 + side * 10 + (side > 0 ? 120 : 0), 380));
            Blob(c, bottom, "#c9a8ff", "#8f6bff");
            using var dot = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.8f));
            c.DrawCircle(256 + side * 100, 190, 26, dot);
        }
        using var body = ArtKit.RoundRect(236, 130, 40, 250, 20);
        Blob(c, body, "#6a5aa8", "#3a2e6e", 0.2f);
        using var antenna = ArtKit.Stroke(ArtKit.Hex("#3a2e6e"), 6);
        c.DrawLine(250, 134, 220, 80, antenna); c.DrawLine(262, 134, 292, 80, antenna);
    }

    private static void Cactus(SKCanvas c)
    {
        using var pot = new SKPath();
        pot.MoveTo(170, 330); pot.LineTo(342, 330); pot.LineTo(320, 450); pot.LineTo(192, 450); pot.Close();
        Blob(c, pot, "#ffb38a", "#e8734f");
        using var body = ArtKit.RoundRect(206, 110, 100, 240, 50);
        using var armL = ArtKit.RoundRect(130, 180, 56, 120, 28);
        using var armR = ArtKit.RoundRect(326, 150, 56, 110, 28);
        // The joins bridge the gaps of 20 between trunk and arms, for example x 186 to 206 on the
        // left, so that the merged path is one piece.
        using var joinL = ArtKit.RoundRect(150, 260, 80, 40, 20);
        using var joinR = ArtKit.RoundRect(290, 230, 80, 40, 20);
        using var all = new SKPath();
        foreach (var p in new[] { body, armL, armR, joinL, joinR }) all.AddPath(p);
        using var merged = all.Simplify() ?? new SKPath(all);
        Blob(c, merged, "#9be58f", "#3fa86a");
        using var flower = ArtKit.Circle(256, 108, 22);
        Blob(c, flower, "#ffc2dc", "#ff6fb5", 0);
        Eyes(c, 256, 230, 50, 9);
    }

    private static void Apple(SKCanvas c)
    {
        using var apple = new SKPath();
        apple.MoveTo(256, 160);
        // The left half below mirrors this one about x = 256, for example 410 against 102, so
        // change both together.
        apple.CubicTo(330, 110, 430, 160, 410, 290); apple.CubicTo(395, 400, 320, 440, 256, 410);
        apple.CubicTo(192, 440, 117, 400, 102, 290); apple.CubicTo(82, 160, 182, 110, 256, 160); apple.Close();
        Blob(c, apple, "#ff8a9a", "#e8394d");
        using (var stem = ArtKit.Stroke(ArtKit.Hex("#8a5a3e"), 14)) c.DrawLine(256, 160, 270, 96, stem);
        using var leaf = new SKPath();
        leaf.MoveTo(272, 112); leaf.CubicTo(300, 70, 350, 70, 370, 86); leaf.CubicTo(340, 126, 300, 126, 272, 112);
        Blob(c, leaf, "#9be58f", "#4fbf7a");
        Eyes(c, 256, 280, 70, 11);
    }
}
