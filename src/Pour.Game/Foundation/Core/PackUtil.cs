using System.IO.Compression;
using System.Text;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// A compact packed form of a text (a 6-byte header, then deflate XORed with a one-byte key) and
/// the gzip that crash reports are uploaded in. Every failure gives an empty result, never an
/// exception. Text goes in and out as UTF-8, so any language survives the round trip.
/// </summary>
public static class PackUtil
{
    public const int HEADER_LENGTH = 6;
    public const byte FORM_MARKER = 1;

    public static byte[] Pack(string? text, int key)
    {
        if (string.IsNullOrEmpty(text)) return Array.Empty<byte>();
        try
        {
            byte[] body = XorDeflate(text.Trim(), key);
            int filler = Random.Shared.Next(1000, 61000);
            var packed = new byte[HEADER_LENGTH + body.Length];
            packed[0] = (byte)key;
            packed[1] = FORM_MARKER;
            packed[2] = (byte)(body.Length >> 8);
            packed[3] = (byte)body.Length;
            packed[4] = (byte)filler;
            packed[5] = (byte)(filler >> 8);
            body.CopyTo(packed, HEADER_LENGTH);
            return packed;
        }
        catch (Exception e)
        {
            Log.Warn($"PackUtil.Pack failed: {e.Message}");
            return Array.Empty<byte>();
        }
    }

    public static byte[] PackRandom(string? text) => Pack(text, RandomKey());

    /// <summary>1 to 126.</summary>
    public static int RandomKey() => Random.Shared.Next(1, 127);

    /// <summary>The text of a packed form; empty for anything that is not one.</summary>
    public static string UnpackBytes(byte[]? bytes)
    {
        if (bytes == null || bytes.Length <= 5 || bytes[1] != FORM_MARKER) return "";
        int length = (bytes[2] << 8) | bytes[3];
        // The header keeps the low 16 bits of the body length only.
        if (length != ((bytes.Length - HEADER_LENGTH) & 0xFFFF)) return "";
        byte key = bytes[0];
        var body = new byte[bytes.Length - HEADER_LENGTH];
        for (int i = 0; i < body.Length; i++) body[i] = (byte)(bytes[HEADER_LENGTH + i] ^ key);
        return InflateText(body);
    }

    /// <summary>The text-carried form: one character either side of Base64 of deflate, whose text is XORed with the key.</summary>
    public static string Unpack(string? text, int key)
    {
        if (text == null || text.Length < 2) return "";
        string inner = InflateBase64(text[1..^1]);
        var bytes = Encoding.UTF8.GetBytes(inner);
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key;
        return Encoding.UTF8.GetString(bytes);
    }

    public static string InflateBase64(string base64)
    {
        try { return InflateText(Convert.FromBase64String(base64)); }
        catch (FormatException) { return ""; }
    }

    public static byte[] XorDeflate(string text, int key)
    {
        var body = Deflate(text);
        for (int i = 0; i < body.Length; i++) body[i] ^= (byte)key;
        return body;
    }

    public static byte[] Deflate(string text)
    {
        try
        {
            using var output = new MemoryStream();
            using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
                deflate.Write(Encoding.UTF8.GetBytes(text));
            return output.ToArray();
        }
        catch (Exception e)
        {
            Log.Warn($"PackUtil.Deflate failed: {e.Message}");
            return Array.Empty<byte>();
        }
    }

    public static string InflateText(byte[] bytes)
    {
        try
        {
            using var input = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var output = new MemoryStream();
            input.CopyTo(output);
            return Encoding.UTF8.GetString(output.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return "";
        }
    }

    public static byte[] GZip(string? text)
    {
        try
        {
            using var output = new MemoryStream();
            using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
                gzip.Write(Encoding.UTF8.GetBytes(text ?? ""));
            return output.ToArray();
        }
        catch (Exception e)
        {
            Log.Warn($"PackUtil.GZip failed: {e.Message}");
            return Array.Empty<byte>();
        }
    }
}
