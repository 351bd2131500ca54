/*
 * Lets callers set up a source in one chained expression, as each method returns the source it was
 * given. SetClip loads clips through a static cache shared by all callers.
 */
using Pour.Engine.Audio;

namespace Pour.Game.Foundation.Core;

/// <summary>Short chains on an audio source, with their own clip cache.</summary>
public static class AudioSourceExt
{
    private static readonly Dictionary<string, AudioClip?> dicAudio = new(StringComparer.Ordinal);

    public static AudioSource SetClip(this AudioSource source, string path, bool play)
    {
        if (!dicAudio.TryGetValue(path, out var clip))
        {
            clip = ResourceFiles.Load<AudioClip>(path);
            // A null from a failed load is stored too, so that path is not loaded again.
            dicAudio.TryAdd(path, clip);
        }
        source.Clip = clip;
        if (play) source.Play();
        return source;
    }

    public static AudioSource SetVolume(this AudioSource source, float volume)
    {
        source.Volume = volume;
        return source;
    }

    public static AudioSource SetLoop(this AudioSource source, bool loop)
    {
        source.Loop = loop;
        return source;
    }

    public static AudioSource Self(this AudioSource source) => source;
}
