using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>Colour and fade tweens of anything with a colour.</summary>
public static class ColorTweens
{
    public static ColorTween ColorTo(this IColorTweenable graphic, Color end, float duration) =>
        new(graphic, end, duration, alphaOnly: false);

    /// <summary>Changes only the alpha, so a tint running at the same time is kept.</summary>
    public static ColorTween FadeTo(this IColorTweenable graphic, float alpha, float duration) =>
        new(graphic, Color.White.WithAlpha(alpha), duration, alphaOnly: true);
}
