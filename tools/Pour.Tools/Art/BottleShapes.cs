/*
 * Holds the geometry of the bottle skins as hand-set canvas coordinates. Each BottleShape calls
 * its contour function once, in its constructor, and derives the closed cavity from the open path.
 * A contour runs from the left lip down and round to the right lip, and must start and end at the
 * lip x and y passed as arguments, since pivots and cap placement use those numbers and not the
 * path. Each outline mirrors about half its width, so left and right x add up to the width.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>The shipped bottle skins, in table order. Widths stay near 120 so eight fit in a row at 1080.</summary>
public static class BottleShapes
{
    /// <summary>
    /// Order matters for the first entry: the skin table reuses its geometry for id 0.
    /// </summary>
    public static IReadOnlyList<BottleShape> All { get; } = new[]
    {
        new BottleShape(1, "Classic tube", 120, 500, 16, 104, 16, 60, CapStyle.Cork, ArtKit.Hex("#c98f5a"), () =>
        {
            var p = new SKPath();
            p.MoveTo(16, 16); p.LineTo(16, 450);
            // The oval's centre is (60, 450), so the arc starts where the line ended. Angles grow
            // clockwise on screen, so the negative sweep goes from the left through the bottom at
            // y 494 to the right; a positive one would bulge upwards.
            p.ArcTo(new SKRect(16, 406, 104, 494), 180, -180, false);
            p.LineTo(104, 16);
            return p;
        }),
        new BottleShape(2, "Round flask", 140, 500, 40, 100, 16, 150, CapStyle.Rubber, ArtKit.Hex("#ff7a8a"), () =>
        {
            var p = new SKPath();
            p.MoveTo(40, 16); p.LineTo(40, 170);
            p.CubicTo(40, 220, 8, 240, 8, 300); p.LineTo(8, 422);
            // A half ellipse, 62 wide by 72 high in radii, centred at y 422 where the left wall
            // ends.
            p.ArcTo(new SKRect(8, 350, 132, 494), 180, -180, false);
            p.LineTo(132, 300); p.CubicTo(132, 240, 100, 220, 100, 170);
            p.LineTo(100, 16);
            return p;
        }),
        new BottleShape(3, "Slim vial", 96, 540, 18, 78, 16, 56, CapStyle.Dome, ArtKit.Hex("#4fd6b0"), () =>
        {
            var p = new SKPath();
            p.MoveTo(18, 16); p.LineTo(18, 506);
            // The two curves meet at the centre line with both neighbouring control points at y
            // 532, which keeps the bottom free of a kink.
            p.CubicTo(18, 526, 28, 532, 48, 532); p.CubicTo(68, 532, 78, 526, 78, 506);
            p.LineTo(78, 16);
            return p;
        }),
        new BottleShape(4, "Square jar", 136, 440, 26, 110, 18, 92, CapStyle.Lid, ArtKit.Hex("#f5c04a"), () =>
        {
            var p = new SKPath();
            p.MoveTo(26, 18); p.LineTo(26, 44);
            p.CubicTo(26, 60, 10, 62, 10, 84); p.LineTo(10, 406);
            p.CubicTo(10, 424, 18, 430, 32, 430); p.LineTo(104, 430);
            p.CubicTo(118, 430, 126, 424, 126, 406); p.LineTo(126, 84);
            p.CubicTo(126, 62, 110, 60, 110, 44); p.LineTo(110, 18);
            return p;
        }),
        new BottleShape(5, "Potion", 140, 520, 46, 94, 16, 176, CapStyle.Crystal, ArtKit.Hex("#a66bff"), () =>
        {
            var p = new SKPath();
            p.MoveTo(46, 16); p.LineTo(46, 150);
            // The control points above and below y 330 share x 8, so the wall passes its widest
            // place upright and smooth.
            p.CubicTo(46, 190, 8, 230, 8, 330); p.CubicTo(8, 440, 40, 510, 70, 510);
            p.CubicTo(100, 510, 132, 440, 132, 330); p.CubicTo(132, 230, 94, 190, 94, 150);
            p.LineTo(94, 16);
            return p;
        }),
        new BottleShape(6, "Hourglass", 124, 500, 14, 110, 16, 56, CapStyle.Rubber, ArtKit.Hex("#3cc3e8"), () =>
        {
            var p = new SKPath();
            p.MoveTo(14, 16); p.LineTo(14, 120);
            // The waist at y 260 is 56 pixels wide, against 96 at the lip and in the lower bulb.
            p.CubicTo(14, 200, 34, 220, 34, 260); p.CubicTo(34, 300, 14, 320, 14, 400);
            p.LineTo(14, 446);
            p.ArcTo(new SKRect(14, 398, 110, 494), 180, -180, false);
            p.LineTo(110, 400); p.CubicTo(110, 320, 90, 300, 90, 260);
            p.CubicTo(90, 220, 110, 200, 110, 120); p.LineTo(110, 16);
            return p;
        }),
        new BottleShape(7, "Beaker", 128, 480, 14, 114, 18, 66, CapStyle.Lid, ArtKit.Hex("#9fb7d9"), () =>
        {
            var p = new SKPath();
            p.MoveTo(14, 18); p.LineTo(14, 448);
            p.CubicTo(14, 464, 20, 470, 34, 470); p.LineTo(94, 470);
            p.CubicTo(108, 470, 114, 464, 114, 448); p.LineTo(114, 18);
            return p;
        }, graduated: true),
        new BottleShape(8, "Gem", 132, 500, 28, 104, 16, 96, CapStyle.Crystal, ArtKit.Hex("#ff6fb5"), () =>
        {
            var p = new SKPath();
            // Straight segments only, so the corners stay sharp.
            p.MoveTo(28, 16); p.LineTo(28, 40); p.LineTo(8, 90); p.LineTo(8, 400);
            p.LineTo(44, 490); p.LineTo(88, 490); p.LineTo(124, 400); p.LineTo(124, 90);
            p.LineTo(104, 40); p.LineTo(104, 16);
            return p;
        }, faceted: true),
        new BottleShape(9, "Milk bottle", 132, 480, 34, 98, 16, 120, CapStyle.Dome, ArtKit.Hex("#5aa8ff"), () =>
        {
            var p = new SKPath();
            p.MoveTo(34, 16); p.LineTo(34, 92);
            // The shoulder widens from 64 pixels at y 92 to 112 at y 190, so the fill line at 120
            // falls within this curve.
            p.CubicTo(34, 130, 10, 140, 10, 190); p.LineTo(10, 440);
            p.CubicTo(10, 462, 22, 470, 40, 470); p.LineTo(92, 470);
            p.CubicTo(110, 470, 122, 462, 122, 440); p.LineTo(122, 190);
            p.CubicTo(122, 140, 98, 130, 98, 92); p.LineTo(98, 16);
            return p;
        }),
    };
}
