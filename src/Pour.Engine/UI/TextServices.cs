using Pour.Engine.Text;

namespace Pour.Engine.UI;

/// <summary>
/// The fonts, rasteriser and raster cache UI texts share. Made on first use from the shipped fonts;
/// tests and tools may point it at another font library, which redraws every text.
/// </summary>
public static class TextServices
{
    private static FontLibrary? fonts;
    private static TextRasterizer? rasterizer;
    private static TextCache? cache;

    /// <summary>Raised whenever the fonts are replaced; texts compare it to know they must draw again.</summary>
    public static int Generation { get; private set; }

    public static FontLibrary Fonts
    {
        get => fonts ??= new FontLibrary();
        set
        {
            if (fonts == value) return;
            fonts = value;
            rasterizer = null;
            cache = null;
            Generation++;
        }
    }

    public static TextRasterizer Rasterizer => rasterizer ??= new TextRasterizer(Fonts);
    public static TextCache Cache => cache ??= new TextCache(Rasterizer);
}
