using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.UI;

/// <summary>
/// Named tween clips on an object (a popup's "PopIn" and "PopOut", a button's press effect). Playing a
/// clip stops the one playing and builds it again from its start; <see cref="IsPlaying"/> holds until
/// it ends. Clips follow the scaled tween clock unless <see cref="Unscaled"/>.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<string, TweenClip> clips = new(StringComparer.Ordinal);
    private Tween? playing;
    private TweenClip? playingClip;

    /// <summary>The clip <see cref="Play()"/> plays; null when none is chosen.</summary>
    public TweenClip? Clip { get; set; }
    public bool Unscaled { get; set; }
    /// <summary>Plays <see cref="Clip"/> when the object becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    public int ClipCount => clips.Count;

    public void AddClip(TweenClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
    }

    public TweenClip AddClip(string name, float length, Func<SceneObject, Tween> build)
    {
        var clip = new TweenClip(name, length, build);
        AddClip(clip);
        return clip;
    }

    public TweenClip? GetClip(string name) => clips.GetValueOrDefault(name);
    public bool HasClip(string name) => clips.ContainsKey(name);
    public void RemoveClip(string name) => clips.Remove(name);

    public bool IsPlaying => playing != null;
    public bool IsPlayingClip(string name) => playing != null && playingClip?.Name == name;
    public string? PlayingClipName => playing != null ? playingClip?.Name : null;

    /// <summary>Plays the current clip; false when there is none.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays a clip by name from its start; false (with a log line) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warn($"{Owner.Path}: no clip \"{name}\"");
            return false;
        }
        Stop();
        Tween tween;
        try { tween = clip.Build(Owner); }
        catch (Exception e)
        {
            Log.Exception(e, $"clip \"{name}\" of {Owner.Path}");
            return false;
        }
        Clip = clip;
        playingClip = clip;
        playing = tween;
        if (Unscaled) tween.SetUpdate(true);
        tween.OnKill(_ => { if (playing == tween) { playing = null; playingClip = null; } });
        return true;
    }

    /// <summary>Stops the clip where it is.</summary>
    public void Stop()
    {
        var tween = playing;
        playing = null;
        playingClip = null;
        tween?.Kill();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
