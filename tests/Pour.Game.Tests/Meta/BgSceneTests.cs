/*
 * Tests background scenes from the configuration table through unlocking and selection to loading
 * and downloading. The constructor provides sprites for some scenes and loads a table whose
 * download address is the local test server. Each test then prepares Prefs or server replies and
 * calls Start, which initialises the manager and begins recording scene changes. Loads finish over
 * later frames, so the tests step the world or run it until a condition holds before they check
 * the scene, the saved id and the files.
 */
using Pour.Engine.Rendering;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core.Bundles;
using Pour.Game.Meta;
using Pour.Game.Tests.Bundles;

namespace Pour.Game.Tests.Meta;

public sealed class BgSceneTests : IDisposable
{
    private readonly BundleWorld world = new();
    private readonly SkinAssets assets = new();
    private readonly List<int> changes = new();

    public BgSceneTests()
    {
        // Scenes 12 and 20 are in the table but have no shipped asset, so 20 can only come from
        // the server.
        assets.Bg(1).Bg(2).Bg(3).Bg(11);
        Assert.True(new ConfBgScene().InitConf(Table(world.Server.Url), null));
    }

    public void Dispose()
    {
        assets.Dispose();
        world.Dispose();
    }

    /// <summary>Normal scenes 1, 2, 3 and the downloaded 20; picture-collection scenes 11 and 12. Listed bgType values lie.</summary>
    private static string Table(string httpUrl) =>
        "{\"version\":1,\"cVersion\":1,\"httpUrl\":\"" + httpUrl + "\",\"allBgs\":[" +
        "{\"bgType\":0,\"bgs\":[{\"bgType\":1,\"id\":1},{\"id\":2},{\"id\":3},{\"id\":20,\"isServer\":1,\"bg\":\"far20\",\"preview\":\"farp20\"}]}," +
        "{\"bgType\":1,\"bgs\":[{\"bgType\":0,\"id\":11},{\"id\":12}]}]}";

    private MgrBgScene Scenes => MgrBgScene.Instance;

    /// <summary>
    /// Saved values must be in Prefs before this call, since Init reads them. The listener is
    /// attached after Init, so changes holds only what happens later; the four frames let the first
    /// scene load.
    /// </summary>
    private void Start()
    {
        Scenes.Init();
        Scenes.OnBgChanged += changes.Add;
        world.Frames(4);
    }

    [Fact]
    public void EveryScenesKindIsItsGroupsAndABrokenTextKeepsTheTable()
    {
        // Scene 1 lists type 1 and scene 11 lists type 0, yet both must take the type of the group
        // around them.
        Assert.Equal(BgType.Normal, ConfBgScene.GetInfoByID(1)!.bgType);
        Assert.Equal(BgType.LightPuzzleOnly, ConfBgScene.GetInfoByID(11)!.bgType);
        Assert.Equal(4, ConfBgScene.GetTotalBgCountByType(BgType.Normal));
        Assert.Equal(6, ConfBgScene.GetBgTotalCount());
        // The index runs on across groups: 1, 2, 3 and 20 take 0 to 3, so scene 11 is at 4.
        Assert.Equal(4, ConfBgScene.GetIndexByID(11));

        foreach (string broken in new[] { "{", "", "{\"version\":1}", "[1,2]" })
            Assert.False(new ConfBgScene().InitConf(broken, () => Assert.Fail("completion after a broken text")));
        Assert.True(world.Game.Logged("ConfBgScene InitConf "));
        Assert.Equal(6, ConfBgScene.GetBgTotalCount());
    }

    [Fact]
    public void FirstStartOwnsAndShowsSceneOne()
    {
        Start();
        Assert.Equal(1, Scenes.CurBgID);
        Assert.Equal("1,1", Prefs.GetString(MgrBgScene.BG_SCENCE_UNLOCK_STATE_KEY));
        Assert.Equal("bg1", Scenes.CurBgSprite!.Name);
    }

    [Fact]
    public void RandomUnlockOnlyPicksNormalScenes()
    {
        Start();
        var unlocked = new List<int>();
        Scenes.OnBgUnlock += info => unlocked.Add(info.id);
        // Scene 1 is owned already, which leaves 2, 3 and 20. The fourth try fails even though 11
        // and 12 are still locked.
        for (int i = 0; i < 3; i++) Assert.True(Scenes.RandomUnlock());
        Assert.True(Scenes.AllNormalUnlocked());
        Assert.False(Scenes.RandomUnlock());
        // The picks come in random order, so they are sorted before the comparison.
        unlocked.Sort();
        Assert.Equal(new[] { 2, 3, 20 }, unlocked);
        Assert.False(Scenes.IsUnlocked(11));

        Scenes.Unlock(99);
        Assert.True(world.Game.Logged("illegal bg id:99"));
        Assert.False(Scenes.IsUnlocked(99));
        Scenes.Unlock(11);
        Assert.True(Scenes.IsUnlocked(11));
    }

    [Theory]
    [InlineData(99, 1)]   // not in the table
    [InlineData(11, 11)]  // a picture-collection scene the player chose stays chosen
    [InlineData(3, 3)]
    public void ASavedSceneIsKeptOnlyWhenTheTableHoldsIt(int saved, int current)
    {
        Prefs.SetInt(MgrBgScene.BG_SCENCE_ID_KEY, saved);
        Start();
        Assert.Equal(current, Scenes.CurBgID);
        Assert.Equal(current, Prefs.GetInt(MgrBgScene.BG_SCENCE_ID_KEY));
        Assert.Equal("bg" + current, Scenes.CurBgSprite!.Name);
    }

    [Fact]
    public void ADownloadedSceneIsFetchedFromTheTablesAddressKeptAndReadFromItsFileAfterwards()
    {
        // The served name is the table's "bg" entry with .hd added, whereas the kept file is named
        // after the scene id.
        world.Server.Serve("far20.hd", TestBundles.File("bg20"));
        Start();
        Sprite? sprite = null;
        BgSceneLoader.Instance.Load(20, s => sprite = s);
        Assert.True(world.RunUntil(() => sprite != null));
        Assert.Equal("bg20", sprite!.Name);
        string kept = Path.Combine(world.BundleFolder, "BgScene", "bg20.hd");
        Assert.Equal(kept, Path.GetFullPath(MgrBgScene.LocalBgPath(20)));
        Assert.True(File.Exists(kept));

        foreach (int id in new[] { 2, 3 }) { BgSceneLoader.Instance.Load(id, null); world.Frames(4); } // 20 leaves the cache
        sprite = null;
        // With 20 out of the cache, this load has to read the kept file; the request count staying
        // at 1 shows that nothing was downloaded again.
        BgSceneLoader.Instance.Load(20, s => sprite = s);
        Assert.True(world.RunUntil(() => sprite != null));
        Assert.Equal(1, world.Server.CountOf("far20.hd"));
    }

    [Fact]
    public void ASceneThatFailsToLoadIsUndoneToTheSceneShown()
    {
        Start();
        Scenes.Select(2);
        world.Frames(4);
        Scenes.Select(20); // the server has no such file
        // The three changes are the choice of 2, the choice of 20 and the return to 2 once the
        // download has failed.
        Assert.True(world.RunUntil(() => changes.Count == 3));
        Assert.Equal(new[] { 2, 20, 2 }, changes);
        Assert.Equal(2, Scenes.CurBgID);
        Assert.Equal(2, Prefs.GetInt(MgrBgScene.BG_SCENCE_ID_KEY));
        Assert.Equal("bg2", Scenes.CurBgSprite!.Name);
        Assert.True(world.Game.Logged("scene 20 did not load; back to scene 2"));
    }

    [Fact]
    public void ADownloadThatLandsAfterAnotherSceneWasChosenChangesNothing()
    {
        // Holding the reply keeps scene 20 in flight until the test has chosen and shown scene 3.
        var gate = world.Server.Hold("far20.hd");
        Start();
        var applied = new List<string>();
        Scenes.Select(20);
        Scenes.LoadCurrentBg(s => applied.Add(s.Name));
        Assert.True(world.RunUntil(() => world.Server.CountOf("far20.hd") == 1));
        Scenes.Select(3);
        Scenes.LoadCurrentBg(s => applied.Add(s.Name));
        Assert.True(world.RunUntil(() => Scenes.CurBgSprite?.Name == "bg3"));
        bool landed = false;
        // This extra request only tells when the held download has landed. Without it the checks
        // below could run too early and pass without proving anything.
        BgSceneLoader.Instance.Load(20, s => landed = s != null);
        gate.SetResult(TestBundles.File("bg20"));
        Assert.True(world.RunUntil(() => landed));
        world.Frames(4);
        Assert.Equal(3, Scenes.CurBgID);
        Assert.Equal("bg3", Scenes.CurBgSprite!.Name);
        // The callback handed over while 20 was current is dropped, so only the one for scene 3
        // has run.
        Assert.Equal(new[] { "bg3" }, applied);
        Assert.Equal(new[] { 20, 3 }, changes);
    }

    [Fact]
    public void UnknownScenesAreAnsweredWithNullAtOnce()
    {
        Start();
        bool called = false;
        // The flag turns true only if the callback runs with null, and it is checked without
        // stepping a frame, so the answer must come inside the call.
        Assert.Null(BgSceneLoader.Instance.Load(99, s => called = s == null));
        Assert.True(called);
        Assert.True(world.Game.Logged("no bg id:99"));
        called = false;
        Assert.Null(BgPreviewLoader.Instance.Load(98, s => called = s == null));
        Assert.True(called);
        Assert.True(world.Game.Logged("no bgPreview id:98"));
        BgSceneLoader.Instance.Preload(97);
        Assert.True(world.Game.Logged("no bg id:97"));
    }

    [Fact]
    public void ADownloadedPreviewIsKeptUnderItsOwnName()
    {
        world.Server.Serve("farp20.hd", TestBundles.File("p20"));
        Start();
        BgPreviewLoader.Instance.Preload(20);
        // Preload gives no callback here, so the test waits for the file, which is named after the
        // id and not after the served farp20.
        string kept = Path.Combine(world.BundleFolder, "BgScene", "preview20.hd");
        Assert.True(world.RunUntil(() => File.Exists(kept)));
        Assert.True(BundleFiles.IsInsideFolder(kept));
    }
}
