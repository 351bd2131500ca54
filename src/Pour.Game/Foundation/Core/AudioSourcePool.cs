/*
 * Hands out sound sources from a first-in, first-out list and calls the create delegate when no
 * live one is left. Callers take a source with Get and give it back with Recycle.
 */
using Pour.Engine.Audio;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>Free sound sources for reuse; at most <see cref="MAX_FREE"/> are kept, the rest destroyed.</summary>
public sealed class AudioSourcePool
{
    public const int MAX_FREE = 5;

    public readonly List<AudioSource> listFreeAS = new();
    private readonly Func<AudioSource> create;

    public AudioSourcePool(Func<AudioSource> create) => this.create = create;

    public AudioSource Get()
    {
        AudioSource? source = null;
        // Sources destroyed while they waited in the list are dropped until a live one turns up.
        while (listFreeAS.Count > 0 && source == null)
        {
            var first = listFreeAS[0];
            listFreeAS.RemoveAt(0);
            if (Component.IsAlive(first)) source = first;
        }
        source ??= create();
        source.Loop = false;
        source.Mute = false;
        return source;
    }

    public void Recycle(AudioSource? source)
    {
        if (source == null) return;
        if (listFreeAS.Count >= MAX_FREE)
        {
            SceneObject.Destroy(source);
            return;
        }
        source.Stop();
        source.Clip = null;
        source.Mute = true;
        // A source listed twice would be handed to two users by Get.
        if (!listFreeAS.Contains(source)) listFreeAS.Add(source);
    }
}
