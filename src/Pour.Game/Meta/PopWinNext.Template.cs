using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta;

public sealed partial class PopWinNext
{
    public const string NEXT_KEY = "Next";
    public const string CONTINUE_KEY = "Continue";
    public const string TITLE_KEY = "Excellent!";
    public const string NEXT_BTN = "nextBtn";
    public const string TITLE_PATH = "Top/parent/redTitle/Text";
    public const string STARS_PATH = "Top/parent/stars/star";
    public const string PROMOTION_PARENT = "RecommendIcons";
    public const string PROMOTION_ROOT = "RecommendRoot";
    public const string PROMOTION_GRID = "bg/grid";
    public static readonly Color StarGold = Color.FromHex("#FFC83D");
    public static readonly Color StarGrey = new(0.55f, 0.55f, 0.62f, 0.55f);
    public const float IDLE_SECONDS = 0.9f;

    /// <summary>
    /// The popup's tree under the popup layer: "Dim" (takes every press), the card "Top" with
    /// "parent/redTitle/Text" (the praise on a ribbon) and "parent/stars/star1".."star3" (one, two and
    /// three gold stars; one of them shows), the button "nextBtn" with its "Text", and the empty
    /// cross-promotion strip "RecommendIcons/RecommendRoot/bg/grid", hidden.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopWinNext), parent).Owner;
        Dim(popup, 0.55f);

        var card = UIBuild.Box("Top", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(860, 640));
        Image(card, "panel");
        var inner = UIBuild.Fill("parent", card.Owner).Owner;
        Ribbon("redTitle", inner, new Vector2(0.5f, 1f), new Vector2(0, -10), TITLE_KEY, 72);
        var stars = UIBuild.Box("stars", inner, new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(640, 260)).Owner;
        for (int n = 1; n <= 3; n++)
        {
            var picture = UIBuild.Fill("star" + n, stars).Owner;
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * 200f;
                float y = i == 1 ? 30f : -10f;
                float size = i == 1 ? 220f : 180f;
                // Stars fill from the left, the middle one second: one star is the left one.
                bool gold = i switch { 0 => n >= 1, 1 => n >= 2, _ => n >= 3 };
                Image(UIBuild.Box("s" + i, picture, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(size, size)), "icon_star").Color = gold ? StarGold : StarGrey;
            }
            picture.SetActive(n == 3);
        }

        var next = UIBuild.Box(NEXT_BTN, popup, new Vector2(0.5f, 0.5f), new Vector2(0, -330), new Vector2(460, 176));
        FaceButton(next, "btn_green");
        Title(UIBuild.Box("Text", next.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(400, 120)), NEXT_KEY, 72, 5, 6);

        var strip = UIBuild.Box(PROMOTION_PARENT, popup, new Vector2(0.5f, 0f), new Vector2(0, 260), new Vector2(900, 220)).Owner;
        var stripRoot = UIBuild.Fill(PROMOTION_ROOT, strip).Owner;
        var stripBg = UIBuild.Fill("bg", stripRoot).Owner;
        UIBuild.Fill("grid", stripBg);
        stripRoot.SetActive(false);

        var clips = PopClips.AddTo(popup, "Top", "Dim");
        // The popup hides at once: the next level is already being laid out behind it.
        clips.RemoveClip("PopOut");
        clips.AddClip(IDLE_CLIP, IDLE_SECONDS, o =>
        {
            var button = o.Find(NEXT_BTN)!.Transform;
            button.LocalScale = Vector2.One;
            return button.ScaleTo(1.06f, IDLE_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        });
        return popup;
    }
}
