/*
 * Builds the popup that offers a chest for a video, titled for the first win of the day by
 * default. The chest is laid out as two overlapping images, closed and open, so that it can be
 * opened by switching them. The card carries the claim button's endless pulse as a clip, and
 * PopClips.AddTo is given the names of the card and the dimming layer. Clips find their nodes by
 * name, so renaming or moving one breaks the animation.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta;

public sealed partial class PopFirstWin
{
    public const string FIRST_WIN_TITLE = "First Win Today";
    public const string TENTH_WIN_TITLE = "Tenth Win Today";
    public const string CLAIM_KEY = "Claim";
    public const string CHEST_TEXT_KEY = "Watch a video to open the chest!";
    public const float PULSE_SECONDS = 0.6f;

    /// <summary>
    /// "Dim", the ribbon "Title/Text", "Top/coinBG" (a coin counter), and the card "Content" with the
    /// chest ("Box" where it stands, "box_close" and "box_open"), the line "Text", the pulsing
    /// "btnscale/ClaimBtn" and "CloseBtn".
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopFirstWin), parent).Owner;
        Dim(popup, 0.6f);

        var top = UIBuild.Fill("Top", popup).Owner;
        // Top centre: the page's own counter at the top right shows through the dim.
        CtrShopCoinUI.BuildTemplate(top, "coinBG", new Vector2(0.5f, 1f), new Vector2(0, -110));

        var content = UIBuild.Box("Content", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(860, 900));
        Image(content, "panel");
        Ribbon("Title", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 440), FIRST_WIN_TITLE, 62);

        var c = content.Owner;
        // An empty node at the chest's centre that marks its position.
        UIBuild.Box("Box", c, new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(10, 10));
        Image(UIBuild.Box("box_close", c, new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(420, 394)), "box_close");
        // Same place and size as the closed chest, so swapping the two causes no jump.
        Image(UIBuild.Box("box_open", c, new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(420, 394)), "box_open").Owner.SetActive(false);
        Text(UIBuild.Box("Text", c, new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(760, 90)), CHEST_TEXT_KEY, 46, TextDark);
        // The pulse scales this wrapper, so the button, its icon and its label grow together while
        // the button's own scale is left alone.
        var scale = UIBuild.Box("btnscale", c, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(480, 176)).Owner;
        var claim = UIBuild.Fill("ClaimBtn", scale);
        FaceButton(claim, "btn_green");
        Image(UIBuild.Box("icon", claim.Owner, new Vector2(0f, 0.5f), new Vector2(80, 8), new Vector2(90, 90)), "icon_video");
        Title(UIBuild.Box("Text", claim.Owner, new Vector2(0.5f, 0.5f), new Vector2(40, 8), new Vector2(300, 110)), CLAIM_KEY, 64, 5, 6);
        CloseButton("CloseBtn", c);

        var pulse = c.AddComponent<ClipPlayer>();
        pulse.AddClip(CtrRewardClaimBtn.PULSE_CLIP, PULSE_SECONDS, o =>
        {
            // Looked up from the card that owns the clip player, so "btnscale" has to remain
            // findable under it.
            var t = o.Find("btnscale")!.Transform;
            // Starts from full size, so a replay in mid-pulse does not begin at a leftover scale.
            t.LocalScale = Vector2.One;
            // Runs until stopped: 0.6 seconds up to 1.08 and 0.6 back, which makes a full beat 1.2
            // seconds.
            return t.ScaleTo(1.08f, PULSE_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });
        PopClips.AddTo(popup, "Content", "Dim");
        return popup;
    }
}
