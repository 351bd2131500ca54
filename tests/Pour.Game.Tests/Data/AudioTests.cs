/*
 * Tests MgrAudio's sound rules, its pool of sources and the music fades without a real audio
 * device. The constructor installs the silent backend, registers a half-second clip and adds the
 * frame driver before it initialises the manager. Tests then advance time with game.Frames, so
 * whether a clip has ended depends on the frames stepped and not on the test's running time.
 */
using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Data;

/// <summary>All on the silent backend: lengths and play state come from the clips' headers and the clock.</summary>
public sealed class AudioTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// A new name for each test case keeps the registered clip apart from those of other cases, as
    /// Resources is static.
    /// </summary>
    private readonly string name = "Test/" + Guid.NewGuid().ToString("N");
    private readonly MgrAudio audio;

    public AudioTests()
    {
        AudioDevice.Use(new SilentAudioBackend());
        Resources.RegisterAsset("Sound/" + name, () => AudioClip.Load(AudioFormat.MakeWav(0.5f), "half second"));
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        audio = MgrAudio.Instance;
        audio.Init();
    }

    public void Dispose()
    {
        // The time scale is static; left at 0 or 3 it would carry over into later tests.
        Time.TimeScale = 1;
        game.Dispose();
    }

    /// <summary>
    /// Counts every source component on the manager's host object: those playing, those kept free
    /// and the one for music.
    /// </summary>
    private int SourcesOnHost()
    {
        var sources = new List<AudioSource>();
        audio.GetHostObject().GetComponents(sources);
        return sources.Count;
    }

    /// <summary>The clip is half a second long; the second request comes after some real time at a time scale.</summary>
    [Theory]
    [InlineData(1f, 0, false)]
    [InlineData(1f, 4, false)]
    [InlineData(1f, 6, true)]
    [InlineData(0f, 4, false)]
    [InlineData(0f, 6, true)]
    [InlineData(3f, 4, false)]
    [InlineData(3f, 6, true)]
    public void ANoOverlapSoundWaitsForItsLastStartToPlayOutInRealTime(float timeScale, int tenthsLater, bool plays)
    {
        Time.TimeScale = timeScale;
        Assert.NotNull(audio.PlaySound(name, noOverlap: true));
        // 4 steps make 0.4 s, less than the clip's 0.5 s, and 6 make 0.6 s. At scale 3 the 0.4 s
        // would count as 1.2 s of scaled time, and at scale 0 no time would pass, so only real
        // time fits all the rows.
        game.Frames(tenthsLater, 0.1f);
        // Taken before the second request, to show that a refused one neither uses up a free
        // source nor adds a new one.
        int free = audio.mgrAS.listFreeAS.Count, onHost = SourcesOnHost();

        var again = audio.PlaySound(name, noOverlap: true);

        Assert.Equal(plays, again != null);
        if (!plays) Assert.Equal((free, onHost), (audio.mgrAS.listFreeAS.Count, SourcesOnHost()));
        if (plays) Assert.Null(audio.PlaySound(name, noOverlap: true)); // counted from the new start
    }

    [Fact]
    public void SoundsOverlapFreelyWithoutTheRuleAndNotAtAllWhileSoundIsOff()
    {
        var first = audio.PlaySound(name);
        var second = audio.PlaySound(name);
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.True(second!.IsPlaying);

        MgrSetting.Instance.ToggleSound();
        int onHost = SourcesOnHost();
        Assert.Null(audio.PlaySound(name));
        Assert.Equal(onHost, SourcesOnHost());
    }

    [Fact]
    public void SourcesReturnAfterTheyStopAndAtMostFiveAreKeptFree()
    {
        for (int i = 0; i < 7; i++) audio.PlaySound(name);
        audio.PlaySound("no such sound"); // no clip: lent out, and back at the next tick
        Assert.Equal(8, audio.listPlayingAS.Count);
        // 0.2 s in: the source without a clip is back, while the seven half-second sounds still
        // play. The ten frames below bring the total to 0.7 s, past their end.
        game.Frames(4, 0.05f);
        Assert.Equal(7, audio.listPlayingAS.Count);
        game.Frames(10, 0.05f);

        Assert.Empty(audio.listPlayingAS);
        Assert.Equal(AudioSourcePool.MAX_FREE, audio.mgrAS.listFreeAS.Count);
        Assert.All(audio.mgrAS.listFreeAS, s => Assert.True(s.Mute && s.Clip == null));
        Assert.Equal(AudioSourcePool.MAX_FREE + 1, SourcesOnHost()); // and the music's source
        // The free source is read before PlaySound runs, so this shows that the first in the list
        // is the one lent out again.
        Assert.Same(audio.mgrAS.listFreeAS[0], audio.PlaySound(name));
    }

    [Fact]
    public void MusicFadesInAndOutAndAChangeToTheSameVolumeEndsAtOnce()
    {
        var music = audio.backMusicAS!;
        bool done = false;
        // The fade is asked to take 3 s, but the source is already at the target volume, so the
        // callback has to come within a single step.
        music.DoVolume(1f, 3f, () => done = true);
        game.Step();
        Assert.True(done);

        audio.PlayMusic("Sound/" + name);
        game.Frames(2);
        Assert.True(music.au!.IsPlaying && music.au.Loop);
        audio.StopMusic();
        game.Frames(3);
        Assert.True(music.au.Volume < 1f && music.au.IsPlaying);
        // Long enough for the fade to end; only then is the source stopped and its clip let go.
        game.Frames(240);
        Assert.False(music.au.IsPlaying);
        Assert.Null(music.au.Clip);
    }
}
