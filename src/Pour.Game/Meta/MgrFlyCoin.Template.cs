/*
 * Builds the coin-flight layer in code for FindObjects, which calls BuildTemplate when the UI root
 * has no such layer and then looks up each part by the names set here. Start points and label hang
 * under one parent, so moving that parent carries both along. The coins are siblings of that
 * parent and are put on the start points as each flight begins.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta;

public sealed partial class MgrFlyCoin
{
    public const string FLY_OBJECTS = "FlyObjects";
    public const string FLY_MANY_COIN = "FlyManyCoin";
    public const string START_POS_PARENT = "startPosParent";
    public const string AMOUNT_LABEL = "CoinCountText";
    public const float COIN_SIZE = 110f;
    /// <summary>
    /// Less than COIN_SIZE, so neighbouring coins overlap by 15 units at the start.
    /// </summary>
    public const float START_SPACING = 95f;

    /// <summary>
    /// The layer the coins fly in, over pages and popups: "FlyObjects" / "FlyManyCoin" with
    /// "Coin1".."Coin9" and "startPosParent" (a 3 by 3 grid of "StartPoint1".."StartPoint9", the
    /// fifth in the middle, and the "+N" label "CoinCountText" above them). Nothing in it takes a press.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject uiRoot)
    {
        var layer = UIBuild.Fill(FLY_OBJECTS, uiRoot).Owner;
        var many = UIBuild.Fill(FLY_MANY_COIN, layer).Owner;
        var starts = UIBuild.Box(START_POS_PARENT, many, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(3 * START_SPACING, 3 * START_SPACING)).Owner;
        for (int i = 0; i < COIN_COUNT; i++)
        {
            // Index 0 is top left and rows run downwards: i = 5 gives x = 95, y = 0, right of the
            // centre. Index 4 gives (0, 0), which is why CENTRE_COIN is 4.
            float x = (i % 3 - 1) * START_SPACING;
            float y = (1 - i / 3) * START_SPACING;
            UIBuild.Box("StartPoint" + (i + 1), starts, new Vector2(0.5f, 0.5f), new Vector2(x, y), Vector2.One);
        }
        for (int i = 0; i < COIN_COUNT; i++)
        {
            var coin = UIBuild.Box("Coin" + (i + 1), many, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(COIN_SIZE, COIN_SIZE));
            var image = UIBuild.Image(coin, "icon_coin", Color.White, sliced: false);
            image.RaycastTarget = false;
            // A flight activates the coins itself, together or pair by pair.
            coin.Owner.SetActive(false);
        }
        var label = UIBuild.Box(AMOUNT_LABEL, starts, new Vector2(0.5f, 1f), new Vector2(0, 110), new Vector2(420, 130));
        var text = label.Owner.AddComponent<Text>();
        text.FontName = UIBuild.BOLD_FONT;
        text.FontSize = 96;
        text.Alignment = Pour.Engine.Text.TextAlign.MiddleCenter;
        text.Color = Color.FromHex("#FFE45C");
        text.OutlineColor = Color.FromHex("#7A3E00");
        text.OutlineWidth = 6f;
        text.RaycastTarget = false;
        label.Owner.SetActive(false);
        many.SetActive(false);
        return layer;
    }
}
