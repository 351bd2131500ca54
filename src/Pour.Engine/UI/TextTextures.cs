using Pour.Engine.Rendering;
using Pour.Engine.Text;

namespace Pour.Engine.UI;

/// <summary>
/// Textures of text rasters, shared by every text that shows the same raster (fifty equal labels
/// hold one texture). A text that owns its texture alone refills it in place when it changes.
/// </summary>
internal static class TextTextures
{
    private sealed class Entry
    {
        public required Texture Texture;
        public int Users;
    }

    private static readonly Dictionary<TextRaster, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture for a new raster, given the raster the caller showed before (released here).</summary>
    public static Texture? Swap(TextRaster? previous, TextRaster next)
    {
        if (previous == next) return previous == null ? null : entries.GetValueOrDefault(previous)?.Texture;
        if (next.Width <= 0 || next.Height <= 0 || next.Pixels.Length == 0)
        {
            Release(previous);
            return null;
        }
        if (entries.TryGetValue(next, out var known))
        {
            Release(previous);
            known.Users++;
            return known.Texture;
        }
        if (previous != null && entries.TryGetValue(previous, out var own) && own.Users == 1)
        {
            entries.Remove(previous);
            own.Texture.SetPixels(next.Width, next.Height, next.Pixels);
            entries[next] = own;
            return own.Texture;
        }
        Release(previous);
        var texture = Texture.FromPixels(next.Width, next.Height, next.Pixels, "text");
        entries[next] = new Entry { Texture = texture, Users = 1 };
        return texture;
    }

    public static void Release(TextRaster? raster)
    {
        if (raster == null || !entries.TryGetValue(raster, out var entry)) return;
        if (--entry.Users > 0) return;
        entries.Remove(raster);
        entry.Texture.Release();
    }

    public static int Count => entries.Count;
}
