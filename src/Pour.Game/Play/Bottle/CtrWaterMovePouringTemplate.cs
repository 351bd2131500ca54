using Pour.Engine.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>The pouring copy's object: one masked water sprite.</summary>
public static class CtrWaterMovePouringTemplate
{
    public const string TEMPLATE = "Prefab/waterMovePouring";

    public static SceneObject Build(SceneObject? parent)
    {
        var root = CtrWaterBottle.MaskedSprite("waterMovePouring", parent, PlaySprites.WATER_UNIT);
        root.AddComponent<CtrWaterMovePouring>();
        return root;
    }
}
