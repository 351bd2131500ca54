/*
 * Draws a named glyph in one colour, in a 100x100 box at the canvas origin, so a caller positions
 * and sizes it through the canvas transform. Draw opens a layer and hands over to DrawGlyph, whose
 * switch picks the shapes. Some glyphs are solid fills with holes erased afterwards, others are
 * strokes, and several mix the two. Names lists the accepted strings and has to be kept in step
 * with the switch by hand.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Icon glyphs drawn in a 100x100 box with one line weight, so every icon reads as one family.
/// Strokes are given as paths to stroke; fills as paths to fill.
/// </summary>
public static class IconPaths
{
    public const float Line = 11f;

    /// <summary>
    /// Pass an opaque colour: many glyphs are built from overlapping shapes, and a translucent
    /// colour would show denser patches where they meet.
    /// </summary>
    public static void Draw(SKCanvas canvas, string icon, SKColor color)
    {
        // Holes are cut with a clearing paint, so each glyph gets a layer of its own.
        canvas.SaveLayer(new SKRect(0, 0, 100, 100), null);
        DrawGlyph(canvas, icon, color);
        canvas.Restore();
    }

    private static void DrawGlyph(SKCanvas canvas, string icon, SKColor color)
    {
        // These two paints serve the common case; glyphs that need another line weight create a
        // stroke of their own.
        using var stroke = ArtKit.Stroke(color, Line);
        using var fill = ArtKit.Fill(color);
        switch (icon)
        {
            case "undo":
            {
                using var p = new SKPath();
                // The shaft starts at x = 30, inside the arrow head that spans 16 to 38, so its
                // blunt end is hidden.
                p.MoveTo(30, 42); p.LineTo(62, 42); p.CubicTo(82, 42, 86, 78, 62, 78); p.LineTo(40, 78);
                canvas.DrawPath(p, stroke);
                using var head = new SKPath();
                head.MoveTo(16, 42); head.LineTo(38, 24); head.LineTo(38, 60); head.Close();
                canvas.DrawPath(head, fill); canvas.DrawPath(head, ArtKit.Stroke(color, 5));
                break;
            }
            case "restart":
            {
                // Skia measures angles clockwise from three o'clock, so this runs from -60 to 230
                // degrees and leaves a 70 degree gap at the top for the arrow head.
                canvas.DrawArc(new SKRect(22, 22, 78, 78), -60, 290, false, stroke);
                using var head = new SKPath();
                // The point where the arc begins: 50 + 28 * 0.5 = 64 across and 50 - 28 * 0.866,
                // about 25.8, down. The head is laid out around it, so a change to the arc's
                // radius or start angle must be made here as well.
                float ax = 50 + 28 * MathF.Cos(-60 * MathF.PI / 180), ay = 50 + 28 * MathF.Sin(-60 * MathF.PI / 180);
                head.MoveTo(ax + 14, ay - 14); head.LineTo(ax + 4, ay + 16); head.LineTo(ax - 16, ay - 6); head.Close();
                canvas.DrawPath(head, fill);
                break;
            }
            case "settings":
            {
                using var gear = new SKPath();
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    // One tooth is drawn at the top and turned about the box centre in 45 degree
                    // steps. It reaches down to y = 30 while the disc starts at y = 22, so teeth
                    // and disc join without a gap.
                    canvas.Save(); canvas.RotateRadians(a, 50, 50);
                    canvas.DrawRoundRect(new SKRect(42, 10, 58, 30), 4, 4, fill);
                    canvas.Restore();
                }
                canvas.DrawCircle(50, 50, 28, fill);
                using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                // Has to follow the disc, since clearing removes only what is already painted.
                canvas.DrawCircle(50, 50, 11, hole);
                break;
            }
            case "palette":
            {
                using var p = new SKPath();
                p.MoveTo(50, 12); p.CubicTo(90, 12, 96, 58, 78, 62); p.CubicTo(64, 66, 60, 74, 66, 82);
                p.CubicTo(70, 90, 60, 92, 50, 92); p.CubicTo(24, 92, 10, 72, 10, 52); p.CubicTo(10, 28, 28, 12, 50, 12); p.Close();
                canvas.DrawPath(p, fill);
                using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                // The four wells are erased from the finished silhouette; each centre must lie at
                // least 7 units inside the edge to stay a closed hole.
                foreach (var (x, y) in new[] { (32f, 36f), (52f, 28f), (70f, 40f), (28f, 60f) }) canvas.DrawCircle(x, y, 7, hole);
                break;
            }
            case "trophy":
            {
                using var cup = new SKPath();
                cup.MoveTo(28, 14); cup.LineTo(72, 14); cup.LineTo(70, 44); cup.CubicTo(68, 62, 32, 62, 30, 44); cup.Close();
                canvas.DrawPath(cup, fill);
                // Sweeping 180 degrees from 90 gives the left half of the oval; the next line
                // starts at -90 and gives the mirrored right half.
                canvas.DrawArc(new SKRect(12, 18, 36, 46), 90, 180, false, ArtKit.Stroke(color, 7));
                canvas.DrawArc(new SKRect(64, 18, 88, 46), -90, 180, false, ArtKit.Stroke(color, 7));
                canvas.DrawRect(new SKRect(44, 58, 56, 74), fill);
                canvas.DrawRoundRect(new SKRect(28, 74, 72, 88), 4, 4, fill);
                break;
            }
            case "tube":
            {
                using (var tube = new SKPath())
                {
                    // The negative sweep goes counter-clockwise from the left wall through the
                    // bottom to the right wall. A positive one would arch upwards and close the
                    // tube instead of rounding its base.
                    tube.MoveTo(22, 16); tube.LineTo(22, 74); tube.ArcTo(new SKRect(22, 60, 52, 90), 180, -180, false); tube.LineTo(52, 16);
                    canvas.DrawPath(tube, stroke);
                }
                canvas.DrawLine(14, 14, 60, 14, ArtKit.Stroke(color, 8));
                // The liquid spans x 28 to 46. The walls, stroked 11 wide at 22 and 52, end at
                // 27.5 and 46.5, which leaves a half-unit gap on each side.
                canvas.DrawRect(new SKRect(28, 50, 46, 76), fill);
                canvas.DrawCircle(37, 76, 9, fill);
                canvas.DrawLine(76, 36, 76, 70, stroke); canvas.DrawLine(59, 53, 93, 53, stroke);
                break;
            }
            case "tap":
            {
                canvas.DrawRoundRect(new SKRect(14, 30, 70, 50), 8, 8, fill);
                canvas.DrawRoundRect(new SKRect(52, 30, 74, 66), 8, 8, fill);
                canvas.DrawRoundRect(new SKRect(32, 16, 44, 32), 3, 3, fill);
                canvas.DrawRoundRect(new SKRect(22, 10, 54, 20), 5, 5, fill);
                using var drop = new SKPath();
                // Centred on x = 63, the middle of the spout above, which spans 52 to 74.
                drop.MoveTo(63, 72); drop.CubicTo(56, 82, 56, 92, 63, 92); drop.CubicTo(70, 92, 70, 82, 63, 72); drop.Close();
                canvas.DrawPath(drop, fill);
                break;
            }
            case "play":
            {
                using var p = new SKPath();
                // The triangle sits right of the middle on purpose of balance: its centroid is (34
                // + 82 + 34) / 3 = 50. The extra stroke grows it by 4 units on each side.
                p.MoveTo(34, 18); p.LineTo(82, 50); p.LineTo(34, 82); p.Close();
                canvas.DrawPath(p, fill); canvas.DrawPath(p, ArtKit.Stroke(color, 8));
                break;
            }
            case "pause":
                canvas.DrawRoundRect(new SKRect(26, 18, 42, 82), 6, 6, fill);
                canvas.DrawRoundRect(new SKRect(58, 18, 74, 82), 6, 6, fill);
                break;
            case "close":
                canvas.DrawLine(26, 26, 74, 74, ArtKit.Stroke(color, 14)); canvas.DrawLine(74, 26, 26, 74, ArtKit.Stroke(color, 14));
                break;
            case "check":
            {
                using var p = new SKPath();
                p.MoveTo(20, 52); p.LineTo(42, 74); p.LineTo(82, 28);
                canvas.DrawPath(p, ArtKit.Stroke(color, 15));
                break;
            }
            case "lock":
                // Only the upper half of the oval is drawn; it ends at y = 34, where the two
                // straight legs take over. The legs run to 46 and the body, painted later, starts
                // at 44 and covers their ends.
                canvas.DrawArc(new SKRect(30, 12, 70, 56), 180, 180, false, ArtKit.Stroke(color, 10));
                canvas.DrawLine(30, 34, 30, 46, ArtKit.Stroke(color, 10)); canvas.DrawLine(70, 34, 70, 46, ArtKit.Stroke(color, 10));
                canvas.DrawRoundRect(new SKRect(20, 44, 80, 90), 10, 10, fill);
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                {
                    // The slot starts at the circle's centre, so the two erased shapes merge into
                    // a single keyhole.
                    canvas.DrawCircle(50, 62, 7, hole); canvas.DrawRect(new SKRect(47, 62, 53, 76), hole);
                }
                break;
            case "picture":
            {
                // a jigsaw piece
                using var p = new SKPath();
                // The outline runs clockwise. Control points beyond the edge push a tab out at the
                // top and right, while those at x = 32 pull a socket in on the left, at the same
                // height (50 to 66) as the right tab.
                p.MoveTo(18, 30); p.LineTo(40, 30); p.CubicTo(34, 12, 60, 12, 54, 30); p.LineTo(78, 30); p.LineTo(78, 50);
                p.CubicTo(94, 44, 94, 72, 78, 66); p.LineTo(78, 88); p.LineTo(18, 88); p.LineTo(18, 66);
                p.CubicTo(32, 72, 32, 44, 18, 50); p.Close();
                canvas.DrawPath(p, fill);
                break;
            }
            case "home":
            {
                using var roof = new SKPath();
                roof.MoveTo(10, 50); roof.LineTo(50, 14); roof.LineTo(90, 50);
                canvas.DrawPath(roof, ArtKit.Stroke(color, 12));
                canvas.DrawRoundRect(new SKRect(24, 46, 76, 88), 6, 6, fill);
                using var door = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                // The door reaches y = 88, the bottom of the wall, so it reads as an opening and
                // not as a window.
                canvas.DrawRoundRect(new SKRect(42, 62, 58, 88), 4, 4, door);
                break;
            }
            case "sound":
            {
                using var p = new SKPath();
                p.MoveTo(14, 38); p.LineTo(30, 38); p.LineTo(52, 18); p.LineTo(52, 82); p.LineTo(30, 62); p.LineTo(14, 62); p.Close();
                canvas.DrawPath(p, fill); canvas.DrawPath(p, ArtKit.Stroke(color, 5));
                // Both arcs run from -50 to 50 degrees, symmetrical about three o'clock, so the
                // waves face away from the speaker.
                canvas.DrawArc(new SKRect(48, 32, 72, 68), -50, 100, false, ArtKit.Stroke(color, 8));
                canvas.DrawArc(new SKRect(52, 20, 90, 80), -50, 100, false, ArtKit.Stroke(color, 8));
                break;
            }
            case "bell":
            {
                using var p = new SKPath();
                p.MoveTo(50, 14); p.CubicTo(30, 14, 24, 32, 24, 48); p.LineTo(24, 62); p.LineTo(14, 74); p.LineTo(86, 74);
                p.LineTo(76, 62); p.LineTo(76, 48); p.CubicTo(76, 32, 70, 14, 50, 14); p.Close();
                canvas.DrawPath(p, fill);
                canvas.DrawCircle(50, 12, 7, fill);
                canvas.DrawOval(50, 82, 11, 8, fill);
                break;
            }
            case "vibrate":
                canvas.DrawRoundRect(new SKRect(34, 14, 66, 86), 8, 8, ArtKit.Stroke(color, 9));
                canvas.DrawLine(18, 34, 18, 66, ArtKit.Stroke(color, 8)); canvas.DrawLine(82, 34, 82, 66, ArtKit.Stroke(color, 8));
                break;
            case "star":
                canvas.DrawPath(ArtKit.Star(50, 53, 42, 19, 5), fill);
                break;
            case "video":
                canvas.DrawRoundRect(new SKRect(10, 26, 66, 74), 10, 10, fill);
                using (var cam = new SKPath())
                {
                    cam.MoveTo(70, 44); cam.LineTo(90, 30); cam.LineTo(90, 70); cam.LineTo(70, 56); cam.Close();
                    canvas.DrawPath(cam, fill);
                }
                break;
            default:
                // Names are matched exactly, including case; an unknown one fails here and does
                // not yield an empty icon.
                throw new ArgumentException($"no icon {icon}");
        }
    }

    /// <summary>
    /// Must match the switch in DrawGlyph: a name without a case throws when drawn, while a case
    /// missing here can still be drawn but is not found by code that walks this list.
    /// </summary>
    public static readonly string[] Names =
        { "undo", "restart", "settings", "palette", "trophy", "tube", "tap", "play", "pause", "close", "check", "lock", "picture", "home", "sound", "bell", "vibrate", "star", "video" };
}
