/*
 * Follows sprites through TestSpriteLoader, from a shared load through the cache to the release of
 * their textures. The path identifies a sprite, and the cache holds two, so a third load evicts
 * the oldest. An evicted sprite goes to the Recycler, which releases it on a later frame, parks it
 * while a view still shows it, or gives it back when it is requested again. Tests write bundles
 * with Local, or serve them from the test server, and then step frames.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

public sealed class SpriteLoaderTests : IDisposable
{
    private readonly BundleWorld world = new();
    private TestSpriteLoader Loader => TestSpriteLoader.Instance;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Without sprite names the bundle holds one sprite named after the file, so Local("a.hd")
    /// yields a sprite called "a.hd".
    /// </summary>
    private string Local(string name, params string[] sprites)
    {
        Directory.CreateDirectory(world.BundleFolder);
        string path = Path.Combine(world.BundleFolder, name);
        File.WriteAllBytes(path, TestBundles.File(sprites.Length == 0 ? new[] { name } : sprites));
        return path;
    }

    /// <summary>
    /// Suits only paths that yield a sprite: a null answer would keep the wait going until it gives
    /// up and the assertion fails.
    /// </summary>
    private Sprite Load(string path)
    {
        Sprite? sprite = null;
        Loader.Load(path, "", false, s => sprite = s);
        Assert.True(world.RunUntil(() => sprite != null));
        return sprite!;
    }

    [Fact]
    public void RequestsForOnePathShareOneDownloadAndGetTheSameSprite()
    {
        var gate = world.Server.Hold("p.hd");
        string path = Path.Combine(world.BundleFolder, "p.hd");
        Sprite? a = null, b = null;
        var first = Loader.Load(path, world.Server.Url + "p.hd", true, s => a = s);
        var second = Loader.Load(path, world.Server.Url + "p.hd", true, s => b = s);
        // The request that starts the load gets loadID 0, and one that joins it gets another
        // number.
        Assert.Equal(0, first!.loadID);
        Assert.NotEqual(0, second!.loadID);
        gate.SetResult(TestBundles.File("first", "second"));
        Assert.True(world.RunUntil(() => a != null && b != null));
        Assert.Same(a, b);
        // The bundle holds two sprites, and the loader delivers the first.
        Assert.Equal("first", a!.Name);
        Assert.Equal(new Rect(0, 0, 4, 4), a.Rect);
        Assert.Equal(0f, a.Pivot.Y);
        Assert.Equal(1, world.Server.CountOf("p.hd"));
        Assert.True(first.IsComplete() && second.IsComplete());
    }

    [Fact]
    public void ACancelledRequestGetsNoCallbackButTheSpriteIsCachedForTheNext()
    {
        string path = Local("c.hd");
        bool called = false;
        var handle = Loader.Load(path, "", false, _ => called = true);
        Loader.CancelLoad(handle);
        // Cancelling drops the callback but not the load, so the sprite still reaches the cache.
        world.RunUntil(() => Loader.IsSpriteCached(path) && !Loader.Bundles!.IsLoading(path));
        world.Frames(3);
        Assert.False(called);

        Sprite? cached = null;
        Assert.Null(Loader.Load(path, "", false, s => cached = s)); // served at once: no handle
        Assert.NotNull(cached);
    }

    [Fact]
    public void AMissingOrEmptyBundleAnswersNullAndCachesNothing()
    {
        string missing = Path.Combine(world.BundleFolder, "none.hd");
        Directory.CreateDirectory(world.BundleFolder);
        string empty = Path.Combine(world.BundleFolder, "empty.hd");
        // A bundle with no sprites is a well-formed file, so this covers an empty result as
        // opposed to a failed load.
        File.WriteAllBytes(empty, new Pour.Engine.Assets.BundleWriter().ToFileBytes());
        foreach (string path in new[] { missing, empty })
        {
            bool called = false;
            Sprite? sprite = null;
            Loader.Load(path, "", false, s => { called = true; sprite = s; });
            Assert.True(world.RunUntil(() => called));
            Assert.Null(sprite);
            Assert.False(Loader.IsSpriteCached(path));
        }
        // The failed path was not remembered, so the same path loads once the file exists.
        File.WriteAllBytes(missing, TestBundles.File("late"));
        Assert.Equal("late", Load(missing).Name); // tried again
    }

    [Fact]
    public void TheThirdSpriteEvictsTheOldestWhichIsReleasedNextFrameUnlessTakenBack()
    {
        var a = Load(Local("a.hd"));
        var b = Load(Local("b.hd"));
        // The cache holds a and b. Loading c makes room at once by evicting a, which is queued
        // although no frame has run and c has not arrived.
        Loader.Load(Local("c.hd"), "", false, null);
        Assert.Equal(1, Loader.Recycler.QueuedCount);
        Sprite? again = null;
        // The sprite arrives inside this call, but a handle is returned all the same, unlike a
        // cache hit, which returns null. Taking a back needs room again, so b is evicted.
        Assert.NotNull(Loader.Load(Local("a.hd"), "", false, s => again = s));
        Assert.Same(a, again); // back from the waiting list, not loaded again
        Assert.False(a.Texture.IsUnloaded);
        world.Frames(2); // b was evicted to make room for a, and goes now
        Assert.True(b.Texture.IsUnloaded);
        Assert.False(a.Texture.IsUnloaded);
    }

    [Fact]
    public void ASpriteAViewStillShowsIsNotReleasedUntilTheViewLetsGo()
    {
        var a = Load(Local("a.hd"));
        var view = new SceneObject("view");
        // The renderer's reference is what marks the sprite as still shown.
        view.AddComponent<SpriteRenderer>().Sprite = a;
        Load(Local("b.hd"));
        Load(Local("c.hd"));
        // 30 frames of 0.05 s are 1.5 s of game time, enough for the recycler to look at a and
        // park it.
        world.Frames(30, 0.05f);
        Assert.False(a.Texture.IsUnloaded);
        Assert.Equal(1, Loader.Recycler.ParkedCount);

        SceneObject.Destroy(view);
        world.Frames(30, 0.05f);
        Assert.True(a.Texture.IsUnloaded);
        Assert.Equal(0, Loader.Recycler.ParkedCount);
    }

    [Fact]
    public void ARetainedTextureOutlivesItsEviction()
    {
        var a = Load(Local("a.hd"));
        // This extra hold outlasts the eviction, so the texture stays loaded after the recycler
        // has had its frames.
        a.Texture.Retain();
        Load(Local("b.hd"));
        Load(Local("c.hd"));
        world.Frames(5);
        Assert.False(a.Texture.IsUnloaded);
        // This gives up the last hold, so the texture unloads immediately, without another frame.
        a.Texture.Release();
        Assert.True(a.Texture.IsUnloaded);
    }
}
