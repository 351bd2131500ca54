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
        text.OutlineWidth = 3;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.25f);
        text.ShadowOffset = new Vector2(0, -4);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.25f);
        MgrInputForClick.Get(rt.Owner);
        return button;
    }
}
