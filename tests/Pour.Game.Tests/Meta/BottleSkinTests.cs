/*
 * Tests bottle skins: which are owned, which is current, and how their border, mask and cap
 * sprites are loaded and released. The constructor provides bundles for skins 1 to 3 and loads the
 * table; a test may then change Prefs, the table or a bundle before Start initialises the manager
 * and records later changes. Selecting a skin makes it current first and loads it over the
 * following frames, so a failed load has to be undone and a late one ignored. Ownership and the
 * current id are checked in Prefs as well as in memory.
 */
using Pour.Engine.Rendering;
using Pour.Engine.Storage;
using Pour.Game.Meta;
using Pour.Game.Tests.Bundles;

namespace Pour.Game.Tests.Meta;

public sealed class BottleSkinTests : IDisposable
{
    /// <summary>
    /// Skins 0 and 9 have no bundle by default, which makes 9 a known skin that fails to load. The
    /// tallest border is skin 3's 540.
    /// </summary>
    private const string Table =
        "[{\"bottleID\":0,\"borderSize\":{\"x\":120,\"y\":500}},{\"bottleID\":1,\"borderSize\":{\"x\":120,\"y\":500}}," +
        "{\"bottleID\":2,\"borderSize\":{\"x\":140,\"y\":520}},{\"bottleID\":3,\"borderSize\":{\"x\":96,\"y\":540}}," +
        "{\"bottleID\":9,\"borderSize\":{\"x\":96,\"y\":440}}]";

    private readonly BundleWorld world = new();
    private readonly SkinAssets assets = new();
    private readonly List<int> changes = new();

    public BottleSkinTests()
    {
        assets.Skin(1).Skin(2).Skin(3);
        ConfBottle.Load(Table);
    }

    public void Dispose()
    {
        assets.Dispose();
        world.Dispose();
    }

    private MgrBottleSkin Skins => MgrBottleSkin.Instance;

    /// <summary>
    /// Init reads the saved state, so Prefs must be filled beforehand. Changes raised inside Init
    /// are not recorded, because the listener is added after it.
    /// </summary>
    private void Start()
    {
        Skins.Init();
        Skins.OnBottleChanged += changes.Add;
        world.Frames(3);
    }

    [Fact]
    public void FirstStartOwnsSkinOneSavesItAndLoadsItsSpritesInBundleOrder()
    {
        Start();
        Assert.Equal(1, Skins.CurBottleID);
        Assert.Equal("1,1", Prefs.GetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY));
        Assert.False(Skins.Dirty);
        Assert.Equal(("border1", "mask1", "cap1"), (Skins.Border!.Name, Skins.Mask!.Name, Skins.Cap!.Name));
        Assert.Equal(540f, ConfBottle.MaxBorderHeight);
    }

    [Fact]
    public void UnlocksAreSavedInTheOrderTheyHappen()
    {
        Start();
        var unlocked = new List<int>();
        Skins.OnBottleUnlock += unlocked.Add;
        // Skin 5 is not in the table, yet its unlock is saved and announced like any other.
        Skins.Unlock(5);
        Skins.Unlock(3);
        Assert.Equal("1,1|5,1|3,1", Prefs.GetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY));
        Assert.Equal(new[] { 5, 3 }, unlocked);
    }

    /// <summary>
    /// In the first case skin 4 appears twice and the earlier entry, not owned, wins, while the
    /// text is left as it was. In the last case the missing default skin is appended behind the
    /// saved one.
    /// </summary>
    [Theory]
    [InlineData("1,1|4,0|4,1", "1,1|4,0|4,1", false)]
    [InlineData("§§|,|2,x", "1,1", false)]        // nothing readable: back to the first-start state
    [InlineData("2,1", "2,1|1,1", true)]          // the default skin is always owned
    public void SavedStatesReadLenientlyAndTheDefaultSkinStaysOwned(string saved, string after, bool twoOwned)
    {
        Prefs.SetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY, saved);
        Start();
        Assert.True(Skins.IsOwned(1));
        Assert.False(Skins.IsOwned(4));
        Assert.Equal(twoOwned, Skins.IsOwned(2));
        Assert.Equal(after, Prefs.GetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY));
    }

    [Fact]
    public void RandomUnlockPicksALockedSkinAndFailsWhenAllAreOwned()
    {
        Start();
        // Skin 1 is owned from the start, so 9 is the only one left and the random pick is
        // certain.
        foreach (int id in new[] { 0, 2, 3 }) Skins.Unlock(id);
        Assert.False(Skins.AllOwned());
        Assert.True(Skins.RandomUnlock());
        Assert.True(Skins.IsOwned(9));
        string state = Prefs.GetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY);
        Assert.True(Skins.AllOwned());
        Assert.False(Skins.RandomUnlock());
        // A failed unlock must leave the saved state untouched.
        Assert.Equal(state, Prefs.GetString(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY));
    }

    [Fact]
    public void SelectingTheCurrentSkinRaisesAndSavesNothing()
    {
        Start();
        Skins.Select(1);
        Assert.Empty(changes);
        // The default skin came from Init without being stored, so a missing key shows that Select
        // wrote nothing.
        Assert.False(Prefs.HasKey(MgrBottleSkin.BOTTLE_ID_KEY));
    }

    [Theory]
    [InlineData(77, 1)]   // not in the table
    [InlineData(3, 3)]
    public void ASavedSkinTheTableDoesNotHoldFallsBackToTheDefault(int saved, int current)
    {
        Prefs.SetInt(MgrBottleSkin.BOTTLE_ID_KEY, saved);
        Start();
        Assert.Equal(current, Skins.CurBottleID);
        Assert.Equal(current, Prefs.GetInt(MgrBottleSkin.BOTTLE_ID_KEY));
        Assert.Equal("border" + current, Skins.Border!.Name);
    }

    /// <summary>With the table lost, the shipped default skin is still tried once the saved one fails to load.</summary>
    [Fact]
    public void WithoutATableAFailedSkinFallsBackToTheShippedDefault()
    {
        // An empty table cannot reject the saved skin 9, so the failure shows only when its bundle
        // is loaded.
        ConfBottle.Load("");
        Prefs.SetInt(MgrBottleSkin.BOTTLE_ID_KEY, 9);
        Start();
        world.Frames(4);
        // Only the fallback is recorded: 9 became current inside Init, before the listener was
        // attached.
        Assert.Equal(new[] { 1 }, changes);
        Assert.Equal(1, Skins.CurBottleID);
        Assert.Equal("border1", Skins.Border!.Name);
        Assert.True(world.Game.Logged("MgrBottleSkin: skin 9 did not load; back to skin 1"));
    }

    [Fact]
    public void ASkinChosenAndReplacedBeforeItLoadedIsNeverApplied()
    {
        Start();
        Skins.Select(2);
        world.Frames(4);
        var seen = new List<string>();
        var applied = new List<string>();
        int done = 0;
        Skins.Select(3); // a bundle to open: lands a few frames later
        Skins.LoadCurrentSprites((b, _, _) => applied.Add(b.Name), () => done++);
        Skins.Select(2); // already held: current at once
        Skins.LoadCurrentSprites((b, _, _) => applied.Add(b.Name), () => done++);
        // The border is sampled after each frame, so skin 3 is caught even if it shows for just
        // one.
        for (int i = 0; i < 6; i++)
        {
            world.Frames(1);
            seen.Add(Skins.Border!.Name);
        }
        Assert.DoesNotContain("border3", seen);
        Assert.DoesNotContain("border3", applied);
        // Both calls get their completion, including the one whose skin was replaced and whose
        // sprites were not applied. A caller waiting on it would otherwise hang.
        Assert.Equal(2, done);
        Assert.Equal(2, Skins.CurBottleID);
        Assert.Equal("border2", Skins.Border!.Name);
        Assert.Equal(2, Prefs.GetInt(MgrBottleSkin.BOTTLE_ID_KEY));
    }

    /// <summary>
    /// The faults are a bundle that does not exist, bytes that are no bundle, and a bundle with two
    /// sprites where border, mask and cap are needed.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("two sprites")]
    public void ASkinWhoseBundleFailsIsUndoneAndEveryWaitingCallerIsReleased(string fault)
    {
        if (fault == "garbage") assets.Bytes(MgrBottleSkinLoader.BundlePath(9), TestBundles.Garbage());
        if (fault == "two sprites") assets.Skin(9, spriteCount: 2);
        Start();
        var before = Skins.Border;
        bool released = false;
        // Starting from a real sprite means the null found later must have come from the callback.
        Sprite? border = before;
        Skins.Select(9);
        MgrBottleSkinLoader.Instance.Load(9, (b, _, _) => { released = true; border = b; });
        int done = 0;
        Skins.LoadCurrentSprites((_, _, _) => Assert.Fail("a failed skin applied"), () => done++);
        world.Frames(5);
        Assert.True(released);
        Assert.Null(border);
        Assert.Equal(1, done);
        // Selecting 9 is announced at once, and undoing it announces 1 again.
        Assert.Equal(new[] { 9, 1 }, changes);
        Assert.Equal(1, Skins.CurBottleID);
        Assert.Same(before, Skins.Border);
        Assert.False(Skins.Dirty);
        Assert.Equal(1, Prefs.GetInt(MgrBottleSkin.BOTTLE_ID_KEY));
        // Skin 1 is shown again after the failure, so its texture must not have been released when
        // 9 was chosen.
        Assert.False(before!.Texture.IsUnloaded);
    }

    [Fact]
    public void TwoLoadsOfOneSkinShareOneLoadAndTheSameSprites()
    {
        var got = new List<(Sprite?, Sprite?, Sprite?)>();
        MgrBottleSkinLoader.Instance.Load(2, (b, m, c) => got.Add((b, m, c)));
        // The second request arrives while the first is still loading and must join it; both
        // callbacks then receive equal sprite sets.
        MgrBottleSkinLoader.Instance.Load(2, (b, m, c) => got.Add((b, m, c)));
        Assert.True(MgrBottleSkinLoader.Instance.IsLoading(2));
        world.Frames(4);
        Assert.Equal(2, got.Count);
        Assert.Equal(got[0], got[1]);
        Assert.Equal("cap2", got[0].Item3!.Name);
    }

    [Fact]
    public void TheCurrentSkinsTexturesOutliveTheSkinCache()
    {
        Start();
        var border1 = Skins.Border!;
        Skins.Select(2);
        world.Frames(4);
        // Skin 2 stays current while these loads push skin 1 out of the cache. Being current must
        // keep a skin's textures loaded, whatever the cache does.
        foreach (int id in new[] { 3, 2, 3 }) { MgrBottleSkinLoader.Instance.Load(id, null); world.Frames(4); }
        Assert.True(border1.Texture.IsUnloaded);   // skin 1 left the cache and is no longer current
        Assert.False(Skins.Border!.Texture.IsUnloaded);
        // Changing to a skin loaded earlier must also leave the new current border with a live
        // texture.
        Skins.Select(3);
        world.Frames(6);
        Assert.Equal("border3", Skins.Border!.Name);
        Assert.False(Skins.Border.Texture.IsUnloaded);
    }
}
