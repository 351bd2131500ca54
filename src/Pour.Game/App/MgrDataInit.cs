using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Meta.Theme;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Notify;
using Pour.Game.Services.Review;
using Pour.Game.Services.Ads;

namespace Pour.Game.App;

/// <summary>
/// Starts the saved-data managers in a fixed order without waiting for any of them. The order is
/// the order of the win handlers they subscribe while initialising: later ones see raised counts.
/// </summary>
public sealed class MgrDataInit : MgrSingleton<MgrDataInit>
{
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        InitLogged(MgrLocalNotif.Instance);
        InitLogged(MgrLanguage.Instance);
        InitLogged(MgrSetting.Instance);
        InitLogged(MgrGameFlow.Instance);
        InitLogged(MgrGameRecord.Instance);
        InitLogged(MgrBottleSkin.Instance);
        InitLogged(MgrBgScene.Instance);
        InitLogged(MgrCoin.Instance);
        InitLogged(MgrLevelProgress.Instance);
        InitLogged(MgrTodayWin.Instance);
        InitLogged(MgrRateUs.Instance);
        InitLogged(MgrAd.Instance);
        InitLogged(MgrTapCount.Instance);
        InitLogged(MgrShopAdCooldown.Instance);
        InitLogged(MgrChallengeProgress.Instance);
        InitLogged(MgrLightPuzzle.Instance);
        inited = true;
    }

    /// <summary>One manager that fails to start is logged; the rest still start.</summary>
    internal static void InitLogged(MgrBase manager)
    {
        Log.Info("start-up: init " + manager.GetType().Name);
        try { manager.Init(); }
        catch (Exception e) { Log.Exception(e, manager.GetType().Name + ".Init"); }
    }
}
