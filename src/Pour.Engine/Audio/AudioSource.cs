using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Engine.Audio;

/// <summary>
/// Plays a clip on its object: <see cref="Play"/> (restarting it, looping when asked) and
/// <see cref="PlayOneShot"/> (overlapping sounds). Whether it plays and where it is are measured on
/// the engine's unscaled clock against the clip's length, the same with or without a sound card.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private int voice;
    private double startedAt;
    private bool playing;
    private double oneShotsUntil = double.NegativeInfinity;
    private readonly List<int> oneShotVoices = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    private bool mute;

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice != 0) AudioDevice.Backend.SetVoiceVolume(voice, EffectiveVolume);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != 0) AudioDevice.Backend.SetVoiceVolume(voice, EffectiveVolume);
        }
    }

    private float EffectiveVolume => mute ? 0f : volume;

    /// <summary>True while the clip from <see cref="Play"/> or any one-shot is still sounding.</summary>
    public bool IsPlaying => MainPlaying || Timing.Time.UnscaledTime < oneShotsUntil;

    private bool MainPlaying => playing && Clip != null && (Loop || Timing.Time.UnscaledTime - startedAt < Clip.Length);

    /// <summary>Seconds into the clip started by <see cref="Play"/>; 0 when stopped.</summary>
    public float Time
    {
        get
        {
            if (!MainPlaying || Clip == null || Clip.Length <= 0) return 0;
            double elapsed = Timing.Time.UnscaledTime - startedAt;
            return (float)(Loop ? elapsed % Clip.Length : elapsed);
        }
    }

    public void Play()
    {
        StopMain();
        if (Clip == null) return;
        playing = true;
        startedAt = Timing.Time.UnscaledTime;
        voice = AudioDevice.Backend.StartVoice(Clip, EffectiveVolume);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        int v = AudioDevice.Backend.StartVoice(clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f));
        if (v != 0) oneShotVoices.Add(v);
        oneShotsUntil = Math.Max(oneShotsUntil, Timing.Time.UnscaledTime + clip.Length);
    }

    public void Stop()
    {
        StopMain();
        foreach (var v in oneShotVoices) AudioDevice.Backend.StopVoice(v);
        oneShotVoices.Clear();
        oneShotsUntil = double.NegativeInfinity;
    }

    private void StopMain()
    {
        if (voice != 0) AudioDevice.Backend.StopVoice(voice);
        voice = 0;
        playing = false;
    }

    protected override void Update()
    {
        if (!playing || Clip == null) return;
        double elapsed = Timing.Time.UnscaledTime - startedAt;
        if (elapsed < Clip.Length) return;
        if (!Loop) { StopMain(); return; }
        if (Clip.Length <= 0) return;
        // Start the next round where the last one should have ended, so loops keep time.
        startedAt += Math.Floor(elapsed / Clip.Length) * Clip.Length;
        if (voice != 0) AudioDevice.Backend.StopVoice(voice);
        voice = AudioDevice.Backend.StartVoice(Clip, EffectiveVolume);
    }

    protected override void OnDisable() => Stop();
}
