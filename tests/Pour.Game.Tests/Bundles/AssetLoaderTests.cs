/*
 * Checks how a BundleLoader treats files on disk, using a loopback server and real files under the
 * test world's data folder. Every test starts with a new world and a new loader, and most requests
 * go through LoadAndWait, which steps frames until the loader calls back. The tests then compare
 * the delivered bundle with what is on disk, in the log and in the server's list of requests.
 */
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Tests.Bundles;

/// <summary>Downloads kept on disk: only good ones, only inside the bundle folder, bad ones replaced.</summary>
public sealed class AssetLoaderTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world already exists when the
    /// loader's SceneObject is created.
    /// </summary>
    private readonly BundleWorld world = new();
    private readonly BundleLoader loader;

    public AssetLoaderTests()
    {
        loader = new SceneObject("loader").AddComponent<BundleLoader>();
        loader.Init(2, true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only builds the path; a test that puts a file there itself must create the directory first.
    /// </summary>
    private string Kept(string name) => Path.Combine(world.BundleFolder, "BgScene", name);

    private AssetBundle? LoadAndWait(string path, string address, bool download)
    {
        // A null bundle is a valid answer, so a separate flag records that the callback ran;
        // without an answer RunUntil returns false and the assert fails.
        bool called = false;
        AssetBundle? result = null;
        loader.LoadAsset(path, address, download, b => { called = true; result = b; });
        Assert.True(world.RunUntil(() => called));
        return result;
    }

    [Fact]
    public void AGoodDownloadIsKeptWithItsPrefixAndReadFromDiskNextTime()
    {
        byte[] file = TestBundles.File("bg");
        world.Server.Serve("bg7.hd", file);
        string path = Kept("bg7.hd");
        Assert.NotNull(LoadAndWait(path, world.Server.Url + "bg7.hd", download: true));
        Assert.Equal(file, File.ReadAllBytes(path));

        // A second loader asks for the same path; the request count staying at 1 proves that its
        // bundle came from disk.
        var fresh = new SceneObject("fresh").AddComponent<BundleLoader>();
        fresh.Init(2, true);
        bool called = false;
        fresh.LoadAsset(path, world.Server.Url + "bg7.hd", false, b => called = b != null);
        Assert.True(world.RunUntil(() => called));
        Assert.Equal(1, world.Server.CountOf("bg7.hd"));
    }

    [Fact]
    public void ADownloadThatDoesNotOpenIsNeverKept()
    {
        world.Server.Serve("bad.hd", TestBundles.Garbage());
        string path = Kept("bad.hd");
        Assert.Null(LoadAndWait(path, world.Server.Url + "bad.hd", download: true));
        Assert.False(File.Exists(path));
        Assert.False(loader.IsCached(path)); // nothing cached: the next request tries again
    }

    [Fact]
    public void AKeptFileThatNoLongerOpensIsDeletedAndFetchedAgain()
    {
        string path = Kept("bg3.hd");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Only the first 25 bytes are written, so the file is cut short; the names "old" and "new"
        // show which version was delivered.
        File.WriteAllBytes(path, TestBundles.File("old")[..25]);
        byte[] file = TestBundles.File("new");
        world.Server.Serve("bg3.hd", file);
        var bundle = LoadAndWait(path, world.Server.Url + "bg3.hd", download: false);
        Assert.Equal("new", bundle!.Sprites[0].Name);
        Assert.Equal(file, File.ReadAllBytes(path));
        Assert.True(world.Game.Logged("deleting it and downloading again"));
    }

    [Fact]
    public void FilesOutsideTheBundleFolderAreNeitherWrittenNorDeleted()
    {
        world.Server.Serve("x.hd", TestBundles.File());
        string outside = Path.Combine(world.DataDir, "elsewhere", "x.hd");
        Assert.NotNull(LoadAndWait(outside, world.Server.Url + "x.hd", download: true)); // still delivered
        Assert.False(File.Exists(outside));
        Assert.True(world.Game.Logged("Save AssetBundle: "));

        // As text this path begins with the bundle folder, but ".." resolves to its parent, so a
        // plain prefix comparison would accept it.
        string escaping = Path.Combine(world.BundleFolder, "..", "escape.hd");
        Assert.False(BundleFiles.IsInsideFolder(escaping));
        Directory.CreateDirectory(world.BundleFolder);
        File.WriteAllBytes(escaping, TestBundles.Garbage());
        // The server has a good x.hd, yet the answer is null and the broken file stays: outside
        // the folder nothing is replaced by a download.
        Assert.Null(LoadAndWait(escaping, world.Server.Url + "x.hd", download: false));
        Assert.True(File.Exists(escaping));
    }

    [Fact]
    public void EvictedBundlesAreUnloadedOneAFrameAndATakenBackOneIsNotLoadedAgain()
    {
        Directory.CreateDirectory(world.BundleFolder);
        string[] paths = new string[3];
        for (int i = 0; i < 3; i++)
        {
            paths[i] = Path.Combine(world.BundleFolder, $"b{i}.hd");
            File.WriteAllBytes(paths[i], TestBundles.File($"s{i}"));
        }
        // Loading b0 and then b1 fills the cache. No frame may run between the next two requests,
        // because a frame would unload b0 before it could be taken back.
        LoadAndWait(paths[0], "", false);
        LoadAndWait(paths[1], "", false);
        loader.LoadAsset(paths[2], "", false, null);
        Assert.Equal(1, loader.UnloadingCount); // b0 left the cache of two
        var request = loader.LoadAsset(paths[0], "", false, null);
        Assert.True(request.IsComplete()); // taken back at once, no load
        Assert.Equal(1, loader.UnloadingCount); // b1 was evicted to make room
        world.Frames(1);
        Assert.Equal(0, loader.UnloadingCount);
    }
}
