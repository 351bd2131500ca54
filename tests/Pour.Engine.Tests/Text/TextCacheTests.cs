/*
 * Checks the raster cache: an equal text, style and box return the same object, and the least
 * recently used entries leave once a count or byte bound is passed. Each test builds its own
 * TextCache over the shared rasteriser, so RasterizedCount starts at zero and counts that test's
 * misses.
 */
using Pour.Engine.Core;
using Pour.Engine.Text;

namespace Pour.Engine.Tests.Text;

[Collection(TestFontsCollection.Name)]
public sealed class TextCacheTests
{
    private static readonly TextStyle Style = new() { FontSize = 24 };

    [Fact]
    public void TheSameKeyReturnsTheSameRasterWithoutDrawingAgain()
    {
        var cache = new TextCache(TestFonts.Rasterizer);
        var first = cache.Get("Level 12", Style, 300, 80);
        var again = cache.Get("Level 12", Style, 300, 80);
        // Only the alpha differs and the same raster is expected, so alpha is not part of the key
        // and a fade costs no new drawing.
        var faded = cache.Get("Level 12", Style with { Color = Style.Color.WithAlpha(0.3f) }, 300, 80);

        Assert.Same(first, again);
        Assert.Same(first, faded);
        Assert.Equal(1, cache.RasterizedCount);
    }

    [Fact]
    public void AHitAllocatesNothing()
    {
        var cache = new TextCache(TestFonts.Rasterizer);
        const string text = "Coins <color=#FFD040>120</color>";
        cache.Get(text, Style, 300, 80);
        // The second call is already a hit, which gets one-time allocations on that path done
        // before measuring.
        cache.Get(text, Style, 300, 80);
        const int calls = 5000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) cache.Get(text, Style, 300, 80);
        // The limit is 5000 bytes over 5000 calls, under one byte each: one-off runtime
        // allocations pass, but an object per call does not.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < calls, "a cache hit allocates");
    }

    /// <summary>
    /// Each row changes one part of the base key: "Level 12", Style, 300, 80.
    /// </summary>
    public static TheoryData<string, TextStyle, float, float> Changes => new()
    {
        { "Level 13", Style, 300, 80 },
        { "Level 12", Style with { FontSize = 30 }, 300, 80 },
        { "Level 12", Style with { Color = Color.Black }, 300, 80 },
        { "Level 12", Style with { OutlineWidth = 2 }, 300, 80 },
        { "Level 12", Style, 200, 80 },
        { "Level 12", Style, 300, 90 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOfTextStyleOrBoxDrawsANewRaster(string text, TextStyle style, float width, float height)
    {
        var cache = new TextCache(TestFonts.Rasterizer);
        var before = cache.Get("Level 12", Style, 300, 80);
        var after = cache.Get(text, style, width, height);
        Assert.NotSame(before, after);
        Assert.Equal(2, cache.RasterizedCount);
    }

    [Fact]
    public void TheLeastRecentlyUsedRasterIsEvictedPastTheBound()
    {
        // The draws are a, b, c, then b again after its eviction, which makes four; the second b
        // pushes out c, so two entries remain.
        var cache = new TextCache(TestFonts.Rasterizer, maxEntries: 2);
        var a = cache.Get("a", Style);
        cache.Get("b", Style);
        cache.Get("a", Style);
        cache.Get("c", Style);          // evicts b, the least recently used
        Assert.Same(a, cache.Get("a", Style));
        cache.Get("b", Style);
        Assert.Equal(2, cache.Count);
        Assert.Equal(4, cache.RasterizedCount);
    }

    [Fact]
    public void TheByteBoundHoldsEvenForManyTexts()
    {
        var cache = new TextCache(TestFonts.Rasterizer, maxBytes: 200_000);
        for (int i = 0; i < 40; i++) cache.Get($"Text number {i}", Style with { FontSize = 48 });
        // The lower limit of 1 rules out a cache that stays within its bound by keeping nothing.
        Assert.InRange(cache.Bytes, 1, 200_000);
        Assert.True(cache.Count < 40);
    }
}
