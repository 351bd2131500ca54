/*
 * Builds the node tree of the enlarged picture popup, with fixed anchors and sizes. InitPanel
 * looks up the nodes by name and attaches the taps, so names and nesting have to stay in step with
 * it. Which parts receive taps is decided here: the dimming layer and a transparent square behind
 * the picture both catch them, for opposite purposes. The name and the coin amount are filled in
 * later by the popup.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Meta.Pictures.LightPuzzleTemplates;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Pictures;

public sealed partial class PopSingleLightPuzzleShow
{
    public const string EARN_KEY = "Complete the picture to earn";
    public const float PICTURE_SIZE = 860f;

    /// <summary>
    /// The popup's tree: a dimming layer that closes it, "Top" with "closeBtn", "Center" with the
    /// picture ("puzzleScale/puzzleLarge", which keeps a tap to itself) and its "title", and "Bottom"
    /// with the coins it pays when finished ("coinCount").
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopSingleLightPuzzleShow), parent).Owner;
        var dim = Dim(popup);
        // Lets the dimming layer take the taps that close the popup.
        dim.RaycastTarget = true;
        var topBar = UIBuild.Box("Top", popup, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(1080, 200));
        RoundButton("closeBtn", topBar.Owner, new Vector2(1f, 0.5f), new Vector2(-130, 0), "btn_round_pink", "icon_close");

        var middle = UIBuild.Box("Center", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(1000, 1200));
        Title(UIBuild.Box("title", middle.Owner, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(900, 120)), "", 72, 5, 6);
        var scale = UIBuild.Box("puzzleScale", middle.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(PICTURE_SIZE, PICTURE_SIZE));
        // Fully transparent, but gives "puzzleScale" a surface over the whole picture square, so
        // taps there meet its own handler and not the closing one.
        var catcher = scale.Owner.AddComponent<Image>();
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        Picture("puzzleLarge", scale.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, PICTURE_SIZE, large: true);

        var lower = UIBuild.Box("Bottom", popup, new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(900, 200));
        Text(UIBuild.Box("hint", lower.Owner, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 80)), EARN_KEY, 48, Color.White, 3f);
        Image(UIBuild.Box("coinIcon", lower.Owner, new Vector2(0.5f, 0f), new Vector2(-80, 60), new Vector2(96, 96)), "icon_coin");
        // The number is replaced by InitPanel with the configured reward.
        var amount = Title(UIBuild.Box("coinCount", lower.Owner, new Vector2(0.5f, 0f), new Vector2(60, 60), new Vector2(200, 96)), "200", 64, 4, 5);
        amount.Alignment = Pour.Engine.Text.TextAlign.MiddleLeft;
        return popup;
    }
}
