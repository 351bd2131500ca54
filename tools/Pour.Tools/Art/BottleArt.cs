/*
 * Turns each BottleShape into the files for its skin: a bundle with mask, border and cap, and a
 * bundle with a preview. Build renders these shape by shape, then writes one table with the
 * geometry of all skins and merges its name into the local config list. Pivots, cap offset and
 * water rate in the bundles and table come from the same shape values the painters draw with, so a
 * geometry change needs a fresh run to keep them in step.
 */
using System.Globalization;
using System.Text;
using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>Bottle skins: per skin a bundle of mask, border and cap, a shop preview bundle, and the skin table.</summary>
public static class BottleArt
{
    public const int PreviewWidth = 240, PreviewHeight = 440;
    public const float PixelsPerUnit = 100f;

    /// <summary>Sample bands for previews, bottom first.</summary>
    public static SKColor[] SampleBands(int id) =>
        new[] { WaterPalette.Colors[(id * 5) % 12], WaterPalette.Colors[(id * 5 + 3) % 12],
                WaterPalette.Colors[(id * 5 + 7) % 12], WaterPalette.Colors[(id * 5 + 9) % 12] };

    public static void Build(ArtOutput output)
    {
        // The id goes into both file names, so two shapes with the same id would overwrite each
        // other's bundles.
        foreach (var shape in BottleShapes.All)
        {
            var mask = ArtKit.Render(shape.Width, shape.Height, c => GlassPainter.DrawMask(c, shape));
            var border = ArtKit.Render(shape.Width, shape.Height, c => GlassPainter.DrawBorder(c, shape));
            int capWidth = CapPainter.Width(shape);
            var cap = ArtKit.Render(capWidth, CapPainter.Height, c => CapPainter.Draw(c, shape));
            // The cap is centred over the opening, so its pivot lies half an opening right of its
            // centre, on the right lip like the pivot of mask and border. For a half opening of 44
            // and a cap 100 wide that is 0.94.
            float capPivotX = (capWidth / 2f + shape.LipHalfWidth) / capWidth;
            output.WriteBundle(Path.Combine(output.Bundles, "bottle", $"pz{shape.Id}.hd"),
                new BundleSprite("mask", mask, shape.Width, shape.Height, shape.PivotX, shape.PivotY, PixelsPerUnit),
                new BundleSprite("border", border, shape.Width, shape.Height, shape.PivotX, shape.PivotY, PixelsPerUnit),
                new BundleSprite("cap", cap, capWidth, CapPainter.Height, capPivotX, 0.5f, PixelsPerUnit));

            var preview = ArtKit.Render(PreviewWidth, PreviewHeight, c => DrawPreview(c, shape, SampleBands(shape.Id)));
            output.WriteBundle(Path.Combine(output.Bundles, "bottlepreview", $"water-zhuti-pingzi_{shape.Id}.hd"),
                new BundleSprite("preview", preview, PreviewWidth, PreviewHeight));
        }
        output.WriteText(Path.Combine(output.Configs, "Local", "themeShop", "confInfoBottle.json"), SkinTable());
        ConfigLists.MergeLocal(output, "Local/themeShop/confInfoBottle");
    }

    /// <summary>The cap's offset above the lip pivot: its centre, lifted by half its height less the part inside the neck.</summary>
    public static float CapHeight(BottleShape shape) => CapPainter.Height / 2f - CapPainter.Insert(shape);

    /// <summary>A whole bottle: water, glass, then the cap sitting in the neck.</summary>
    public static void DrawBottle(SKCanvas canvas, BottleShape shape, IReadOnlyList<SKColor> bands)
    {
        GlassPainter.DrawWater(canvas, shape, bands);
        GlassPainter.DrawBorder(canvas, shape);
        canvas.Save();
        int capWidth = CapPainter.Width(shape);
        // Puts the cap's bottom edge Insert pixels below the lip, which leaves its centre
        // CapHeight above it; change both together. Centring on the canvas works because each
        // shape's opening is centred there too.
        canvas.Translate(shape.Width / 2f - capWidth / 2f, shape.LipY + CapPainter.Insert(shape) - CapPainter.Height);
        CapPainter.Draw(canvas, shape);
        canvas.Restore();
    }

    private static void DrawPreview(SKCanvas canvas, BottleShape shape, IReadOnlyList<SKColor> bands)
    {
        float totalHeight = shape.Height + CapPainter.Height;
        // The tighter of height and width decides the scale, with margins of 24 and 40 pixels. The
        // cast matters: 200 / 120 in integers would be 1.
        float scale = Math.Min((PreviewHeight - 24) / totalHeight, (PreviewWidth - 40) / (float)shape.Width);
        canvas.Save();
        // The last transform applies to a point first: the bottle is centred on x = 0, scaled,
        // then moved so that its canvas bottom lands 12 pixels above the preview's.
        canvas.Translate(PreviewWidth / 2f, PreviewHeight - 12 - shape.Height * scale);
        canvas.Scale(scale);
        canvas.Translate(-shape.Width / 2f, 0);
        using (var floor = ArtKit.Blurred(ArtKit.WithAlpha(SKColors.Black, 0.22f), 6))
            canvas.DrawOval(shape.Width / 2f, shape.Height - 4, shape.Width * 0.55f, 12, floor);
        DrawBottle(canvas, shape, bands);
        canvas.Restore();
    }

    private static string SkinTable()
    {
        var rows = new List<string>();
        // Id 0 is the fallback the game answers for an unknown id: skin 1's geometry.
        rows.Add(Row(0, BottleShapes.All[0]));
        foreach (var shape in BottleShapes.All) rows.Add(Row(shape.Id, shape));
        return "[\n" + string.Join(",\n", rows) + "\n]\n";
    }

    private static string Row(int id, BottleShape s)
    {
        // The invariant culture keeps the decimal point valid JSON on machines that write a comma.
        // Skin 1's pivot x, 104 / 120, comes out as 0.8667 and its water rate as 0.9084.
        static string F(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
        var b = new StringBuilder();
        b.Append("  {\"bottleID\": ").Append(id)
         .Append(", \"pivot\": {\"x\": ").Append(F(s.PivotX)).Append(", \"y\": ").Append(F(s.PivotY)).Append('}')
         .Append(", \"borderSize\": {\"x\": ").Append(s.Width).Append(", \"y\": ").Append(s.Height).Append('}')
         .Append(", \"refHeight\": ").Append(s.Height)
         .Append(", \"capHeight\": ").Append(F(CapHeight(s)))
         .Append(", \"waterRate\": ").Append(F(s.WaterRate)).Append('}');
        return b.ToString();
    }
}
