/*
 * Builds the pause popup's object tree in code, with its texts, sizes and positions, and attaches
 * no click actions. InitPanel finds the buttons by paths such as "bg/quitBtn", so the card and
 * button names here must match the paths there; a mismatch logs an error and leaves that button
 * without its action.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Challenge;

public sealed partial class PopChallengePause
{
    public const string TITLE_KEY = "Paused";
    public const string MESSAGE_KEY = "Do you want to leave this challenge?";

    /// <summary>A dimmed layer and the card ("bg") with "quitBtn", "continueBtn" and "closeBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = ChallengePopupParts.Popup(nameof(PopChallengePause), parent, "bg", 640, out var card);
        ChallengePopupParts.Title(card, TITLE_KEY);
        ChallengePopupParts.Message(card, MESSAGE_KEY, 20);
        // Centres 340 units apart and widths of 320 leave a gap of 20 between the two buttons.
        UIBuild.Button("quitBtn", card, new Vector2(0.5f, 0f), new Vector2(-170, 120), new Vector2(320, 140), "btn_orange", "Quit", 60);
        UIBuild.Button("continueBtn", card, new Vector2(0.5f, 0f), new Vector2(170, 120), new Vector2(320, 140), "btn_green", "Continue", 56);
        var close = UIBuild.Box("closeBtn", card, Vector2.One, new Vector2(-50, -50), new Vector2(110, 110));
        UIBuild.Image(close, "btn_round_pink", Color.White).RaycastTarget = true;
        // The icon takes no raycasts, so a press on it reaches the round image that carries the
        // click handler.
        UIBuild.Image(UIBuild.Box("icon", close.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(64, 64)), "icon_close", Color.White).RaycastTarget = false;
        MgrInputForClick.Get(close.Owner);
        return popup;
    }
}
