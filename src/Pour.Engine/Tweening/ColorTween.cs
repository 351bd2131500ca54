using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>Tints a colour, or fades only its alpha and leaves the colour channels to others.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    private readonly IColorTweenable graphic;

    public bool AlphaOnly { get; }

    internal ColorTween(IColorTweenable graphic, Color end, float duration, bool alphaOnly) : base(end, duration)
    {
        this.graphic = graphic;
        AlphaOnly = alphaOnly;
        Drive(graphic);
    }

    /// <summary>The start alpha for a fade.</summary>
    public ColorTween From(float alpha)
    {
        From(graphic.Color.WithAlpha(alpha));
        return this;
    }

    protected override Color Read() => graphic.Color;

    protected override void Write(Color value) => graphic.Color = AlphaOnly ? graphic.Color.WithAlpha(value.A) : value;

    protected override Color Lerp(Color from, Color to, float eased) => Color.Lerp(from, to, eased);
}
