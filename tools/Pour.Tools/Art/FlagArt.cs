/*
 * Renders one small rounded flag image per language from a table of names and drawing callbacks.
 * Build walks the table and has Flag run each callback inside a clip, then add gloss and rim. The
 * callbacks paint plain rectangles, discs and stars in 96 by 64 coordinates, right up to the
 * edges, and leave the corners to the clip. Names reads the same table, so a new row supplies both
 * the name and the image.
 */
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>The small flags of the language list, one PNG per language under Resources/Flags, named by the language's English name.</summary>
public static class FlagArt
{
    public const int Width = 96;
    public const int Height = 64;
    private const float Radius = 10f;

    /// <summary>
    /// Within a callback later shapes cover earlier ones, so the background comes first. The Thai
    /// row nests three bands this way: red over the full height, white from 1/6 to 5/6, blue from
    /// 2/6 to 4/6, which leaves visible stripes in the ratio 1:1:2:1:1.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas> Draw)[] Flags =
    {
        ("English", Union),
        ("Arabic", c => { Band(c, 0, 1, "#1b7a3e", horizontal: true); Rect(c, 18, 40, 60, 5, "#ffffff"); Rect(c, 22, 22, 52, 10, "#ffffff", 0.85f); }),
        ("French", c => Stripes(c, false, "#2b4fa8", "#ffffff", "#e0323c")),
        ("German", c => Stripes(c, true, "#1f1f1f", "#dd1f26", "#ffcc00")),
        ("Hungarian", c => Stripes(c, true, "#cf2a39", "#ffffff", "#3f7f45")),
        ("Indonesian", c => Stripes(c, true, "#e0262f", "#ffffff")),
        ("Italian", c => Stripes(c, false, "#1f9a4b", "#ffffff", "#d8343c")),
        ("Japanese", c => { Band(c, 0, 1, "#ffffff", true); Disc(c, 48, 32, 17, "#c8102e"); }),
        ("Korean", Korean),
        ("Portuguese", c => { Band(c, 0, 0.4f, "#1f7a3a", false); Band(c, 0.4f, 1, "#d7262c", false); Disc(c, Width * 0.4f, 32, 12, "#ffd23f"); }),
        ("Romanian", c => Stripes(c, false, "#1f3f99", "#ffd23f", "#d22a32")),
        ("Russian", c => Stripes(c, true, "#ffffff", "#1f4fb0", "#d5272f")),
        ("Spanish", c => { Band(c, 0, 1, "#c8161e", true); Band(c, 0.25f, 0.75f, "#ffc400", true); }),
        ("Thai", c => { Band(c, 0, 1, "#d7262c", true); Band(c, 1 / 6f, 5 / 6f, "#ffffff", true); Band(c, 2 / 6f, 4 / 6f, "#2d2a6e", true); }),
        ("Vietnamese", c => { Band(c, 0, 1, "#da251d", true); StarAt(c, 48, 33, 18, "#ffd600"); }),
        ("ChineseSimplified", c =>
        {
            Band(c, 0, 1, "#de2910", true);
            StarAt(c, 20, 20, 11, "#ffde00");
            foreach (var (x, y) in new[] { (38f, 9f), (44f, 17f), (44f, 27f), (38f, 34f) }) StarAt(c, x, y, 4f, "#ffde00");
        }),
    };

    public static IEnumerable<string> Names => Flags.Select(f => f.Name);

    public static void Build(ArtOutput output)
    {
        // The name becomes the file name, so two rows with the same name would write to the same
        // path.
        foreach (var (name, draw) in Flags)
            output.WriteBytes(Path.Combine(output.Assets, "Resources", "Flags", name + ".png"), ArtKit.Render(Width, Height, c => Flag(c, draw)));
    }

    /// <summary>The design clipped to a rounded card, with a soft gloss and a thin rim.</summary>
    private static void Flag(SKCanvas c, Action<SKCanvas> draw)
    {
        // Inset by 1 pixel because the rim is 2 wide and centred on this outline, so its outer
        // half needs that pixel inside the canvas.
        using var shape = ArtKit.RoundRect(1, 1, Width - 2, Height - 2, Radius);
        c.Save();
        c.ClipPath(shape, antialias: true);
        // A callback must undo its own Save calls, otherwise the Restore below would pop the wrong
        // state and leave the clip on.
        draw(c);
        using (var gloss = ArtKit.Vertical(0, Height, ArtKit.WithAlpha(SKColors.White, 0.28f), ArtKit.WithAlpha(SKColors.White, 0f), ArtKit.WithAlpha(SKColors.Black, 0.12f)))
            c.DrawRect(0, 0, Width, Height, gloss);
        // The clip has to go before the rim is drawn, or it would cut away the outer half of the
        // stroke.
        c.Restore();
        using var rim = ArtKit.Stroke(ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.35f), 2);
        c.DrawPath(shape, rim);
    }

    private static void Stripes(SKCanvas c, bool horizontal, params string[] colors)
    {
        // The cast keeps the division fractional; whole numbers would give 0 for each start. With
        // three colours across the width, the second runs from 1/3 to 2/3, which is x 32 to 64.
        for (int i = 0; i < colors.Length; i++) Band(c, i / (float)colors.Length, (i + 1) / (float)colors.Length, colors[i], horizontal);
    }

    /// <summary>A band between two fractions of the height (horizontal) or of the width.</summary>
    private static void Band(SKCanvas c, float from, float to, string color, bool horizontal)
    {
        using var paint = ArtKit.Fill(ArtKit.Hex(color));
        if (horizontal) c.DrawRect(0, from * Height, Width, (to - from) * Height, paint);
        else c.DrawRect(from * Width, 0, (to - from) * Width, Height, paint);
    }

    private static void Rect(SKCanvas c, float x, float y, float w, float h, string color, float alpha = 1f)
    {
        using var paint = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex(color), alpha));
        c.DrawRoundRect(new SKRect(x, y, x + w, y + h), 2, 2, paint);
    }

    private static void Disc(SKCanvas c, float x, float y, float r, string color)
    {
        using var paint = ArtKit.Fill(ArtKit.Hex(color));
        c.DrawCircle(x, y, r, paint);
    }

    private static void StarAt(SKCanvas c, float x, float y, float r, string color)
    {
        using var paint = ArtKit.Fill(ArtKit.Hex(color));
        // The second radius is 40 percent of the first, so stars keep their proportions at any
        // size.
        using var star = ArtKit.Star(x, y, r, r * 0.4f, 5);
        c.DrawPath(star, paint);
    }

    private static void Union(SKCanvas c)
    {
        Band(c, 0, 1, "#1f3f8f", true);
        using var white = ArtKit.Stroke(SKColors.White, 14);
        using var red = ArtKit.Stroke(ArtKit.Hex("#cf142b"), 5);
        // Both white diagonals go down before the red ones, so that neither white line cuts
        // through a red one where they cross. The red is 5 wide on 14 and leaves 4.5 of white on
        // each side.
        c.DrawLine(0, 0, Width, Height, white); c.DrawLine(Width, 0, 0, Height, white);
        c.DrawLine(0, 0, Width, Height, red); c.DrawLine(Width, 0, 0, Height, red);
        // The upright cross covers the diagonals and follows the same order, both white arms and
        // then both red. The level arm is white from y 22 to 42 and red from 26 to 38, a white
        // border of 4.
        Rect(c, 0, Height / 2f - 10, Width, 20, "#ffffff"); Rect(c, Width / 2f - 10, 0, 20, Height, "#ffffff");
        Rect(c, 0, Height / 2f - 6, Width, 12, "#cf142b"); Rect(c, Width / 2f - 6, 0, 12, Height, "#cf142b");
    }

    private static void Korean(SKCanvas c)
    {
        Band(c, 0, 1, "#ffffff", true);
        using var redPaint = ArtKit.Fill(ArtKit.Hex("#cd2e3a"));
        using var bluePaint = ArtKit.Fill(ArtKit.Hex("#0047a0"));
        var disc = new SKRect(48 - 14, 32 - 14, 48 + 14, 32 + 14);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half, and 0 plus 180 the lower.
        c.DrawArc(disc, 180, 180, true, redPaint);
        c.DrawArc(disc, 0, 180, true, bluePaint);
        foreach (var (x, y, angle) in new[] { (20f, 14f, 33f), (76f, 14f, -33f), (20f, 50f, -33f), (76f, 50f, 33f) })
        {
            c.Save();
            // Turning about the group's own centre lets the three bars be placed as if level, 5
            // apart. Save and Restore keep one corner's turn out of the next.
            c.RotateDegrees(angle, x, y);
            for (int i = -1; i <= 1; i++) Rect(c, x - 8, y + i * 5 - 1.5f, 16, 3, "#1f1f1f");
            c.Restore();
        }
    }
}
