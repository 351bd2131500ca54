using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Platform.Overlay;

namespace Pour.Platform.Ads.Overlay;

/// <summary>
/// The canvas the simulated SDKs draw on: a root of its own ("SimulatedAdCanvas") at a sort order above
/// every game canvas, cutscene and popup, so its views draw in front and take the pointer first. Its
/// units are dp: the window stands for a phone 360 dp across its shorter side, the measure the game's
/// banner layout uses too. Made on first use in the current world and kept across scene loads.
/// </summary>
public sealed class SimulatedAdCanvas : Behaviour
{
    public const string NAME = "SimulatedAdCanvas";
    public const int SORT_ORDER = 30000;

    private SimulatedInterstitialView? interstitial;
    private SimulatedRewardedView? rewarded;
    private SimulatedBannerView? banner;
    private SimulatedConsentView? consent;

    public Canvas Canvas { get; private set; } = null!;

    public static SimulatedAdCanvas Ensure()
    {
        var existing = World.Current.Find(NAME)?.GetComponent<SimulatedAdCanvas>();
        if (existing != null && SceneObject.IsAlive(existing.Owner)) return existing;
        var rt = RectTransform.Create(NAME);
        rt.Owner.DontDestroyOnLoad();
        var canvas = rt.Owner.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        canvas.OverSpritesOverUI = true;
        var scaler = rt.Owner.AddComponent<CanvasScaler>();
        scaler.Mode = ScaleMode.ConstantPixelSize;
        scaler.ConstantScaleFactor = OverlayBuild.PixelsPerDp(Screen.Width, Screen.Height);
        var self = rt.Owner.AddComponent<SimulatedAdCanvas>();
        self.Canvas = canvas;
        return self;
    }

    // The views are children in drawing order: banner lowest, then the full-window ads, the consent form on top.
    public SimulatedBannerView Banner => banner ??= SimulatedBannerView.Build(Owner);
    public SimulatedInterstitialView Interstitial => interstitial ??= SimulatedInterstitialView.Build(Owner);
    public SimulatedRewardedView Rewarded => rewarded ??= SimulatedRewardedView.Build(Owner);
    public SimulatedConsentView Consent => consent ??= SimulatedConsentView.Build(Owner);

    protected override void Update()
    {
        var scaler = Owner.GetComponent<CanvasScaler>();
        if (scaler != null) scaler.ConstantScaleFactor = OverlayBuild.PixelsPerDp(Screen.Width, Screen.Height);
        // Whatever opened last, the consent form stays in front of the ads.
        if (consent != null && consent.Owner.SiblingIndex != Owner.ChildCount - 1) consent.Owner.SetAsLastSibling();
    }
}
