/*
 * Starts five UI managers one after another through MgrDataInit.InitLogged, so one that throws is
 * logged and the next still starts. The promotion canvas is then looked up by name under the UI
 * root.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Promotion;

namespace Pour.Game.App;

/// <summary>Starts the UI managers in order, then the promotion canvas.</summary>
public sealed class MgrUIGroup : MgrSingleton<MgrUIGroup>
{
    public const string PROMOTION_CANVAS = "CanvasAppPromotion";

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        MgrDataInit.InitLogged(MgrInspireBtn.Instance);
        MgrDataInit.InitLogged(MgrFlyCoin.Instance);
        MgrDataInit.InitLogged(MgrToast.Instance);
        MgrDataInit.InitLogged(MgrAdCutscene.Instance);
        MgrDataInit.InitLogged(MgrUI.Instance);
        // A missing UI root or canvas is passed on as null instead of stopping start-up here.
        InAppPromotionMgr.Init(Main.UIRoot?.Owner.Find(PROMOTION_CANVAS)?.Transform);
        inited = true;
    }
}
