using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Game.Play.Bottle;

/// <summary>Colour and fade tweens of world sprites; killed with the renderer (its target).</summary>
public static class SpriteTweens
{
    public static Tween ColorTo(SpriteRenderer renderer, Color end, float duration)
    {
        var start = renderer.Color;
        return TweenEngine.To(() => 0f, t => renderer.Color = t >= 1f ? end : Color.Lerp(start, end, t), 1f, duration)
            .SetEase(Ease.Linear).SetTarget(renderer);
    }

    /// <summary>Changes only the alpha, so the tint is kept.</summary>
    public static Tween FadeTo(SpriteRenderer renderer, float alpha, float duration)
    {
        float start = renderer.Color.A;
        return TweenEngine.To(() => 0f, t => renderer.Color = renderer.Color.WithAlpha(start + (alpha - start) * t), 1f, duration)
            .SetEase(Ease.Linear).SetTarget(renderer);
    }
}
