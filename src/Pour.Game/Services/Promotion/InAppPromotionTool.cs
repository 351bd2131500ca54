using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// Shows the current app's banner, interstitial and icon, loading each on first need, and drops
/// them when the app changes. One interstitial shows at a time: a second show while one shows or
/// waits for its cutscene is refused.
/// </summary>
public sealed class InAppPromotionTool : Behaviour
{
    public const float BANNER_WIDTH = 1080f;
    public const float BANNER_HEIGHT = 150f;

    public static InAppPromotionTool? instance;

    public Transform? bannerParent, interstitialParent, loadedParent;
    public float bannerScale = 1f;
    public BehavInAppPromotion? banner, icon;
    public BehavInAppPromotionInterstitial? interstitial;
    public bool BannerShowing { get; set; }

    private bool interstitialPending;
    private Transform? iconParent;
    /// <summary>Asked for and not hidden since: the icon follows the current app.</summary>
    private bool iconWanted;
    private Action? iconShown, iconHidden;

    public static InAppPromotionTool? Instance => IsAlive(instance) ? instance : null;
    public Transform? LoadedParentTrans => loadedParent;

    public void Init()
    {
        instance = this;
        float byHeight = ScreenAdaptUtil.AdBannerHeight / BANNER_HEIGHT;
        bannerScale = MathF.Min(ScreenAdaptUtil.CanvasWidth / BANNER_WIDTH, byHeight > 0 ? byHeight : 1f);
        if (!(bannerScale > 0)) bannerScale = 1f;
        var manager = GetComponent<InAppPromotionMgr>();
        if (manager != null) manager.onPromotionAppChanged += OnAppChanged;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The old app's views go; a banner or icon that was showing comes back with the new app's picture.</summary>
    public void OnAppChanged()
    {
        if (IsAlive(icon))
        {
            if (icon!.showing) icon.Show(false);
            SceneObject.Destroy(icon.Owner);
        }
        icon = null;
        if (iconWanted && iconParent != null && IsAlive(iconParent)) ShowIcon(iconParent, iconShown, iconHidden);
        DestroyInterstitail();
        bool wasShowing = BannerShowing;
        DestroyBanner();
        if (wasShowing) ShowBanner();
    }

    // ---- banner ----------------------------------------------------------------------------

    public void ShowBanner()
    {
        BannerShowing = true;
        bannerParent?.Owner.SetActive(true);
        if (IsAlive(banner)) banner!.Show(true);
        else PromotionAssetDownloadMgr.Instance?.GetBannerAsync(OnBannerLoaded);
    }

    public void OnBannerLoaded(BehavInAppPromotion? view)
    {
        if (view == null) return;
        if (IsAlive(banner) && banner != view) SceneObject.Destroy(banner!.Owner);
        banner = view;
        Place(view, bannerParent, bannerScale);
        // A hide that came while it loaded keeps it hidden.
        view.Show(BannerShowing);
    }

    public void HideBanner()
    {
        BannerShowing = false;
        bannerParent?.Owner.SetActive(false);
        if (IsAlive(banner)) banner!.Show(false);
    }

    public void DestroyBanner()
    {
        BannerShowing = false;
        if (IsAlive(banner)) SceneObject.Destroy(banner!.Owner);
        banner = null;
    }

    // ---- interstitial ----------------------------------------------------------------------

    /// <summary>True when the interstitial will show after the cutscene; onClose runs when it is gone.</summary>
    public bool ShowInterstitial(string placement, Action? unused, Action? onClose)
    {
        if (!IsAlive(interstitial))
        {
            LoadInterstitial();
            return false;
        }
        if (interstitial!.showing || interstitialPending)
        {
            Log.Warn("promotion interstitial: already showing; a second show is refused");
            return false;
        }
        interstitialPending = true;
        var shown = interstitial;
        bool started = MgrAd.Instance.PlayAdCutscene(placement, () =>
        {
            interstitialPending = false;
            // The app may have changed during the cutscene, taking this view with it.
            if (!IsAlive(shown) || shown != interstitial)
            {
                Log.Info("promotion interstitial: the view went away during the cutscene; not shown");
                HandlerUtil.Invoke(onClose, "promotion interstitial close");
                return;
            }
            shown!.onClose = onClose;
            shown.Show(true);
        });
        // Another ad's cutscene is playing: this one does not start, and nothing waits for it.
        if (!started) interstitialPending = false;
        return started;
    }

    public void LoadInterstitial() => PromotionAssetDownloadMgr.Instance?.GetInterstitialAsync(OnInterstitialLoaded);

    public void OnInterstitialLoaded(BehavInAppPromotionInterstitial? view)
    {
        if (view == null) return;
        if (IsAlive(interstitial) && interstitial != view) DestroyInterstitail();
        interstitial = view;
        Place(view, interstitialParent, 1f);
    }

    /// <summary>Destroys the interstitial now, or when it closes while it shows.</summary>
    public void DestroyInterstitail()
    {
        if (!IsAlive(interstitial)) { interstitial = null; return; }
        var view = interstitial!;
        interstitial = null;
        if (view.showing) view.onClose += () => SceneObject.Destroy(view.Owner);
        else SceneObject.Destroy(view.Owner);
    }

    // ---- icon and tiles --------------------------------------------------------------------

    public void ShowIcon(Transform parent, Action? onShow, Action? onHide)
    {
        iconParent = parent;
        iconWanted = true;
        iconShown = onShow;
        iconHidden = onHide;
        if (IsAlive(icon))
        {
            icon!.SetAction(onShow, onHide);
            icon.Show(true);
            return;
        }
        PromotionAssetDownloadMgr.Instance?.GetIconAsync(view =>
        {
            if (view == null || !IsAlive(parent)) return;
            if (IsAlive(icon)) SceneObject.Destroy(icon!.Owner);
            icon = view;
            Place(view, parent, 1f);
            view.SetAction(onShow, onHide);
            view.Show(true);
        });
    }

    public void HideIcon()
    {
        iconWanted = false;
        if (IsAlive(icon)) icon!.Show(false);
    }

    public void DestroyIcon()
    {
        iconWanted = false;
        if (IsAlive(icon)) SceneObject.Destroy(icon!.Owner);
        icon = null;
    }

    public bool GetRandomSprites(int count, Action<List<BehavInAppPromotion>> onViews) =>
        PromotionAssetDownloadMgr.Instance?.GetSpriteAsync(count, onViews) ?? false;

    public void GetAllSprites(Action<List<BehavInAppPromotion>> onViews) => GetRandomSprites(PromotionConf.apps.Count, onViews);

    public static void DestroySprites(List<BehavInAppPromotion>? views)
    {
        if (views == null) return;
        foreach (var view in views)
            if (IsAlive(view)) SceneObject.Destroy(view.Owner);
    }

    private static void Place(BehavInAppPromotion view, Transform? parent, float scale)
    {
        if (parent != null) view.Owner.SetParent(parent.Owner);
        // A view's rect is centred on its parent, whatever point of the parent its pivot names.
        if (view.Transform is Pour.Engine.UI.RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        else view.Transform.LocalPosition = Vector2.Zero;
        view.Transform.LocalScale = new Vector2(scale, scale);
    }
}
