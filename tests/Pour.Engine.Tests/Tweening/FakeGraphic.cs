using Pour.Engine.Core;
using Pour.Engine.Tweening;

namespace Pour.Engine.Tests.Tweening;

/// <summary>A coloured component as graphics and sprite renderers will be.</summary>
public sealed class FakeGraphic : Component, IColorTweenable
{
    public Color Color { get; set; } = Color.White;
}
