/*
 * Checks that MgrResLoad answers calls for one path from a single load, keeps a loaded asset for
 * later calls and reports failure as null. The tests that supply their own asset register a loader
 * with Resources under a path built from a fresh Guid, so no asset carries over from another test.
 * A first request is answered while the host steps frames, a cached one inside the call itself.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

public sealed class ResourceLoadTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly string path = "Test/" + Guid.NewGuid().ToString("N");
    private int loaderCalls;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A null asset still registers a loader that runs and is counted but gives nothing, which
    /// plays the part of a missing resource.
    /// </summary>
    private object Register(object? asset)
    {
        Resources.RegisterAsset(path, () => { loaderCalls++; return asset; });
        return asset!;
    }

    [Fact]
    public void CallsForOnePathShareOneLoadAndEveryCallbackRunsInCallOrder()
    {
        var asset = Register("the asset");
        var heard = new List<string>();
        var load = MgrResLoad.Instance;
        load.LoadAsync<string>(path, s => heard.Add("a:" + s));
        // Throws between two good callers: the third callback must still run, and the fault must
        // show up in the log.
        load.LoadAsync<string>(path, s => throw new InvalidOperationException("a faulty caller"));
        load.LoadAsync<string>(path, s => heard.Add("c:" + s));
        Assert.Empty(heard);

        game.Frames(3);
        Assert.Equal(new[] { "a:the asset", "c:the asset" }, heard);
        Assert.Equal(1, loaderCalls);
        Assert.True(game.Logged("callback"));

        string? later = null;
        load.LoadAsync<string>(path, s => later = s);
        Assert.Same(asset, later); // answered at once from the cache
        Assert.Equal(1, load.LoadsStarted);
    }

    [Fact]
    public void AMissingResourceGivesNullToEveryCallerAndIsAskedForAgainNextTime()
    {
        Register(null);
        var heard = new List<string?>();
        var load = MgrResLoad.Instance;
        load.LoadAsync<string>(path, s => heard.Add(s ?? "null"));
        load.LoadAsync<string>(path, s =>
        {
            heard.Add(s ?? "null");
            // Asked from inside a callback of the failed load. The null was not cached, so a
            // second load starts, loaderCalls reaches 2 and the answer comes after both answers of
            // the first load.
            load.LoadAsync<string>(path, t => heard.Add("again:" + (t ?? "null")));
        });
        game.Frames(4);
        Assert.Equal(new[] { "null", "null", "again:null" }, heard);
        Assert.Equal(2, loaderCalls);
    }

    [Fact]
    public void AnObjectOfAnotherTypeArrivesAsNullAndADestroyedOneIsLoadedAgain()
    {
        var made = new List<SceneObject>();
        Resources.RegisterAsset(path, () => { var o = new SceneObject("made"); made.Add(o); return o; });
        // Starts as a real texture, so the null seen later proves that the callback ran.
        Texture? wrongType = Texture.White;
        MgrResLoad.Instance.LoadAsync<Texture>(path, t => wrongType = t);
        game.Frames(2);
        Assert.Null(wrongType);

        // A destroyed object must not be served from the cache: the loader runs a second time and
        // the caller gets made[1].
        SceneObject.Destroy(made[0]);
        SceneObject? fresh = null;
        MgrResLoad.Instance.LoadAsync<SceneObject>(path, o => fresh = o);
        game.Frames(2);
        Assert.Equal(2, made.Count);
        Assert.Same(made[1], fresh);
    }

    [Fact]
    public void ShippedSoundsLoadByTheirResourcePath()
    {
        Pour.Engine.Audio.AudioClip? clip = null;
        MgrResLoad.Instance.LoadAsync<Pour.Engine.Audio.AudioClip>("Sound/Water/water", c => clip = c);
        game.Frames(2);
        Assert.NotNull(clip);
        Assert.True(clip!.Length > 0);
    }
}
