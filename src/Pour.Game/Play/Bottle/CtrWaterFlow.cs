using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Play.Bottle;

/// <summary>The falling stream between a pouring bottle and the surface it fills; it hangs down from its position.</summary>
public sealed class CtrWaterFlow : Behaviour
{
    public const string TEMPLATE = "Prefab/flowingWater";

    /// <summary>Width of the stream in UI units.</summary>
    public const float WIDTH = 26f;

    private SpriteRenderer? img;

    public SpriteRenderer? Image => img;

    /// <summary>Height of the stream in UI units, as last shown.</summary>
    public float Height { get; private set; }

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("flowingWater", parent);
        var image = root.AddComponent<SpriteRenderer>();
        image.Sprite = PlaySprites.Get(PlaySprites.WATER_STREAM);
        root.AddComponent<CtrWaterFlow>();
        return root;
    }

    public void Init()
    {
        img = GetComponent<SpriteRenderer>();
        Hide();
    }

    public void Hide() => SetVisible(false);

    public void SetVisible(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    public void ShowWaterFlow(int order, Vector2 from, Vector2 to, Color colour)
    {
        SetVisible(true);
        float s = PlayScale.UIRootScale;
        Height = MathF.Max(0f, (from.Y - to.Y) / s);
        Transform.Position = from;
        if (img?.Sprite is { } sprite)
        {
            Transform.LocalScale = new Vector2(WIDTH * s / sprite.Size.X, Height * s / sprite.Size.Y);
            img.SortingOrder = order;
            img.Color = colour;
        }
    }
}
