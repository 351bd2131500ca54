/*
 * Builds the promotion's scene objects in code. BuildRoot makes the canvas object and its parents,
 * then puts the tool, InAppPromotionMgr and PromotionAssetDownloadMgr on it. BuildView wraps one
 * picture in a view: Framed makes the small ones, where the picture itself is the install button,
 * and Interstitial the full-screen one with separate buttons; both use Picture and AdMark. No
 * state is kept between calls, and a finished view is handed back inactive, so it has to be
 * activated to show.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// The promotion root (its canvas, the banner, interstitial and loaded parents, and its three
/// components) and the views made from a bundle's picture "ad": a banner along the bottom, a square
/// icon, a tile, and a full-screen interstitial with its install and close buttons. Each view says
/// plainly that it is an advertisement.
/// </summary>
public static class PromotionTemplates
{
    public const string BANNER_PARENT = "bannerParent";
    public const string INTERSTITIAL_PARENT = "interstitialParent";
    public const string LOADED_PARENT = "loadedParent";
    public const string INSTALL = "btnInstall";
    public const string CLOSE = "btnClose";
    public const string AD_MARK = "AD";
    public const float ICON_SIZE = 120f;

    private static readonly Color Dim = new(0.04f, 0.03f, 0.1f, 0.8f);
    private static readonly Color Mark = Color.FromHex("#FFD23F");
    private static readonly Color Ink = Color.FromHex("#2B2F45");

    public static SceneObject BuildRoot(SceneObject? parent)
    {
        var root = UIBuild.Fill(PromotionConst.PREFAB_PATH, parent).Owner;
        root.AddComponent<Canvas>();
        var banner = UIBuild.Box(BANNER_PARENT, root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(InAppPromotionTool.BANNER_WIDTH, InAppPromotionTool.BANNER_HEIGHT));
        // Anchor and pivot are both bottom centre, so with no offset the banner's lower edge rests
        // on the root's; a centred pivot would push half its height below.
        banner.Pivot = new Vector2(0.5f, 0f);
        banner.Owner.SetActive(false);
        UIBuild.Fill(INTERSTITIAL_PARENT, root);
        var loaded = UIBuild.Fill(LOADED_PARENT, root);
        loaded.Owner.SetActive(false);
        var tool = root.AddComponent<InAppPromotionTool>();
        // The parents can only be set once AddComponent has returned, so code the tool runs during
        // that call must not rely on them; all three are set before the managers are added.
        tool.bannerParent = banner;
        tool.interstitialParent = root.Find(INTERSTITIAL_PARENT)!.Transform;
        tool.loadedParent = loaded;
        root.AddComponent<InAppPromotionMgr>();
        root.AddComponent<PromotionAssetDownloadMgr>();
        return root;
    }

    /// <summary>The view of one placement around the picture; it starts hidden.</summary>
    public static BehavInAppPromotion BuildView(PromotionPlacement placement, Sprite picture, SceneObject? parent)
    {
        // The last arm takes Interstitial and also any number outside the enum: 7 would get the
        // full-screen view. It must keep returning BehavInAppPromotionInterstitial, as
        // GetInterstitialAsync casts with "as" and would pass on null for another type.
        var view = placement switch
        {
            PromotionPlacement.Banner => Framed("PromotionBanner", parent, picture, new Vector2(InAppPromotionTool.BANNER_WIDTH, InAppPromotionTool.BANNER_HEIGHT)),
            PromotionPlacement.Icon => Framed("PromotionIcon", parent, picture, new Vector2(ICON_SIZE, ICON_SIZE)),
            PromotionPlacement.Sprite => Framed("PromotionTile", parent, picture, new Vector2(300, 300)),
            _ => Interstitial(parent, picture),
        };
        view.Owner.SetActive(false);
        return view;
    }

    private static BehavInAppPromotion Framed(string name, SceneObject? parent, Sprite picture, Vector2 size)
    {
        var root = UIBuild.Box(name, parent ?? new SceneObject(name + "Holder"), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = Picture(root, picture);
        var view = root.Owner.AddComponent<BehavInAppPromotion>();
        view.btnInstall = root.Owner.AddComponent<Button>();
        view.btnInstall.TargetGraphic = image;
        // Hangs from the top left corner: with a centred pivot, the 60 by 34 mark leaves 34 - 30 =
        // 4 units at the left and 20 - 17 = 3 above.
        AdMark(root.Owner, new Vector2(0f, 1f), new Vector2(34, -20));
        return view;
    }

    private static BehavInAppPromotionInterstitial Interstitial(SceneObject? parent, Sprite picture)
    {
        var root = UIBuild.Fill("PromotionInterstitial", parent ?? new SceneObject("PromotionInterstitialHolder")).Owner;
        UIBuild.Image(UIBuild.Fill("Dim", root), null, Dim);
        var frame = UIBuild.Box("Picture", root, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(900, 1200));
        var image = Picture(frame, picture);
        // Unlike in Framed, the picture is no button here, so it ignores raycasts and installing
        // goes through btnInstall.
        image.RaycastTarget = false;
        AdMark(frame.Owner, new Vector2(0f, 1f), new Vector2(40, -24));
        var view = root.AddComponent<BehavInAppPromotionInterstitial>();
        view.btnInstall = UIBuild.Button(INSTALL, root, new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(560, 180), "btn_green", "Install", 80);
        var close = UIBuild.Box(CLOSE, root, new Vector2(1f, 1f), new Vector2(-110, -150), new Vector2(120, 120));
        var closeFace = UIBuild.Image(close, "btn_round_grey", Color.White, sliced: false);
        // The icon lies over the button's face and ignores raycasts, so a tap on it reaches
        // closeFace.
        UIBuild.Image(UIBuild.Box("icon", close.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80)), "icon_close", Color.White).RaycastTarget = false;
        view.btnClose = close.Owner.AddComponent<Button>();
        view.btnClose.TargetGraphic = closeFace;
        return view;
    }

    private static Image Picture(RectTransform rect, Sprite picture)
    {
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = picture;
        image.Color = Color.White;
        return image;
    }

    /// <summary>A small "AD" label in a corner: this is an advertisement, not part of the game.</summary>
    private static void AdMark(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var mark = UIBuild.Box("AdMark", parent, anchor, position, new Vector2(60, 34));
        // Plate and letters both ignore raycasts, so in a framed view a tap on the mark still
        // reaches the install picture beneath.
        UIBuild.Image(mark, null, Mark).RaycastTarget = false;
        var text = UIBuild.Label(mark.Owner, AD_MARK, 26, Ink);
        text.RaycastTarget = false;
    }
}
