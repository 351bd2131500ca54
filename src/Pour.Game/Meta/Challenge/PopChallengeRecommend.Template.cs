/*
 * Lays out the popup that offers a new challenge level: title, message, trophy and two buttons.
 * InitPanel looks the buttons up as "Root/challengeBtn" and "Root/skipBtn", so renaming the card
 * or a button here must be matched there, or the press does nothing beyond an error logged at
 * start.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Challenge;

public sealed partial class PopChallengeRecommend
{
    public const string TITLE_KEY = "New Challenge!";
    public const string MESSAGE_KEY = "A new challenge level is open. Want to give it a try?";

    /// <summary>A dimmed layer and the card ("Root") with its title, message, "challengeBtn" and "skipBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = ChallengePopupParts.Popup(nameof(PopChallengeRecommend), parent, "Root", 760, out var card);
        ChallengePopupParts.Title(card, TITLE_KEY);
        ChallengePopupParts.Message(card, MESSAGE_KEY, 60);
        // Decoration only: with raycasts off it cannot take a press.
        var trophy = UIBuild.Box("icon", card, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(150, 150));
        UIBuild.Image(trophy, "icon_trophy", Color.FromHex("#F0A830")).RaycastTarget = false;
        UIBuild.Button("challengeBtn", card, new Vector2(0.5f, 0f), new Vector2(170, 120), new Vector2(320, 140), "btn_green", "Play", 60);
        UIBuild.Button("skipBtn", card, new Vector2(0.5f, 0f), new Vector2(-170, 120), new Vector2(320, 140), "btn_grey", "Skip", 60);
        return popup;
    }
}
