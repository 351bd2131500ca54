using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.UI;
using static Pour.Game.Meta.Pictures.LightPuzzleTemplates;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Pictures;

public sealed partial class PopLightPuzzleReward
{
    public const string CLAIM_KEY = "Claim";

    /// <summary>
    /// The popup's tree: the dimming layer and "panel" (which pops in with its "Show" clip) holding
    /// "Top" (the coin counter "shopCoin" and "themeBtn", the point over the play page's theme button
    /// the scene flies to) and "Center" (the title, the scene "bgReward/bg", the coins "coinReward/Text"
    /// and "Bottom" with "adBtn" and "claimBtn").
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopLightPuzzleReward), parent).Owner;
        Dim(popup);
        var card = UIBuild.Fill("panel", popup);
        var clips = card.Owner.AddComponent<ClipPlayer>();
        clips.AddClip(PANEL_CLIP, 0.45f, o =>
        {
            o.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            return o.Transform.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack);
        });

        var topBar = UIBuild.Box("Top", card.Owner, new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(1080, 200));
        CtrShopCoinUI.BuildTemplate(topBar.Owner, "shopCoin", new Vector2(1f, 0.5f), new Vector2(-200, 0));
        // Over the play page's theme button: 290 from the left, 110 from the top of the screen.
        UIBuild.Box("themeBtn", topBar.Owner, new Vector2(0f, 0.5f), new Vector2(290, 10), new Vector2(160, 160));

        var middle = UIBuild.Box("Center", card.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(960, 1300));
        Image(middle, "panel");
        Title(UIBuild.Box("title", middle.Owner, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(820, 190)), TITLE_KEY, 62, 4, 5);

        var scene = UIBuild.Box("bgReward", middle.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(420, 640));
        Image(scene, "card");
        var bg = UIBuild.Box("bg", scene.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 600));
        bg.Owner.AddComponent<Image>().RaycastTarget = false;

        var coins = CoinAmount("coinReward", middle.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -300), "+500", 72);
        coins.SizeDelta = new Vector2(360, 110);

        var lower = UIBuild.Box("Bottom", middle.Owner, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(960, 200));
        var video = WideButton("adBtn", lower.Owner, new Vector2(0.5f, 0.5f), new Vector2(-225, 0), new Vector2(400, 170), "btn_orange", "×3", video: true);
        Image(UIBuild.Box("coinIcon", video.Owner, new Vector2(1f, 0.5f), new Vector2(-60, 6), new Vector2(76, 76)), "icon_coin");
        video.Owner.AddComponent<CtrLightPuzzleRewardAdBtn>().btn_Gray = UISprites.Load("btn_grey");
        WideButton("claimBtn", lower.Owner, new Vector2(0.5f, 0.5f), new Vector2(225, 0), new Vector2(400, 170), "btn_green", CLAIM_KEY);
        return popup;
    }
}
