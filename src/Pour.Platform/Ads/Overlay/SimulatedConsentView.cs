/*
 * Builds the consent card once, hidden, and reuses it for each question. Open stores the caller's
 * callback and shows the card in front; either button goes through Answer, which hides the card
 * and hands the choice back as true or false. The view stores no choice itself: keeping it is the
 * callback's job.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Platform.Overlay;

namespace Pour.Platform.Ads.Overlay;

/// <summary>
/// The simulated consent form: a small card with agree and decline over a dimmed window that takes
/// every press, so nothing under it can be touched until the player answers.
/// </summary>
public sealed class SimulatedConsentView : Behaviour
{
    public const string NAME = "Consent";
    public static readonly Color Dim = new(0, 0, 0, 0.55f);

    /// <summary>
    /// Set only while a question is open; a second Open before the answer would replace it, and the
    /// first caller would never hear back.
    /// </summary>
    private Action<bool>? onAnswer;

    public bool IsOpen => Owner.ActiveSelf;

    internal static SimulatedConsentView Build(SceneObject canvas)
    {
        var root = OverlayBuild.Stretched(NAME, canvas);
        var view = root.Owner.AddComponent<SimulatedConsentView>();
        OverlayBuild.Fill(root, Dim);

        var card = OverlayBuild.Placed("Card", root.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 220));
        card.Pivot = new Vector2(0.5f, 0.5f);
        OverlayBuild.Fill(card, OverlayBuild.CardColor, round: true);
        OverlayBuild.Placed("Badge", card.Owner, new Vector2(0, 1), new Vector2(14, -14), new Vector2(130, 22));
        var badge = card.Owner.Find("Badge")!;
        OverlayBuild.Fill((RectTransform)badge.Transform, OverlayBuild.Badge, round: true, takesPointer: false);
        OverlayBuild.Label(badge, "Text", "Simulated consent", 13, OverlayBuild.Ink);

        var body = OverlayBuild.Rect("Body", card.Owner, new Vector2(0, 0.35f), new Vector2(1, 0.82f), new Vector2(18, 0), new Vector2(-18, 0));
        OverlayBuild.Label(body.Owner, "Text",
            "This game and its ad partners would like to use your data to show ads that suit you.", 15, OverlayBuild.Ink);

        // The buttons split the 300-wide card at its middle: agree spans 156 to 284 and decline 16
        // to 144, leaving a gap of 12.
        var agree = OverlayBuild.Rect("AgreeButton", card.Owner, new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(6, 16), new Vector2(-16, 60));
        OverlayBuild.Button(agree, OverlayBuild.Accent, "Agree", 16, () => view.Answer(true));
        var decline = OverlayBuild.Rect("DeclineButton", card.Owner, new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(16, 16), new Vector2(-6, 60));
        OverlayBuild.Button(decline, OverlayBuild.Decline, "Decline", 16, () => view.Answer(false));

        root.Owner.SetActive(false);
        return view;
    }

    internal void Open(Action<bool> answered)
    {
        onAnswer = answered;
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
    }

    private void Answer(bool agreed)
    {
        // A press arriving after the card was hidden is dropped, so one Open gives at most one
        // answer.
        if (!IsOpen) return;
        Owner.SetActive(false);
        // The field is emptied before the call, so a callback that opens the form again keeps its
        // new callback.
        var answer = onAnswer;
        onAnswer = null;
        answer?.Invoke(agreed);
    }
}
