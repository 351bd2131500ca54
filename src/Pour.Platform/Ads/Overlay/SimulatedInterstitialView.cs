/*
 * Builds the full-window ad once, hidden, and reuses it for each showing. Open resets the
 * callbacks, clock and close button, then Refresh, run at once and on each Update, counts down
 * until the button appears. Closing by the button or by Hide from outside ends in the same place,
 * which reports the close.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Platform.Overlay;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Platform.Ads.Overlay;

/// <summary>
/// The simulated interstitial: a card over the whole window, labelled as a simulated ad, with a
/// countdown and then a close button. A press on the card counts as a click on the ad. Its clock is
/// real time, so it runs while the game's time scale is 0.
/// </summary>
public sealed class SimulatedInterstitialView : Behaviour
{
    public const string NAME = "Interstitial";

    private UIText countdown = null!;
    private UIText network = null!;
    private SceneObject closeButton = null!;
    private double openedAt;
    private double closeDelay;
    /// <summary>
    /// Last number written to the countdown, so the text is set only when the second changes; -1
    /// matches no countdown value, since those start at 1.
    /// </summary>
    private int shownSeconds = -1;
    private Action? onClose;
    private Action? onClick;

    public bool IsOpen => Owner.ActiveSelf;
    public bool CloseButtonShown => closeButton.ActiveSelf;

    internal static SimulatedInterstitialView Build(SceneObject canvas)
    {
        var root = OverlayBuild.Stretched(NAME, canvas);
        var view = root.Owner.AddComponent<SimulatedInterstitialView>();
        var card = OverlayBuild.FullWindowAd(root, view.Clicked, "Interstitial", 30, OverlayBuild.BannerColor, 0.35f, 0.8f);
        view.network = OverlayBuild.Label(OverlayBuild.Row("Network", card.Owner, 0.25f, 0.33f).Owner, "Text", "", 16, OverlayBuild.Ink);
        var countRect = OverlayBuild.Row("Countdown", card.Owner, 0.12f, 0.2f);
        view.countdown = OverlayBuild.Label(countRect.Owner, "Text", "", 18, OverlayBuild.Ink);

        var close = OverlayBuild.Placed("CloseButton", card.Owner, new Vector2(1, 1), new Vector2(-12, -10), new Vector2(40, 40));
        OverlayBuild.Button(close, OverlayBuild.Ink, "X", 20, view.CloseClicked);
        view.closeButton = close.Owner;
        close.Owner.SetActive(false);

        root.Owner.SetActive(false);
        return view;
    }

    internal void Open(string networkName, double closeDelaySeconds, Action closed, Action clicked)
    {
        onClose = closed;
        onClick = clicked;
        closeDelay = closeDelaySeconds;
        openedAt = Time.RealtimeSinceStartup;
        shownSeconds = -1;
        network.Value = "served by " + networkName;
        // Must come before Refresh, which returns at once while the button is active and would
        // leave the last showing's button up with no countdown.
        closeButton.SetActive(false);
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (closeButton.ActiveSelf) return;
        // Time left is worked out from the opening time, not summed per frame. With a delay of 3,
        // 0.4 s in leaves 2.6 and shows 3, 2.1 s in leaves 0.9 and shows 1, and at 3 s the button
        // replaces the text. A delay of 0 shows the button straight from Open.
        double left = closeDelay - (Time.RealtimeSinceStartup - openedAt);
        if (left <= 0)
        {
            countdown.Value = "";
            closeButton.SetActive(true);
            return;
        }
        int seconds = (int)Math.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.Value = $"You can close this ad in {seconds}";
    }

    /// <summary>
    /// The callback stays set after a press, so repeated presses on one ad each report a click.
    /// </summary>
    private void Clicked() => onClick?.Invoke();

    private void CloseClicked()
    {
        if (!closeButton.ActiveSelf || !IsOpen) return;
        Hide();
    }

    /// <summary>Takes the card down and reports the close once.</summary>
    internal void Hide()
    {
        if (!IsOpen) return;
        Owner.SetActive(false);
        // Hidden and cleared before the callback runs, so a nested Hide does nothing and an Open
        // made inside the callback keeps its own callbacks.
        var closed = onClose;
        onClose = onClick = null;
        closed?.Invoke();
    }
}
