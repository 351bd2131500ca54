using Pour.Engine.Audio;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Bottle;

/// <summary>The seams a pour leans on: its own water sound, and skin loads that never leave input blocked.</summary>
public class BottleSeamTests
{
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
        using var f = new BottleFixture().Show("1 2|2|3 1|1");
        var sound = new RecordingSound();
        BottleSound.Current = sound;
        try
        {
            f[1].TryPourInFrom(f[0]);
            f.Run(0.1f);
            f[3].TryPourInFrom(f[2]);
            f.Run(2f);
        }
        finally { BottleSound.Current = new BottleSound(); }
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
        BottleSkinParts? got = null;
        bool called = false;
        BottleSkinLoader.Load(id, parts => { called = true; got = parts; });
        Assert.True(called);
        Assert.Equal(loads, got != null);
        Assert.False(MgrInput.Instance.IsBlocked);
    }

    [Fact]
    public void ACorruptSkinBundleLogsAndReleasesTheInputBlock()
    {
        using var f = new BottleFixture();
        string root = Path.Combine(f.Game.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(root, BottleSkinBundle.BUNDLE_FOLDER));
        File.WriteAllBytes(Path.Combine(root, BottleSkinBundle.BUNDLE_FOLDER, "pz1.hd"), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 });
        BottleSkinParts? got = new(0, default, default, 0, 0, null, null, null);
        Assert.Throws<InvalidOperationException>(() =>
            BottleSkinLoader.Load(1, parts => { got = parts; throw new InvalidOperationException("caller failed"); }, root));
        Assert.Null(got);
        Assert.False(MgrInput.Instance.IsBlocked);
        Assert.True(f.Game.Logged("pz1.hd"));
    }
}
