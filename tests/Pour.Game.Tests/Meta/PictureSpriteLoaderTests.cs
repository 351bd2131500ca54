/*
 * Drives LightPuzzleSpriteLoader inside a headless game world and checks the sprite it returns,
 * the file it leaves on disk and how often it asked the loopback server. The constructor turns
 * group 1's two pictures into server pictures, sets the download rules and only then starts the
 * collection; the other groups stay package pictures. Most checks go through Load, which starts a
 * request and steps frames until the callback comes. BundleSettings.Current and ServerLinks are
 * static state, so Dispose puts them back before the next test.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Bundles;

namespace Pour.Game.Tests.Meta;

/// <summary>Pictures come from the package or, for the table's server pictures, from their kept file or the download queue.</summary>
public sealed class PictureSpriteLoaderTests : IDisposable
{
    private readonly BundleServer server = new();
    private readonly PictureWorld world;

    public PictureSpriteLoaderTests()
    {
        // Group 1's two pictures are downloaded from the loopback server as "g1p0.hd" and "g1p1.hd".
        string table = PictureWorld.Pictures(5, 2, 1, 1).Replace("\"httpUrl\":\"\"", "\"httpUrl\":\"" + server.Url + "\"");
        // Replace matches the exact JSON text that PictureWorld.PicturesOfRounds writes, key order
        // and missing spaces included. If that text changes, nothing is replaced, no error is
        // raised and both pictures stay package pictures.
        for (int p = 0; p < 2; p++)
            table = table.Replace("\"Picture 1-" + p + "\",\"isServer\":0,\"link\":\"\"", "\"Picture 1-" + p + "\",\"isServer\":1,\"link\":\"g1p" + p + "\"");
        world = new PictureWorld(table);
        // Without the loopback permission the plain http case's rule would refuse the server's
        // downloads in the other tests too. The one-name bundles must fit under the 4096 bytes,
        // and the hundred-name bundle must exceed them.
        BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = true, MaxDownloadBytes = 4096 };
        world.Start();
    }

    public void Dispose()
    {
        ServerLinks.Reset();
        BundleSettings.Current = new BundleSettings();
        server.Dispose();
        world.Dispose();
    }

    private static LightPuzzleSpriteLoader Loader => LightPuzzleSpriteLoader.Instance;

    private bool RunUntil(Func<bool> done)
    {
        // The limit is wall-clock time, not game time, because a loopback download takes real
        // time; the short sleep leaves room for it between frames.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until)
        {
            world.Game.Step();
            Thread.Sleep(1);
        }
        // Asked once more, so a condition met by the last step counts even if the deadline has
        // passed by then.
        return done();
    }

    private Sprite? Load(int round, int group, int picture)
    {
        // Null is a valid result of a refused load, so a separate flag tells a finished load from
        // one still running.
        bool called = false;
        Sprite? sprite = null;
        Loader.Load(round, group, picture, s => { called = true; sprite = s; });
        Assert.True(RunUntil(() => called));
        return sprite;
    }

    [Fact]
    public void ShippedPicturesOpenFromThePackageUnderTheirRoundGroupAndNumber()
    {
        string path = MgrLightPuzzle.PackagePicturePath(0, 3, 0);
        Assert.EndsWith("/ABundles/local/lightpuzzle/round0/group3/pic0.hd", path);
        var sprite = Load(0, 3, 0);
        Assert.NotNull(sprite);
        Assert.True(sprite!.Texture.Width >= 256);
        Assert.True(Loader.IsSpriteCached(path));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void AServerPictureIsKeptOnceItOpensAndABrokenKeptFileIsFetchedAgain()
    {
        // The name put into the bundle comes back as the sprite's name, so "first" and "second"
        // tell which download a sprite came from.
        server.Serve("g1p0.hd", TestBundles.File("first"));
        string kept = MgrLightPuzzle.PersistentPicturePath(0, 1, 0);
        Assert.EndsWith("/ABundles/LightPuzzle/round0/group1/pic0.hd", kept);

        Assert.Equal("first", Load(0, 1, 0)!.Name);
        Assert.Equal(TestBundles.File("first"), File.ReadAllBytes(kept));
        Assert.False(File.Exists(kept + ".part"));
        Assert.Equal(1, server.CountOf("g1p0.hd"));

        // A later run finds the file broken: it is deleted, downloaded again and kept anew.
        world.Relaunch();
        world.Start();
        // Written after the relaunch and before the load, so the loader meets the broken file on
        // disk instead of the sprite opened in the first run.
        File.WriteAllBytes(kept, TestBundles.Garbage());
        server.Serve("g1p0.hd", TestBundles.File("second"));
        Assert.Equal("second", Load(0, 1, 0)!.Name);
        // The server outlives the relaunch, so its count covers both runs: one fetch in each.
        Assert.Equal(2, server.CountOf("g1p0.hd"));
        Assert.Equal(TestBundles.File("second"), File.ReadAllBytes(kept));
        Assert.True(world.Game.Logged("the kept file does not open"));
    }

    public static TheoryData<string, byte[]> RefusedDownloads => new()
    {
        { "not a bundle", TestBundles.Garbage() },
        { "over the cap", TestBundles.File(Enumerable.Range(0, 100).Select(i => "s" + i).ToArray()) },
        { "plain http", TestBundles.File("plain") },
    };

    [Theory]
    [MemberData(nameof(RefusedDownloads))]
    public void ADownloadThatIsNoPictureOrBreaksTheRulesGivesNullAndKeepsNothing(string why, byte[] body)
    {
        // This body is a valid bundle under the cap, so only the transport rule can turn it down.
        if (why == "plain http")
        {
            // Plain http from this machine is taken only while the game plays against a local stand-in of the servers.
            BundleSettings.Current = new BundleSettings { AllowLoopbackHttp = false };
            ServerLinks.SetOverride(ServerLinks.EVENT_BASE, "https://events.example.invalid");
            Assert.False(ServerLinks.IsLocalStandIn);
        }
        server.Serve("g1p1.hd", body);

        Assert.True(Load(0, 1, 1) == null, why);
        Assert.False(File.Exists(MgrLightPuzzle.PersistentPicturePath(0, 1, 1)), why);
        Assert.False(Loader.IsSpriteCached(MgrLightPuzzle.PersistentPicturePath(0, 1, 1)), why);
    }

    [Fact]
    public void APictureAnImageHoldsOutlivesTheCacheOfTwentyFour()
    {
        // These two are loaded first and not asked for again, so the 24 loads below leave them the
        // oldest of 26 sprites.
        var shown = Load(0, 3, 0)!;
        var other = Load(0, 2, 0)!;
        var image = new SceneObject("picture").AddComponent<Image>();
        image.Sprite = shown;

        // Twenty-four more pictures push both out of the cache.
        for (int i = 0; i < 24; i++)
        {
            string path = Path.Combine(world.Game.DataDir, BundleFiles.FOLDER, "many", i + ".hd");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, TestBundles.File("many" + i));
            bool called = false;
            Loader.Load(path, "", false, _ => called = true);
            Assert.True(RunUntil(() => called));
        }
        // Sixty frames of 0.05 s give the unloading three seconds of game time.
        world.Game.Frames(60, 0.05f);

        // Both sprites were loaded and pushed out alike; the image's hold on one is the difference
        // that keeps its texture.
        Assert.True(other.Texture.IsUnloaded);
        Assert.False(shown.Texture.IsUnloaded);

        image.Sprite = null;
        world.Game.Frames(60, 0.05f);
        Assert.True(shown.Texture.IsUnloaded);
    }
}
