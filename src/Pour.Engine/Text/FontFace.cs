using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pour.Engine.Text;

/// <summary>
/// One loaded font: the Skia typeface that draws it and the HarfBuzz font that shapes it. Shaping runs
/// at a fixed scale of <see cref="UnitsPerPixel"/> units per pixel of font size, so shaped advances scale
/// linearly to any size and a text is shaped once for every size best fit tries.
/// </summary>
public sealed class FontFace : IDisposable
{
    public const int UnitsPerPixel = 512;

    private readonly Blob blob;
    private readonly Face face;

    public string Name { get; }
    public SKTypeface Typeface { get; }
    internal HarfBuzzSharp.Font ShapingFont { get; }
    /// <summary>Drawn with synthetic emboldening because no bold face of this font ships.</summary>
    public bool FakeBold { get; }
    /// <summary>Ascent (positive, up), descent (positive, down) and leading per pixel of font size.</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float Leading { get; }

    public FontFace(string name, SKTypeface typeface, bool fakeBold = false)
    {
        Name = name;
        Typeface = typeface;
        FakeBold = fakeBold;
        // The blob takes the stream over and releases it with itself: it may point into the stream's memory.
        var stream = typeface.OpenStream(out int collectionIndex);
        blob = stream.ToHarfBuzzBlob();
        face = new Face(blob, collectionIndex);
        ShapingFont = new HarfBuzzSharp.Font(face);
        ShapingFont.SetScale(UnitsPerPixel, UnitsPerPixel);
        ShapingFont.SetFunctionsOpenType();
        using var font = new SKFont(typeface, UnitsPerPixel);
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent / UnitsPerPixel;
        Descent = metrics.Descent / UnitsPerPixel;
        Leading = metrics.Leading / UnitsPerPixel;
    }

    /// <summary>The same font drawn emboldened, for a bold style when no bold face ships.</summary>
    public FontFace WithFakeBold() => new(Name + "*bold", Typeface, fakeBold: true);

    public bool Contains(int codepoint) => ShapingFont.TryGetGlyph((uint)codepoint, out uint glyph) && glyph != 0;

    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.None,
        Embolden = FakeBold,
    };

    public void Dispose()
    {
        ShapingFont.Dispose();
        face.Dispose();
        blob.Dispose();
    }

    public override string ToString() => Name;
}
