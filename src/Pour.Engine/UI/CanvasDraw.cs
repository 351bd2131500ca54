using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// Draws a canvas's tree depth first in hierarchy order: each active graphic at its rect, alpha from
/// the canvas groups on the way down, scissors from rect masks around their subtrees. Nested canvases
/// with their own sorting are skipped here and drawn as their own passes. Allocates nothing.
/// </summary>
internal static class CanvasDraw
{
    private static readonly Rect NoClip = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    /// <summary>Graphics drawn in the last frame, for tests and the benchmark.</summary>
    public static int GraphicsDrawn { get; private set; }
    private static int lastFrameDrawn = -1;

    public static void DrawCanvas(Canvas canvas, IRenderer renderer)
    {
        int frame = Timing.Time.FrameCount;
        if (frame != lastFrameDrawn) { lastFrameDrawn = frame; GraphicsDrawn = 0; }
        var worldToScreen = canvas.WorldToScreen;
        float alpha = 1f;
        var clip = NoClip;
        int pushed = 0;
        if (!canvas.IsRootCanvas)
        {
            alpha = CanvasGroup.InheritedAlpha(canvas.Owner);
            // A nested canvas inside a rect mask is still clipped by it.
            for (var o = canvas.Owner.Parent; o != null; o = o.Parent)
                if (o.Transform is RectTransform rt && rt.mask != null && rt.mask.IsActiveAndEnabled)
                {
                    var r = rt.mask.ScreenRect(worldToScreen);
                    clip = clip.Intersect(r);
                    renderer.PushScissor(r);
                    pushed++;
                }
        }
        if (alpha > 0) Walk(canvas.Owner, renderer, worldToScreen, alpha, clip, true);
        for (int i = 0; i < pushed; i++) renderer.PopScissor();
    }

    private static void Walk(SceneObject obj, IRenderer renderer, in Matrix3x2 worldToScreen, float alpha, Rect clip, bool isRoot)
    {
        var rt = obj.Transform as RectTransform;
        bool masked = false;
        if (rt != null)
        {
            if (!isRoot && rt.canvas != null && rt.canvas.IsActiveAndEnabled && rt.canvas.OverrideSorting) return;
            rt.EnsurePlaced();
            var group = rt.group;
            if (group != null && group.IsActiveAndEnabled)
            {
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                if (alpha <= 0) return;
            }
            var graphic = rt.graphic;
            if (graphic != null && graphic.IsActiveAndEnabled)
            {
                var toScreen = rt.LocalToWorld * worldToScreen;
                if (rt.Rect.TransformBounds(toScreen).Overlaps(clip))
                {
                    var material = graphic.Material;
                    if (material != null) renderer.SetMaterial(material);
                    graphic.Draw(renderer, toScreen, alpha);
                    if (material != null) renderer.SetMaterial(null);
                    GraphicsDrawn++;
                }
            }
            var mask = rt.mask;
            if (mask != null && mask.IsActiveAndEnabled)
            {
                var r = mask.ScreenRect(worldToScreen);
                clip = clip.Intersect(r);
                if (clip.Width <= 0 || clip.Height <= 0) return;
                renderer.PushScissor(r);
                masked = true;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed) Walk(child, renderer, worldToScreen, alpha, clip, false);
        }
        if (masked) renderer.PopScissor();
    }
}
