/*
 * Builds the object tree that the rest of the class drives. BuildTemplate lays out the card, the
 * chest and a hidden reward icon; InitPanel then looks the pieces up by path, such as
 * "bg/addUndoBtn" or "Content/box_open", so a renamed or moved object leaves its field null.
 * BuildReward serves twice: for the template's icon and, through MakeIcon, for the one that flies
 * after a payout.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta;

public sealed partial class PopRestart
{
    public const string TITLE_KEY = "Need Help?";
    public const string OFFER_KEY = "Watch a video to get extra boosters!";
    public const string CHEST_CLIP = "ChestIdle";
    public const float CHEST_IDLE_SECONDS = 0.8f;
    public const float REWARD_SIZE = 180f;

    /// <summary>
    /// "Dim", the card "bg" with its title, "closeBtn" and the two video buttons "addUndoBtn" (+7 undos)
    /// and "addTapBtn" (+3 taps), the chest "Content" ("box_close", "box_open", a gentle rocking clip),
    /// and the reward icon's template "reward", hidden, above the chest.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopRestart), parent).Owner;
        Dim(popup, 0.6f);

        var card = UIBuild.Box("bg", popup, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(880, 1080));
        Image(card, "panel");
        Ribbon("title", card.Owner, new Vector2(0.5f, 1f), new Vector2(0, -10), TITLE_KEY, 62);
        CloseButton("closeBtn", card.Owner);
        Text(UIBuild.Box("offer", card.Owner, new Vector2(0.5f, 0f), new Vector2(0, 500), new Vector2(780, 90)), OFFER_KEY, 44, TextDark);
        // Both labels use the constants OnVideoClosed grants, so the number shown and the number
        // paid change together.
        VideoButton(card.Owner, "addUndoBtn", "btn_green", "reward_undo", "+" + REWARD_UNDO_COUNT, new Vector2(0, 330));
        VideoButton(card.Owner, "addTapBtn", "btn_blue", "reward_tap", "+" + REWARD_TAP_COUNT, new Vector2(0, 130));

        var content = UIBuild.Box("Content", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(420, 394)).Owner;
        Image(UIBuild.Fill("box_close", content), "box_close");
        // Starts hidden; OpenChest swaps it with "box_close", and OnShowBegin resets the pair for
        // each showing.
        Image(UIBuild.Fill("box_open", content), "box_open").Owner.SetActive(false);
        // The clip turns "Content", the parent of both chest pictures, so they rock as one.
        content.AddComponent<ClipPlayer>().AddClip(CHEST_CLIP, CHEST_IDLE_SECONDS, o =>
        {
            // Starting at -3 makes the swing even about upright: 0.8 s to +3, then 0.8 s back,
            // without end.
            o.Transform.LocalRotation = -3f;
            return o.Transform.LocalRotateTo(3f, CHEST_IDLE_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });

        var reward = BuildReward(popup);
        ((RectTransform)reward.Transform).AnchoredPosition = new Vector2(0, 260);
        // Stays hidden: MakeIcon reads only its position, as the starting point of the flying
        // icon.
        reward.SetActive(false);
        PopClips.AddTo(popup, "bg", "Dim");
        return popup;
    }

    /// <summary>The reward icon: an image with the undo and tap badges to choose from.</summary>
    public static SceneObject BuildReward(SceneObject parent)
    {
        var rect = UIBuild.Box("reward", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(REWARD_SIZE, REWARD_SIZE));
        var icon = rect.Owner.AddComponent<CtrRestartReward>();
        icon.undo = UISprites.Load("reward_undo");
        icon.tap = UISprites.Load("reward_tap");
        icon.img = UIBuild.Image(rect, "reward_undo", Color.White, sliced: false);
        // The icon must not take presses meant for what lies under it.
        icon.img.RaycastTarget = false;
        return rect.Owner;
    }

    /// <summary>
    /// The position counts from the card's bottom centre: at 330 and 130, two buttons 170 high
    /// leave a gap of 30.
    /// </summary>
    private static void VideoButton(SceneObject card, string name, string face, string badge, string amount, Vector2 position)
    {
        var button = UIBuild.Box(name, card, new Vector2(0.5f, 0f), position, new Vector2(560, 170));
        FaceButton(button, face);
        Image(UIBuild.Box("icon", button.Owner, new Vector2(0f, 0.5f), new Vector2(90, 8), new Vector2(120, 126)), badge);
        Title(UIBuild.Box("Text", button.Owner, new Vector2(0.5f, 0.5f), new Vector2(20, 8), new Vector2(200, 110)), amount, 72, 5, 6);
        Image(UIBuild.Box("video", button.Owner, new Vector2(1f, 0.5f), new Vector2(-90, 8), new Vector2(96, 96)), "icon_video");
    }
}
