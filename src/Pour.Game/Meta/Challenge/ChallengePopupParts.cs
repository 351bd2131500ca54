/*
 * Builds the parts of a challenge popup in code. Popup comes first and gives the card; Title and
 * Message then add their parts to that card. Sizes and offsets are in canvas units.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Page;

namespace Pour.Game.Meta.Challenge;

/// <summary>What the challenge popups' templates share: the dimmed layer, the card, its ribbon title and its message.</summary>
public static class ChallengePopupParts
{
    public static readonly Color TextDark = PlayUIFactory.TextDark;

    /// <summary>
    /// Returns the full-size layer that holds the dim and the card, which is the object to show or
    /// remove as a whole; the card comes back through the out parameter for adding content.
    /// </summary>
    public static SceneObject Popup(string name, SceneObject? parent, string cardName, float height, out SceneObject card)
    {
        var popup = UIBuild.Fill(name, parent).Owner;
        PlayUIFactory.Dim(popup, 0.55f, "challenge-dim");
        var box = UIBuild.Box(cardName, popup, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(860, height));
        UIBuild.Image(box, "panel", Color.White);
        card = box.Owner;
        return popup;
    }

    public static void Title(SceneObject card, string key)
    {
        var ribbon = UIBuild.Box("ribbon", card, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(760, 180));
        // The ribbon is decoration, so it must not take pointer events from what lies under it.
        UIBuild.Image(ribbon, "ribbon", Color.White).RaycastTarget = false;
        var title = UIBuild.Label(ribbon.Owner, key, 66, Color.White, name: "Title");
        title.OutlineWidth = 5f;
        title.OutlineColor = Color.FromHex("#3A2A5C");
        ((RectTransform)title.Transform).AnchoredPosition = new Vector2(0, 16);
    }

    /// <summary>
    /// The y offset counts from the card's centre, upwards when positive.
    /// </summary>
    public static void Message(SceneObject card, string key, float y)
    {
        var box = UIBuild.Box("Message", card, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(720, 180));
        var text = UIBuild.Label(box.Owner, key, 46, TextDark, name: "Text");
        // Long translations shrink from 46 down to 28 to stay inside the box.
        text.BestFit = true;
        text.MinSize = 28;
        text.MaxSize = 46;
    }
}
