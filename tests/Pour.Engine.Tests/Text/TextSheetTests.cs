/*
 * Rasterizes text samples into boxes, draws them with their frames on one bitmap and saves it as a
 * PNG. The test first fills a list of raster and box pairs, moving a y cursor down the page,
 * because the bitmap height depends on where that cursor ends. Draw then places each raster inside
 * its box. The only assertion is on the file size, so the look of the text is left to a person.
 */
using Pour.Engine.Core;
using Pour.Engine.Text;
using SkiaSharp;

namespace Pour.Engine.Tests.Text;

/// <summary>Writes screens/text-sheet.png for a person to look at: every language name and the effects.</summary>
[Collection(TestFontsCollection.Name)]
public sealed class TextSheetTests
{
    private const int SheetWidth = 1100;

    [Fact]
    public void WritesTheLanguageSheet()
    {
        var rasterizer = TestFonts.Rasterizer;
        var boxes = new List<(TextRaster raster, SKRect box)>();
        var name = new TextStyle { FontSize = 44, Color = Color.White, Wrap = false };
        float y = 20;
        // Two names share a row: even indexes go to x 20, odd ones to x 560, and y moves down by
        // 70 only after the right-hand box.
        for (int i = 0; i < TestFonts.LanguageNames.Length; i++)
        {
            // Left column regular, right column bold.
            var box = SKRect.Create(20 + (i % 2) * 540, y, 500, 60);
            boxes.Add((rasterizer.Rasterize(TestFonts.LanguageNames[i], name with { Bold = i % 2 == 1 }, box.Width, box.Height), box));
            if (i % 2 == 1) y += 70;
        }
        var centred = new TextStyle { FontSize = 34, Color = Color.White, Align = TextAlign.MiddleCenter };
        var effects = centred with
        {
            OutlineColor = new Color(0.1f, 0.2f, 0.6f), OutlineWidth = 3, ShadowColor = new Color(0, 0, 0, 0.6f),
            ShadowOffsetX = 3, ShadowOffsetY = 5, LetterSpacing = 1,
        };
        var bestFit = centred with { BestFit = true, BestFitMin = 14, BestFitMax = 60 };
        void Add(string text, TextStyle style, SKRect box) => boxes.Add((rasterizer.Rasterize(text, style, box.Width, box.Height), box));
        Add("العربية 123 Level — مرحبا بالعالم", centred, SKRect.Create(20, y + 10, 1060, 70));
        Add("Outline and <color=#FFD040>colour</color> <color=#40FF80AA>tags</color>", effects, SKRect.Create(20, y + 90, 1060, 70));
        Add("日本語のテキストを折り返します。中文（简体）换行。한국어 텍스트", bestFit, SKRect.Create(20, y + 170, 500, 160));
        Add("ยินดีต้อนรับสู่เกมที่นี่ ภาษาไทยภาษาไทย Tiếng Việt", bestFit with { Align = TextAlign.UpperRight }, SKRect.Create(580, y + 170, 500, 160));

        // The lowest boxes start at y + 170 and are 160 high, so they end at y + 330 and leave a
        // margin of 20.
        int height = (int)y + 350;
        using var bitmap = new SKBitmap(new SKImageInfo(SheetWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bitmap is encoded, so drawing has finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(40, 44, 60));
            using var frame = new SKPaint { Color = new SKColor(90, 100, 130), Style = SKPaintStyle.Stroke };
            foreach (var (raster, box) in boxes)
            {
                canvas.DrawRect(box, frame);
                Draw(canvas, raster, box.Left, box.Top);
            }
        }
        string path = Path.Combine(TestFonts.RepositoryRoot, "screens", "text-sheet.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var image = SKImage.FromBitmap(bitmap))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            png.SaveTo(file);
        Assert.True(new FileInfo(path).Length > 1000);
    }

    private static void Draw(SKCanvas canvas, TextRaster raster, float x, float y)
    {
        // A raster without width has no pixels to copy into an image.
        if (raster.Width == 0) return;
        // The pixels are read as straight alpha, four bytes each with no row padding, while the
        // sheet itself is premultiplied.
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, raster.Pixels, raster.Width * 4);
        // The offsets are relative to the box corner, so they are added to it.
        canvas.DrawImage(image, x + raster.OffsetX, y + raster.OffsetY);
    }
}
