/*
 * Builds the loading page's panel in code: backdrop, glow, title, tagline and Start button, all
 * under one root that is returned. InitPanel looks up the button in the panel by PATH_START and
 * attaches the click handler.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.App.Placeholders;

public sealed partial class PageLoading
{
    private static readonly Color Sky = Color.FromHex("#8FD3F4");
    private static readonly Color Ink = Color.FromHex("#2B2F45");

    /// <summary>A sky backdrop, the game's name and the green Start button the page binds.</summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var root = UIBuild.Fill(nameof(PageLoading), parent).Owner;
        UIBuild.Image(UIBuild.Fill("Bg", root), null, Sky);
        // Shares the title's anchor and zero offset, so the two stay centred on each other; as
        // decoration it takes no pointer hits.
        var glow = UIBuild.Box("Glow", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 900));
        UIBuild.Image(glow, "glow", Color.White.WithAlpha(0.8f)).RaycastTarget = false;

        var title = UIBuild.Box("Title", root, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1000, 260));
        var name = UIBuild.Label(title.Owner, "Pour", 200, Color.White);
        name.OutlineWidth = 8;
        name.OutlineColor = Ink;
        name.ShadowOffset = new Vector2(0, -10);
        name.ShadowColor = Ink.WithAlpha(0.5f);

        var tagline = UIBuild.Box("Tagline", root, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(1000, 90));
        UIBuild.Label(tagline.Owner, "Sort the colours", 56, Ink);

        // The name must stay PATH_START: InitPanel logs an error and wires no click when it finds
        // no such object.
        UIBuild.Button(PATH_START, root, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(560, 200), "btn_green", "Start", 84);
        return root;
    }
}
