/*
 * Renders square pictures and writes each as a bundle with one sprite named "picture". Build runs
 * round zero, where each motif stands alone, then round one, where two motifs share a picture.
 * Both rounds paint a Backdrop first and then call motif painters taken from the Groups table.
 * Blob and Eyes are shared drawing helpers, open to code outside this class.
 */
using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// Pictures of the collection that ship with the game: rounds 0 and 1, four groups of five pictures,
/// each one square illustration (the page cuts it into 3x3 pieces) in "lightpuzzle/round{r}/group{g}/pic{p}.hd".
/// Round 1 pairs the friends of round 0 on backdrops of its own: picture p of group g brings motif p
/// of group g together with motif (p + 2) mod 5 of the next group.
/// </summary>
public static class PictureArt
{
    public const int Size = 512;

    /// <summary>
    /// The position in this table becomes the group number in the output path, and the order of
    /// Motifs becomes the picture number, so reordering either renames the pictures.
    /// </summary>
    private static readonly (string Name, string Inner, string Outer, Action<SKCanvas>[] Motifs)[] Groups =
    {
        ("Sweets", "#fff0f6", "#ffc2dc", SweetMotifs.All),
        ("Sea", "#e6fbff", "#8fdcf2", SeaMotifs.All),
        ("Garden", "#f4ffe6", "#b9eaa0", GardenMotifs.All),
        ("Sky", "#f0f2ff", "#b8c4ff", SkyMotifs.All),
    };

    /// <summary>
    /// Indexed by group number, so it needs at least as many entries as Groups.
    /// </summary>
    private static readonly (string Inner, string Outer)[] RoundOneBackdrops =
    {
        ("#fff4e6", "#ffc9a0"), ("#eef0ff", "#b7a8ff"), ("#e8fff6", "#9fe6cf"), ("#fff0fa", "#f7a8d8"),
    };

    public const float PairScale = 0.6f;

    public static void Build(ArtOutput output)
    {
        BuildRoundZero(output);
        BuildRoundOne(output);
    }

    private static void BuildRoundOne(ArtOutput output)
    {
        for (int g = 0; g < Groups.Length; g++)
        {
            var (inner, outer) = RoundOneBackdrops[g];
            for (int p = 0; p < Groups[g].Motifs.Length; p++)
            {
                var first = Groups[g].Motifs[p];
                var next = Groups[(g + 1) % Groups.Length].Motifs;
                // Both indexes wrap. With four groups of five, picture 4 of group 3 pairs its own
                // motif with motif (4 + 2) % 5 = 1 of group 0.
                var second = next[(p + 2) % next.Length];
                var png = ArtKit.Render(Size, Size, c =>
                {
                    // Adding 100 keeps these seeds apart from round zero's, so the star patterns
                    // differ. Within a round, g * 10 + p stays unique while a group has at most
                    // ten pictures.
                    Backdrop(c, inner, outer, 100 + g * 10 + p);
                    Placed(c, first, 150, 290);
                    // Each motif box is about 307 wide at this scale, so the two overlap in the
                    // middle and the second one ends up in front.
                    Placed(c, second, 362, 250);
                });
                output.WriteBundle(Path.Combine(output.Bundles, "lightpuzzle", "round1", $"group{g}", $"pic{p}.hd"),
                    new BundleSprite("picture", png, Size, Size));
            }
        }
    }

    /// <summary>A motif drawn smaller with its centre at (x, y).</summary>
    private static void Placed(SKCanvas c, Action<SKCanvas> motif, float x, float y)
    {
        c.Save();
        // Motifs draw in a full 512 box, whose scaled half is 153.6; for x = 150 the box starts at
        // -3.6. Translating before scaling keeps this offset in unscaled picture units.
        c.Translate(x - Size / 2f * PairScale, y - Size / 2f * PairScale);
        c.Scale(PairScale);
        motif(c);
        c.Restore();
    }

    private static void BuildRoundZero(ArtOutput output)
    {
        for (int g = 0; g < Groups.Length; g++)
        {
            var (_, inner, outer, motifs) = Groups[g];
            for (int p = 0; p < motifs.Length; p++)
            {
                var motif = motifs[p];
                var png = ArtKit.Render(Size, Size, c =>
                {
                    Backdrop(c, inner, outer, g * 10 + p);
                    motif(c);
                });
                output.WriteBundle(Path.Combine(output.Bundles, "lightpuzzle", "round0", $"group{g}", $"pic{p}.hd"),
                    new BundleSprite("picture", png, Size, Size));
            }
        }
    }

    private static void Backdrop(SKCanvas c, string inner, string outer, int seed)
    {
        using (var bg = ArtKit.Radial(new SKPoint(Size / 2f, Size * 0.42f), Size * 0.75f, new[] { ArtKit.Hex(inner), ArtKit.Hex(outer) }))
            c.DrawRect(0, 0, Size, Size, bg);
        // The seed fixes the position and size of the 18 stars, so rebuilding a picture gives the
        // same backdrop.
        var random = new Random(seed);
        using var dot = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.45f));
        for (int i = 0; i < 18; i++)
            c.DrawPath(ArtKit.Star((float)random.NextDouble() * Size, (float)random.NextDouble() * Size, 8 + (float)random.NextDouble() * 8, 3, 4), dot);
        using var floor = ArtKit.Blurred(ArtKit.WithAlpha(SKColors.Black, 0.14f), 10);
        // A soft shadow at about y = 440, painted before the motif so that the motif appears to
        // stand on it.
        c.DrawOval(Size / 2f, Size * 0.86f, Size * 0.3f, 22, floor);
    }

    /// <summary>A filled shape with a darker outline and a gloss, the look every motif shares.</summary>
    public static void Blob(SKCanvas c, SKPath path, string top, string bottom, float gloss = 0.35f)
    {
        // Gradient and gloss follow the shape's own bounds, so the look adapts to any size; for
        // bounds from 100 to 300 the gloss ends at 190. A gloss of 0 or less skips it.
        var bounds = path.Bounds;
        using (var fill = ArtKit.Vertical(bounds.Top, bounds.Bottom, ArtKit.Hex(top), ArtKit.Hex(bottom))) c.DrawPath(path, fill);
        using (var edge = ArtKit.Stroke(ArtKit.Shade(ArtKit.Hex(bottom), -0.35f), 6)) c.DrawPath(path, edge);
        if (gloss > 0) ArtKit.Gloss(c, path, bounds.Top, bounds.Top + bounds.Height * 0.45f, gloss);
    }

    /// <summary>
    /// The point (x, y) is midway between the eyes and gap is the distance between their centres.
    /// Smile and cheeks scale with gap: for 60, the eyes sit at ±30 and the cheeks at ±51. Call it
    /// after the body is painted, or the body will cover the face.
    /// </summary>
    public static void Eyes(SKCanvas c, float x, float y, float gap, float r = 10)
    {
        using var ink = ArtKit.Fill(ArtKit.Hex("#3a2e6e"));
        using var white = ArtKit.Fill(SKColors.White);
        foreach (float dx in new[] { -gap / 2, gap / 2 })
        {
            c.DrawCircle(x + dx, y, r, ink);
            c.DrawCircle(x + dx - r * 0.3f, y - r * 0.35f, r * 0.35f, white);
        }
        using var smile = ArtKit.Stroke(ArtKit.Hex("#3a2e6e"), 5);
        // Angles 20 to 160 trace the lower part of the oval, which makes the mouth curve upwards
        // at its ends.
        c.DrawArc(new SKRect(x - gap * 0.3f, y, x + gap * 0.3f, y + gap * 0.45f), 20, 140, false, smile);
        using var blush = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#ff6f91"), 0.35f));
        c.DrawOval(x - gap * 0.85f, y + r * 1.4f, r * 1.2f, r * 0.7f, blush);
        c.DrawOval(x + gap * 0.85f, y + r * 1.4f, r * 1.2f, r * 0.7f, blush);
    }
}
