/*
 * Turns clips and volumes into Raylib sounds. The first StartVoice for a clip decodes it and keeps
 * the sound in the clip's BackendHandle, with LoadedBy marking which backend owns it; each start
 * then plays a new alias, filed in voices under a fresh id. Update frees aliases that have
 * finished, while UnloadClip and Close stop voices before the samples they share are released. The
 * audio device must be open before the first StartVoice.
 */
using Pour.Engine.Core;
using Raylib_cs;

namespace Pour.Engine.Audio;

/// <summary>
/// Plays through Raylib's audio device. Each clip decodes once into a sound; each voice is an alias
/// of it, so a clip can overlap itself (quick repeated pours) without cutting off the last one.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (Sound alias, AudioClip clip)> voices = new();
    /// <summary>
    /// Scratch list shared by Update, UnloadClip and Close: ids are gathered here first because
    /// StopVoice removes from voices, which should not change while it is being walked.
    /// </summary>
    private readonly List<int> finished = new();
    private readonly List<AudioClip> loaded = new();
    /// <summary>
    /// Starts at 1 because 0 means no voice.
    /// </summary>
    private int nextVoice = 1;

    public bool IsAudible => true;

    public unsafe int StartVoice(AudioClip clip, float volume)
    {
        if (clip.IsEmpty) return 0;
        if (clip.LoadedBy != this)
        {
            Wave wave = Raylib.LoadWaveFromMemory(clip.Extension, clip.Data);
            if (wave.Data == null || wave.SampleCount == 0)
            {
                // LoadedBy stays unset on this path, so the next start of the clip tries to decode
                // it again.
                Log.Error($"audio: could not decode \"{clip.Name}\"");
                return 0;
            }
            clip.BackendHandle = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            clip.LoadedBy = this;
            loaded.Add(clip);
        }
        if (clip.BackendHandle is not Sound sound) return 0;
        Sound alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        int id = nextVoice++;
        voices[id] = (alias, clip);
        return id;
    }

    public void StopVoice(int voice)
    {
        // Removing first makes 0, an unknown id or one Update already freed a no-op, so a caller
        // may hold an id after its sound ends.
        if (!voices.Remove(voice, out var playing)) return;
        Raylib.StopSound(playing.alias);
        Raylib.UnloadSoundAlias(playing.alias);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing)) Raylib.SetSoundVolume(playing.alias, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsVoicePlaying(int voice) => voices.TryGetValue(voice, out var playing) && Raylib.IsSoundPlaying(playing.alias);

    public void UnloadClip(AudioClip clip)
    {
        if (clip.LoadedBy != this || clip.BackendHandle is not Sound sound) return;
        // Aliases share the clip's samples: stop them before the samples go.
        finished.Clear();
        foreach (var (id, playing) in voices)
            if (playing.clip == clip) finished.Add(id);
        foreach (var id in finished) StopVoice(id);
        Raylib.UnloadSound(sound);
        clip.BackendHandle = null;
        clip.LoadedBy = null;
        loaded.Remove(clip);
    }

    public void Update()
    {
        if (voices.Count == 0) return;
        finished.Clear();
        foreach (var (id, playing) in voices)
            if (!Raylib.IsSoundPlaying(playing.alias)) finished.Add(id);
        foreach (var id in finished) StopVoice(id);
    }

    public void Close()
    {
        finished.Clear();
        finished.AddRange(voices.Keys);
        foreach (var id in finished) StopVoice(id);
        // Walks a copy because UnloadClip removes entries from loaded.
        foreach (var clip in loaded.ToArray()) clip.Unload();
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
