namespace Pour.Engine.Text;

/// <summary>
/// A text ready for layout at any size: the plain characters with their colour spans, direction
/// levels, font runs, break opportunities and advances per character in pixels per pixel of font size.
/// Built once per (text, font chain); every size best fit tries reuses it.
/// </summary>
internal sealed class ShapedText
{
    public required string Source { get; init; }
    public required string Plain { get; init; }
    public required FontChain Chain { get; init; }
    public required List<ColorSpan> Spans { get; init; }
    /// <summary>Paragraphs as [start, end) of <see cref="Plain"/>, line feeds excluded.</summary>
    public required List<(int Start, int End, bool RightToLeft)> Paragraphs { get; init; }
    public required List<TextRun> Runs { get; init; }
    public required byte[] Levels { get; init; }
    public required float[] Advance { get; init; }
    /// <summary>True where a character begins a shaped cluster (a place letter spacing and breaks may go).</summary>
    public required bool[] ClusterStart { get; init; }
    /// <summary>The break allowed after each character.</summary>
    public required LineBreak[] BreakAfter { get; init; }
    public required int ClusterCount { get; init; }

    public FontFace Primary => Chain.Primary;
    public int Length => Plain.Length;
}
