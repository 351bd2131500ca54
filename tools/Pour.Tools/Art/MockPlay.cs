/*
 * Composes a sample play screen from files already on disk, so the bundles and sprites have to be
 * written before Write runs. Write opens the scene and skin bundles, paints the background, top
 * bar, bottles, hand and bottom buttons in that order, and saves the result at full and half size.
 * The private helpers load a sprite by name and place it stretched, centred or as a button with an
 * icon.
 */
using Pour.Engine.Assets;
using SkiaSharp;

namespace Pour.Tools.Art;

/// <summary>
/// screens/art-mock-play-*.png: a play page put together from the shipped files (scene, skin, sprites)
/// at 1080x1920 and at 540x960, to judge the art as a player sees it. Not a layout reference.
/// </summary>
public static class MockPlay
{
    public static void Write(ArtOutput output, int sceneId, int skinId, int bottles)
    {
        var rows = SkinRow.ReadAll(output);
        // An unknown skin id throws here, whereas a bundle that can't be opened below ends the
        // method quietly with no picture written.
        var row = rows.First(r => r.Id == skinId);
        if (!AssetBundle.TryOpen(Path.Combine(output.Bundles, "bg", $"water-changjing_{sceneId}.hd"), BundleFormat.PrefixLength, out var scene)
            || !AssetBundle.TryOpen(Path.Combine(output.Bundles, "bottle", $"pz{skinId}.hd"), BundleFormat.PrefixLength, out var skin))
            return;
        using var surface = ArtKit.NewSurface(SceneKit.Width, SceneKit.Height);
        var c = surface.Canvas;
        using (var bg = SKImage.FromEncodedData(scene![0].Png)) c.DrawImage(bg, 0, 0);

        Sliced(c, output, "topbar", new SKRect(0, 0, 1080, 190));
        RoundIcon(c, output, "purple", "settings", 90, 95, 0.8f);
        Sliced(c, output, "level_badge", new SKRect(390, 50, 690, 150));
        Text(c, "Level 12", 540, 118, 44);
        Sliced(c, output, "coin_bar", new SKRect(760, 58, 1060, 144));
        Text(c, "1,250", 945, 116, 38);
        RoundIcon(c, output, "pink", "palette", 90, 270, 0.7f);
        RoundIcon(c, output, "green", "picture", 90, 400, 0.7f);
        RoundIcon(c, output, "orange", "trophy", 990, 270, 0.7f);

        // Up to five bottles share one row. Above that the upper row takes the extra one: 7
        // bottles give 7 - 3 = 4 above and 3 below.
        int perRow = bottles <= 5 ? bottles : bottles - bottles / 2;
        for (int i = 0; i < bottles; i++)
        {
            bool upper = bottles <= 5 || i < perRow;
            int m = upper ? perRow : bottles / 2, col = upper ? i : i - perRow;
            // Spreads the free width evenly, edges included. With a bottle width of 120 and 5 in
            // the row, the gap is (1080 - 600) / 6 = 80 and the centres fall at 140, 340, 540 and
            // so on.
            float gap = (1080 - row.Width * m) / (m + 1);
            float x = gap * (col + 1) + row.Width * (col + 0.5f);
            float y = bottles <= 5 ? 1000 : (upper ? 760 : 1330);
            var bands = Bands(i);
            bool full = i == 2;
            // Varies the sample: the third bottle is full with one colour and gets a tick, bottles
            // 1, 4, 7 and so on hold two bands, and the others hold four.
            SkinComposer.Draw(c, skin!, row, new SKPoint(x, y), full ? new[] { bands[0], bands[0], bands[0], bands[0] } : bands.Take(i % 3 == 1 ? 2 : 4).ToArray(), i % 4 == 0 ? 2 : 0, full);
            if (full) Sprite(c, output, "tick", x, y - row.Height / 2 - 90, 0.8f);
        }
        Sprite(c, output, "hand", 210, 1000 + (bottles <= 5 ? 380 : 250), 1f);

        float barY = 1760;
        string[] icons = { "undo", "restart", "tube", "tap" };
        for (int i = 0; i < icons.Length; i++)
            RoundIcon(c, output, i == 3 ? "orange" : "blue", icons[i], 180 + i * 240, barY, 1f);

        string dir = Path.Combine(output.RepoRoot, "screens");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, $"art-mock-play-{sceneId}-{skinId}.png"), ArtKit.EncodePng(surface));
        using var image = surface.Snapshot();
        using var half = ArtKit.NewSurface(540, 960);
        // The small picture is the finished large one scaled down, not a second layout, so text
        // and borders shrink with it.
        half.Canvas.DrawImage(image, new SKRect(0, 0, 540, 960), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        File.WriteAllBytes(Path.Combine(dir, $"art-mock-play-{sceneId}-{skinId}-540.png"), ArtKit.EncodePng(half));
    }

    /// <summary>
    /// The offsets 0, 4, 9 and 2 differ modulo 12, so the four indexes are distinct; bottle 1 gets
    /// 7, 11, 4 and 9. WaterPalette.Colors needs at least 12 entries.
    /// </summary>
    private static SKColor[] Bands(int i) =>
        new[] { WaterPalette.Colors[(i * 7) % 12], WaterPalette.Colors[(i * 7 + 4) % 12], WaterPalette.Colors[(i * 7 + 9) % 12], WaterPalette.Colors[(i * 7 + 2) % 12] };

    /// <summary>
    /// Reads and decodes the file on each call; the caller disposes the image.
    /// </summary>
    private static SKImage Load(ArtOutput output, string name) => SKImage.FromEncodedData(File.ReadAllBytes(Path.Combine(output.Sprites, name + ".png")));

    private static void Sliced(SKCanvas c, ArtOutput output, string name, SKRect dest)
    {
        using var image = Load(output, name);
        var border = SpriteBorders.Of(output, name);
        // The borders are ordered left, bottom, right, top, while the centre rectangle wants left,
        // top, right, bottom. Borders 20, 30, 20, 10 on a 100x100 image give a centre of 20, 10,
        // 80, 70.
        c.DrawImageNinePatch(image, new SKRectI(border[0], border[3], image.Width - border[2], image.Height - border[1]), dest, SKFilterMode.Linear);
    }

    private static void Sprite(SKCanvas c, ArtOutput output, string name, float cx, float cy, float scale)
    {
        using var image = Load(output, name);
        float w = image.Width * scale, h = image.Height * scale;
        c.DrawImage(image, SKRect.Create(cx - w / 2, cy - h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void RoundIcon(SKCanvas c, ArtOutput output, string colour, string icon, float cx, float cy, float scale)
    {
        Sprite(c, output, "btn_round_" + colour, cx, cy, scale);
        // The icon is drawn second, at 85 percent and slightly above the button's centre; both
        // adjustments follow the scale.
        Sprite(c, output, "icon_" + icon, cx, cy - 6 * scale, scale * 0.85f);
    }

    private static void Text(SKCanvas c, string text, float cx, float baseline, float size)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), size);
        using var shadow = ArtKit.Fill(ArtKit.WithAlpha(ArtKit.Hex("#1c1640"), 0.45f));
        using var paint = ArtKit.Fill(SKColors.White);
        c.DrawText(text, cx, baseline + 3, SKTextAlign.Center, font, shadow);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
