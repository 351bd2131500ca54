using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>
/// Runs dirty layout controllers once a frame, parents before children so a child laid out by its
/// parent then places its own children in the new size. Steady frames with nothing dirty do no work.
/// </summary>
public static class LayoutRebuilder
{
    private const int MaxPasses = 8;

    private static readonly List<(int depth, LayoutController controller)> scratch = new();
    private static readonly DepthComparer comparer = new();
    private static RectTransform? applying;

    /// <summary>
    /// Marks the layouts that depend on this rect: its own controllers, and each enclosing controller
    /// while they nest (a group's preferred size depends on its children's).
    /// </summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        if (!Component.IsAlive(rect)) return;
        MarkControllers(rect);
        for (var parent = rect.ParentRect; parent != null; parent = parent.ParentRect)
        {
            if (parent == applying || parent.controllers.Count == 0) break;
            MarkControllers(parent);
        }
    }

    private static void MarkControllers(RectTransform rect)
    {
        if (rect == applying) return;
        var list = rect.controllers;
        for (int i = 0; i < list.Count; i++) list[i].dirty = true;
    }

    /// <summary>Lays out now instead of waiting for the frame's layout step (tests, code that reads sizes at once).</summary>
    public static void ForceRebuild() => Run(UISystem.Current);

    internal static void Run(UISystem system)
    {
        var controllers = system.controllers;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            scratch.Clear();
            for (int i = 0; i < controllers.Count; i++)
            {
                var c = controllers[i];
                if (c.IsActiveAndEnabled && c.NeedsRun()) scratch.Add((Depth(c.Owner) * 4 + c.Priority, c));
            }
            if (scratch.Count == 0) return;
            scratch.Sort(comparer);
            for (int i = 0; i < scratch.Count; i++)
            {
                var c = scratch[i].controller;
                if (!c.IsActiveAndEnabled) continue;
                c.dirty = false;
                applying = c.RectTransform;
                try { c.Apply(); }
                catch (Exception e) { Log.Exception(e, $"layout of {c}"); }
                finally { applying = null; }
            }
        }
        scratch.Clear();
        Log.Warn("layout did not settle within its passes; a layout may depend on itself");
    }

    private static int Depth(SceneObject o)
    {
        int depth = 0;
        for (var p = o.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    private sealed class DepthComparer : IComparer<(int depth, LayoutController controller)>
    {
        public int Compare((int depth, LayoutController controller) a, (int depth, LayoutController controller) b) =>
            a.depth.CompareTo(b.depth);
    }
}
