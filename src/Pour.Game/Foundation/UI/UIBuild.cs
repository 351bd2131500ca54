using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Text;
using Pour.Engine.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Foundation.UI;

/// <summary>Small builders screen templates share: rectangles, images, labels and buttons with the names the screens look up.</summary>
public static class UIBuild
{
    public const string BOLD_FONT = "Roboto-Bold";

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, SceneObject? parent)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>A rectangle of a size at an anchor of its parent, offset from it.</summary>
    public static RectTransform Box(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static Image Image(RectTransform rt, string? sprite, Color color, bool sliced = true)
    {
        var image = rt.Owner.AddComponent<Image>();
        image.Sprite = sprite == null ? null : UISprites.Load(sprite);
        image.Type = sliced && image.Sprite != null && !image.Sprite.Border.IsNone ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        return image;
    }

    /// <summary>A centred label filling its parent; it takes no pointer events.</summary>
    public static UIText Label(SceneObject parent, string value, int size, Color color, string font = BOLD_FONT, string name = "Text")
    {
        var text = Fill(name, parent).Owner.AddComponent<UIText>();
        text.Value = value;
        text.FontName = font;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlign.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button: a sliced sprite that takes the press, a label inside, and a click relay that honours the input block.</summary>
    public static Button Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string label, int fontSize)
    {
        var rt = Box(name, parent, anchor, position, size);
        var image = Image(rt, sprite, Color.White);
        var button = rt.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Label(rt.Owner, label, fontSize, Color.White);
        OutlineAndShadow(text, new Color(0f, 0f, 0f, 0.25f), 3, new Color(0f, 0f, 0f, 0.25f), 4);
        MgrInputForClick.Get(rt.Owner);
        return button;
    }

    /// <summary>An outline around the text's glyphs, drawn in the text's own raster.</summary>
    public static OutlineUtil Outline(UIText text, Color color, int width)
    {
        var effect = text.Owner.GetOrAddComponent<OutlineUtil>();
        effect.OutlineColor = color;
        effect.OutlineWidth = width;
        return effect;
    }

    /// <summary>An outline and, below it, a shadow of a depth: a title's or a button's look.</summary>
    public static OutlineAndShadowUtil OutlineAndShadow(UIText text, Color outline, int outlineWidth, Color shadow, int shadowWidth)
    {
        var effect = text.Owner.GetOrAddComponent<OutlineAndShadowUtil>();
        effect.OutlineColor = outline;
        effect.OutlineWidth = outlineWidth;
        effect.ShadowColor = shadow;
        effect.ShadowWidth = shadowWidth;
        return effect;
    }

    /// <summary>Canvas units between the text's letters: a counter's look.</summary>
    public static TextSpacing Spacing(UIText text, float spacing)
    {
        var effect = text.Owner.GetOrAddComponent<TextSpacing>();
        effect.Spacing = spacing;
        return effect;
    }
}
