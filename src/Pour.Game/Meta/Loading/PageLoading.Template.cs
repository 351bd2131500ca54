/*
 * Builds the first-launch page's object tree in code: a backdrop, glow, title and tagline, then
 * two full-size panels that take turns on screen. The page's other half finds these objects by
 * name: InitPanel looks up the panels and "bg", and ShowPrivacyPanel attaches the clicks to
 * "privacyBtn" and "startBtn". Names must therefore change on both sides together; a missing panel
 * is logged, but a missing button is just left without its handler.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Loading;

public sealed partial class PageLoading
{
    public const string PATH_PRIVACY = "privacy";
    public const string PATH_NO_PRIVACY = "noPrivacy";
    /// <summary>
    /// Paths from the page root, here "privacy/startBtn"; BuildTemplate names the buttons with
    /// literals, which must match the last part.
    /// </summary>
    public const string PATH_START = PATH_PRIVACY + "/startBtn";
    public const string PATH_POLICY_LINK = PATH_PRIVACY + "/privacyBtn";
    public const string WARNING_TEXT = "By pressing Start you accept our Privacy Policy.";
    public const string LOADING_TEXT = "Loading...";

    private static readonly Color Sky = Color.FromHex("#8FD3F4");
    private static readonly Color Ink = Color.FromHex("#2B2F45");
    private static readonly Color Link = Color.FromHex("#1F5FAE");

    /// <summary>A sky backdrop with the game's name; the consent panel (notice, policy link, Start) and the loading panel.</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var root = UIBuild.Fill(nameof(PageLoading), parent).Owner;
        UIBuild.Image(UIBuild.Fill("bg", root), null, Sky);
        var glow = UIBuild.Box("Glow", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 900));
        // Pure decoration, so it must not catch clicks.
        UIBuild.Image(glow, "glow", Color.White.WithAlpha(0.8f)).RaycastTarget = false;

        var title = UIBuild.Box("Title", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1000, 260));
        var name = UIBuild.Label(title.Owner, "Pour", 200, Color.White);
        name.OutlineWidth = 8;
        name.OutlineColor = Ink;
        name.ShadowOffset = new Vector2(0, -10);
        name.ShadowColor = Ink.WithAlpha(0.5f);

        var tagline = UIBuild.Box("Tagline", root, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(1000, 90));
        UIBuild.Label(tagline.Owner, "Sort the colours", 56, Ink);

        var privacy = UIBuild.Fill(PATH_PRIVACY, root).Owner;
        var warning = UIBuild.Box("warning", privacy, new Vector2(0.5f, 0.17f), Vector2.Zero, new Vector2(900, 80));
        UIBuild.Label(warning.Owner, WARNING_TEXT, 38, Ink);
        var link = UIBuild.Box("privacyBtn", privacy, new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(600, 80));
        // A nearly invisible graphic fills the link's whole 600 by 80 box, not just its letters.
        UIBuild.Image(link, null, Color.White.WithAlpha(0.01f));
        UIBuild.Label(link.Owner, "Privacy Policy", 44, Link);
        UIBuild.Button("startBtn", privacy, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(560, 200), "btn_green", "Start", 84);

        var loading = UIBuild.Fill(PATH_NO_PRIVACY, root).Owner;
        // Same anchor as Start, so the text appears where the button was.
        var label = UIBuild.Box("Text", loading, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(800, 120));
        UIBuild.Label(label.Owner, LOADING_TEXT, 72, Ink);
        // Hidden until ShowLoading swaps the panels, so consent comes first.
        loading.SetActive(false);
        return root;
    }
}
