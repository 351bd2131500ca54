using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Platform.Overlay;

/// <summary>
/// Small builders for the simulated ad views: rects by anchors and offsets (canvas units are dp),
/// flat or rounded images, labels and buttons, and the amber "Simulated ad" badge every view carries.
/// </summary>
public static class OverlayBuild
{
    public const string BADGE_TEXT = "Simulated ad";

    /// <summary>The simulated views are laid out in dp: the window stands for a phone this many dp across its shorter side.</summary>
    public const float PHONE_WIDTH_DP = 360f;

    /// <summary>Window pixels per dp for a window size.</summary>
    public static float PixelsPerDp(int width, int height) => Math.Max(1, Math.Min(width, height)) / PHONE_WIDTH_DP;

    public static readonly Color Backdrop = new(0.06f, 0.07f, 0.12f, 0.94f);
    public static readonly Color CardColor = Color.FromHex("#FFF8EC");
    public static readonly Color Ink = Color.FromHex("#2B2F45");
    public static readonly Color Badge = Color.FromHex("#FFB020");
    public static readonly Color Accent = Color.FromHex("#3DBE6B");
    public static readonly Color Track = Color.FromHex("#D9D4C7");
    public static readonly Color BannerColor = Color.FromHex("#2E7DD7");
    public static readonly Color Decline = Color.FromHex("#8A8FA3");

    private const int CornerRadius = 12;

    public static RectTransform Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    public static RectTransform Stretched(string name, SceneObject parent, float inset = 0) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));

    /// <summary>A rect of a fixed size placed by one anchor point, its pivot on that point.</summary>
    public static RectTransform Placed(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Fill(RectTransform rt, Color color, bool round = false, bool takesPointer = true)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesPointer;
        if (round)
        {
            image.Sprite = RoundedSprite();
            image.Type = ImageType.Sliced;
        }
        return image;
    }

    public static UIText Label(SceneObject parent, string name, string value, int size, Color color,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var rt = Stretched(name, parent);
        var text = rt.Owner.AddComponent<UIText>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Wrap = true;
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(RectTransform rt, Color color, string caption, int size, Action onClick)
    {
        var image = Fill(rt, color, round: true);
        var button = rt.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Label(rt.Owner, "Text", caption, size, Color.White);
        return button;
    }

    /// <summary>
    /// A full-window ad: the dark backdrop over everything (a press on it is a click on the ad), a
    /// light card inset from the edges with the "Simulated ad" tag, and the ad's picture with its
    /// title between the given heights of the card. Returns the card.
    /// </summary>
    public static RectTransform FullWindowAd(RectTransform root, Action clicked, string title, int titleSize, Color art, float artBottom, float artTop)
    {
        Fill(root, Backdrop);
        root.Owner.AddComponent<Button>().OnClick.AddListener(clicked);
        var card = Stretched("Card", root.Owner, 18);
        Fill(card, CardColor, round: true, takesPointer: false);
        BadgeTag(card.Owner, new Vector2(14, -14));
        var picture = Row("Art", card.Owner, artBottom, artTop);
        Fill(picture, art, round: true, takesPointer: false);
        Label(picture.Owner, "Title", title, titleSize, Color.White);
        return card;
    }

    /// <summary>A band across the card between two of its heights (0 bottom, 1 top), inset from the sides.</summary>
    public static RectTransform Row(string name, SceneObject card, float bottom, float top) =>
        Rect(name, card, new Vector2(0, bottom), new Vector2(1, top), new Vector2(24, 0), new Vector2(-24, 0));

    /// <summary>The amber tag of a simulated view ("Simulated ad" unless told otherwise), at the top left of the parent.</summary>
    public static RectTransform BadgeTag(SceneObject parent, Vector2 position, float height = 22, string text = BADGE_TEXT)
    {
        var rt = Placed("Badge", parent, new Vector2(0, 1), position, new Vector2(height * (text.Length * 0.38f + 0.6f), height));
        Fill(rt, Badge, round: true, takesPointer: false);
        Label(rt.Owner, "Text", text, (int)MathF.Round(height * 0.62f), Ink);
        return rt;
    }

    /// <summary>A white rounded square, nine-sliced so the corners keep their radius at any size; one per image, so none outlives its window.</summary>
    private static Sprite RoundedSprite()
    {
        int size = CornerRadius * 2 + 2;
        var pixels = new byte[size * size * 4];
        float inner = size / 2f - (CornerRadius + 0.5f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = Math.Max(Math.Abs(x + 0.5f - size / 2f) - inner, 0);
                float dy = Math.Max(Math.Abs(y + 0.5f - size / 2f) - inner, 0);
                float alpha = Math.Clamp(CornerRadius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        var texture = Texture.FromPixels(size, size, pixels, "simulated-ad-panel");
        return new Sprite(texture, border: new SpriteBorder(CornerRadius, CornerRadius, CornerRadius, CornerRadius),
            name: "simulated-ad-panel");
    }
}
