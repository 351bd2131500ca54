using Pour.Engine.Audio;

namespace Pour.Game.Foundation.Core;

/// <summary>Clips by resource path, kept for the whole run; a path that named no clip is remembered as none.</summary>
public sealed class AudioClipCache
{
    public readonly Dictionary<string, AudioClip?> dicClips = new(StringComparer.Ordinal);

    public AudioClip? Get(string path)
    {
        if (dicClips.TryGetValue(path, out var clip)) return clip;
        clip = ResourceFiles.Load<AudioClip>(path);
        dicClips[path] = clip;
        return clip;
    }

    public void GetAsync(string path, Action<AudioClip?>? onLoaded)
    {
        if (dicClips.TryGetValue(path, out var cached))
        {
            onLoaded?.Invoke(cached);
            return;
        }
        MgrResLoad.Instance.LoadAsync<AudioClip>(path, clip =>
        {
            if (clip != null) dicClips[path] = clip;
            onLoaded?.Invoke(clip);
        });
    }

    public void Unload(string path)
    {
        if (dicClips.Remove(path, out var clip)) clip?.Unload();
    }
}
