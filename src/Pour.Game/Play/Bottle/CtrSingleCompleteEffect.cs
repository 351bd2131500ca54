/*
 * Builds a glow sprite under a root and animates it as it grows, rises and fades over a completed
 * bottle. Play resets every animated value before starting its tweens, so one object can be played
 * again after being recycled, and reports the end through a callback.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Game.Play.Bottle;

/// <summary>The glow in the tube's colour that rises from a bottle that has just been completed.</summary>
public sealed class CtrSingleCompleteEffect : Behaviour
{
    public const string TEMPLATE = "Prefab/Effect/Effect";
    public const float LENGTH = 1.6f;

    private SpriteRenderer? glow;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("Effect", parent);
        var glowObject = new SceneObject("waterglow", root);
        var renderer = glowObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = PlaySprites.Get(PlaySprites.GLOW);
        renderer.SortingOrder = 400;
        root.AddComponent<CtrSingleCompleteEffect>();
        return root;
    }

    public void Play(int code, Vector2 point, Action? end)
    {
        // Looked up on the first play by the child name Build gives, then kept; the two names must
        // match.
        glow ??= Owner.Find("waterglow")?.GetComponent<SpriteRenderer>();
        Transform.Position = point;
        Show(false);
        Show(true);
        if (glow != null)
        {
            // Tweens left from an earlier play would pull against the values set below.
            TweenEngine.Kill(glow);
            TweenEngine.Kill(glow.Transform);
            float size = 300f * PlayScale.UIRootScale / MathF.Max(0.01f, glow.Sprite?.Size.X ?? 1f);
            glow.Color = WaterColorUtil.GetColor(code).WithAlpha(0.95f);
            glow.Transform.LocalPosition = Vector2.Zero;
            // The glow starts 180 by 120 UI units and stretches to 330 by 660, so it grows mostly
            // upwards.
            glow.Transform.LocalScale = new Vector2(size * 0.6f, size * 0.4f);
            glow.Transform.ScaleTo(new Vector2(size * 1.1f, size * 2.2f), LENGTH).SetEase(Ease.OutCubic);
            glow.Transform.LocalMoveTo(new Vector2(0f, 250f * PlayScale.UIRootScale), LENGTH).SetEase(Ease.OutSine);
            SpriteTweens.FadeTo(glow, 0f, LENGTH);
        }
        // Stands outside the check above, so the callback that recycles the glow still comes after
        // LENGTH when there is no sprite.
        TweenEngine.Delay(LENGTH, end).SetTarget(this);
    }

    public void Hide() => Show(false);

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }
}
