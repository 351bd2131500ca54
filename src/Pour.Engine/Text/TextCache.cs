using Pour.Engine.Core;

namespace Pour.Engine.Text;

/// <summary>
/// Rasters by (text, style, box size), kept until one of them changes and evicted least recently used
/// past a count or byte bound. The style's colour alpha is not part of the key: rasters are drawn at
/// full alpha and the drawer multiplies by the text colour's alpha, so fading a text never draws it
/// again. Main thread only.
/// </summary>
public sealed class TextCache
{
    public const int DefaultMaxEntries = 1024;
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    private readonly Dictionary<TextCacheKey, LinkedListNode<(TextCacheKey key, TextRaster raster)>> entries = new();
    private readonly LinkedList<(TextCacheKey key, TextRaster raster)> recency = new();
    private int fontsVersion;

    public TextCache(TextRasterizer rasterizer, int maxEntries = DefaultMaxEntries, long maxBytes = DefaultMaxBytes)
    {
        Rasterizer = rasterizer;
        MaxEntries = Math.Max(1, maxEntries);
        MaxBytes = Math.Max(1, maxBytes);
        fontsVersion = rasterizer.Fonts.Version;
    }

    public TextRasterizer Rasterizer { get; }
    public int MaxEntries { get; }
    public long MaxBytes { get; }
    public int Count => entries.Count;
    public long Bytes { get; private set; }
    /// <summary>How many rasters were drawn since the cache was made (a hit draws none).</summary>
    public int RasterizedCount { get; private set; }

    public TextRaster Get(string? text, in TextStyle style, float boxWidth = 0, float boxHeight = 0)
    {
        if (fontsVersion != Rasterizer.Fonts.Version)
        {
            Clear();
            fontsVersion = Rasterizer.Fonts.Version;
        }
        var keyStyle = style with { Color = style.Color.WithAlpha(1f) };
        var key = new TextCacheKey(text ?? "", keyStyle, boxWidth, boxHeight);
        if (entries.TryGetValue(key, out var node))
        {
            recency.Remove(node);
            recency.AddFirst(node);
            return node.Value.raster;
        }
        TextRaster raster;
        try
        {
            raster = Rasterizer.Rasterize(key.Text, keyStyle, boxWidth, boxHeight);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"text raster failed for \"{key.Text}\"");
            raster = TextRaster.Empty;
        }
        RasterizedCount++;
        entries[key] = recency.AddFirst((key, raster));
        Bytes += raster.ByteSize;
        while ((entries.Count > MaxEntries || Bytes > MaxBytes) && recency.Count > 1) Evict(recency.Last!);
        return raster;
    }

    public void Clear()
    {
        entries.Clear();
        recency.Clear();
        Bytes = 0;
    }

    private void Evict(LinkedListNode<(TextCacheKey key, TextRaster raster)> node)
    {
        recency.Remove(node);
        entries.Remove(node.Value.key);
        Bytes -= node.Value.raster.ByteSize;
    }
}
