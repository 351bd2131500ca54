/*
 * Builds a root holding the star sprites of three bursts, then places, colours and launches them
 * with tweens. Build only prepares the objects; nothing moves until Play, which derives each
 * star's burst, direction, size and colour from its index in the child list. Play also schedules
 * the root's destruction, so a built effect serves one showing.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The fireworks of a solved game: bursts of stars in the water colours, gone after three seconds. They draw
/// on a layer of their own over the UI, so the win popup's dimming never greys them.
/// </summary>
public sealed class CtrCompleteEffect : Behaviour
{
    public const string TEMPLATE = "Prefab/Effect/complete_all";
    public const float LIFETIME = 3f;
    public const int SPARKS = 18;
    private const int Bursts = 3;
    public const string SORTING_LAYER = "Fireworks";

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("complete_all", parent);
        var star = PlaySprites.Get(PlaySprites.STAR);
        int layer = SortingLayers.AddInFront(SORTING_LAYER, overTheUI: true);
        for (int i = 0; i < SPARKS * Bursts; i++)
        {
            var spark = new SceneObject("spark" + i, root).AddComponent<SpriteRenderer>();
            spark.Sprite = star;
            spark.SortingLayer = layer;
            spark.SortingOrder = 500;
        }
        root.AddComponent<CtrCompleteEffect>();
        return root;
    }

    public void Play(Vector2 point, float scale)
    {
        Transform.Position = point;
        Transform.LocalScale = new Vector2(scale, scale);
        Show(false);
        Show(true);
        float s = PlayScale.UIRootScale;
        var sparks = new List<SpriteRenderer>();
        Owner.GetComponentsInChildren(sparks, includeInactive: true);
        for (int i = 0; i < sparks.Count; i++)
        {
            // Integer division groups the stars: 0 to 17 form burst 0, 18 to 35 burst 1 and 36 to
            // 53 burst 2.
            int burst = i / SPARKS;
            var spark = sparks[i];
            var centre = new Vector2((burst - 1) * 300f * s, (burst == 1 ? 220f : 0f) * s);
            // Eighteen stars share a full circle, 20 degrees apart; the extra 0.3 radians per
            // burst keeps the three from looking alike.
            float angle = (i % SPARKS) * 2f * BottleTilt.PAI / SPARKS + burst * 0.3f;
            float reach = (260f + 60f * (i % 3)) * s;
            // Dividing by the sprite's own width makes a star 33.6 or 48 UI units wide before the
            // root's scale, whatever the picture's size; the floor of 0.01 prevents division by
            // zero.
            float size = (0.35f + 0.15f * (i % 2)) * 96f * s / MathF.Max(0.01f, spark.Sprite?.Size.X ?? 1f);
            TweenEngine.Kill(spark);
            TweenEngine.Kill(spark.Transform);
            // The remainder stays below GREY_CODE, so no star takes the grey used for hidden
            // water.
            spark.Color = WaterColorUtil.GetColor((i * 5 + burst) % WaterColorUtil.GREY_CODE);
            spark.Transform.LocalPosition = centre;
            spark.Transform.LocalScale = new Vector2(size, size);
            float delay = burst * 0.35f;
            spark.Transform.LocalMoveTo(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 1.1f)
                .SetEase(Ease.OutCubic).SetDelay(delay);
            spark.Transform.LocalRotateTo(180f, 1.4f).SetDelay(delay);
            // The last burst waits 0.7 s, so its fade ends at 0.7 + 0.8 + 0.6 = 2.1 s; longer
            // timings must still fit within LIFETIME.
            SpriteTweens.FadeTo(spark, 0f, 0.6f).SetDelay(delay + 0.8f);
        }
        SceneObject.Destroy(Owner, LIFETIME);
    }

    public void Dispose() => SceneObject.Destroy(Owner);

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }
}
