using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Page;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

/// <summary>The parts the settings screens' templates share: the dimming layer, the card, its ribbon title and the round close button.</summary>
public static class SettingsCards
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-size dark layer that takes every press, so nothing behind the card reacts.</summary>
    public static Image Dim(SceneObject parent) => PlayUIFactory.Dim(parent, 0.55f, "settings-dim");

    /// <summary>A popup's root with its dimming layer and the card "bg" of a size, with a ribbon title and "closeBtn".</summary>
    public static RectTransform Popup(string name, SceneObject? parent, Vector2 size, string title, string closeName = "closeBtn")
    {
        var popup = UIBuild.Fill(name, parent).Owner;
        Dim(popup);
        var card = UIBuild.Box("bg", popup, Centre, new Vector2(0, 20), size);
        Image(card, "panel", raycast: true);
        Ribbon(card.Owner, title);
        CloseButton(card.Owner, closeName, new Vector2(size.X / 2f - 60f, size.Y / 2f - 40f));
        return card;
    }

    public static void Ribbon(SceneObject card, string title)
    {
        var ribbon = UIBuild.Box("ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(720, 180));
        Image(ribbon, "ribbon");
        var text = Text(UIBuild.Box("Title", ribbon.Owner, Centre, new Vector2(0, 18), new Vector2(500, 100)), title, 68, Color.White, 5f);
        text.BestFit = true;
        text.MinSize = 36;
        text.MaxSize = 68;
        text.Wrap = false;
    }

    public static void CloseButton(SceneObject parent, string name, Vector2 position)
    {
        var close = RoundButton(name, parent, Centre, position, "btn_round_pink", "icon_close");
        close.RectTransform.SizeDelta = new Vector2(120, 126);
        var icon = close.Owner.Find("bg/icon");
        if (icon != null) ((RectTransform)icon.Transform).SizeDelta = new Vector2(78, 78);
    }

    /// <summary>A wide coloured button with a label.</summary>
    public static RectTransform WideButton(string name, SceneObject parent, Vector2 position, string sprite, string label, float width = 520f)
    {
        var root = UIBuild.Box(name, parent, Centre, position, new Vector2(width, 150));
        FaceButton(root, sprite);
        var text = Text(UIBuild.Box("Text", root.Owner, Centre, new Vector2(0, 6), new Vector2(width - 40, 100)), label, 60, Color.White, 4f);
        text.BestFit = true;
        text.MinSize = 30;
        text.MaxSize = 60;
        text.Wrap = false;
        return root;
    }
}
