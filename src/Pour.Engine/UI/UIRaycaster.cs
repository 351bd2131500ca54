using System.Numerics;
using Pour.Engine.Core;

namespace Pour.Engine.UI;

/// <summary>
/// Finds the UI graphics under a window point, front to back: canvases from the highest sort order,
/// within one the reverse of drawing order. Only active graphics marked as raycast targets count, not
/// below a canvas group that lets pointers through, and not outside an enclosing rect mask.
/// </summary>
public static class UIRaycaster
{
    public static void RaycastAll(Vector2 screen, List<RaycastResult> results) => RaycastAll(UISystem.Current, screen, results);

    public static void RaycastAll(UISystem system, Vector2 screen, List<RaycastResult> results)
    {
        var canvases = system.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.Owner.ActiveInHierarchy) continue;
            if (!canvas.IsRootCanvas && !InheritedAllowsHits(canvas.Owner, canvas.WorldToScreen, screen)) continue;
            var world = canvas.ScreenToWorld(screen);
            Walk(canvas.Owner, world, screen, results, true);
        }
    }

    /// <summary>For a nested canvas: groups and masks above it still apply.</summary>
    private static bool InheritedAllowsHits(SceneObject obj, in Matrix3x2 worldToScreen, Vector2 screen)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o.Transform is not RectTransform rt) continue;
            if (rt.group != null && rt.group.IsActiveAndEnabled && !rt.group.BlocksRaycasts) return false;
            if (rt.mask != null && rt.mask.IsActiveAndEnabled && !RectTransform.Contains(rt.mask.ScreenRect(worldToScreen), screen)) return false;
        }
        return true;
    }

    private static void Walk(SceneObject obj, Vector2 world, Vector2 screen, List<RaycastResult> results, bool isRoot)
    {
        var rt = obj.Transform as RectTransform;
        if (rt != null)
        {
            if (!isRoot && rt.canvas != null && rt.canvas.IsActiveAndEnabled && rt.canvas.OverrideSorting) return;
            rt.EnsurePlaced();
            var group = rt.group;
            if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts) return;
            var mask = rt.mask;
            if (mask != null && mask.IsActiveAndEnabled && !RectTransform.Contains(rt.Rect, rt.InverseTransformPoint(world))) return;
        }
        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, world, screen, results, false);
        }
        var graphic = rt?.graphic;
        if (graphic != null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.Raycast(rt!.InverseTransformPoint(world)))
            results.Add(new RaycastResult(obj, graphic, null, screen, world, results.Count));
    }
}
