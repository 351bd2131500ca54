using System.Collections;
using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Sound effects as one-shots on pooled sources, and one looping music track with fades. Sounds
/// are silent while the player's sound switch is off. A sound asked for with the no-overlap rule
/// does not start again before its last start has played out.
/// </summary>
public sealed class MgrAudio : MgrSingleton<MgrAudio>
{
    public BackgroundAudioSource? backMusicAS { get; private set; }
    public readonly AudioSourcePool mgrAS;
    public readonly AudioClipCache mgrClip = new();

    /// <summary>Sound name → resource path, so a repeated sound builds no string.</summary>
    private readonly Dictionary<string, string> pathByName = new(StringComparer.Ordinal);

    /// <summary>Resource path → real time (seconds) at which the clip last started under the no-overlap rule.</summary>
    public readonly Dictionary<string, double> dicClipTimer = new(StringComparer.Ordinal);

    public readonly List<AudioSource> listPlayingAS = new();

    private float volume = 1f;
    private bool _muteMusic;
    private bool _muteSound;

    public MgrAudio() => mgrAS = new AudioSourcePool(CreateSource);

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        var music = GetHostObject().GetOrAddComponent<BackgroundAudioSource>();
        music.Init();
        backMusicAS = music;
        foreach (var name in SoundPaths.ARRAY_PRELOAD_SOUND_CLIP_PATHS) mgrClip.GetAsync(PathOf(name), null);
        inited = true;
    }

    /// <summary>Plays "Sound/" + name once; none while sound is off, or when the no-overlap rule holds it back.</summary>
    public AudioSource? PlaySound(string name, bool noOverlap = false)
    {
        if (MgrSetting.IsCreated && !MgrSetting.Instance.Sound) return null;
        if (string.IsNullOrEmpty(name)) return null;
        string path = PathOf(name);
        var clip = mgrClip.Get(path);
        // Measured on the real clock: the clip plays at normal speed whatever the time scale, and
        // a time scale of 0 (a paused game) must not turn the wait into a division by zero. The
        // rule is checked before a source is taken, so a held-back sound leaves the pool as it was.
        double now = Time.UnscaledTime;
        if (noOverlap && dicClipTimer.TryGetValue(path, out double startedAt) && now - startedAt < (clip?.Length ?? 0f))
            return null;
        var source = mgrAS.Get();
        source.Mute = _muteSound;
        source.Clip = clip;
        StartSource(source);
        if (noOverlap) dicClipTimer[path] = now;
        return source;
    }

    public void PlaySoundDelayed(string name, float delay, bool noOverlap = false) =>
        StartRoutine(PlayLater(name, delay, noOverlap));

    private IEnumerator PlayLater(string name, float delay, bool noOverlap)
    {
        yield return new WaitSeconds(delay);
        PlaySound(name, noOverlap);
    }

    public void PlayMusic(string path) => mgrClip.GetAsync(path, clip =>
    {
        if (clip != null) PlayMusic(clip);
    });

    public void PlayMusic(AudioClip clip)
    {
        if (backMusicAS == null) return;
        backMusicAS.Play(clip);
        if (backMusicAS.au != null) backMusicAS.au.Mute = _muteMusic;
        backMusicAS.DoVolume(volume, SoundPaths.MUSIC_GRADIENT_TIME, null);
    }

    public void StopMusic()
    {
        var music = backMusicAS;
        music?.DoVolume(0, SoundPaths.MUSIC_GRADIENT_TIME, music.Stop);
    }

    public void SetVolume(float value)
    {
        volume = Math.Clamp(value, 0f, 1f);
        backMusicAS?.DoVolume(volume, 0, null);
    }

    public bool MuteMusic
    {
        get => _muteMusic;
        set
        {
            _muteMusic = value;
            if (backMusicAS?.au != null) backMusicAS.au.Mute = value;
        }
    }

    /// <summary>Applies to sounds started afterwards.</summary>
    public bool MuteSound
    {
        get => _muteSound;
        set => _muteSound = value;
    }

    public void Release(AudioSource source)
    {
        listPlayingAS.Remove(source);
        mgrAS.Recycle(source);
    }

    public AudioSource CreateSource() => GetHostObject().AddComponent<AudioSource>();

    public override void Tick(float step)
    {
        for (int i = listPlayingAS.Count - 1; i >= 0; i--)
        {
            var source = listPlayingAS[i];
            if (!Component.IsAlive(source)) { listPlayingAS.RemoveAt(i); continue; }
            if (source.IsPlaying) continue;
            listPlayingAS.RemoveAt(i);
            mgrAS.Recycle(source);
        }
    }

    private void StartSource(AudioSource source)
    {
        source.Play();
        if (!listPlayingAS.Contains(source)) listPlayingAS.Add(source);
    }

    private string PathOf(string name)
    {
        if (!pathByName.TryGetValue(name, out var path))
        {
            path = SoundPaths.SOUND_CLIP_ROOT_PATH + name;
            pathByName[name] = path;
        }
        return path;
    }
}
