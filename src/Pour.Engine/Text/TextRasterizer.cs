/*
 * Turns a string and a style into a size, a list of placed glyph runs or a finished RGBA image.
 * Each request takes the same path: Shape fetches or builds the shaped text, FitSize picks the
 * font size, LineBreaker fills the line list, and only then can heights, alignment and glyph
 * positions be worked out. Rasterize goes on from Place to the ink bounds, the pixel rectangle and
 * Draw. The line list is one shared field that every break overwrites, so results read from it
 * belong to the latest call.
 */
using Pour.Engine.Core;
using SkiaSharp;

namespace Pour.Engine.Text;

/// <summary>
/// Lays out and draws texts: best fit, wrapping, alignment, colour tags, outline under the fill and
/// shadow under both. Shaped texts are remembered, so measuring the same text again costs only the
/// line breaking arithmetic and allocates nothing. Main thread only; call it when a text changes,
/// never per frame (<see cref="TextCache"/> does that bookkeeping).
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    public const int MaxRasterSide = 4096;
    /// <summary>
    /// At this count the whole dictionary is emptied instead of dropping single entries, so no
    /// usage order has to be kept.
    /// </summary>
    private const int ShapedLimit = 512;

    private readonly TextShaper shaper = new();
    private readonly TextLayout layout;
    /// <summary>
    /// Size, colour and spacing are not part of the key, so one entry serves every font size,
    /// including each size that best fit tries.
    /// </summary>
    private readonly Dictionary<(string text, FontChain chain), ShapedText> shaped = new();
    /// <summary>
    /// Scratch list refilled by each line break; the best-fit trials write to it too.
    /// </summary>
    private readonly List<TextLine> lines = new();
    private int fontsVersion;

    public TextRasterizer(FontLibrary fonts)
    {
        Fonts = fonts;
        // The layout gets this same shaper, so both work through one shaping buffer.
        layout = new TextLayout(shaper);
        fontsVersion = fonts.Version;
    }

    public FontLibrary Fonts { get; }

    /// <summary>Size of the text as it would be drawn in a box; a box side ≤ 0 is unbounded.</summary>
    public TextSize Measure(string? text, in TextStyle style, float boxWidth = 0, float boxHeight = 0)
    {
        var shapedText = Shape(text ?? "", style);
        int size = FitSize(shapedText, style, boxWidth, boxHeight);
        // Breaking again is required: best fit may leave the lines of a rejected size behind, and
        // without best fit FitSize breaks nothing. With 14 and 15 left to choose from, a failed
        // trial of 15 returns 14 while the list still holds the lines for 15.
        LineBreaker.Break(shapedText, size, style.LetterSpacing, style.Wrap, boxWidth, lines);
        return new TextSize(WidestLine(), lines.Count * LineHeight(shapedText, size, style), size, lines.Count);
    }

    /// <summary>Lays the text out in the box: the glyph runs in box coordinates, in drawing order.</summary>
    internal List<PlacedRun> Place(string? text, in TextStyle style, float boxWidth, float boxHeight,
        out int size, out float top, out float blockWidth, out float blockHeight)
    {
        var shapedText = Shape(text ?? "", style);
        size = FitSize(shapedText, style, boxWidth, boxHeight);
        LineBreaker.Break(shapedText, size, style.LetterSpacing, style.Wrap, boxWidth, lines);
        float lineHeight = LineHeight(shapedText, size, style);
        blockWidth = WidestLine();
        blockHeight = lines.Count * lineHeight;
        // With no box height the block is aligned within its own height, so there is no spare
        // space to distribute. The width is treated the same way below.
        top = TextLayout.BlockTop(style.Align, boxHeight > 0 ? boxHeight : blockHeight, blockHeight);
        var placed = new List<PlacedRun>();
        layout.Place(shapedText, lines, size, style, boxWidth > 0 ? boxWidth : blockWidth, top, lineHeight, placed);
        return placed;
    }

    /// <summary>Lines of the text as broken in the box, as [start, end) of the text without tags.</summary>
    internal IReadOnlyList<TextLine> BreakLines(string text, in TextStyle style, float boxWidth, float boxHeight = 0)
    {
        var shapedText = Shape(text, style);
        int size = FitSize(shapedText, style, boxWidth, boxHeight);
        LineBreaker.Break(shapedText, size, style.LetterSpacing, style.Wrap, boxWidth, lines);
        // Hands out the shared list itself, not a copy: read it before the next measuring, placing
        // or drawing call changes it.
        return lines;
    }

    public TextRaster Rasterize(string? text, in TextStyle style, float boxWidth = 0, float boxHeight = 0)
    {
        var placed = Place(text, style, boxWidth, boxHeight, out int size, out float top, out float blockWidth, out float blockHeight);
        // Place has just shaped this text with the same key, so this is a lookup; the result is
        // needed for its primary face and plain text.
        var shapedText = Shape(text ?? "", style);
        var ink = TextLayout.InkBounds(placed, size);
        // Text without ink, such as spaces only, gives an image of zero size but still reports its
        // font size, line count and block size, so callers can lay it out.
        if (ink.IsEmpty)
            return new TextRaster { Pixels = [], FontSize = size, LineCount = lines.Count, TextWidth = blockWidth, TextHeight = blockHeight };

        var area = ink;
        if (style.HasOutline) area.Inflate(style.OutlineWidth, style.OutlineWidth);
        if (style.HasShadow)
        {
            // The shadow is cast by the glyphs with their outline, so it is the already inflated
            // area that is shifted. The union keeps room for both, whichever way the offset
            // points.
            var shadow = area;
            shadow.Offset(style.ShadowOffsetX, style.ShadowOffsetY);
            area = SKRect.Union(area, shadow);
        }
        // Rounding outwards keeps partly covered edge pixels, and the extra 1 is the margin. Ink
        // from 2.3 to 10.6 gives left = 2 - 1 = 1 and width = 11 + 1 - 1 = 11, which is columns 1
        // to 11.
        int left = (int)MathF.Floor(area.Left) - 1, topPixel = (int)MathF.Floor(area.Top) - 1;
        int width = (int)MathF.Ceiling(area.Right) + 1 - left, height = (int)MathF.Ceiling(area.Bottom) + 1 - topPixel;
        if (width > MaxRasterSide || height > MaxRasterSide)
        {
            Log.Warn($"text raster {width}x{height} cut to {MaxRasterSide}: \"{Shorten(shapedText.Plain)}\"");
            // Left and top stay as they are, so whatever exceeds the limit is lost at the right
            // and bottom edges.
            width = Math.Min(width, MaxRasterSide);
            height = Math.Min(height, MaxRasterSide);
        }
        // The line list still holds the break made by Place, since nothing in between breaks
        // lines. The ink values leave out outline and shadow, while the offsets and the image size
        // include them.
        return new TextRaster
        {
            Width = width, Height = height, Pixels = Draw(placed, style, size, left, topPixel, width, height),
            OffsetX = left, OffsetY = topPixel, FontSize = size, LineCount = lines.Count,
            Baseline = top + shapedText.Primary.Ascent * size, TextWidth = blockWidth, TextHeight = blockHeight,
            InkLeft = ink.Left, InkTop = ink.Top, InkRight = ink.Right, InkBottom = ink.Bottom,
        };
    }

    /// <summary>The size to draw at: the style's, or with best fit the largest integer in [min, max] that fits the box.</summary>
    internal int FitSize(ShapedText text, in TextStyle style, float boxWidth, float boxHeight)
    {
        // Best fit needs at least one bounded side; otherwise the style's own size is used, raised
        // to 1 if it is smaller.
        if (!style.BestFit || (boxWidth <= 0 && boxHeight <= 0)) return Math.Max(1, style.FontSize);
        // Keeps the range valid when the limits are reversed: a minimum of 40 with a maximum of 14
        // gives 14 for both.
        int low = Math.Max(1, Math.Min(style.BestFitMin, style.BestFitMax)), high = Math.Max(low, style.BestFitMax);
        while (low < high)
        {
            // Rounds up so that the range shrinks at each step. With low 14 and high 15, rounding
            // down would try 14, set low to 14 again and never end.
            int middle = (low + high + 1) / 2;
            if (Fits(text, style, middle, boxWidth, boxHeight)) low = middle;
            else high = middle - 1;
        }
        // The lowest size is returned without a trial when all larger ones failed, so the text may
        // still overflow the box at this size.
        return low;
    }

    /// <summary>
    /// Tests one size by really breaking the text at it, which overwrites the line list. A box side
    /// of 0 or less puts no limit on that direction.
    /// </summary>
    private bool Fits(ShapedText text, in TextStyle style, int size, float boxWidth, float boxHeight)
    {
        // Absorbs float rounding in the summed widths, so text exactly as wide as its box is not
        // pushed down a size.
        const float tolerance = 0.01f;
        bool wordsWhole = LineBreaker.Break(text, size, style.LetterSpacing, style.Wrap, boxWidth, lines);
        if (!wordsWhole) return false;
        if (boxWidth > 0 && WidestLine() > boxWidth + tolerance) return false;
        return boxHeight <= 0 || lines.Count * LineHeight(text, size, style) <= boxHeight + tolerance;
    }

    private float WidestLine()
    {
        float widest = 0;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    /// <summary>
    /// The face metrics are fractions of the font size, with descent counted as positive: 0.9 + 0.2
    /// + 0 at size 20 and spacing 1 gives 22 pixels. Only the primary face counts, so a fallback
    /// glyph does not change the line distance.
    /// </summary>
    private static float LineHeight(ShapedText text, int size, in TextStyle style)
    {
        var face = text.Primary;
        return (face.Ascent + face.Descent + face.Leading) * size * style.LineSpacing;
    }

    internal ShapedText Shape(string text, in TextStyle style)
    {
        // Must come before the lookup: entries shaped with an earlier state of the font library
        // would otherwise still be found.
        if (fontsVersion != Fonts.Version)
        {
            shaped.Clear();
            fontsVersion = Fonts.Version;
        }
        var chain = Fonts.GetChain(style.FontName, style.Bold);
        if (shaped.TryGetValue((text, chain), out var known)) return known;
        if (shaped.Count >= ShapedLimit) shaped.Clear();
        var result = shaper.Prepare(text, chain);
        shaped[(text, chain)] = result;
        return result;
    }

    private static unsafe byte[] Draw(List<PlacedRun> placed, in TextStyle style, int size, int left, int top, int width, int height)
    {
        // Skia draws into premultiplied pixels, while the raster promises straight alpha, so the
        // result is converted at the end.
        var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premultiplied);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves box coordinates so that the raster's corner (left, top) lands on pixel (0, 0).
            canvas.Translate(-left, -top);
            // Built once and reused by the shadow, outline and fill passes. Indexes match the
            // placed runs; a run without a blob stays null and is skipped.
            var blobs = new SKTextBlob?[placed.Count];
            for (int i = 0; i < placed.Count; i++) blobs[i] = BuildBlob(placed[i], size);
            // A stroke is centred on the glyph's contour, so half of it lies inside; twice the
            // width leaves the full outline width outside.
            using var stroke = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = style.OutlineWidth * 2f,
            };
            using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
            // Shadow and outline are drawn opaque into a layer that is then blended with their alpha,
            // so overlapping strokes of neighbouring glyphs do not darken where they meet.
            if (style.HasShadow)
            {
                BeginLayer(canvas, style.ShadowColor);
                // Shifting after the layer is saved means that Restore undoes the shift along with
                // the layer.
                canvas.Translate(style.ShadowOffsetX, style.ShadowOffsetY);
                stroke.Color = fill.Color = Opaque(style.ShadowColor);
                foreach (var blob in blobs)
                {
                    if (blob == null) continue;
                    if (style.HasOutline) canvas.DrawText(blob, 0, 0, stroke);
                    canvas.DrawText(blob, 0, 0, fill);
                }
                canvas.Restore();
            }
            // All outlines are finished before any fill is drawn, so a glyph's outline cannot
            // cover its neighbour's fill.
            if (style.HasOutline)
            {
                BeginLayer(canvas, style.OutlineColor);
                stroke.Color = Opaque(style.OutlineColor);
                foreach (var blob in blobs) if (blob != null) canvas.DrawText(blob, 0, 0, stroke);
                canvas.Restore();
            }
            for (int i = 0; i < placed.Count; i++)
            {
                if (blobs[i] == null) continue;
                fill.Color = ToSk(placed[i].Color);
                canvas.DrawText(blobs[i], 0, 0, fill);
            }
            foreach (var blob in blobs) blob?.Dispose();
        }
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The limit on both sides keeps this product within an int: 4096 × 4096 × 4 is 67,108,864.
        var pixels = new byte[width * height * 4];
        fixed (byte* destination = pixels)
        {
            using var source = bitmap.PeekPixels();
            source.ReadPixels(straight, (IntPtr)destination, width * 4);
        }
        return pixels;
    }

    /// <summary>
    /// The positions are already box coordinates, which is why the blobs are drawn at (0, 0).
    /// </summary>
    private static SKTextBlob? BuildBlob(PlacedRun run, int size)
    {
        if (run.Glyphs.Length == 0) return null;
        using var font = run.Face.CreateFont(size);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        return builder.Build();
    }

    /// <summary>
    /// Only the alpha of this paint matters; it is applied when the caller's matching Restore
    /// blends the layer.
    /// </summary>
    private static void BeginLayer(SKCanvas canvas, Color color)
    {
        using var layer = new SKPaint { Color = new SKColor(255, 255, 255, color.ToBytes().a) };
        canvas.SaveLayer(layer);
    }

    /// <summary>
    /// Drops the alpha because the layer applies it; using it in both places would turn 0.5 into
    /// 0.25.
    /// </summary>
    private static SKColor Opaque(Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return new SKColor(r, g, b, 255);
    }

    private static SKColor ToSk(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    /// <summary>
    /// The font library was passed in and is left for its owner to dispose.
    /// </summary>
    public void Dispose() => shaper.Dispose();
}
