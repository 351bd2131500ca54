/*
 * Builds the popup tree whose parts PopQuit.InitPanel later finds by path, so the names here and
 * the lookups there must change together. The question shrinks from 56 to 30 to fit longer
 * translations.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopQuit
{
    /// <summary>The card "bg" with the title, the question, "yesBtn", "noBtn" and "closeBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var card = SettingsCards.Popup(nameof(PopQuit), parent, new Vector2(860, 700), "Quit Game");
        var question = Text(UIBuild.Box("Text", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(720, 200)), "Are you sure you want to quit?", 56, TextDark);
        question.BestFit = true;
        question.MinSize = 30;
        question.MaxSize = 56;
        SettingsCards.WideButton("yesBtn", card.Owner, new Vector2(-190, -170), "btn_pink", "Yes", 340);
        SettingsCards.WideButton("noBtn", card.Owner, new Vector2(190, -170), "btn_green", "No", 340);
        // Popup returns the card "bg"; its parent is the full-size root, which the "bg/..." paths
        // start from.
        return card.Owner.Parent!;
    }
}
