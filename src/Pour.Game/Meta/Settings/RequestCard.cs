/*
 * Assembles the card that PopRequestBase and its subclasses drive. Build takes the common popup
 * from SettingsCards, fills "Center" with either a fixed prompt or a scrolling description, then
 * adds the input, counter, status line, OK button and tick. The object names are the contract:
 * InitPanel finds each part by path, and a renamed one comes back null there. The status line and
 * the tick start inactive and are switched on by ShowStatus and PlayThankYou.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

/// <summary>
/// The tree of a request popup: the card "bg" with the title, "closeBtn", "Center" (the text above
/// the input, "RequestInputField" with its "Text" and "Placeholder", "countTxt"), "statusTxt",
/// "okBtn" and the tick "duigou".
/// </summary>
public static class RequestCard
{
    public static readonly Color ErrorRed = Color.FromHex("#E0435A");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>With a scrolling description the text above the input is "Scroll View/Viewport/Title1".</summary>
    public static SceneObject Build(string name, SceneObject? parent, string title, string prompt, string placeholder, string ok, bool scrollingDescription)
    {
        var card = SettingsCards.Popup(name, parent, new Vector2(880, 1180), title);
        var center = UIBuild.Box("Center", card.Owner, Centre, new Vector2(0, 80), new Vector2(760, 600));
        if (scrollingDescription) Description(center.Owner, prompt);
        else Prompt(UIBuild.Box("Title", center.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(740, 160)), prompt);
        Input(center.Owner, placeholder);
        // The text is only a starting value: ShowCount replaces it on each show with the real
        // length and PlayerRequest.MAX_TEXT_LENGTH.
        var count = Text(UIBuild.Box("countTxt", center.Owner, new Vector2(1f, 0f), new Vector2(-90, 30), new Vector2(200, 50)), "0/500", 36, TextDark);
        count.Alignment = TextAlign.MiddleRight;
        var status = Text(UIBuild.Box("statusTxt", card.Owner, Centre, new Vector2(0, -290), new Vector2(740, 80)), "Network Error", 48, ErrorRed);
        status.Owner.SetActive(false);
        SettingsCards.WideButton("okBtn", card.Owner, new Vector2(0, -440), "btn_green", ok, 440);
        Tick(card.Owner);
        return card.Owner.Parent!;
    }

    /// <summary>
    /// Best fit picks a size between 26 and 46, so a longer translation shrinks before it
    /// overflows.
    /// </summary>
    private static Text Prompt(RectTransform rect, string value)
    {
        var text = Text(rect, value, 46, TextDark);
        text.BestFit = true;
        text.MinSize = 26;
        text.MaxSize = 46;
        return text;
    }

    /// <summary>
    /// Builds a vertical scroll view whose content is the text itself, with the viewport's mask
    /// cutting off what lies outside.
    /// </summary>
    private static void Description(SceneObject center, string value)
    {
        var view = UIBuild.Box("Scroll View", center, new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(740, 300));
        var scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UIBuild.Fill("Viewport", view.Owner);
        viewport.Owner.AddComponent<RectMask2D>();
        var title = RectTransform.Create("Title1", viewport.Owner);
        // Anchors and pivot sit on the top edge, so the text spans the viewport's width and grows
        // downwards when PopUserRight.OnShowBegin sets its height from the translated text. The
        // 300 below equals the view's height, so nothing scrolls until then.
        title.AnchorMin = new Vector2(0f, 1f);
        title.AnchorMax = new Vector2(1f, 1f);
        title.Pivot = new Vector2(0.5f, 1f);
        title.SizeDelta = new Vector2(0, 300);
        var text = Prompt(title, value);
        // Prompt has set both the size and its upper limit to 46; both are lowered here for the
        // longer text.
        text.MaxSize = 40;
        text.FontSize = 40;
        scroll.Viewport = viewport;
        scroll.Content = title;
    }

    private static void Input(SceneObject center, string placeholder)
    {
        var box = UIBuild.Box("RequestInputField", center, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(740, 150));
        Image(box, "panel_inset", raycast: true);
        var field = box.Owner.AddComponent<InputField>();
        var area = UIBuild.Fill("Text", box.Owner);
        // The insets leave 680 by 130 of the 740 by 150 box for the typed text.
        area.OffsetMin = new Vector2(30, 10);
        area.OffsetMax = new Vector2(-30, -10);
        var typed = area.Owner.AddComponent<Text>();
        typed.FontName = UIBuild.BOLD_FONT;
        typed.FontSize = 44;
        typed.Color = TextDark;
        typed.Alignment = TextAlign.MiddleLeft;
        typed.RaycastTarget = false;
        // A long message wraps and shrinks inside the box instead of running out over the label and the counter.
        typed.Wrap = true;
        typed.BestFit = true;
        typed.MinSize = 16;
        typed.MaxSize = 44;
        // Text still too tall at the smallest size, 16, is clipped at the box's edge.
        box.Owner.AddComponent<RectMask2D>();
        var hint = Text(UIBuild.Fill("Placeholder", box.Owner), placeholder, 40, TextDark.WithAlpha(0.45f));
        // Same insets as the typed text, so the hint and the first typed letter start at the same
        // left edge.
        hint.RectTransform.OffsetMin = new Vector2(30, 10);
        hint.RectTransform.OffsetMax = new Vector2(-30, -10);
        hint.Alignment = TextAlign.MiddleLeft;
        // The field was added before its children existed, so it is linked to them only now.
        field.TextComponent = typed;
        field.Placeholder = hint;
        field.CaretColor = TextDark;
    }

    private static void Tick(SceneObject card)
    {
        var tick = UIBuild.Box("duigou", card, Centre, new Vector2(0, 60), new Vector2(300, 315));
        var face = Image(tick, "btn_round_green");
        face.Type = ImageType.Simple;
        Image(UIBuild.Box("mark", tick.Owner, Centre, new Vector2(0, 10), new Vector2(200, 200)), "icon_check");
        // PlayThankYou activates the tick and fades it through the CanvasGroup that InitPanel
        // adds, so none is created here.
        tick.Owner.SetActive(false);
    }
}
