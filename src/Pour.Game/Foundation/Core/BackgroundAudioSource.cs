using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>The music player: one looping source whose volume moves towards a target.</summary>
public sealed class BackgroundAudioSource : Behaviour
{
    /// <summary>A volume this close to the target counts as there.</summary>
    public const float VOLUME_EPSILON = 0.02f;

    public AudioSource? au;
    public float volume;
    public float duration;
    public bool needChangeVolume;
    public float timer;
    public Action? onVolumeChangeComplete;

    public void Init()
    {
        au = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        au.Loop = true;
    }

    public void Play(AudioClip clip)
    {
        if (au == null) Init();
        au!.Clip = clip;
        au.Play();
    }

    public void Stop()
    {
        if (au == null) return;
        au.Clip = null;
        au.Stop();
    }

    public void DoVolume(float target, float seconds, Action? onDone)
    {
        volume = Math.Clamp(target, 0f, 1f);
        duration = seconds;
        onVolumeChangeComplete = onDone;
        timer = 0;
        needChangeVolume = true;
    }

    protected override void Update()
    {
        if (!needChangeVolume || au == null) return;
        if (MathF.Abs(au.Volume - volume) <= VOLUME_EPSILON)
        {
            au.Volume = volume;
            needChangeVolume = false;
            var done = onVolumeChangeComplete;
            onVolumeChangeComplete = null;
            done?.Invoke();
            return;
        }
        // Real time, so a fade still ends while the game is paused with a time scale of 0.
        timer += Time.UnscaledDeltaTime;
        float t = duration <= 0 ? 1f : Math.Clamp(timer / duration, 0f, 1f);
        au.Volume = au.Volume + (volume - au.Volume) * t;
    }
}
