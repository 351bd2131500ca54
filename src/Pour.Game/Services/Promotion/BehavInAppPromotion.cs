/*
 * Drives one promotion view after AssetLoader has built it. Init supplies the app, whose url the
 * install button opens, and the asset, whose placement and name go into both events.
 * InAppPromotionTool then shows or hides the view through Show, which subclasses may extend.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// One promotion view (banner, icon or tile): shows and hides itself, reports each show, and opens
/// the promoted app's page from its install button. Only an https page is opened.
/// </summary>
public class BehavInAppPromotion : Behaviour
{
    public const string EVENT_SHOW = "C_IAPA";
    public const string EVENT_INSTALL = "S_IAPA";

    public Button? btnInstall;
    public InfoPromotionApp? info;
    public InfoPromotionAsset? asset;
    public Action? onShow;
    public Action? onHide;
    public bool showing;

    public virtual void Init(InfoPromotionApp app, InfoPromotionAsset asset)
    {
        btnInstall?.OnClick.AddListener(OnInstallClick);
        info = app;
        this.asset = asset;
    }

    public void SetAction(Action? onShow, Action? onHide)
    {
        this.onShow = onShow;
        this.onHide = onHide;
    }

    public virtual void Show(bool on)
    {
        Owner.SetActive(on);
        // Set before the callbacks run, so a handler that reads showing sees the new state.
        showing = on;
        if (!on)
        {
            HandlerUtil.Invoke(onHide, "promotion view hidden");
            return;
        }
        // Nothing here checks the earlier state: Show(true) on a view that already shows runs
        // onShow and reports again.
        HandlerUtil.Invoke(onShow, "promotion view shown");
        Report(EVENT_SHOW);
    }

    public virtual void OnInstallClick()
    {
        // A missing app gives "", which does not parse as an absolute address, so nothing opens;
        // the click is still reported.
        string link = info?.url ?? "";
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps) Application.OpenUrl(uri.AbsoluteUri);
        else Log.Warn($"promotion: the install link \"{Log.Escape(link, 120)}\" is not an https address; not opened");
        Report(EVENT_INSTALL);
    }

    private void Report(string eventName) =>
        AnalyticsDispatcher.LogEvent(eventName, ("placement", asset?.placement ?? 0), ("name", asset?.name ?? ""));
}
