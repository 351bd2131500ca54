using System.Text;
using Pour.Engine.Core;

namespace Pour.Engine.Text;

/// <summary>
/// Colour tags in texts: &lt;color=#RRGGBB&gt;..&lt;/color&gt; or #RRGGBBAA, quotes around the value
/// allowed, nested spans take the innermost colour. Any other tag, a bad colour or a stray closing
/// tag stays in the text as written; an unclosed tag colours to the end.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>The text without its colour tags; the coloured stretches are appended to <paramref name="spans"/>.</summary>
    public static string Parse(string source, List<ColorSpan> spans)
    {
        if (source.IndexOf('<') < 0) return source;
        var plain = new StringBuilder(source.Length);
        var stack = new List<Color>();
        int segmentStart = 0;
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '<' && TryOpenTag(source, i, out var color, out int end))
            {
                EndSegment(plain.Length, ref segmentStart, stack, spans);
                stack.Add(color);
                i = end;
                continue;
            }
            if (c == '<' && stack.Count > 0 && string.CompareOrdinal(source, i, Close, 0, Close.Length) == 0)
            {
                EndSegment(plain.Length, ref segmentStart, stack, spans);
                stack.RemoveAt(stack.Count - 1);
                i += Close.Length;
                continue;
            }
            plain.Append(c);
            i++;
        }
        EndSegment(plain.Length, ref segmentStart, stack, spans);
        return plain.ToString();
    }

    private static void EndSegment(int position, ref int segmentStart, List<Color> stack, List<ColorSpan> spans)
    {
        if (stack.Count > 0 && position > segmentStart)
            spans.Add(new ColorSpan(segmentStart, position - segmentStart, stack[^1]));
        segmentStart = position;
    }

    private static bool TryOpenTag(string source, int at, out Color color, out int end)
    {
        color = default;
        end = at;
        if (string.CompareOrdinal(source, at, Open, 0, Open.Length) != 0) return false;
        int close = source.IndexOf('>', at + Open.Length);
        if (close < 0) return false;
        string value = source.Substring(at + Open.Length, close - at - Open.Length).Trim().Trim('"', '\'');
        if (!value.StartsWith('#') || !Color.TryParseHex(value, out color)) return false;
        end = close + 1;
        return true;
    }
}
