using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Play.Page;

/// <summary>Small builders the play screens' templates share beyond the UI kit's: plain images, outlined texts, round icon buttons and badges.</summary>
public static class PlayUIFactory
{
    public const float ROUND_BUTTON_SIZE = 160f;
    public static readonly Color TextDark = Color.FromHex("#4A3B6B");
    public static readonly Color TextOutline = Color.FromHex("#3A2A5C");

    public static Image Image(RectTransform rect, string sprite, bool raycast = false)
    {
        var image = UIBuild.Image(rect, sprite, Color.White);
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Text(RectTransform rect, string value, int size, Color color, float outline = 0f)
    {
        var text = rect.Owner.AddComponent<Text>();
        text.FontName = UIBuild.BOLD_FONT;
        text.FontSize = size;
        text.Value = value;
        text.Alignment = TextAlign.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        if (outline > 0f) UIBuild.Outline(text, TextOutline, (int)MathF.Round(outline));
        return text;
    }

    /// <summary>A title: white, outlined, with a shadow below in the outline's colour.</summary>
    public static Text Title(RectTransform rect, string value, int size, int outline, int shadow)
    {
        var text = Text(rect, value, size, Color.White);
        UIBuild.OutlineAndShadow(text, TextOutline, outline, TextOutline.WithAlpha(0.6f), shadow);
        return text;
    }

    /// <summary>A counter: outlined digits set a little apart so they read at a glance.</summary>
    public static Text Counter(RectTransform rect, string value, int size, int outline, float spacing)
    {
        var text = Text(rect, value, size, Color.White, outline);
        UIBuild.Spacing(text, spacing);
        return text;
    }

    /// <summary>A button on the rect itself: its face image takes the presses and shows the button's state.</summary>
    public static Button FaceButton(RectTransform rect, string face)
    {
        var image = Image(rect, face, raycast: true);
        var button = rect.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>
    /// A round button: the face (which takes the clicks) with its icon on it, and a press that shrinks
    /// it a little. The button component sits on the root so its handlers find it. The children's
    /// names are those the button's control looks up.
    /// </summary>
    public static Button RoundButton(string name, SceneObject parent, Vector2 anchor, Vector2 position, string face, string icon,
        string faceName = "bg", string iconName = "icon")
    {
        var root = UIBuild.Box(name, parent, anchor, position, new Vector2(ROUND_BUTTON_SIZE, ROUND_BUTTON_SIZE * 1.05f));
        var faceRect = UIBuild.Fill(faceName, root.Owner);
        var faceImage = Image(faceRect, face, raycast: true);
        var iconRect = UIBuild.Box(iconName, faceRect.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(104, 104));
        Image(iconRect, icon);
        var button = root.Owner.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        return button;
    }

    /// <summary>A small pill with a number ("Image" with "Text") at a button's top right corner.</summary>
    public static Text CountBadge(SceneObject button, string value)
    {
        var badge = UIBuild.Box("Image", button, new Vector2(1f, 1f), new Vector2(-22, -24), new Vector2(76, 60));
        var face = Image(badge, "btn_round_pink");
        face.Type = ImageType.Simple;
        var text = Text(UIBuild.Fill("Text", badge.Owner), value, 40, Color.White, 3f);
        return text;
    }

    /// <summary>The video badge a button shows beside its spent count ("0") when a video can pay for more: top left, the count top right.</summary>
    public static SceneObject AdBadge(SceneObject button)
    {
        var ad = UIBuild.Box("ad", button, new Vector2(0f, 1f), new Vector2(22, -24), new Vector2(72, 72));
        Image(ad, "icon_video");
        ad.Owner.SetActive(false);
        return ad.Owner;
    }

    /// <summary>
    /// A popup's full-screen dim "Dim" that darkens what lies below and takes every press; its sprite
    /// is labelled after the popup unless a label is given.
    /// </summary>
    public static Image Dim(SceneObject popup, float alpha, string? label = null)
    {
        var dim = UIBuild.Fill("Dim", popup).Owner.AddComponent<Image>();
        dim.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: label ?? popup.Name + "-dim");
        dim.Color = new Color(0.05f, 0.04f, 0.12f, alpha);
        dim.RaycastTarget = true;
        return dim;
    }

    /// <summary>A popup's title ribbon with its outlined "Text".</summary>
    public static Text Ribbon(string name, SceneObject parent, Vector2 anchor, Vector2 position, string key, int size)
    {
        var ribbon = UIBuild.Box(name, parent, anchor, position, new Vector2(760, 190));
        Image(ribbon, "ribbon");
        return Title(UIBuild.Box("Text", ribbon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(560, 110)), key, size, 5, 6);
    }

    /// <summary>A small round close button at a card's top right corner.</summary>
    public static Button CloseButton(string name, SceneObject card)
    {
        var close = RoundButton(name, card, new Vector2(1f, 1f), new Vector2(-40, -40), "btn_round_pink", "icon_close");
        close.RectTransform.SizeDelta = new Vector2(120, 126);
        return close;
    }
}
