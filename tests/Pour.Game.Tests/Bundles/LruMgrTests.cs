/*
 * Checks the eviction order and dispose notices of LruMgr, and the simpler LruCache that evicts
 * silently. LruMgr is filled in two steps: Reserve claims the entry and makes room, then Put
 * supplies its value.
 */
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

public sealed class LruMgrTests
{
    private readonly List<string> disposed = new();

    /// <summary>
    /// The second argument records each disposed pair, with "-" for null; the third decides which
    /// values Put accepts, here the non-null ones.
    /// </summary>
    private LruMgr<string, string> Make(int capacity) =>
        new(capacity, (k, v) => disposed.Add($"{k}={v ?? "-"}"), v => v != null);

    [Fact]
    public void TheLeastRecentlyUsedEntryLeavesFirstAndIsToldWhy()
    {
        var lru = Make(2);
        lru.Reserve("a"); lru.Put("a", "A");
        lru.Reserve("b"); lru.Put("b", "B");
        Assert.True(lru.TryGet("a", out var a)); // a is now the most recent
        Assert.Equal("A", a);
        // Reserve alone pushes out b, before c has a value.
        lru.Reserve("c");
        Assert.Equal(new[] { "b=B" }, disposed);
        Assert.Equal(new[] { "c", "a" }, lru.Keys);
    }

    [Fact]
    public void PutOnAnAbsentKeyDisposesAndARefusedValueRemovesTheEntry()
    {
        var lru = Make(2);
        // Without a Reserve there is no entry to fill, so the value is disposed at once and not
        // stored.
        lru.Put("ghost", "G");
        lru.Reserve("x");
        lru.Put("x", null);
        Assert.Equal(new[] { "ghost=G", "x=-" }, disposed);
        Assert.Equal(0, lru.Count);

        lru.Reserve("y"); lru.Put("y", "Y");
        lru.Reserve("z"); lru.Put("z", "Z");
        lru.Clear();
        // Clear disposes from the most recent to the oldest; Skip passes over the two earlier
        // notices.
        Assert.Equal(new[] { "z=Z", "y=Y" }, disposed.Skip(2));
    }

    [Fact]
    public void ThePlainCacheDropsItsOldestEntryWithoutNotice()
    {
        var cache = new LruCache<int, string>(2);
        cache.Put(1, "one");
        cache.Put(2, "two");
        Assert.Equal("one", cache.Get(1));
        cache.Put(3, "three");
        // Reading 1 made 2 the oldest entry, so adding 3 removed 2.
        Assert.Null(cache.Get(2));
        Assert.Equal("one", cache.Get(1));
        cache.Put(1, "uno");
        Assert.Equal("uno", cache.Get(1));
        Assert.Equal(2, cache.Count);
    }
}
