namespace Pour.Game.Tests.Content;

public class SoundFilesTests
{
    /// <summary>Every clip name the game plays through the audio manager (under "Sound/").</summary>
    public static readonly TheoryData<string> PlayedSounds =
    [
        "FlyObjects/result_star",
        "FlyObjects/fly_coin",
        "win",
        "Water/select",
        "Water/unselect",
        "Water/collectwater0",
        "Water/collectwater1",
        "Water/collectwater2",
        "Water/water",
    ];

    [Theory]
    [MemberData(nameof(PlayedSounds))]
    public void PlayedSoundShipsAsAShortAudibleWav(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Sound", name + ".wav");
        Assert.True(File.Exists(path), $"missing {name}.wav");

        var wav = WavInfo.Read(path);

        Assert.Equal(1, wav.Format);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.InRange(wav.Channels, 1, 2);
        Assert.InRange(wav.SampleRate, 22050, 48000);
        Assert.InRange(wav.Seconds, 0.05, 3.0);
        // Audible but with headroom: a silent or clipping clip means the generator broke.
        Assert.InRange(wav.PeakLevel, 0.1, 0.9);
    }

    [Fact]
    public void PouringSoundLastsThroughTheLongestPour()
    {
        // Four units tilt out in 4 × 0.35 s; the clip plays once and is stopped when the pour ends.
        var wav = WavInfo.Read(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Sound", "Water", "water.wav"));
        Assert.True(wav.Seconds >= 1.4, $"water.wav is {wav.Seconds:0.00} s");
    }
}
