using Pour.Engine.Core;

namespace Pour.Engine.Tweening;

/// <summary>
/// Anything with a tintable colour (graphics, sprite renderers, canvas groups) that colour and fade
/// tweens can drive. A fade changes only the A channel.
/// </summary>
public interface IColorTweenable
{
    Color Color { get; set; }
}
