using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// Sprites a cache has let go, released one entry a frame. A sprite that a view still shows is
/// never released under it: it is parked and looked at again on later ticks, and a new request
/// for its path takes it back. Views that keep a sprite beyond a renderer (UI images) register a
/// probe, or simply retain the texture.
/// </summary>
public sealed class SpriteRecycler
{
    private static readonly List<Func<Sprite, bool>> viewProbes = new();
    private static readonly List<SpriteRenderer> renderers = new();

    private readonly OrderedDictionary<string, Sprite?[]> queued = new();
    private readonly OrderedDictionary<string, Sprite?[]> parked = new();

    public int QueuedCount => queued.Count;
    public int ParkedCount => parked.Count;

    /// <summary>Lets a kind of view the engine does not scan say whether it shows a sprite.</summary>
    public static void AddViewProbe(Func<Sprite, bool> probe)
    {
        if (!viewProbes.Contains(probe)) viewProbes.Add(probe);
    }

    public void Add(string path, Sprite?[] sprites)
    {
        if (queued.ContainsKey(path) || parked.ContainsKey(path)) return;
        queued.Add(path, sprites);
    }

    /// <summary>Takes the path's sprites back before they are released.</summary>
    public bool TryTake(string path, out Sprite?[] sprites)
    {
        if (queued.Remove(path, out var found) || parked.Remove(path, out found))
        {
            sprites = found;
            return true;
        }
        sprites = Array.Empty<Sprite?>();
        return false;
    }

    /// <summary>Every frame: releases the oldest queued entry, or parks it while a view shows it.</summary>
    public void Step()
    {
        if (queued.Count == 0) return;
        var (path, sprites) = queued.GetAt(0);
        queued.RemoveAt(0);
        if (AnyShown(sprites)) parked.TryAdd(path, sprites);
        else BundleSprites.Release(sprites);
    }

    /// <summary>Every tick: the oldest parked entry goes back to the queue once no view shows it.</summary>
    public void CheckParked()
    {
        if (parked.Count == 0) return;
        var (path, sprites) = parked.GetAt(0);
        parked.RemoveAt(0);
        if (AnyShown(sprites)) parked.Add(path, sprites); // to the back, so every parked entry gets its turn
        else queued.TryAdd(path, sprites);
    }

    /// <summary>Whether a live renderer or a registered view shows any of the sprites (textures count, not objects).</summary>
    public static bool AnyShown(Sprite?[] sprites)
    {
        renderers.Clear();
        World.Current.FindAll(renderers);
        bool shown = false;
        foreach (var sprite in sprites)
        {
            if (sprite == null) continue;
            foreach (var renderer in renderers)
                if (renderer.Sprite != null && renderer.Sprite.Texture == sprite.Texture) { shown = true; break; }
            for (int i = 0; !shown && i < viewProbes.Count; i++)
            {
                try { shown = viewProbes[i](sprite); }
                catch (Exception e) { Log.Exception(e, "sprite view probe"); }
            }
            if (shown) break;
        }
        renderers.Clear();
        return shown;
    }
}
