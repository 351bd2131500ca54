using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Play.Page;

/// <summary>The play page's world half: its background, camera, the board's parents and the guide's hand.</summary>
public static class PlayWorld
{
    public const string WORLD_NAME = "PageCorePlayWorld";
    public const int BACKGROUND_ORDER = -1000;
    public const int TAP_DIM_ORDER = -20;

    /// <summary>
    /// The world half, drawn before every canvas: "bgMask/bg" and "Center" with the camera, the
    /// bottles and the parents of every pooled piece. What must sit between the background and the
    /// bottles (the tap mode's dimming) is a world sprite for that reason.
    /// </summary>
    public static SceneObject Build()
    {
        var world = new SceneObject(WORLD_NAME);
        world.DontDestroyOnLoad();
        var bgMask = new SceneObject("bgMask", world);
        var bg = new SceneObject("bg", bgMask).AddComponent<SpriteRenderer>();
        bg.SortingOrder = BACKGROUND_ORDER;
        var center = new SceneObject("Center", world);
        var camera = new SceneObject("Main Camera", center).AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = Color.FromHex("#8EC5E8");
        var dim = new SceneObject("TapDim", center).AddComponent<SpriteRenderer>();
        dim.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "tap-dim");
        dim.DrawMode = SpriteDrawMode.Sliced;
        dim.Size = new Vector2(100f, 100f);
        dim.Color = new Color(0f, 0f, 0f, 0.45f);
        dim.SortingOrder = TAP_DIM_ORDER;
        dim.Owner.SetActive(false);
        BottleBoard.BuildParents(center);
        var guide = new SceneObject("GuideUI", center);
        CtrHand.Build(guide);
        return world;
    }
}
