using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The wave that carries a bottle's surface up while it is filled: a crest ("water", a row of wave
/// tiles at their own proportions) over a body ("water2"), sliding sideways as it rises. Its origin
/// is the left edge at half its height.
/// </summary>
public sealed class CtrWaterMoveRising : Behaviour
{
    public const string TEMPLATE = "Prefab/waterMoveRising";
    public const float RISING_SPEED = 500f;

    /// <summary>Size in UI units: wide enough to slide for a four-unit pour, tall enough to fill a glass.</summary>
    public static readonly Vector2 RectSize = new(1400f, 620f);
    public const float CREST_HEIGHT = 36f;
    public const float CREST_TILE_WIDTH = 220f;

    private readonly List<SpriteRenderer> crestTiles = new();
    private SpriteRenderer? water2MoveRenderer;
    private CtrWaterBottle? glass;
    public float totalWidth_actual;

    public float ActualHeight => RectSize.Y * PlayScale.UIRootScale;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("waterMoveRising", parent);
        var crest = new SceneObject("water", root);
        int tiles = (int)MathF.Ceiling(RectSize.X / CREST_TILE_WIDTH);
        for (int i = 0; i < tiles; i++) CtrWaterBottle.MaskedSprite("tile" + i, crest, PlaySprites.WATER_WAVE);
        CtrWaterBottle.MaskedSprite("water2", root, PlaySprites.WATER_UNIT);
        root.AddComponent<CtrWaterMoveRising>();
        return root;
    }

    public void Init()
    {
        crestTiles.Clear();
        Owner.Find("water")?.GetComponentsInChildren(crestTiles, includeInactive: true);
        water2MoveRenderer = Owner.Find("water2")?.GetComponent<SpriteRenderer>();
        Fit();
        Show(false);
    }

    /// <summary>Lays the two sprites over the rectangle for the current UI scale.</summary>
    private void Fit()
    {
        float s = PlayScale.UIRootScale;
        totalWidth_actual = RectSize.X * s;
        float half = ActualHeight / 2f, crest = CREST_HEIGHT * s;
        float tileWidth = CREST_TILE_WIDTH * s;
        for (int i = 0; i < crestTiles.Count; i++)
        {
            if (crestTiles[i].Sprite is not { } wave) continue;
            // Each tile hangs from its top edge; side by side they repeat the wave along the strip.
            crestTiles[i].Transform.LocalPosition = new Vector2(tileWidth * (i + 0.5f), half);
            crestTiles[i].Transform.LocalScale = new Vector2(tileWidth / wave.Size.X, crest * 2f / wave.Size.Y);
        }
        if (water2MoveRenderer?.Sprite is { } body)
        {
            float bodyHeight = ActualHeight - crest;
            water2MoveRenderer.Transform.LocalPosition = new Vector2(totalWidth_actual / 2f, -half + bodyHeight / 2f);
            water2MoveRenderer.Transform.LocalScale = new Vector2(totalWidth_actual / body.Size.X, bodyHeight / body.Size.Y);
        }
    }

    /// <summary>
    /// The strip is far wider and taller than the glass it rises in: only the crest tiles over the
    /// glass draw, and the body draws only the part of the strip inside the glass's box.
    /// </summary>
    protected override void LateUpdate() => FitToGlass();

    private void FitToGlass()
    {
        if (glass == null) return;
        var box = glass.Outline().Bounds;
        float s = PlayScale.UIRootScale, tileWidth = CREST_TILE_WIDTH * s, crest = CREST_HEIGHT * s;
        var origin = Transform.Position;
        for (int i = 0; i < crestTiles.Count; i++)
        {
            float middle = origin.X + tileWidth * (i + 0.5f);
            bool over = middle + tileWidth / 2f > box.X && middle - tileWidth / 2f < box.X + box.Width;
            if (crestTiles[i].Enabled != over) crestTiles[i].Enabled = over;
        }
        if (water2MoveRenderer == null || glass.UnitSprites is not { } sprites) return;
        float half = ActualHeight / 2f;
        float left = MathF.Max(origin.X, box.X), right = MathF.Min(origin.X + totalWidth_actual, box.X + box.Width);
        float bottom = MathF.Max(origin.Y - half, box.Y), top = MathF.Min(origin.Y + half - crest, box.Y + box.Height);
        bool shows = right > left && top > bottom;
        if (water2MoveRenderer.Enabled != shows) water2MoveRenderer.Enabled = shows;
        if (!shows) return;
        // The even body of the water sprite, hanging from its top edge, so the cut never shows a lit band.
        var still = sprites.Still;
        if (water2MoveRenderer.Sprite != still) water2MoveRenderer.Sprite = still;
        water2MoveRenderer.Transform.Position = new Vector2((left + right) / 2f, top);
        water2MoveRenderer.Transform.LocalScale = new Vector2((right - left) / still.Size.X, (top - bottom) / still.Size.Y);
    }

    public void Show(bool on)
    {
        if (!on) glass = null;
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }

    public void SetColor(Color colour)
    {
        foreach (var tile in crestTiles) tile.Color = colour;
        if (water2MoveRenderer != null) water2MoveRenderer.Color = colour;
    }

    public void SetSortingOrder(int order)
    {
        foreach (var tile in crestTiles) tile.SortingOrder = order;
        if (water2MoveRenderer != null) water2MoveRenderer.SortingOrder = order;
    }

    /// <summary>Rises from the top of unit b to b's rest surface in t, sliding left at the rising speed.</summary>
    public void MoveToTargetHeight(CtrWater b, CtrWaterBottle bottle, float t, Action end)
    {
        Fit();
        Show(true);
        glass = bottle;
        float s = PlayScale.UIRootScale;
        var bp = b.Transform.Position;
        Transform.Position = new Vector2(bp.X, bp.Y + b.waterTotalHeight_actual / 2f - ActualHeight / 2f);
        SetColor(b.GetColor());
        SetSortingOrder(b.GetSortingOrder());
        float endY = bottle.RotatedBottomPoint().Y + b.initHeight_actual - ActualHeight / 2f;
        Transform.MoveYTo(endY, t).SetEase(Ease.OutSine).OnComplete(end);
        float slide = RISING_SPEED * s * t;
        float startX = Transform.Position.X - (totalWidth_actual - slide);
        Transform.Position = new Vector2(startX, Transform.Position.Y);
        Transform.MoveXTo(startX - slide + (1f - bottle.rightPivotX) * bottle.Width_Rect_Actual, t).SetEase(Ease.Linear);
        // A wave taken from the pool this frame has its first late update only in the next one.
        FitToGlass();
    }
}
