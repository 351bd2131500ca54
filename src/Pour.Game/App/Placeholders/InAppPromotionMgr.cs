/*
 * Notes the name of the canvas owner it is given, or "no canvas" when the transform is null.
 */
using Pour.Engine.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the promotion canvas.</summary>
public static class InAppPromotionMgr
{
    public static void Init(Transform? canvas, Action? onDone = null) =>
        Placeholder.Note("InAppPromotionMgr.Init(" + (canvas?.Owner.Name ?? "no canvas") + ")");
}
