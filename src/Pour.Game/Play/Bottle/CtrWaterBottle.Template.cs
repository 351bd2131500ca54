using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

public sealed partial class CtrWaterBottle
{
    public const string TEMPLATE = "Prefab/WaterBottle";

    /// <summary>Unit sprites per bottle; the rest heights divide the water height by this number.</summary>
    public const int UNIT_COUNT = 4;

    /// <summary>
    /// The bottle's object tree: "rotation" with "watermask", "border" and "cap/cap"; "clickAera";
    /// then the unit sprites and the "?" marks, bottom first. Skin sprites come with
    /// <see cref="ChangeBottle"/>. Water and marks are clipped by the mask; glass and cap are not.
    /// </summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("WaterBottle", parent);
        var rotation = new SceneObject("rotation", root);
        new SceneObject("watermask", rotation).AddComponent<SpriteMask>();
        new SceneObject("border", rotation).AddComponent<SpriteRenderer>();
        var cap = new SceneObject("cap", rotation);
        new SceneObject("cap", cap).AddComponent<SpriteRenderer>();
        cap.SetActive(false);
        new SceneObject("clickAera", root);
        var waters = new SceneObject("waters", root);
        for (int i = 0; i < UNIT_COUNT; i++) CtrWater.BuildUnit<CtrWater>("water" + i, waters);
        var marks = new SceneObject("marks", root);
        for (int i = 0; i < UNIT_COUNT; i++)
        {
            var mark = MaskedSprite("qus" + i, marks, PlaySprites.WATER_MARK);
            mark.AddComponent<CtrQusMark>();
            mark.SetActive(false);
        }
        root.AddComponent<CtrWaterBottle>();
        return root;
    }

    /// <summary>An object drawing a play sprite only inside the glass mask of its band.</summary>
    internal static SceneObject MaskedSprite(string name, SceneObject? parent, string sprite)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlaySprites.Get(sprite);
        renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return obj;
    }

    /// <summary>Makes every play-screen template reachable by its resource path.</summary>
    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(TEMPLATE, Build);
        Resources.RegisterTemplate(CtrWaterFlow.TEMPLATE, CtrWaterFlow.Build);
        Resources.RegisterTemplate(CtrWaterMoveRising.TEMPLATE, CtrWaterMoveRising.Build);
        Resources.RegisterTemplate(CtrWaterMovePouringTemplate.TEMPLATE, CtrWaterMovePouringTemplate.Build);
        Resources.RegisterTemplate(CtrSingleCompleteEffect.TEMPLATE, CtrSingleCompleteEffect.Build);
        Resources.RegisterTemplate(CtrTap.TEMPLATE, CtrTap.Build);
        Resources.RegisterTemplate(CtrCompleteEffect.TEMPLATE, CtrCompleteEffect.Build);
    }
}
