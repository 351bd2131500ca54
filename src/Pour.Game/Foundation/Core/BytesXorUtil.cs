using System.Text;

namespace Pour.Game.Foundation.Core;

/// <summary>Decodes bytes XORed with a repeating key into text that ends at the U+E44F marker.</summary>
public static class BytesXorUtil
{
    public const char END_MARK = '\uE44F';

    /// <summary>XORs the data in place; an empty key leaves it as it is, and text without the marker is returned whole.</summary>
    public static string Decode(byte[] key, byte[] data)
    {
        if (key.Length > 0)
            for (int i = 0; i < data.Length; i++) data[i] ^= key[i % key.Length];
        string text = Encoding.UTF8.GetString(data);
        int end = text.IndexOf(END_MARK);
        return end < 0 ? text : text[..end];
    }
}
