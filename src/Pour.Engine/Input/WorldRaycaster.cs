/*
 * Converts the window point to world space once, gathers the current world's active colliders that
 * contain it, sorts them with FrontFirst and appends them to the caller's list. The static scratch
 * list is shared between calls, so calls must not overlap.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Engine.Input;

/// <summary>Finds the world colliders under a window point through the main camera, front to back.</summary>
public static class WorldRaycaster
{
    private static readonly List<Collider> hits = new();
    private static readonly FrontFirst comparer = new();

    public static void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorld(screen, new Vector2(Screen.Width, Screen.Height));
        var current = World.Current;
        hits.Clear();
        var all = Collider.enabled;
        // Runs backwards so that removing a destroyed collider shifts only entries already
        // visited.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var c = all[i];
            if (c.IsDestroyed) { all.RemoveAt(i); continue; }
            if (c.Owner.World != current || !c.IsActiveAndEnabled) continue;
            if (c.OverlapPoint(world)) hits.Add(c);
        }
        hits.Sort(comparer);
        // The last argument is the list's length before the add: with 3 results already present,
        // the first hit here gets 3.
        for (int i = 0; i < hits.Count; i++)
            results.Add(new RaycastResult(hits[i].Owner, null, hits[i], screen, world, results.Count));
        hits.Clear();
    }

    private sealed class FrontFirst : IComparer<Collider>
    {
        public int Compare(Collider? a, Collider? b)
        {
            var ka = a!.SortKey();
            var kb = b!.SortKey();
            // Swapped operands sort descending: layer 2 comes before layer 1 whatever their
            // orders, and equal keys put the higher CreationIndex first.
            if (ka.layer != kb.layer) return kb.layer.CompareTo(ka.layer);
            if (ka.order != kb.order) return kb.order.CompareTo(ka.order);
            return b.Owner.CreationIndex.CompareTo(a.Owner.CreationIndex);
        }
    }
}
