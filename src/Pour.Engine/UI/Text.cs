using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;

namespace Pour.Engine.UI;

/// <summary>
/// A shaped text in its rect. Sizes are canvas units; the text is rasterised at the canvas's pixel
/// scale so it stays sharp, once per change of text, style, rect size or scale, and drawn from a
/// texture otherwise. With best fit the largest size between the minimum and maximum that fits the
/// rect is used. A plain text (no outline, shadow or colour tags) is drawn white and tinted, so colour
/// tweens never draw it again.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private string fontName = TextStyle.DefaultFont;
    private int fontSize = 32, minSize = 10, maxSize = 40;
    private bool bold, bestFit, wrap = true;
    private TextAlign alignment = TextAlign.UpperLeft;
    private float lineSpacing = 1f, outlineWidth, letterSpacing;
    private Color outlineColor = Color.Black, shadowColor = new(0, 0, 0, 0.5f);
    private Vector2 shadowOffset;

    private int version = 1, builtVersion, builtGeneration = -1;
    private float builtScale;
    private TextRaster? raster;
    private Texture? texture;
    private int renderedSize;

    public string Value { get => value; set => Set(ref this.value, value ?? ""); }
    public string FontName { get => fontName; set => Set(ref fontName, string.IsNullOrEmpty(value) ? TextStyle.DefaultFont : value); }
    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Max(1, value)); }
    public bool Bold { get => bold; set => Set(ref bold, value); }
    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value > 0 ? value : 1f); }
    /// <summary>Wraps at the rect's width; off, each paragraph is one line that may overflow.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    public bool BestFit { get => bestFit; set => Set(ref bestFit, value); }
    public int MinSize { get => minSize; set => Set(ref minSize, Math.Max(1, value)); }
    public int MaxSize { get => maxSize; set => Set(ref maxSize, Math.Max(1, value)); }
    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }
    /// <summary>Canvas units the outline grows outside each glyph; 0 for none.</summary>
    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, Math.Max(0, value)); }
    public Color ShadowColor { get => shadowColor; set => Set(ref shadowColor, value); }
    /// <summary>Canvas units, y up: (2, -2) puts the shadow right and below.</summary>
    public Vector2 ShadowOffset { get => shadowOffset; set => Set(ref shadowOffset, value); }
    public float LetterSpacing { get => letterSpacing; set => Set(ref letterSpacing, value); }

    /// <summary>The size drawn after best fit, in canvas units.</summary>
    public int RenderedFontSize { get { Fit(); return renderedSize; } }

    /// <summary>Width of the text on one line, in canvas units.</summary>
    public float PreferredWidth => Measure(0, 0, fontSize, false).Width;

    /// <summary>Height of the text wrapped at the rect's current width.</summary>
    public float PreferredHeight => Measure(wrap ? RectTransform.Rect.Width : 0, 0, fontSize, false).Height;

    /// <summary>Width of some text set in this text's style and drawn size, on one line (caret placement).</summary>
    internal float MeasureRun(string run)
    {
        if (run.Length == 0) return 0;
        try
        {
            var style = UnitStyle(RenderedFontSize, false) with { Wrap = false };
            var rasterizer = TextServices.Rasterizer;
            if (!char.IsWhiteSpace(run[^1])) return rasterizer.Measure(run, style).Width;
            // A line's measure leaves out trailing spaces; a caret after them must not.
            return rasterizer.Measure(run + "x", style).Width - rasterizer.Measure("x", style).Width;
        }
        catch (Exception e) { Log.Exception(e, $"measuring text of {Owner.Path}"); return 0; }
    }

    /// <summary>The texture drawn (null before the first draw or for an empty text); for tests and tools.</summary>
    public Texture? Texture => texture;

    private bool IsPlain => outlineWidth <= 0 && shadowOffset == Vector2.Zero && value.IndexOf("<color", StringComparison.OrdinalIgnoreCase) < 0;

    private void Set<T>(ref T field, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(field, newValue)) return;
        field = newValue;
        version++;
        SetLayoutDirty();
    }

    protected override void OnColorChanged(Color old)
    {
        // A plain text is tinted; others carry their colour in the raster (its alpha is applied when drawing).
        if (!IsPlain && (old.R != Color.R || old.G != Color.G || old.B != Color.B)) version++;
    }

    internal override void OnRectChanged() => version++;

    private TextStyle UnitStyle(int size, bool fit) => new()
    {
        FontName = fontName, FontSize = size, Bold = bold, Align = alignment, LineSpacing = lineSpacing, Wrap = wrap,
        BestFit = fit, BestFitMin = minSize, BestFitMax = maxSize, LetterSpacing = letterSpacing, Color = Color.White,
    };

    private TextSize Measure(float boxWidth, float boxHeight, int size, bool fit)
    {
        try { return TextServices.Rasterizer.Measure(value, UnitStyle(size, fit), boxWidth, boxHeight); }
        catch (Exception e)
        {
            Log.Exception(e, $"measuring text of {Owner.Path}");
            return default;
        }
    }

    private void Fit()
    {
        if (!bestFit) { renderedSize = fontSize; return; }
        var rect = RectTransform.Rect;
        renderedSize = Math.Max(1, Measure(rect.Width, rect.Height, fontSize, true).FontSize);
    }

    /// <summary>Rasterises again when anything that shows changed; a no-op in steady frames.</summary>
    private void Rebuild(float scale)
    {
        if (builtVersion == version && builtScale == scale && builtGeneration == TextServices.Generation) return;
        builtVersion = version;
        builtScale = scale;
        builtGeneration = TextServices.Generation;
        Fit();
        var rect = RectTransform.Rect;
        bool plain = IsPlain;
        var style = new TextStyle
        {
            FontName = fontName, FontSize = Math.Max(1, (int)MathF.Round(renderedSize * scale)), Bold = bold,
            Color = plain ? Color.White : Color.WithAlpha(1f), Align = alignment, LineSpacing = lineSpacing, Wrap = wrap,
            OutlineColor = outlineColor, OutlineWidth = outlineWidth * scale, ShadowColor = shadowColor,
            ShadowOffsetX = shadowOffset.X * scale, ShadowOffsetY = -shadowOffset.Y * scale, LetterSpacing = letterSpacing * scale,
        };
        var next = string.IsNullOrEmpty(value) ? TextRaster.Empty : TextServices.Cache.Get(value, style, rect.Width * scale, rect.Height * scale);
        texture = TextTextures.Swap(raster, next);
        raster = next;
    }

    internal override void Draw(IRenderer renderer, in Matrix3x2 localToScreen, float groupAlpha)
    {
        float scale = RectTransform.Canvas?.ScaleFactor ?? 1f;
        Rebuild(scale);
        if (texture == null || raster == null) return;
        var tint = IsPlain ? DrawColor(groupAlpha) : StateTint.WithAlpha(StateTint.A * Color.A * groupAlpha);
        if (tint.A <= 0) return;
        var rect = RectTransform.Rect;
        float w = raster.Width / scale, h = raster.Height / scale;
        float x = rect.X + raster.OffsetX / scale, top = rect.YMax - raster.OffsetY / scale;
        var local = new Rect(x, top - h, w, h);
        renderer.DrawQuad(texture, new Rect(0, 0, raster.Width, raster.Height), localToScreen, SpriteQuads.TopDown(local), tint);
    }

    protected override void OnDestroy()
    {
        TextTextures.Release(raster);
        raster = null;
        texture = null;
    }
}
