using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopSettingCtr
{
    public const string OBJECT_NAME = "PopSetting";
    public const float ROW_STEP = 150f;
    public const float FIRST_ROW_Y = 100f;
    /// <summary>The rows the card holds at its own height; each further row lengthens it by a step.</summary>
    public const int ROWS_IN_CARD = 4;
    private const float CARD_Y = 20f;
    private const float CONTINUE_Y = CARD_Y - 520f;
    private static readonly Vector2 ClosePosition = new(380, CARD_Y + 610);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly string[] RowOrder = { "feedbackBtn", "aboutBtn", "languageBtn", "notifBtn", "quitBtn" };

    /// <summary>
    /// The panel under the play page's panel, hidden: a dimming layer that takes every press, the
    /// card "Top" with the title, the two round switches and the rows of the other buttons (each
    /// with its "on" and "off" faces), "CloseBtn" at the card's corner and "ContinueBtn" below.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject parent)
    {
        var root = UIBuild.Fill(OBJECT_NAME, parent).Owner;
        SettingsCards.Dim(root);
        var card = UIBuild.Box("Top", root, Centre, new Vector2(0, CARD_Y), new Vector2(880, 1300));
        Image(UIBuild.Fill("panel", card.Owner), "panel", raycast: true);
        SettingsCards.Ribbon(card.Owner, "Settings");
        Switch(card.Owner, "soundBtn", new Vector2(-190, 400), "icon_sound", "Sound");
        Switch(card.Owner, "vibrateBtn", new Vector2(190, 400), "icon_vibrate", "Vibration");
        Row(card.Owner, "feedbackBtn", "Feedback", "btn_blue");
        Row(card.Owner, "aboutBtn", "About", "btn_blue");
        Row(card.Owner, "languageBtn", "Language", "btn_purple");
        Row(card.Owner, "notifBtn", "Notifications", "btn_orange");
        Row(card.Owner, "quitBtn", "Quit", "btn_pink");

        SettingsCards.CloseButton(root, "CloseBtn", ClosePosition);
        SettingsCards.WideButton("ContinueBtn", root, new Vector2(0, CONTINUE_Y), "btn_green", "Continue");
        PlaceRows(card.Owner);
        root.SetActive(false);
        return root;
    }

    /// <summary>A round switch: the coloured face when on, a grey crossed one when off, its name below.</summary>
    private static void Switch(SceneObject card, string name, Vector2 position, string icon, string label)
    {
        var root = UIBuild.Box(name, card, Centre, position, new Vector2(240, 300));
        foreach (bool on in new[] { true, false })
        {
            var state = UIBuild.Box(on ? "on" : "off", root.Owner, new Vector2(0.5f, 1f), new Vector2(0, -95), new Vector2(180, 189));
            var face = Image(state, on ? "btn_round_blue" : "btn_round_grey", raycast: true);
            face.Type = ImageType.Simple;
            Image(UIBuild.Box("icon", state.Owner, Centre, new Vector2(0, 6), new Vector2(112, 112)), icon);
            if (!on) Image(UIBuild.Box("cross", state.Owner, Centre, new Vector2(52, -44), new Vector2(72, 72)), "cross");
        }
        var caption = Text(UIBuild.Box("Text", root.Owner, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(320, 80)), label, 48, TextDark);
        caption.BestFit = true;
        caption.MinSize = 26;
        caption.MaxSize = 48;
        caption.Wrap = false;
    }

    /// <summary>A wide button row: the coloured face ("on") and a grey one ("off"), each with its label.</summary>
    private static void Row(SceneObject card, string name, string label, string sprite)
    {
        var root = UIBuild.Box(name, card, Centre, Vector2.Zero, new Vector2(640, 136));
        foreach (bool on in new[] { true, false })
        {
            var state = UIBuild.Fill(on ? "on" : "off", root.Owner);
            Image(state, on ? sprite : "btn_grey", raycast: true);
            Text(UIBuild.Box("Text", state.Owner, Centre, new Vector2(0, 6), new Vector2(580, 100)), label, 56, Color.White, 4f);
        }
    }

    /// <summary>
    /// The visible rows one under another, so a hidden one leaves no gap. A fifth row (notifications)
    /// lengthens the card's face downwards and moves Continue down with it, so it never covers Quit;
    /// the card rises by half of that, with its close button, so it stays centred clear of the banner.
    /// </summary>
    private static void PlaceRows(SceneObject card)
    {
        float y = FIRST_ROW_Y;
        int shown = 0;
        foreach (var name in RowOrder)
        {
            var row = card.Find(name);
            if (row == null || !row.ActiveSelf) continue;
            ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0, y);
            y -= ROW_STEP;
            shown++;
        }
        float extra = Math.Max(0, shown - ROWS_IN_CARD) * ROW_STEP;
        float lift = extra / 2f;
        ((RectTransform)card.Transform).AnchoredPosition = new Vector2(0, CARD_Y + lift);
        if (card.Find("panel")?.Transform is RectTransform face) face.OffsetMin = new Vector2(0, -extra);
        if (card.Parent?.Find("CloseBtn")?.Transform is RectTransform close)
            close.AnchoredPosition = ClosePosition + new Vector2(0, lift);
        if (card.Parent?.Find("ContinueBtn")?.Transform is RectTransform next)
            next.AnchoredPosition = new Vector2(0, CONTINUE_Y + lift - extra);
    }

    private void LayoutRows()
    {
        if (top != null) PlaceRows(top);
    }
}
