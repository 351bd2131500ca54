using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Platform.Overlay;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Platform.Ads.Overlay;

/// <summary>
/// The simulated rewarded video: a card over the whole window, labelled as a simulated ad, whose
/// progress bar fills over the video's length in real time. It pays at the end of the bar and closes
/// by itself a moment later; the button closes it at any time, paying nothing before the end.
/// </summary>
public sealed class SimulatedRewardedView : Behaviour
{
    public const string NAME = "Rewarded";
    public const string SKIP_CAPTION = "Close (no reward)";
    public const string DONE_CAPTION = "Close";

    private RectTransform progressFill = null!;
    private UIText status = null!;
    private UIText network = null!;
    private UIText buttonCaption = null!;
    private double openedAt;
    private double length;
    private double linger;
    private bool paid;
    private Action? onReward;
    private Action? onClose;
    private Action? onClick;

    public bool IsOpen => Owner.ActiveSelf;
    public bool Paid => paid;

    /// <summary>How much of the video has played, 0 .. 1.</summary>
    public float Progress => progressFill.AnchorMax.X;

    internal static SimulatedRewardedView Build(SceneObject canvas)
    {
        var root = OverlayBuild.Stretched(NAME, canvas);
        var view = root.Owner.AddComponent<SimulatedRewardedView>();
        var card = OverlayBuild.FullWindowAd(root, view.Clicked, "Rewarded video", 28, OverlayBuild.Ink, 0.42f, 0.85f);
        // The network's line hangs under the picture; the bar, the count and the close button stand on the
        // card's bottom edge at fixed heights, so a short card (a landscape window) never piles them up.
        var networkRect = OverlayBuild.Rect("Network", card.Owner, new Vector2(0, 0.42f), new Vector2(1, 0.42f), new Vector2(24, -24), new Vector2(-24, -4));
        view.network = OverlayBuild.Label(networkRect.Owner, "Text", "", 14, OverlayBuild.Ink);

        var track = OverlayBuild.Rect("ProgressTrack", card.Owner, Vector2.Zero, new Vector2(1, 0), new Vector2(24, 92), new Vector2(-24, 108));
        OverlayBuild.Fill(track, OverlayBuild.Track, takesPointer: false);
        var fill = OverlayBuild.Rect("ProgressFill", track.Owner, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        OverlayBuild.Fill(fill, OverlayBuild.Accent, takesPointer: false);
        view.progressFill = fill;

        var statusRect = OverlayBuild.Rect("Status", card.Owner, Vector2.Zero, new Vector2(1, 0), new Vector2(24, 60), new Vector2(-24, 86));
        view.status = OverlayBuild.Label(statusRect.Owner, "Text", "", 16, OverlayBuild.Ink);

        var close = OverlayBuild.Placed("CloseButton", card.Owner, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(200, 44));
        close.Pivot = new Vector2(0.5f, 0);
        var button = OverlayBuild.Button(close, OverlayBuild.Decline, SKIP_CAPTION, 16, view.CloseClicked);
        view.buttonCaption = button.Owner.Find("Text")!.GetComponent<UIText>()!;

        root.Owner.SetActive(false);
        return view;
    }

    internal void Open(string networkName, double lengthSeconds, double lingerSeconds, Action rewarded, Action closed, Action clicked)
    {
        onReward = rewarded;
        onClose = closed;
        onClick = clicked;
        length = lengthSeconds;
        linger = Math.Max(0, lingerSeconds);
        openedAt = Time.RealtimeSinceStartup;
        paid = false;
        network.Value = "served by " + networkName;
        buttonCaption.Value = SKIP_CAPTION;
        SetProgress(0);
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        double played = Time.RealtimeSinceStartup - openedAt;
        SetProgress((float)Math.Clamp(played / length, 0, 1));
        if (!paid)
        {
            if (played < length)
            {
                status.Value = $"Watch to the end for the reward: {(int)Math.Ceiling(length - played)} s";
                return;
            }
            paid = true;
            status.Value = "Reward earned";
            buttonCaption.Value = DONE_CAPTION;
            onReward?.Invoke();
            onReward = null;
        }
        if (played >= length + linger) Hide();
    }

    private void SetProgress(float progress)
    {
        if (progressFill.AnchorMax.X != progress) progressFill.AnchorMax = new Vector2(progress, 1);
    }

    private void Clicked() => onClick?.Invoke();

    private void CloseClicked() => Hide();

    /// <summary>Takes the card down and reports the close once; a video closed before its end pays nothing.</summary>
    internal void Hide()
    {
        if (!IsOpen) return;
        Owner.SetActive(false);
        var closed = onClose;
        onReward = onClose = onClick = null;
        closed?.Invoke();
    }
}
