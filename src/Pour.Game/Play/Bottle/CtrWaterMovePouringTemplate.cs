using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>The pouring copy's object: one masked water sprite.</summary>
public static class CtrWaterMovePouringTemplate
{
    public const string TEMPLATE = "Prefab/waterMovePouring";

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("waterMovePouring", parent);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlaySprites.Get(PlaySprites.WATER_UNIT);
        renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        root.AddComponent<CtrWaterMovePouring>();
        return root;
    }
}
