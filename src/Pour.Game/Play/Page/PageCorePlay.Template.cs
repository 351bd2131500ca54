using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Settings;
using Pour.Game.Play.Bottle;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Play.Page;

public sealed partial class PageCorePlay
{
    public const string WORLD_NAME = PlayWorld.WORLD_NAME;
    public const string COIN_BAR = "CoinBar";
    public const string RECEIVE_CLIP = "btnrecieve";
    public const float RECEIVE_SECONDS = 0.35f;
    public const float TOP_HEIGHT = 420f;
    public const float BOTTOM_HEIGHT = 260f;
    public const float BOTTOM_LIFT = 40f;
    /// <summary>Canvas units between the coin counter's digits.</summary>
    public const float COUNTER_SPACING = 3f;
    public const string PROMOTION_ICON = "PromotionIcon";
    public const float PROMOTION_ICON_SIZE = 120f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>
    /// The page's panel under the UI root's page layer: "Top" (settings, theme, pictures, challenge,
    /// coins), "CenterForText" with the level caption, "Bottom" (restart, tap, undo, extra tube),
    /// "TapMask" with "quitTabBtn", "GuideUI" with "guideTxt", and the settings panel "PopSetting", hidden.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var root = UIBuild.Fill(nameof(PageCorePlay), parent).Owner;
        BuildTop(root);
        BuildBottom(root);
        BuildTapMask(root);
        BuildGuide(root);
        PopSettingCtr.BuildTemplate(root);
        return root;
    }

    private static void BuildTop(SceneObject root)
    {
        var top = RectTransform.Create("Top", root);
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = new Vector2(1f, 1f);
        top.Pivot = Top;
        top.SizeDelta = new Vector2(0f, TOP_HEIGHT);
        var panel = top.Owner;
        RoundButton("settingBtn", panel, new Vector2(0f, 1f), new Vector2(110, -110), "btn_round_blue", "icon_settings");
        var theme = RoundButton("themeBtn", panel, new Vector2(0f, 1f), new Vector2(290, -110), "btn_round_purple", "icon_palette");
        // Where the promoted app's icon shows, right of the pictures button; empty while no app is promoted.
        UIBuild.Box(PROMOTION_ICON, panel, new Vector2(0f, 1f), new Vector2(255, -300), new Vector2(PROMOTION_ICON_SIZE, PROMOTION_ICON_SIZE));
        var dot = UIBuild.Box("redPoint", theme.Owner, new Vector2(1f, 1f), new Vector2(-26, -26), new Vector2(40, 40));
        Image(dot, "btn_round_pink");
        dot.Owner.SetActive(false);
        RoundButton("puzzleBtn", panel, new Vector2(0f, 1f), new Vector2(110, -300), "btn_round_orange", "icon_picture");
        var challenge = RoundButton("challengeBtn", panel, new Vector2(1f, 1f), new Vector2(-110, -300), "btn_round_pink", "icon_trophy", iconName: "Image");
        // The button's control finds its icon as its own child "Image"; the face fills the button, so the icon keeps its place.
        challenge.Owner.Find("bg/Image")!.SetParent(challenge.Owner);
        challenge.Owner.AddComponent<CtrChallengeBtn>().pasueSprite = UISprites.Load("pasueSprite");
        // The coin counter at the top right.
        CtrShopCoinUI.BuildTemplate(panel, COIN_BAR, new Vector2(1f, 1f), new Vector2(-200, -110));

        var captionRoot = UIBuild.Box("CenterForText", root, Top, new Vector2(0, -300), new Vector2(420, 130));
        Image(UIBuild.Fill("badge", captionRoot.Owner), "level_badge");
        var caption = Title(UIBuild.Fill("LevelTxt", captionRoot.Owner), "Level 1", 64, 4, 5);
        caption.BestFit = true;
        caption.MinSize = 36;
        caption.MaxSize = 64;
    }

    private static void BuildBottom(SceneObject root)
    {
        var bottom = RectTransform.Create("Bottom", root);
        bottom.AnchorMin = Vector2.Zero;
        bottom.AnchorMax = new Vector2(1f, 0f);
        bottom.Pivot = new Vector2(0.5f, 0f);
        bottom.SizeDelta = new Vector2(0f, BOTTOM_HEIGHT);
        bottom.AnchoredPosition = new Vector2(0f, BOTTOM_LIFT);
        var panel = bottom.Owner;
        RoundButton("RestartBtn", panel, Middle, Vector2.Zero, "btn_round_orange", "icon_restart");
        var tap = RoundButton("TapBtn", panel, Middle, Vector2.Zero, "btn_round_blue", "icon_tap");
        AddReceiveClip(tap.Owner);
        CountBadge(tap.Owner, "2");
        AdBadge(tap.Owner);
        var undo = RoundButton("UndoBtn", panel, Middle, Vector2.Zero, "btn_round_green", "icon_undo");
        AddReceiveClip(undo.Owner);
        CountBadge(undo.Owner, "5");
        AdBadge(undo.Owner);
        var add = RoundButton("AddBtn", panel, Middle, Vector2.Zero, "btn_round_purple", "icon_tube", faceName: "Image");
        add.Owner.AddComponent<CtrAddBottleBtn>().greyBg = UISprites.Load("btn_round_grey");
        var plus = UIBuild.Box("plus", add.Owner, new Vector2(1f, 1f), new Vector2(-22, -24), new Vector2(60, 60));
        Text(plus, "+", 56, Color.White, 4f);
    }

    /// <summary>The bump a booster button gives when a reward lands on it: its face swells and settles.</summary>
    private static void AddReceiveClip(SceneObject button)
    {
        button.AddComponent<ClipPlayer>().AddClip(RECEIVE_CLIP, RECEIVE_SECONDS, o =>
        {
            var face = o.Find("bg")!.Transform;
            face.LocalScale = Vector2.One;
            return TweenEngine.Sequence()
                .Append(face.ScaleTo(1.25f, RECEIVE_SECONDS / 2f).SetEase(Ease.OutQuad))
                .Append(face.ScaleTo(1f, RECEIVE_SECONDS / 2f).SetEase(Ease.OutBack));
        });
    }

    private static void BuildTapMask(SceneObject root)
    {
        var mask = UIBuild.Fill("TapMask", root);
        // Over the bottom bar only: the bottles and their taps stay bright, the boosters dim and take no press.
        var barDim = RectTransform.Create("barDim", mask.Owner);
        var dim = barDim.Owner.AddComponent<Image>();
        dim.Color = Color.Black.WithAlpha(0.45f);
        dim.RaycastTarget = true;
        var quit = RoundButton("quitTabBtn", mask.Owner, new Vector2(0.5f, 0f), new Vector2(0, BOTTOM_LIFT + BOTTOM_HEIGHT / 2f), "btn_round_pink", "icon_close");
        quit.RectTransform.AnchoredPosition = new Vector2(0, BOTTOM_LIFT + BOTTOM_HEIGHT / 2f);
        mask.Owner.SetActive(false);
    }

    private static void BuildGuide(SceneObject root)
    {
        var guide = UIBuild.Fill("GuideUI", root);
        var text = Text(UIBuild.Box("guideTxt", guide.Owner, Middle, PlayGuide.GUIDE_TEXT_POS, new Vector2(960, 110)), "", 52, Color.White, 4f);
        text.BestFit = true;
        text.MinSize = 30;
        text.MaxSize = 52;
        text.Owner.SetActive(false);
    }
}
