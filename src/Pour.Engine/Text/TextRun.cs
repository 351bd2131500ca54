namespace Pour.Engine.Text;

/// <summary>A stretch of one paragraph drawn with one face, one direction level and one colour.</summary>
/// <param name="ColorSpan">Index into the text's colour spans; -1 for the style's colour.</param>
internal readonly record struct TextRun(int Start, int Length, int FaceIndex, byte Level, int ColorSpan)
{
    public int End => Start + Length;
    public bool RightToLeft => (Level & 1) == 1;
}
