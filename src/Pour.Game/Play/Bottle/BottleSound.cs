using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The bottles' sounds. Plain sounds go to the game's audio manager. A tracked sound (the pouring
/// water, stopped when the pour ends) plays on a source of its own: the manager hands its pooled
/// sources to the next sound once they fall silent, so a late stop through one of them could cut
/// off somebody else's sound. Clips are read once from the sound folder ("Water/water" is
/// "Sound/Water/water.wav").
/// </summary>
public sealed class BottleSound : IBottleSound
{
    private static IBottleSound? current;

    /// <summary>The sound service the bottles use; replaceable by the audio manager or a test.</summary>
    public static IBottleSound Current
    {
        get => current ??= new BottleSound();
        set => current = value;
    }

    private readonly Dictionary<string, AudioClip?> clips = new();
    private readonly List<AudioSource> sources = new();
    private readonly Dictionary<AudioSource, int> lastPlay = new();
    private SceneObject? host;
    private int plays;

    public void PlaySound(string name)
    {
        if (MgrAudio.IsCreated) MgrAudio.Instance.PlaySound(name);
        else PlayTracked(name);
    }

    public object? PlayTracked(string name)
    {
        if (MgrSetting.IsCreated && !MgrSetting.Instance.Sound) return null;
        var clip = Clip(name);
        if (clip == null) return null;
        var source = FreeSource();
        source.Clip = clip;
        source.Mute = MgrAudio.IsCreated && MgrAudio.Instance.MuteSound;
        source.Play();
        var ticket = new SoundTicket(source, ++plays);
        lastPlay[source] = ticket.Play;
        return ticket;
    }

    /// <summary>
    /// A source is reused once its sound has ended, so a late stop must not reach the sound that
    /// plays on it now: the ticket stops only the play it was given for.
    /// </summary>
    public void Stop(object? player)
    {
        if (player is not SoundTicket ticket || !Component.IsAlive(ticket.Source)) return;
        if (lastPlay.TryGetValue(ticket.Source, out int play) && play == ticket.Play && ticket.Source.IsPlaying) ticket.Source.Stop();
    }

    private sealed record SoundTicket(AudioSource Source, int Play);

    private AudioSource FreeSource()
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            if (!Component.IsAlive(sources[i])) { sources.RemoveAt(i); continue; }
            if (!sources[i].IsPlaying) return sources[i];
        }
        if (!SceneObject.IsAlive(host) || host!.World != World.Current)
        {
            host = new SceneObject("BottleSound");
            sources.Clear();
            lastPlay.Clear();
        }
        var added = host.AddComponent<AudioSource>();
        sources.Add(added);
        return added;
    }

    private AudioClip? Clip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        string file = Path.Combine(AppPaths.ResourcesDir, "Sound", name + ".wav");
        clip = null;
        if (!File.Exists(file)) Log.Warn($"sound {file} is missing");
        else clip = AudioClip.LoadFile(file);
        clips[name] = clip;
        return clip;
    }
}
