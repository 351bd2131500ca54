/*
 * Builds the node tree of the popup that hands over a won piece, using the shared layout helpers.
 * The node names are a contract: InitPanel finds its controls by these paths, so a rename here has
 * to be made there too. The two button groups under "Bottom" fill the same area and are both built
 * active; RefreshState later leaves one of them on. Sizes of the loose piece derive from
 * PICTURE_SIZE, so it matches a slot of the large picture.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.UI;
using static Pour.Game.Meta.Pictures.LightPuzzleTemplates;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Pictures;

public sealed partial class PopSingleLightPuzzleGain
{
    public const string TITLE_KEY = "You got a puzzle piece!";
    public const string GET_ANOTHER_KEY = "Get Another";
    public const string CONTINUE_KEY = "Continue";
    public const string TAP_CONTINUE_KEY = "Tap to continue";
    public const string COLLECT_KEY = "Collect";
    /// <summary>
    /// Side of the square picture; the waiting piece and its confetti are scaled from it as well.
    /// </summary>
    public const float PICTURE_SIZE = 780f;

    /// <summary>
    /// The popup's tree: the dimming layer, "Top" with the coin counter ("shopCoin"), and "Center"
    /// with the ribbon title, "puzzleAndRewardPiece" (the large picture "puzzleLarge" and the piece
    /// "puzzlePiece" waiting below it) and "Bottom" with the two button states and the hidden
    /// "getAnotherBtnTest".
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopSingleLightPuzzleGain), parent).Owner;
        Dim(popup);
        var topBar = UIBuild.Box("Top", popup, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1080, 200));
        CtrShopCoinUI.BuildTemplate(topBar.Owner, "shopCoin", new Vector2(1f, 0.5f), new Vector2(-200, 0));

        var middle = UIBuild.Box("Center", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1080, 1500));
        var ribbon = UIBuild.Box("ribbon", middle.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(900, 200));
        Image(ribbon, "ribbon");
        Title(UIBuild.Box("title", ribbon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(700, 110)), TITLE_KEY, 62, 5, 6);

        var both = UIBuild.Box("puzzleAndRewardPiece", middle.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(PICTURE_SIZE, PICTURE_SIZE));
        Picture("puzzleLarge", both.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, PICTURE_SIZE, large: true);
        // One slot of the three by three grid: the picture's side without the padding at both
        // edges, divided by three. If the padding were 30, this would give (780 - 60) / 3 = 240.
        float cell = (PICTURE_SIZE - 2 * Pad(PICTURE_SIZE)) / 3f;
        // Anchored to the picture's bottom edge and moved down by 0.55 of a cell, which would be
        // 132 for a cell of 240.
        var waiting = UIBuild.Box("puzzlePiece", both.Owner, new Vector2(0.5f, 0f), new Vector2(0, -cell * 0.55f), new Vector2(cell, cell));
        var piece = UIBuild.Fill("piece", waiting.Owner);
        var pieceImage = piece.Owner.AddComponent<Image>();
        pieceImage.RaycastTarget = false;
        // A child of the piece, so it moves along with it; it is larger than the cell to spread
        // past its edges, and starts switched off.
        var ribbons = UIBuild.Box("caidaipian", piece.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(cell * 1.8f, cell * 1.8f));
        Image(ribbons, "confetti");
        ribbons.Owner.SetActive(false);

        var lower = UIBuild.Box("Bottom", middle.Owner, new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(1080, 420));
        var get = UIBuild.Fill("stateGet", lower.Owner);
        var another = WideButton("getAnotherBtn", get.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(600, 170), "btn_green", GET_ANOTHER_KEY, video: true);
        another.Owner.AddComponent<CtrGainGetAnotherAdBtn>().btn_Gray = UISprites.Load("btn_grey");
        // Shares its place with "getAnotherBtn", since RefreshState shows one or the other.
        WideButton("continueBtn", get.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(600, 170), "btn_blue", CONTINUE_KEY);
        var tap = UIBuild.Box("tapContinueBtn", get.Owner, new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(700, 110));
        // The text itself has to receive the tap, as this button has no background image.
        Text(tap, TAP_CONTINUE_KEY, 50, Color.White, 3f).RaycastTarget = true;

        var collect = UIBuild.Fill("stateCollect", lower.Owner);
        // The amount here and the multiplier on "adBtn" are overwritten by InitPanel with the
        // configured values.
        CoinAmount("coinIcon", collect.Owner, new Vector2(0.5f, 1f), new Vector2(0, -30), "+200");
        var video = WideButton("adBtn", collect.Owner, new Vector2(0.5f, 1f), new Vector2(-250, -190), new Vector2(440, 170), "btn_orange", "×3", video: true);
        Image(UIBuild.Box("coinIcon", video.Owner, new Vector2(1f, 0.5f), new Vector2(-70, 6), new Vector2(80, 80)), "icon_coin");
        video.Owner.AddComponent<CtrGainCollectAdBtn>().btn_Gray = UISprites.Load("btn_grey");
        WideButton("collectBtn", collect.Owner, new Vector2(0.5f, 1f), new Vector2(250, -190), new Vector2(440, 170), "btn_green", COLLECT_KEY);

        UIBuild.Box("getAnotherBtnTest", lower.Owner, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(10, 10));
        return popup;
    }
}
