using System.Numerics;
using Pour.Engine.Core;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>A shadow straight below its text; <see cref="OutlineColor"/> is the shadow's colour, <see cref="OutlineWidth"/> its depth.</summary>
public sealed class ShadowUtil : TextMeshEffect
{
    private Color outlineColor = Color.White;
    private int outlineWidth;

    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public int OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, Math.Max(0, value)); }

    protected override void Apply(UIText text)
    {
        text.ShadowColor = outlineColor;
        text.ShadowOffset = new Vector2(0, -outlineWidth);
    }
}
