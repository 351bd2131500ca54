namespace Pour.Engine.Audio;

/// <summary>Used when no audio device opens (a virtual display, CI): plays nothing, so every call is a no-op.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;
    public int StartVoice(AudioClip clip, float volume) => 0;
    public void StopVoice(int voice) { }
    public void SetVoiceVolume(int voice, float volume) { }
    public bool IsVoicePlaying(int voice) => false;
    public void UnloadClip(AudioClip clip) { }
    public void Update() { }
    public void Close() { }
}
