using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Engine.UI;

/// <summary>
/// A sprite in a rect: stretched (optionally keeping its aspect), nine-sliced by the sprite's borders,
/// or filled to an amount from one edge. Without a sprite it is a flat colour. Canvas units per sprite
/// pixel are 100 over the sprite's pixels per unit, so a 100 ppu sprite shows one unit per pixel.
/// </summary>
public sealed class Image : Graphic
{
    public const float ReferencePixelsPerUnit = 100f;

    private Sprite? sprite;
    private Sprite? overrideSprite;

    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; SetLayoutDirty(); } } }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a pressed or swapped look).</summary>
    public Sprite? OverrideSprite { get => overrideSprite; set { if (overrideSprite != value) { overrideSprite = value; SetLayoutDirty(); } } }

    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public ImageType Type { get; set; }
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;
    public FillMethod FillMethod { get; set; }

    /// <summary>0..1 of the rect shown when filled.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f); }
    private float fillAmount = 1f;

    /// <summary>Fill from the right (horizontal) or top (vertical) instead.</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Makes sliced borders thinner (above 1) or thicker (below 1).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var s = ActiveSprite;
            return s == null ? 1f : ReferencePixelsPerUnit / s.PixelsPerUnit;
        }
    }

    /// <summary>The sprite's own size in canvas units (zero without a sprite).</summary>
    public Vector2 NativeSize => ActiveSprite is { } s ? new Vector2(s.Rect.Width, s.Rect.Height) * UnitsPerPixel : Vector2.Zero;

    /// <summary>Sizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite == null) return;
        RectTransform.SetSize(NativeSize);
    }

    internal override void Draw(IRenderer renderer, in Matrix3x2 localToScreen, float groupAlpha)
    {
        var tint = DrawColor(groupAlpha);
        if (tint.A <= 0) return;
        var rect = RectTransform.Rect;
        var s = ActiveSprite;
        if (s == null || s.Texture.IsUnloaded)
        {
            renderer.DrawQuad(Texture.White, new Rect(0, 0, 1, 1), localToScreen, SpriteQuads.TopDown(rect), tint);
            return;
        }
        switch (Type)
        {
            case ImageType.Sliced when !s.Border.IsNone:
                float upp = UnitsPerPixel / Math.Max(0.01f, PixelsPerUnitMultiplier);
                SpriteQuads.DrawSliced(renderer, s, localToScreen, rect, tint, upp);
                break;
            case ImageType.Filled:
                DrawFilled(renderer, s, localToScreen, rect, tint);
                break;
            default:
                SpriteQuads.DrawSimple(renderer, s, localToScreen, PreserveAspect ? Fitted(rect, s) : rect, tint);
                break;
        }
    }

    private void DrawFilled(IRenderer renderer, Sprite s, in Matrix3x2 localToScreen, Rect rect, Color tint)
    {
        if (fillAmount <= 0) return;
        if (PreserveAspect) rect = Fitted(rect, s);
        var src = s.Rect;
        Rect local, source;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * fillAmount, sw = src.Width * fillAmount;
            local = FillFromEnd ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
            source = FillFromEnd ? new Rect(src.XMax - sw, src.Y, sw, src.Height) : new Rect(src.X, src.Y, sw, src.Height);
        }
        else
        {
            float h = rect.Height * fillAmount, sh = src.Height * fillAmount;
            // Texture rows run top down: filling from the bottom shows the source's last rows.
            local = FillFromEnd ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
            source = FillFromEnd ? new Rect(src.X, src.Y, src.Width, sh) : new Rect(src.X, src.YMax - sh, src.Width, sh);
        }
        renderer.DrawQuad(s.Texture, source, localToScreen, SpriteQuads.TopDown(local), tint);
    }

    /// <summary>The largest rect of the sprite's aspect centred in the given one.</summary>
    private static Rect Fitted(Rect rect, Sprite s)
    {
        if (s.Rect.Width <= 0 || s.Rect.Height <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float aspect = s.Rect.Width / s.Rect.Height;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }
}
