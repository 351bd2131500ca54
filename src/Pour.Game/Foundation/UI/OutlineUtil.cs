using Pour.Engine.Core;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>An outline of <see cref="OutlineWidth"/> canvas units around every glyph of its text.</summary>
public sealed class OutlineUtil : TextMeshEffect
{
    private Color outlineColor = Color.White;
    private int outlineWidth;

    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    public int OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, Math.Max(0, value)); }

    protected override void Apply(UIText text)
    {
        text.OutlineColor = outlineColor;
        text.OutlineWidth = outlineWidth;
    }
}
