/*
 * Prepares a text once for all font sizes: tags are parsed away, each paragraph gets direction
 * levels and a face per character, and stretches that agree in face, level and colour become runs.
 * Each run is then shaped to collect advances and cluster starts, from which the allowed line
 * breaks follow. All per-character arrays are indexed by UTF-16 position in the plain text. The
 * buffer holds one run at a time, so glyphs must be read before the next ShapeRun.
 */
using System.Globalization;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pour.Engine.Text;

/// <summary>
/// Splits a text into runs (font face per character, direction, colour) and shapes them with
/// HarfBuzz, so Arabic joins, Thai marks stack and combining accents sit on their letters. One
/// reused shaping buffer: main thread only.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    /// <summary>
    /// Characters that may not begin a line, and below those that may not end one. They are
    /// consulted only where a CJK character stands on either side of the gap.
    /// </summary>
    private const string NoLineStart = ")]}>,.!?:;%、。，．）」』】〕〉》！？：；ー…々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ・";
    private const string NoLineEnd = "([{<（「『【〔〈《";

    private readonly Buffer buffer = new();

    public ShapedText Prepare(string source, FontChain chain)
    {
        var spans = new List<ColorSpan>();
        string plain = RichText.Parse(source, spans);
        int length = plain.Length;
        var levels = new byte[length];
        var faceOf = new int[length];
        var paragraphs = new List<(int, int, bool)>();
        var runs = new List<TextRun>();

        int paragraphStart = 0;
        // Runs one step past the end so that the last paragraph is closed without a newline. An
        // empty text gives one empty paragraph, and "a\n" gives two: [0, 1) and [2, 2).
        for (int i = 0; i <= length; i++)
        {
            if (i < length && plain[i] != '\n') continue;
            // Leaves the '\r' of a Windows line end out of the paragraph: in "ab\r\n" the newline
            // is at 3 and the end becomes 2.
            int end = i > paragraphStart && plain[i - 1] == '\r' ? i - 1 : i;
            bool rtl = Bidi.ParagraphIsRightToLeft(plain, paragraphStart, end);
            Bidi.ResolveLevels(plain, paragraphStart, end, rtl, levels);
            AssignFaces(plain, paragraphStart, end, chain, faceOf);
            paragraphs.Add((paragraphStart, end, rtl));
            Itemize(paragraphStart, end, levels, faceOf, spans, runs);
            paragraphStart = i + 1;
        }

        var advance = new float[length];
        var clusterStart = new bool[length];
        foreach (var run in runs)
        {
            ShapeRun(plain, run, chain[run.FaceIndex]);
            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (int g = 0; g < infos.Length; g++)
            {
                // HarfBuzz numbers clusters by position in the whole text passed in, so this
                // indexes the plain text directly, not the run.
                int cluster = (int)infos[g].Cluster;
                if (cluster < 0 || cluster >= length) continue;
                // Glyphs of one cluster add up on its first character. The other characters of a
                // ligature keep an advance of 0 and are not marked as cluster starts.
                advance[cluster] += positions[g].XAdvance / (float)FontFace.UnitsPerPixel;
                clusterStart[cluster] = true;
            }
        }
        int clusters = 0;
        foreach (bool start in clusterStart) if (start) clusters++;

        var breaks = new LineBreak[length];
        foreach (var (start, end, _) in paragraphs)
            for (int i = start; i + 1 < end; i++)
                breaks[i] = BreakBetween(plain[i], plain[i + 1], clusterStart[i + 1]);

        return new ShapedText
        {
            Source = source, Plain = plain, Chain = chain, Spans = spans, Paragraphs = paragraphs, Runs = runs,
            Levels = levels, Advance = advance, ClusterStart = clusterStart, BreakAfter = breaks, ClusterCount = clusters,
        };
    }

    /// <summary>Shapes [start, start+length) of the plain text; the glyphs are left in the buffer, in visual order.</summary>
    public void ShapeRun(string plain, TextRun run, FontFace face)
    {
        buffer.ClearContents();
        // The whole text is passed with a range so that HarfBuzz sees the neighbouring characters;
        // Arabic letters then keep their joined forms where only the colour changes.
        buffer.AddUtf16(plain.AsSpan(), run.Start, run.Length);
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, here script and language, so the direction has to be
        // set first.
        buffer.GuessSegmentProperties();
        face.ShapingFont.Shape(buffer);
    }

    /// <summary>
    /// Views into the buffer, not copies: the next ShapeRun makes them stale.
    /// </summary>
    public ReadOnlySpan<GlyphInfo> Glyphs => buffer.GetGlyphInfoSpan();
    public ReadOnlySpan<GlyphPosition> Positions => buffer.GetGlyphPositionSpan();

    /// <summary>
    /// Marks, joiners and punctuation stay in the face of the letter before them when it has them, so
    /// a space or an accent never splits a word's shaping run.
    /// </summary>
    private static void AssignFaces(string plain, int start, int end, FontChain chain, int[] faceOf)
    {
        for (int i = start; i < end; i++)
        {
            int cp = Bidi.CodepointAt(plain, i);
            // An index without a code point of its own takes the face before it and so does not
            // start a new run.
            if (cp < 0) { faceOf[i] = faceOf[i - 1]; continue; }
            // A comma after a Thai letter stays in the Thai face if that face has it; otherwise
            // the chain is asked, as for any letter.
            if (i > start && !IsLetter(cp) && chain[faceOf[i - 1]].Contains(cp)) { faceOf[i] = faceOf[i - 1]; continue; }
            faceOf[i] = chain.FaceIndexFor(cp);
        }
    }

    /// <summary>
    /// The comparison relies on the enum's order, where the five letter categories come first.
    /// Spacing marks and digits count as letters here and choose their own face; non-spacing marks
    /// do not.
    /// </summary>
    private static bool IsLetter(int cp)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        return category <= UnicodeCategory.OtherLetter || category == UnicodeCategory.SpacingCombiningMark
            || category == UnicodeCategory.DecimalDigitNumber;
    }

    /// <summary>
    /// Cuts [start, end) wherever face, level or colour span changes. With six characters of which
    /// the third and fourth are coloured, the runs are [0, 2), [2, 4) and [4, 6). An empty
    /// paragraph adds none.
    /// </summary>
    private static void Itemize(int start, int end, byte[] levels, int[] faceOf, List<ColorSpan> spans, List<TextRun> runs)
    {
        int spanIndex = 0;
        int runStart = start;
        int runSpan = SpanAt(spans, start, ref spanIndex);
        for (int i = start + 1; i <= end; i++)
        {
            // At the end there is no character to look up; -2 is a value SpanAt never returns, and
            // this last step only closes the open run.
            int span = i < end ? SpanAt(spans, i, ref spanIndex) : -2;
            if (i < end && faceOf[i] == faceOf[runStart] && levels[i] == levels[runStart] && span == runSpan) continue;
            if (i > runStart && runStart < end)
                runs.Add(new TextRun(runStart, i - runStart, faceOf[runStart], levels[runStart], runSpan));
            runStart = i;
            runSpan = span;
        }
    }

    /// <summary>
    /// The cursor only moves forward, so positions must be asked in rising order and the spans must
    /// be sorted. This avoids searching from the first span for each character.
    /// </summary>
    private static int SpanAt(List<ColorSpan> spans, int position, ref int from)
    {
        while (from < spans.Count && spans[from].Start + spans[from].Length <= position) from++;
        return from < spans.Count && spans[from].Start <= position ? from : -1;
    }

    private static LineBreak BreakBetween(char current, char next, bool nextStartsCluster)
    {
        bool spaceNow = IsBreakingSpace(current), spaceNext = IsBreakingSpace(next);
        // Only the last space of a row allows a break: in "a  b" the first gives none and the
        // second does, so the spaces stay on the line they end.
        if (spaceNow) return spaceNext ? LineBreak.None : LineBreak.Allowed;
        // A break inside a cluster would tear a ligature or a letter and its accent apart.
        if (spaceNext || !nextStartsCluster) return LineBreak.None;
        if ((IsCjk(current) || IsCjk(next)) && !NoLineStart.Contains(next) && !NoLineEnd.Contains(current))
            return LineBreak.Allowed;
        // Thai has no spaces between words: any cluster boundary will do, except after a vowel that
        // is written before its consonant and before the vowels that follow it.
        if (IsThai(current) && IsThai(next) && current is < '\u0E40' or > '\u0E44' && next is not ('\u0E30' or '\u0E32' or '\u0E33' or '\u0E45'))
            return LineBreak.Weak;
        return LineBreak.None;
    }

    /// <summary>
    /// No-break spaces count as white space in .NET and are excluded; the zero-width space does not
    /// and is added.
    /// </summary>
    public static bool IsBreakingSpace(char c) => c != '\u00A0' && c != '\u202F' && char.IsWhiteSpace(c) || c == '\u200B';

    /// <summary>
    /// Surrogates count as CJK, so lines may break around emoji and rare ideographs. The two halves
    /// stay together because the second one starts no cluster.
    /// </summary>
    private static bool IsCjk(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60' or >= '\u31F0' and <= '\u31FF'
            || char.IsSurrogate(c);

    private static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    public void Dispose() => buffer.Dispose();
}
