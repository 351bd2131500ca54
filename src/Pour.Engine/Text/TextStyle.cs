using Pour.Engine.Core;

namespace Pour.Engine.Text;

/// <summary>
/// How a text is drawn. A value with structural equality, so it can key the raster cache: any change
/// of any field gives a new raster. Sizes, widths and offsets are in pixels; the shadow offset's +Y
/// points down the screen.
/// </summary>
public readonly record struct TextStyle
{
    public const string DefaultFont = "Roboto-Medium";

    public string FontName { get; init; }
    public int FontSize { get; init; }
    public bool Bold { get; init; }
    public Color Color { get; init; }
    public TextAlign Align { get; init; }
    /// <summary>Multiplies the font's natural line height.</summary>
    public float LineSpacing { get; init; }
    /// <summary>Wraps lines at the box width; off, each paragraph is one line.</summary>
    public bool Wrap { get; init; }
    /// <summary>Picks the largest integer size in [BestFitMin, BestFitMax] at which the text fits the box.</summary>
    public bool BestFit { get; init; }
    public int BestFitMin { get; init; }
    public int BestFitMax { get; init; }
    public Color OutlineColor { get; init; }
    /// <summary>0 for none; the outline grows this far outside each glyph.</summary>
    public float OutlineWidth { get; init; }
    public Color ShadowColor { get; init; }
    /// <summary>Both 0 for no shadow.</summary>
    public float ShadowOffsetX { get; init; }
    public float ShadowOffsetY { get; init; }
    /// <summary>Pixels added between neighbouring characters (not scaled by best fit).</summary>
    public float LetterSpacing { get; init; }

    public TextStyle()
    {
        FontName = DefaultFont;
        FontSize = 32;
        Color = Color.White;
        Align = TextAlign.UpperLeft;
        LineSpacing = 1f;
        Wrap = true;
        BestFitMin = 14;
        BestFitMax = 40;
        OutlineColor = Color.Black;
        ShadowColor = new Color(0, 0, 0, 0.5f);
    }

    public bool HasOutline => OutlineWidth > 0f && OutlineColor.A > 0f;
    public bool HasShadow => (ShadowOffsetX != 0f || ShadowOffsetY != 0f) && ShadowColor.A > 0f;
}
