/*
 * Builds the about card with the shared settings helpers, under the object names that InitPanel
 * looks up.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopAbout
{
    /// <summary>The card "bg" with the title, "VersionInfo", "privacyBtn", "userRightsBtn" and "closeBtn".</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var card = SettingsCards.Popup(nameof(PopAbout), parent, new Vector2(860, 860), "About");
        // "Version" only holds the place until InitPanel writes the prefix and version text over
        // it.
        Text(UIBuild.Box("VersionInfo", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(700, 90)), "Version", 56, TextDark);
        SettingsCards.WideButton("privacyBtn", card.Owner, new Vector2(0, -10), "btn_blue", "Privacy Policy", 600);
        SettingsCards.WideButton("userRightsBtn", card.Owner, new Vector2(0, -190), "btn_purple", "Your Data Rights", 600);
        // The helper returns the card, while the popup's root is its parent, under which InitPanel
        // searches for "bg".
        return card.Owner.Parent!;
    }
}
