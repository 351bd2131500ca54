using Pour.Engine.Core;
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

    /// <summary>
    /// Rasterises one short text on a worker thread with fonts and a rasteriser of its own, then
    /// drops them: the native text libraries, the shipped font files and the shaping code are then
    /// loaded by the time the first frame's texts draw, which would otherwise cost that frame tens
    /// of milliseconds. Nothing it makes is shared with the main thread, and it never logs (the
    /// log's listeners belong to the main thread); a failure only leaves the first text to pay.
    /// </summary>
    public static Task WarmUpInBackground() => Task.Run(static () =>
    {
        try
        {
            string directory = Path.Combine(Storage.AppPaths.AssetsDir, "Fonts");
            if (!Directory.Exists(directory)) return;
            using var warmFonts = new FontLibrary(directory);
            using var warmRasterizer = new TextRasterizer(warmFonts);
            warmRasterizer.Rasterize("0", new TextStyle { FontSize = 26, Color = Color.White });
        }
        catch (Exception)
        {
        }
    });
}
