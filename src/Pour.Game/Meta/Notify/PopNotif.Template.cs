/*
 * Lays out the permission prompt in code and holds the card and button builders that PopNotifQuit
 * uses too. BuildTemplate fills a root, has NotifCard add the dim and the card, then puts the
 * button row at the card's bottom edge. The child names matter: NotifPromptPop.Button finds
 * "Bottom/turnOnBtn" and "Top/CloseBtn" by path below "bg", and a path it cannot find leaves that
 * button without a click handler.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Rate;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Notify;

public sealed partial class PopNotif
{
    public const string TitleStr = "Turn On Notifications";
    public const string BodyStr = "Get a reminder when new levels and rewards are waiting for you!";
    public const string TurnOnStr = "Turn On";

    /// <summary>The dimming layer and the card "bg" with "Top/CloseBtn", the message and "Bottom/turnOnBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopNotif), parent).Owner;
        var bg = NotifCard(popup, TitleStr, BodyStr);
        var bottom = UIBuild.Box("Bottom", bg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(800, 170));
        WideButton(bottom.Owner, "turnOnBtn", new Vector2(0, 0), "btn_green", TurnOnStr);
        PopClips.AddTo(popup, "bg", "Dim");
        return popup;
    }

    /// <summary>The card the notification prompts share: dim, panel with ribbon title, the message, and the close button under "Top".</summary>
    internal static RectTransform NotifCard(SceneObject popup, string title, string body)
    {
        PopRate.Dim(popup);
        var bg = PopRate.Card(popup, new Vector2(900, 820), title);
        var icon = UIBuild.Box("icon", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -255), new Vector2(170, 170));
        Image(icon, "btn_round_purple");
        Image(UIBuild.Box("Image", icon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(110, 110)), "icon_bell");
        var text = Text(UIBuild.Box("Text", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -430), new Vector2(760, 200)), body, 46, TextDark);
        text.Wrap = true;
        // Top fills the whole card, so the close button is placed against the card's own edges.
        var top = UIBuild.Fill("Top", bg.Owner);
        PopRate.CloseButton(top.Owner);
        // The shared builder names its button "closeBtn", while both prompts look up
        // "Top/CloseBtn". Without the rename the lookup would miss it; if the builder stops using
        // that name, this line throws.
        top.Owner.Find("closeBtn")!.Name = "CloseBtn";
        return bg;
    }

    /// <summary>
    /// The name is the last part of the path the prompt looks up. The label box is 340 wide in a
    /// 380 wide button, which leaves 20 units on each side.
    /// </summary>
    internal static void WideButton(SceneObject parent, string name, Vector2 position, string face, string label)
    {
        var rt = UIBuild.Box(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(380, 150));
        FaceButton(rt, face);
        Text(UIBuild.Box("Text", rt.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(340, 110)), label, 58, Color.White, 4f);
    }
}
