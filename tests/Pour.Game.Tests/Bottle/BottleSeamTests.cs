/*
 * Guards shared state that a pour or a skin load could leave wrong: which sound gets stopped, and
 * whether input stays blocked. The sound tests use either a recorder put in the static
 * BottleSound.Current or the real BottleSound with its audio sources inspected. The skin tests
 * load through the fixture, which steps frames until the loader answers, then look at
 * MgrInput.block.
 */
using Pour.Engine.Audio;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>The seams a pour leans on: its own water sound, and skin loads that never leave input blocked.</summary>
public class BottleSeamTests
{
    /// <summary>
    /// Hands out 1, 2, 3 and so on as handles, so a "stop" entry tells which tracked play it
    /// belongs to.
    /// </summary>
    private sealed class RecordingSound : IBottleSound
    {
        public readonly List<string> Events = new();
        private int plays;
        public void PlaySound(string name) => Events.Add("play " + name);
        public object? PlayTracked(string name) { Events.Add("track " + name); return ++plays; }
        public void Stop(object? player) => Events.Add("stop " + player);
    }

    [Fact]
    public void OverlappingPoursEachStopTheirOwnWaterSound()
    {
        // Tubes are written bottom first: bottle 0 pours its top 2 onto bottle 1, and bottle 2 its
        // top 1 onto bottle 3.
        using var f = new BottleFixture().Show("1 2|2|3 1|1");
        var sound = new RecordingSound();
        BottleSound.Current = sound;
        try
        {
            f[1].TryPourInFrom(f[0]);
            // Short enough that the first pour is still running when the second starts; both
            // "track" entries must come before any "stop".
            f.Run(0.1f);
            f[3].TryPourInFrom(f[2]);
            f.Run(2f);
        }
        finally { BottleSound.Current = new BottleSound(); }
        // Other sounds of the pour are filtered out, so only the water sound and the stops are
        // compared.
        Assert.Equal(new[] { "track Water/water", "track Water/water", "stop 1", "stop 2" },
            sound.Events.Where(e => e.Contains("Water/water") || e.StartsWith("stop")));
    }

    [Fact]
    public void StoppingAFinishedSoundLeavesTheNextOneOnItsPlayerAlone()
    {
        using var f = new BottleFixture();
        var sound = new BottleSound();
        var first = sound.PlayTracked("Water/select");
        Assert.NotNull(first);
        f.Run(1.5f); // the select click is long over; its player is free again
        var second = sound.PlayTracked("Water/water");
        sound.Stop(first);
        var players = new List<AudioSource>();
        f.Host.Find("BottleSound")!.GetComponents(players);
        // A single source means the second sound reused the first one's player, so the stale
        // handle can only be told apart by the play it belongs to.
        Assert.Single(players);
        Assert.True(players[0].IsPlaying, "a late stop of the first sound cut off the second");
        sound.Stop(second);
        Assert.False(players[0].IsPlaying);
    }

    [Fact]
    public void WithSoundOffNothingPlaysAndStoppingTouchesNothing()
    {
        using var f = new BottleFixture();
        var sound = new BottleSound();
        var music = sound.PlayTracked("Water/water");
        // Toggling flips the setting, so it is done only when sound is on. The water sound already
        // playing carries on, which lets the test see whether Stop(null) touches it.
        if (MgrSetting.Instance.Sound) MgrSetting.Instance.ToggleSound();
        Assert.Null(sound.PlayTracked("Water/water"));
        sound.Stop(null);
        var players = new List<AudioSource>();
        f.Host.Find("BottleSound")!.GetComponents(players);
        Assert.True(players[0].IsPlaying, "stopping the sound that never started stopped another");
        sound.Stop(music);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(42, false)]   // no bundle of that id
    public void SkinLoadsReleaseTheInputBlock(int id, bool loads)
    {
        using var f = new BottleFixture();
        var parts = f.LoadSkin(id);
        // A failed load gives null parts, which this comparison treats as not loaded.
        Assert.Equal(loads, parts?.Border != null);
        Assert.False(MgrInput.block);
        if (loads) Assert.Equal(ConfBottle.Get(id).borderSize.y, parts!.BorderSize.Y);
    }

    [Fact]
    public void ACorruptSkinBundleLogsAndReleasesTheInputBlock()
    {
        // The fixture loads skin 1 in its constructor, so it must be built before the assets
        // folder is switched to the broken copy.
        using var f = new BottleFixture();
        string assets = AppPaths.AssetsDir;
        string root = Path.Combine(f.Game.DataDir, "assets");
        string folder = Path.Combine(root, "StreamingAssets", "ABundles", "local", "bottle");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "pz1.hd"), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 });
        Directory.CreateDirectory(Path.Combine(root, "StreamingAssets", "Configs", "Local", "themeShop"));
        // LoadSkin reads this table before it calls the loader; without the copy the test would
        // fail on the missing table and never reach the corrupt bundle.
        File.Copy(Path.Combine(assets, "StreamingAssets", BottleFixture.SKIN_TABLE), Path.Combine(root, "StreamingAssets", BottleFixture.SKIN_TABLE));
        try
        {
            AppPaths.AssetsDir = root;
            Assert.Null(f.LoadSkin(1));
        }
        finally { AppPaths.AssetsDir = assets; }
        // The block is checked after a failed load, when a forgotten release would leave the
        // player unable to tap.
        Assert.False(MgrInput.block);
        Assert.True(f.Game.Logged("failed to load"));
    }
}
