/*
 * Lays out four sections from top to bottom on one tall image: skins, scene previews, collection
 * pictures and loose sprites. Write collects the inputs first, since the surface needs its full
 * height before anything is drawn, then moves y down section by section. It reads what is on disk,
 * so it has to run after the bundles, the skin table and the sprites have been written. A missing
 * scene, picture or sprite folder leaves just that section's heading.
 */
using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// screens/art-contact-sheet.png: every skin assembled from its shipped bundle and table row the way
/// the bottle view places them, every scene preview, and the play and UI sprites. Reading the files
/// back (not the drawing code) is the point: what is wrong on the sheet is wrong in the game.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 2200;

    public static void Write(ArtOutput output)
    {
        var skins = SkinRow.ReadAll(output).Where(r => r.Id > 0).ToList();
        var scenes = Directory.Exists(Path.Combine(output.Bundles, "bgpreview"))
            ? Directory.GetFiles(Path.Combine(output.Bundles, "bgpreview"), "*.hd").OrderBy(SceneOrder).ToArray() : Array.Empty<string>();
        var sprites = Directory.Exists(output.Sprites)
            ? Directory.GetFiles(output.Sprites, "*.png").OrderBy(p => p, StringComparer.Ordinal).ToArray() : Array.Empty<string>();

        string pictureRoot = Path.Combine(output.Bundles, "lightpuzzle");
        var pictures = Directory.Exists(pictureRoot)
            ? Directory.GetFiles(pictureRoot, "*.hd", SearchOption.AllDirectories).OrderBy(p => p, StringComparer.Ordinal).ToArray() : Array.Empty<string>();
        // Integer division rounded up: 11 pictures give (11 + 9) / 10 = 2 rows, and none give 0.
        // The number added is one less than the columns in the row, here 10, and must change along
        // with them.
        int pictureRows = (pictures.Length + 9) / 10;
        int skinRows = (skins.Count + 8) / 9;
        int sceneRows = (scenes.Length + 6) / 7;
        // Repeats the steps that y takes below: 60 per heading, then 640, 420, 216 or 230 per row.
        // Change a row height in both places, or the last section runs off the sheet or leaves a
        // gap.
        int height = 60 + skinRows * 640 + 60 + sceneRows * 420 + 60 + pictureRows * 216 + 60 + SpriteRowsHeight(sprites) + 40;
        using var surface = ArtKit.NewSurface(SheetWidth, height);
        var canvas = surface.Canvas;
        using (var bg = ArtKit.Vertical(0, height, ArtKit.Hex("#2b2f5c"), ArtKit.Hex("#6a5aa8")))
            canvas.DrawRect(0, 0, SheetWidth, height, bg);

        float y = 10;
        Label(canvas, "Bottle skins (bundle + table geometry, cap placed by capHeight)", 20, y + 34);
        y += 60;
        for (int i = 0; i < skins.Count; i++)
            DrawSkin(canvas, output, skins[i], 20 + (i % 9) * 240, y + (i / 9) * 640);
        y += skinRows * 640;

        Label(canvas, "Scene previews", 20, y + 34);
        y += 60;
        for (int i = 0; i < scenes.Length; i++)
            DrawFirstSprite(canvas, scenes[i], 20 + (i % 7) * 310, y + (i / 7) * 420, 300, 400);
        y += sceneRows * 420;

        Label(canvas, "Collection pictures (round 0, groups 0-3, pictures 0-4)", 20, y + 34);
        y += 60;
        for (int i = 0; i < pictures.Length; i++)
            DrawFirstSprite(canvas, pictures[i], 20 + (i % 10) * 216, y + (i / 10) * 216, 196, 196, label: false);
        y += pictureRows * 216;

        Label(canvas, "Play and UI sprites (Resources/Sprites)", 20, y + 34);
        y += 60;
        DrawSprites(canvas, sprites, y);

        string path = Path.Combine(output.RepoRoot, "screens", "art-contact-sheet.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, ArtKit.EncodePng(surface));
    }

    /// <summary>
    /// Sorts by the number after the last underscore, so that 2 comes before 10, which a text sort
    /// would reverse. A name without an underscore is parsed whole, and one that yields no number
    /// counts as 0.
    /// </summary>
    private static int SceneOrder(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        return int.TryParse(name[(name.LastIndexOf('_') + 1)..], out int id) ? id : 0;
    }

    private static void DrawSkin(SKCanvas canvas, ArtOutput output, SkinRow row, float x, float y)
    {
        using (var tile = ArtKit.Vertical(y, y + 620, ArtKit.Hex(row.Id % 2 == 0 ? "#a8d8f0" : "#ffd9c2"), ArtKit.Hex(row.Id % 2 == 0 ? "#6f8fd6" : "#f08fb0")))
            canvas.DrawRoundRect(new SKRect(x, y, x + 230, y + 620), 24, 24, tile);
        // The tile is already painted here, so a bundle that fails to open or holds fewer than
        // three sprites shows up as an empty tile without its number.
        if (!AssetBundle.TryOpen(Path.Combine(output.Bundles, "bottle", $"pz{row.Id}.hd"), BundleFormat.PrefixLength, out var bundle) || bundle!.Count < 3)
            return;
        // Centring the bottle half its height above y + 600 stands bottles of different heights on
        // one line, 20 pixels above the tile's lower edge.
        SkinComposer.Draw(canvas, bundle, row, new SKPoint(x + 115, y + 600 - row.Height / 2), BottleArt.SampleBands(row.Id + 2), 1, true);
        // The pivot is a fraction of the bottle's size, with x counted from the left edge and y up
        // from the bottom. A PivotX of 0.5 falls on the tile's centre line, and a PivotY of 1 on
        // the bottle's top edge.
        float lipX = x + 115 - row.Width / 2 + row.PivotX * row.Width, lipY = y + 600 - row.PivotY * row.Height;
        using var pivotDot = ArtKit.Fill(ArtKit.Hex("#ff2d55"));
        canvas.DrawCircle(lipX, lipY, 3, pivotDot);
        Label(canvas, $"{row.Id}", x + 12, y + 34, 26);
    }

    private static void DrawFirstSprite(SKCanvas canvas, string bundlePath, float x, float y, float w, float h, bool label = true)
    {
        if (!AssetBundle.TryOpen(bundlePath, BundleFormat.PrefixLength, out var bundle) || bundle!.Count == 0) return;
        using var image = Decode(bundle[0]);
        // The smaller ratio fits the whole image into the cell and may also enlarge it: 600 by 400
        // in a 300 by 400 cell gives 0.5. The image hangs from the top left corner, while the
        // label uses the full cell height, so labels in a row line up.
        float scale = Math.Min(w / image.Width, h / image.Height);
        canvas.DrawImage(image, SKRect.Create(x, y, image.Width * scale, image.Height * scale), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        if (label) Label(canvas, Path.GetFileNameWithoutExtension(bundlePath).Replace("water-bejing_", "scene "), x + 8, y + h + 4, 18);
    }

    private static int SpriteRowsHeight(string[] sprites) => ((sprites.Length + 9) / 10) * 230;

    private static void DrawSprites(SKCanvas canvas, string[] sprites, float y)
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            float x = 20 + (i % 10) * 216, top = y + (i / 10) * 230;
            using (var tile = ArtKit.Fill(ArtKit.WithAlpha(SKColors.White, 0.10f)))
                canvas.DrawRoundRect(new SKRect(x, top, x + 206, top + 200), 16, 16, tile);
            using var image = SKImage.FromEncodedData(File.ReadAllBytes(sprites[i]));
            // Capped at 1, so small sprites keep their real size. An image of 380 by 170 gets
            // min(0.5, 1) = 0.5 and is drawn at 190 by 85.
            float scale = Math.Min(1f, Math.Min(190f / image.Width, 170f / image.Height));
            float w = image.Width * scale, h = image.Height * scale;
            canvas.DrawImage(image, SKRect.Create(x + 103 - w / 2, top + 88 - h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            Label(canvas, Path.GetFileNameWithoutExtension(sprites[i]), x + 6, top + 196, 15);
        }
    }

    private static SKImage Decode(BundleSprite sprite) => SKImage.FromEncodedData(sprite.Png);

    /// <summary>
    /// y is the baseline of the text, not its top, which is why the headings pass y + 34.
    /// </summary>
    private static void Label(SKCanvas canvas, string text, float x, float y, float size = 30)
    {
        using var font = new SKFont(SKTypeface.Default, size);
        using var paint = ArtKit.Fill(SKColors.White);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }
}
