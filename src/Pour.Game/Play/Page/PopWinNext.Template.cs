/*
 * Builds the object tree of the win popup in code: a full-size dimming image, then the card "Root"
 * holding ribbon, stars, level line and button. BuildTemplate only lays things out and returns the
 * popup's root; the other half of the class finds the pieces by path in InitPanel and fills them
 * in OnShowBegin. Those lookups tolerate a missing object, so a name changed here and not there
 * leaves that piece unfilled without an error.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Play.Page;

public sealed partial class PopWinNext
{
    public const string TITLE_KEY = "Excellent!";
    public const string NEXT_KEY = "Next";
    private static readonly Color StarGold = Color.FromHex("#FFC83D");
    private static readonly Color StarGrey = new(0.55f, 0.55f, 0.62f, 0.55f);

    /// <summary>
    /// The popup's tree under the UI root's popup layer: a dimming layer that takes every press, and the card ("Root") with its ribbon title, three stars, the level line and "NextBtn".
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopWinNext), parent).Owner;
        var dim = UIBuild.Fill("Dim", popup).Owner.AddComponent<Image>();
        dim.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "win-dim");
        dim.Color = new Color(0.05f, 0.04f, 0.12f, 0.55f);

        var card = UIBuild.Box("Root", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(860, 760));
        Image(card, "panel");
        var ribbon = UIBuild.Box("ribbon", card.Owner, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(760, 190));
        Image(ribbon, "ribbon");
        Title(UIBuild.Box("Title", ribbon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(520, 110)), TITLE_KEY, 72, 5, 6);
        for (int i = 0; i < 3; i++)
        {
            // Offsets from the card's top centre: the stars stand at x -190, 0 and 190, and the
            // middle one is larger (200 against 160) and 40 units higher.
            float x = (i - 1) * 190f;
            float y = i == 1 ? -250f : -290f;
            float size = i == 1 ? 200f : 160f;
            Image(UIBuild.Box("star" + i, card.Owner, new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(size, size)), "icon_star").Color = StarGold;
        }
        // Starts empty because OnShowBegin writes the level number at each showing.
        Text(UIBuild.Box("LevelTxt", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(700, 100)), "", 60, TextDark);

        var next = UIBuild.Box("NextBtn", card.Owner, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(440, 170));
        // The face is asked to take raycasts and is also the button's target graphic.
        var face = Image(next, "btn_green", raycast: true);
        next.Owner.AddComponent<Button>().TargetGraphic = face;
        Title(UIBuild.Box("Text", next.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(400, 120)), NEXT_KEY, 72, 5, 6);
        return popup;
    }
}
