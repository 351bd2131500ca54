using System.Globalization;

namespace Pour.Game.Foundation.Core;

/// <summary>A pair of ints, also read from the text "x,y".</summary>
public readonly record struct IntPair(int x, int y)
{
    /// <summary>Text without a comma or with a non-number throws the parser's error.</summary>
    public static IntPair Parse(string text)
    {
        int comma = text.IndexOf(',');
        if (comma < 0) throw new FormatException($"IntPair needs \"x,y\": {text}");
        return new IntPair(int.Parse(text.AsSpan(0, comma), CultureInfo.InvariantCulture),
            int.Parse(text.AsSpan(comma + 1), CultureInfo.InvariantCulture));
    }
}
