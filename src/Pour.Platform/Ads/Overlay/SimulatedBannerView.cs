using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Platform.Overlay;
using UIText = Pour.Engine.UI.Text;

namespace Pour.Platform.Ads.Overlay;

/// <summary>
/// The simulated banner: a strip across the window at the bottom (or top) edge, as tall as the
/// banner's size in dp, labelled as a simulated ad. A press on it counts as a click on the banner.
/// </summary>
public sealed class SimulatedBannerView : Behaviour
{
    public const string NAME = "Banner";

    private UIText caption = null!;
    private Action? onClick;

    public bool IsShown => Owner.ActiveSelf;
    public RectTransform Strip => (RectTransform)Owner.Transform;

    internal static SimulatedBannerView Build(SceneObject canvas)
    {
        var root = OverlayBuild.Rect(NAME, canvas, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 50));
        // The strip stands on its edge from the start, so its children are laid out against that edge.
        root.Pivot = new Vector2(0.5f, 0);
        var view = root.Owner.AddComponent<SimulatedBannerView>();
        OverlayBuild.Fill(root, OverlayBuild.BannerColor);
        root.Owner.AddComponent<Button>().OnClick.AddListener(view.Clicked);
        var badge = OverlayBuild.Placed("Badge", root.Owner, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(88, 18));
        OverlayBuild.Fill(badge, OverlayBuild.Badge, round: true, takesPointer: false);
        OverlayBuild.Label(badge.Owner, "Text", OverlayBuild.BADGE_TEXT, 11, OverlayBuild.Ink);
        var textRect = OverlayBuild.Rect("Caption", root.Owner, Vector2.Zero, Vector2.One, new Vector2(104, 0), new Vector2(-8, 0));
        view.caption = OverlayBuild.Label(textRect.Owner, "Text", "", 14, Color.White, Engine.Text.TextAlign.MiddleLeft);
        root.Owner.SetActive(false);
        return view;
    }

    internal void Show(BannerSize size, BannerPosition position, string networkName, Action clicked)
    {
        onClick = clicked;
        var strip = Strip;
        float y = position == BannerPosition.Top ? 1 : 0;
        strip.AnchorMin = new Vector2(0, y);
        strip.AnchorMax = new Vector2(1, y);
        strip.Pivot = new Vector2(0.5f, y);
        strip.AnchoredPosition = Vector2.Zero;
        strip.SizeDelta = new Vector2(0, size.Height);
        caption.Value = $"Banner {size.Width}x{size.Height} · {networkName}";
        Owner.SetActive(true);
    }

    internal void Hide()
    {
        Owner.SetActive(false);
    }

    internal void Forget()
    {
        onClick = null;
        Owner.SetActive(false);
    }

    private void Clicked() => onClick?.Invoke();
}
