/*
 * Checks how long an AudioSource counts as playing when no real device is audible. HeadlessHost
 * advances the clock by a set number of frames, so the expected times follow from frame count
 * times 1/60 s. The tests share a half-second clip and a helper that puts a source on a new
 * object.
 */
using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Timing;

namespace Pour.Engine.Tests.Audio;

[Collection("engine")]
public class AudioSourceTests
{
    private readonly HeadlessHost host = new();
    private readonly AudioClip halfSecond = AudioClip.Load(AudioFormat.MakeWav(0.5f), "half", ".wav");

    private AudioSource Source(bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = halfSecond;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void SilentPlayLastsTheClipsLengthOnTheUnscaledClock()
    {
        Assert.False(AudioDevice.Backend.IsAudible);
        var source = Source();
        host.Step();
        Time.TimeScale = 0; // a paused game still hears its sounds end
        source.Play();
        Assert.True(source.IsPlaying);
        // 15 frames make 0.25 s. After 14 more it is 0.483 s, just short of the clip's 0.5 s, and
        // 2 more make 0.517 s, just past it.
        host.Frames(15, 1f / 60);
        Assert.Equal(0.25f, source.Time, 3);
        host.Frames(14, 1f / 60);
        Assert.True(source.IsPlaying);
        host.Frames(2, 1f / 60);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void LoopKeepsPlayingAndWrapsItsTime()
    {
        var source = Source(loop: true);
        source.Play();
        host.Frames(80, 1f / 60); // 1.333 s
        Assert.True(source.IsPlaying);
        Assert.Equal(1.3333f % 0.5f, source.Time, 2);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsCountAsPlayingUntilTheLongestEnds()
    {
        var source = Source();
        // One-shots bring their own clips, so the source needs none.
        source.Clip = null;
        var longer = AudioClip.Load(AudioFormat.MakeWav(1f), "one", ".wav");
        source.PlayOneShot(halfSecond);
        source.PlayOneShot(longer);
        // 45 frames are 0.75 s, after the short clip's end but before the longer one's; 65 frames
        // are 1.083 s, past both.
        host.Frames(45, 1f / 60);
        Assert.True(source.IsPlaying);
        host.Frames(20, 1f / 60);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingTheObjectStopsItsSound()
    {
        // A looping sound doesn't end by itself, so a stop here must come from disabling the
        // object.
        var source = Source(loop: true);
        source.Play();
        host.Step();
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
