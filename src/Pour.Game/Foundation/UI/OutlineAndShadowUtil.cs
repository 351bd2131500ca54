/*
 * Gives a text an outline and a shadow straight below it, from colours and widths that are set as
 * properties and written to the text together in Apply.
 */
using System.Numerics;
using Pour.Engine.Core;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>An outline around every glyph and, below it, a shadow <see cref="ShadowWidth"/> canvas units deep.</summary>
public sealed class OutlineAndShadowUtil : TextMeshEffect
{
    private Color shadowColor = Color.White, outlineColor = Color.White;
    private int outlineWidth, shadowWidth;

    public Color ShadowColor { get => shadowColor; set => Set(ref shadowColor, value); }
    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    /// <summary>
    /// A negative width is stored as 0.
    /// </summary>
    public int OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, Math.Max(0, value)); }
    public int ShadowWidth { get => shadowWidth; set => Set(ref shadowWidth, Math.Max(0, value)); }

    protected override void Apply(UIText text)
    {
        text.OutlineColor = outlineColor;
        text.OutlineWidth = outlineWidth;
        text.ShadowColor = shadowColor;
        // The minus sign points the shadow down: a width of 3 gives the offset (0, -3).
        text.ShadowOffset = new Vector2(0, -shadowWidth);
    }
}
