using System.Numerics;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>An invisible graphic: it draws nothing and still takes pointer raycasts (a touch area).</summary>
public sealed class HitArea : Graphic
{
    internal override void Draw(IRenderer renderer, in Matrix3x2 localToScreen, float groupAlpha) { }
}
