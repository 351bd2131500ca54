/*
 * Turns lines already broken into glyph runs with pixel positions in a text box. For each line,
 * the runs are clipped to the line's range, reordered by direction level, shaped again and laid
 * out from x = 0; the whole line is then shifted to its alignment. The caller supplies the block's
 * top, which the vertical alignment helper can compute. The ink bounds are measured afterwards
 * from the placed runs and need the same font size.
 */
using Pour.Engine.Core;
using SkiaSharp;

namespace Pour.Engine.Text;

/// <summary>
/// Places the glyphs of broken lines: each line's runs are shaped again on their own (so a run cut by
/// a line end gets its end forms), put into visual order and aligned in the box.
/// </summary>
internal sealed class TextLayout
{
    private readonly TextShaper shaper;
    /// <summary>
    /// Scratch lists refilled for each line, so one instance can't place two texts at once. pieces
    /// and pieceLevels run in parallel, and visualOrder holds indices into both.
    /// </summary>
    private readonly List<TextRun> pieces = new();
    private readonly List<byte> pieceLevels = new();
    private readonly List<int> visualOrder = new();

    public TextLayout(TextShaper shaper) => this.shaper = shaper;

    /// <summary>Vertical offset of the block's top in the box; the block is lineCount × lineHeight tall.</summary>
    public static float BlockTop(TextAlign align, float boxHeight, float blockHeight) => align switch
    {
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => (boxHeight - blockHeight) / 2f,
        TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => boxHeight - blockHeight,
        _ => 0f,
    };

    /// <summary>
    /// A line wider than its box gets a negative offset: width 120 in a box of 100 starts at -10
    /// when centred, -20 when right-aligned.
    /// </summary>
    private static float LineLeft(TextAlign align, float boxWidth, float lineWidth) => align switch
    {
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => (boxWidth - lineWidth) / 2f,
        TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxWidth - lineWidth,
        _ => 0f,
    };

    public void Place(ShapedText text, List<TextLine> lines, float size, in TextStyle style,
        float boxWidth, float top, float lineHeight, List<PlacedRun> placed)
    {
        // Converts shaping units to pixels: at size 32 the scale is 32 / 512 = 0.0625, so an
        // advance of 256 units is 16 pixels.
        float scale = size / FontFace.UnitsPerPixel;
        // The primary face sets the ascent even for runs in fallback faces, so a line keeps one
        // baseline.
        float ascent = text.Primary.Ascent * size;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float baseline = top + ascent + l * lineHeight;
            CollectPieces(text, line);
            Bidi.Reorder(pieceLevels, visualOrder);
            int firstPlaced = placed.Count;
            float x = 0;
            int lastCluster = -1;
            foreach (int index in visualOrder)
            {
                var piece = pieces[index];
                var face = text.Chain[piece.FaceIndex];
                shaper.ShapeRun(text.Plain, piece, face);
                var infos = shaper.Glyphs;
                var positions = shaper.Positions;
                var glyphs = new ushort[infos.Length];
                var points = new SKPoint[infos.Length];
                var clusters = new int[infos.Length];
                for (int g = 0; g < infos.Length; g++)
                {
                    int cluster = (int)infos[g].Cluster;
                    // Spacing goes in only where the cluster changes, also across runs, so the
                    // line's first glyph gets none and glyphs of one cluster stay together.
                    if (lastCluster >= 0 && cluster != lastCluster) x += style.LetterSpacing;
                    lastCluster = cluster;
                    glyphs[g] = (ushort)infos[g].Codepoint;
                    // HarfBuzz offsets point up while box y points down, hence the subtraction.
                    points[g] = new SKPoint(x + positions[g].XOffset * scale, baseline - positions[g].YOffset * scale);
                    clusters[g] = cluster;
                    x += positions[g].XAdvance * scale;
                }
                var color = piece.ColorSpan >= 0 ? text.Spans[piece.ColorSpan].Color : style.Color;
                placed.Add(new PlacedRun(face, color, glyphs, points, clusters));
            }
            // x now holds the line's full width, known only after its last run is shaped.
            float shift = LineLeft(style.Align, boxWidth, x);
            for (int r = firstPlaced; r < placed.Count; r++)
            {
                var points = placed[r].Positions;
                for (int g = 0; g < points.Length; g++) points[g].X += shift;
            }
        }
    }

    private void CollectPieces(ShapedText text, TextLine line)
    {
        pieces.Clear();
        pieceLevels.Clear();
        foreach (var run in text.Runs)
        {
            int start = Math.Max(run.Start, line.Start);
            int end = Math.Min(run.End, line.End);
            if (end <= start) continue;
            pieces.Add(run with { Start = start, Length = end - start });
            pieceLevels.Add(run.Level);
        }
    }

    /// <summary>Union of the glyphs' ink boxes; an empty rectangle when nothing has ink.</summary>
    public static SKRect InkBounds(List<PlacedRun> placed, float size)
    {
        var ink = SKRect.Empty;
        bool any = false;
        foreach (var run in placed)
        {
            if (run.Glyphs.Length == 0) continue;
            using var font = run.Face.CreateFont(size);
            var widths = new float[run.Glyphs.Length];
            var bounds = new SKRect[run.Glyphs.Length];
            font.GetGlyphWidths(run.Glyphs, widths, bounds, null);
            for (int g = 0; g < bounds.Length; g++)
            {
                var box = bounds[g];
                if (box.IsEmpty) continue;
                box.Offset(run.Positions[g]);
                // The first box replaces the empty rectangle, as a union with it would stretch the
                // bounds to the origin.
                ink = any ? SKRect.Union(ink, box) : box;
                any = true;
            }
        }
        return ink;
    }
}
