namespace Pour.Engine.Text;

/// <summary>
/// Breaks a shaped text into lines at a font size. Pure arithmetic on the per-character advances, so
/// best fit can try many sizes without shaping again; nothing is allocated beyond the caller's list.
/// </summary>
internal static class LineBreaker
{
    /// <summary>
    /// Fills <paramref name="lines"/>; maxWidth ≤ 0 or no wrap keeps each paragraph on one line.
    /// Returns false when a word had to be cut because it is wider than the box.
    /// </summary>
    public static bool Break(ShapedText text, float size, float spacing, bool wrap, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        bool wordsWhole = true;
        float limit = wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity;
        var plain = text.Plain;
        for (int p = 0; p < text.Paragraphs.Count; p++)
        {
            var (paragraphStart, paragraphEnd, _) = text.Paragraphs[p];
            int start = paragraphStart;
            do
            {
                int end = paragraphEnd;
                int allowed = -1, weak = -1, cluster = -1;
                float width = 0;
                for (int i = start; i < paragraphEnd; i++)
                {
                    float glyphWidth = text.Advance[i] * size;
                    if (i > start && width + glyphWidth > limit && !TextShaper.IsBreakingSpace(plain[i]))
                    {
                        if (allowed > start) end = allowed;
                        else if (weak > start) end = weak;
                        else
                        {
                            end = cluster > start ? cluster : i;
                            wordsWhole = false;
                        }
                        break;
                    }
                    width += glyphWidth + (text.ClusterStart[i] ? spacing : 0f);
                    var opportunity = text.BreakAfter[i];
                    if (opportunity == LineBreak.Allowed) allowed = i + 1;
                    else if (opportunity == LineBreak.Weak) weak = i + 1;
                    if (i + 1 < paragraphEnd && text.ClusterStart[i + 1]) cluster = i + 1;
                }
                int inkEnd = end;
                while (inkEnd > start && TextShaper.IsBreakingSpace(plain[inkEnd - 1])) inkEnd--;
                lines.Add(new TextLine(start, inkEnd, Measure(text, start, inkEnd, size, spacing), p));
                start = end;
                while (start < paragraphEnd && TextShaper.IsBreakingSpace(plain[start]) && start > paragraphStart) start++;
            } while (start < paragraphEnd);
        }
        return wordsWhole;
    }

    public static float Measure(ShapedText text, int start, int end, float size, float spacing)
    {
        float width = 0;
        int clusters = 0;
        for (int i = start; i < end; i++)
        {
            width += text.Advance[i] * size;
            if (text.ClusterStart[i]) clusters++;
        }
        return clusters > 1 ? width + spacing * (clusters - 1) : width;
    }
}
