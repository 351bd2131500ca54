/*
 * Paints a pointing hand onto whatever canvas the caller supplies, in fixed coordinates with the
 * finger tip near the top. Draw merges overlapping rounded boxes into one silhouette through
 * Union, then layers shadow, outline, skin, creases, nail, cuff and gloss over it.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>The tutorial's pointing hand: index finger up, a sleeve cuff below; its pivot is the finger tip.</summary>
public static class HandPainter
{
    public const float TipX = 70, TipY = 10;

    public static void Draw(SKCanvas c)
    {
        // The parts must be merged before stroking, or the outline would also run along the seams
        // inside the hand.
        var hand = Union(
            Rounded(53, 8, 34, 118, 17),   // index finger
            Rounded(34, 84, 110, 96, 32),  // palm
            Rounded(86, 80, 28, 52, 14),   // folded fingers
            Rounded(108, 90, 28, 50, 14),
            Rounded(124, 104, 24, 44, 12));
        using (var thumb = Rounded(10, 112, 56, 30, 15))
        {
            // The thumb box is tilted 28 degrees about its own centre: 10 + 56 / 2 = 38 and 112 +
            // 30 / 2 = 127.
            using var m = new SKPath(thumb);
            m.Transform(SKMatrix.CreateRotationDegrees(28, 38, 127));
            hand = Union(hand, m);
        }
        ArtKit.Shadow(c, hand, 6, 6, 0.3f);
        using (var outline = ArtKit.Stroke(ArtKit.Hex("#3a2e6e"), 10)) c.DrawPath(hand, outline);
        // Painted after the outline, so it hides the stroke's inner half and 5 of the 10 units
        // stay visible.
        using (var skin = ArtKit.Vertical(8, 190, ArtKit.Hex("#ffffff"), ArtKit.Hex("#ffe7d6"))) c.DrawPath(hand, skin);
        using (var crease = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#3a2e6e"), 0.35f), 4))
        {
            c.DrawLine(100, 96, 100, 118, crease);
            c.DrawLine(121, 104, 121, 124, crease);
        }
        using var nail = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#ffc9b0"), 0.8f));
        c.DrawRoundRect(new SKRect(60, 14, 80, 34), 8, 8, nail);
        using var cuff = ArtKit.RoundRect(44, 176, 100, 30, 10);
        using (var cuffOutline = ArtKit.Stroke(ArtKit.Hex("#3a2e6e"), 8)) c.DrawPath(cuff, cuffOutline);
        using (var cuffFill = ArtKit.Vertical(176, 206, ArtKit.Hex("#6fc8ff"), ArtKit.Hex("#2f86f0"))) c.DrawPath(cuff, cuffFill);
        ArtKit.Gloss(c, hand, 8, 120, 0.5f);
    }

    private static SKPath Rounded(float x, float y, float w, float h, float r) => ArtKit.RoundRect(x, y, w, h, r);

    private static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // Op returns null when the path operation fails; the part is then left out and the
            // shape so far is kept.
            var next = result.Op(parts[i], SKPathOp.Union) ?? result;
            if (!ReferenceEquals(next, result)) result.Dispose();
            result = next;
        }
        return result;
    }
}
