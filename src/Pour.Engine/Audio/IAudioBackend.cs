namespace Pour.Engine.Audio;

/// <summary>
/// Where sound goes. Voices are small integers; 0 means nothing plays (the silent backend always
/// returns it). Play positions and lengths are tracked by <see cref="AudioSource"/> on the engine's
/// unscaled clock, so both backends report the same times.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False for the silent backend.</summary>
    bool IsAudible { get; }

    int StartVoice(AudioClip clip, float volume);
    void StopVoice(int voice);
    void SetVoiceVolume(int voice, float volume);
    bool IsVoicePlaying(int voice);
    void UnloadClip(AudioClip clip);

    /// <summary>Once a frame: frees finished voices.</summary>
    void Update();
    void Close();
}
