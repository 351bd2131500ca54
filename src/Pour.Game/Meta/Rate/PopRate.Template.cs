using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Page;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Rate;

public sealed partial class PopRate
{
    public const string TITLE_KEY = "Rate Us";
    public static readonly Color StarEmpty = new(0.78f, 0.74f, 0.86f, 1f);
    public static readonly Color StarFull = Color.FromHex("#FFC83D");
    private const float StarSize = 150f;
    private const float StarStep = 162f;

    /// <summary>
    /// A dimming layer and the card ("bg") with its ribbon title, the question ("Text"), five stars
    /// under "stars" (each an empty outline with its full star over it), the pointing hand
    /// ("Prf_Hand"/"Hand") at the fifth star, and "closeBtn" at the top right.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var popup = UIBuild.Fill(nameof(PopRate), parent).Owner;
        Dim(popup);
        var bg = Card(popup, new Vector2(900, 800), TITLE_KEY);

        var question = Text(UIBuild.Box("Text", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(760, 200)), TextOldStr, 50, TextDark);
        question.Wrap = true;

        var stars = UIBuild.Box("stars", bg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(StarStep * starCountTotal, StarSize));
        for (int i = 0; i < starCountTotal; i++)
        {
            var star = UIBuild.Box("star" + i, stars.Owner, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * StarStep, 0), new Vector2(StarSize, StarSize));
            var hit = Image(star, "icon_star", raycast: true);
            hit.Color = StarEmpty;
            var full = UIBuild.Fill("full", star.Owner);
            Image(full, "icon_star").Color = StarFull;
            full.Owner.SetActive(false);
            var button = star.Owner.AddComponent<RateStarBtnBase>();
            button.empty = star.Owner;
            button.full = full.Owner;
        }

        var handRoot = UIBuild.Box("Prf_Hand", bg.Owner, new Vector2(0.5f, 0f), new Vector2(2 * StarStep + 40, 110), new Vector2(150, 150));
        var hand = UIBuild.Fill("Hand", handRoot.Owner);
        Image(hand, "hand");
        hand.Pivot = new Vector2(0.3f, 1f);

        CloseButton(bg.Owner);
        PopClips.AddTo(popup, "bg", "Dim");
        return popup;
    }

    /// <summary>The dark layer behind a rating popup; it takes every press so the board under it stays still.</summary>
    internal static void Dim(SceneObject popup) => PlayUIFactory.Dim(popup, 0.6f, "rate-dim");

    /// <summary>The card "bg" with its ribbon and title.</summary>
    internal static RectTransform Card(SceneObject popup, Vector2 size, string title)
    {
        var bg = UIBuild.Box("bg", popup, new Vector2(0.5f, 0.5f), new Vector2(0, 40), size);
        Image(bg, "panel", raycast: true);
        var ribbon = UIBuild.Box("ribbon", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(760, 190));
        Image(ribbon, "ribbon");
        var caption = Text(UIBuild.Box("Title", ribbon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(560, 110)), title, 70, Color.White, 5f);
        // Long titles (and long languages) shrink to one line on the ribbon.
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinSize = 30;
        caption.MaxSize = 70;
        return bg;
    }

    internal static void CloseButton(SceneObject bg)
    {
        var close = UIBuild.Box("closeBtn", bg, new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120));
        FaceButton(close, "btn_round_pink");
        Image(UIBuild.Box("icon", close.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(64, 64)), "icon_close");
    }
}
