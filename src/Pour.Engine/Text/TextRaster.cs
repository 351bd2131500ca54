namespace Pour.Engine.Text;

/// <summary>
/// A rasterised text. <see cref="Pixels"/> is RGBA8, four bytes per pixel in R, G, B, A order,
/// STRAIGHT (not premultiplied) alpha, rows top to bottom, stride Width × 4: upload as an ordinary
/// RGBA texture and draw with normal alpha blending. The image covers the ink (outline and shadow
/// included) with a pixel of margin; place its top-left corner at box top-left + (OffsetX, OffsetY).
/// All coordinates are pixels relative to the layout box's top-left corner, y down.
/// </summary>
public sealed class TextRaster
{
    public static readonly TextRaster Empty = new() { Pixels = [] };

    public int Width { get; init; }
    public int Height { get; init; }
    public required byte[] Pixels { get; init; }
    public int OffsetX { get; init; }
    public int OffsetY { get; init; }
    /// <summary>The font size drawn, after best fit.</summary>
    public int FontSize { get; init; }
    public int LineCount { get; init; }
    /// <summary>The first line's baseline.</summary>
    public float Baseline { get; init; }
    /// <summary>The laid-out block: widest line by line count × line height.</summary>
    public float TextWidth { get; init; }
    public float TextHeight { get; init; }
    /// <summary>The union of the glyphs' ink boxes, without outline and shadow.</summary>
    public float InkLeft { get; init; }
    public float InkTop { get; init; }
    public float InkRight { get; init; }
    public float InkBottom { get; init; }

    public long ByteSize => Pixels.LongLength;
}
