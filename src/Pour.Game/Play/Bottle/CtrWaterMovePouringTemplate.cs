using Pour.Engine.Core;

namespace Pour.Game.Play.Bottle;

/// <summary>The pouring copy's object: a unit whose masked body draws it.</summary>
public static class CtrWaterMovePouringTemplate
{
    public const string TEMPLATE = "Prefab/waterMovePouring";

    public static SceneObject Build(SceneObject? parent)
    {
        return CtrWater.BuildUnit<CtrWaterMovePouring>("waterMovePouring", parent);
    }
}
