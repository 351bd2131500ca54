/*
 * Checks the finished pixels of a raster: their RGBA layout and straight alpha, the order and
 * extent of fill, outline and shadow, and the results for empty text and missing fonts. Tests call
 * Rasterize and inspect the bytes, mostly by counting pixels of a known colour. The missing-folder
 * test builds its own library and leaves the shared one alone.
 */
using Pour.Engine.Core;
using Pour.Engine.Text;

namespace Pour.Engine.Tests.Text;

[Collection(TestFontsCollection.Name)]
public sealed class TextRasterTests
{
    [Fact]
    public void PixelsAreRgbaWithStraightAlpha()
    {
        // With pure red, a straight-alpha pixel stays 255,0,0 at any coverage, while a
        // premultiplied one at alpha 128 would hold about 128 in red.
        var raster = TestFonts.Rasterizer.Rasterize("Wave", new TextStyle { FontSize = 40, Color = new Color(1, 0, 0) });
        Assert.Equal(raster.Width * raster.Height * 4, raster.Pixels.Length);
        int edges = 0;
        for (int p = 0; p < raster.Pixels.Length; p += 4)
        {
            byte r = raster.Pixels[p], g = raster.Pixels[p + 1], b = raster.Pixels[p + 2], a = raster.Pixels[p + 3];
            // A fully transparent pixel shows nothing, so its colour bytes are not checked.
            if (a == 0) continue;
            // Premultiplied edges would darken red below 255 with the alpha.
            Assert.True(r >= 250 && g <= 5 && b <= 5, $"pixel {p / 4}: {r},{g},{b},{a}");
            if (a < 200) edges++;
        }
        // Without partly covered pixels the colour check above would prove nothing about edges.
        Assert.True(edges > 10, "no antialiased edge pixels");
    }

    [Fact]
    public void OutlineDrawsUnderTheFillAndShadowUnderBoth()
    {
        // Each layer has its own colour, white over black over blue, so a solid pixel tells which
        // layer is on top there.
        var style = new TextStyle
        {
            FontSize = 60, Color = Color.White, OutlineColor = Color.Black, OutlineWidth = 3,
            ShadowColor = new Color(0, 0, 1), ShadowOffsetX = 0, ShadowOffsetY = 8,
        };
        // The baseline has no outline, and its shadow has no offset, so the size differences below
        // come from those two effects.
        var plain = TestFonts.Rasterizer.Rasterize("H", style with { OutlineWidth = 0, ShadowOffsetY = 0 });
        var full = TestFonts.Rasterizer.Rasterize("H", style);

        // An outline of 3 adds 3 on each side, so 6 in each direction; the shadow, moved down by
        // 8, adds 8 more to the height.
        Assert.True(full.Width >= plain.Width + 6 && full.Height >= plain.Height + 6 + 8);
        Assert.True(Count(full, (r, g, b, a) => a == 255 && r == 255 && g == 255 && b == 255) > 50, "fill covered by the outline");
        Assert.True(Count(full, (r, g, b, a) => a == 255 && r == 0 && g == 0 && b == 0) > 50, "no outline");
        Assert.True(Count(full, (r, g, b, a) => a == 255 && b == 255 && r == 0) > 20, "no shadow below");
        // The ink box is the glyph alone; the raster grows around it.
        Assert.Equal(plain.InkBottom, full.InkBottom, 0.01f);
        // The lower edge of the raster must leave room for the outline and the shadow below the
        // glyph: 3 + 8 = 11 pixels.
        Assert.True(full.OffsetY + full.Height >= full.InkBottom + 3 + 8);
    }

    [Fact]
    public void EmptyTextGivesAnEmptyRaster()
    {
        var raster = TestFonts.Rasterizer.Rasterize("", new TextStyle());
        // Empty text yields a raster with an empty pixel array, so callers need no null check for
        // it.
        Assert.Equal(0, raster.Width);
        Assert.Empty(raster.Pixels);
    }

    [Fact]
    public void AnUnknownFontFallsBackToTheDefault()
    {
        var placed = TestFonts.Rasterizer.Place("Hi", new TextStyle { FontName = "NoSuchFont" }, 0, 0, out _, out _, out _, out _);
        Assert.Equal(TextStyle.DefaultFont, placed.Single().Face.Name);
    }

    [Fact]
    public void AMissingFontFolderStillDrawsWithTheSystemsFonts()
    {
        using var fonts = new FontLibrary(Path.Combine(Path.GetTempPath(), "pour-no-fonts-here"));
        // Declared after the fonts and so disposed before them, while the library it uses is still
        // alive.
        using var rasterizer = new TextRasterizer(fonts);
        var raster = rasterizer.Rasterize("Level 1", new TextStyle { FontSize = 30 });
        Assert.True(raster.Width > 0 && raster.Pixels.Any(b => b != 0));
    }

    /// <summary>
    /// Steps four bytes at a time and hands the predicate red, green, blue and alpha in that order.
    /// </summary>
    private static int Count(TextRaster raster, Func<byte, byte, byte, byte, bool> match)
    {
        int count = 0;
        for (int p = 0; p < raster.Pixels.Length; p += 4)
            if (match(raster.Pixels[p], raster.Pixels[p + 1], raster.Pixels[p + 2], raster.Pixels[p + 3])) count++;
        return count;
    }
}
