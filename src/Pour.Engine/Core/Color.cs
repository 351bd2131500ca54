/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. The arithmetic
 * does not clamp, so channels can leave 0..1 until ToBytes rounds and limits them. Hex text passes
 * through bytes both ways, so it keeps only 8 bits per channel.
 */
using System.Globalization;

namespace Pour.Engine.Core;

/// <summary>A colour with float channels in 0..1, straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// t is not clamped: going from 0 to 1 with t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public (byte r, byte g, byte b, byte a) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamps after rounding, so 1.2 becomes 306 and then 255 instead of wrapping in the cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the "#" is optional); false on anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = White;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim().AsSpan();
        if (s[0] == '#') s = s[1..];
        if ((s.Length != 6 && s.Length != 8) ||
            !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits gain an opaque alpha, so "#336699" becomes 0x336699FF and both lengths unpack
        // alike.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color FromHex(string text) => TryParseHex(text, out var c) ? c : White;

    public string ToHex()
    {
        var (r, g, b, a) = ToBytes();
        // Opaque alpha is left out, since TryParseHex fills in 255.
        return a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}";
    }
}
