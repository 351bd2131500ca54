using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Notify;

namespace Pour.Game.Meta.Notify;

/// <summary>
/// The quit confirmation for a player without the notification permission: quit, stay, or turn
/// reminders on first. Granting it in the system's dialog quits as soon as the game is back; when the
/// system shows no dialog the settings page opens and the game goes on. Leaving flushes the
/// preference store before the game ends.
/// </summary>
public sealed partial class PopNotifQuit : NotifPromptPop
{
    /// <summary>The open parameter: what to run as the prompt closes (the settings panel hides itself).</summary>
    public sealed class PopNotifQuitParam
    {
        public Action? onClickExit;
    }

    public const int RETURN_WAIT_FRAMES = 2;

    public SceneObject? turnOnBtn { get; private set; }
    public SceneObject? exitBtn { get; private set; }
    public SceneObject? closeBtn { get; private set; }
    public PopNotifQuitParam? popNotifQuitParam { get; private set; }
    public PopNotifQuitReason popNotifQuitReason { get; private set; }

    public const string RES_PATH = "UI/Notification/PopNotifQuit";

    protected override string ResPath() => RES_PATH;

    protected override void InitPanel()
    {
        base.InitPanel();
        turnOnBtn = Button("Bottom/turnOnBtn", OnTurnOn);
        exitBtn = Button("Bottom/exitBtn", OnExit);
        closeBtn = Button("Top/CloseBtn", OnClose);
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        popNotifQuitParam = param as PopNotifQuitParam;
        AnalyticsDispatcher.LogEvent(NotificationKeys.Notif_EX_P);
        popNotifQuitReason = PopNotifQuitReason.None;
    }

    public void OnClose()
    {
        AnalyticsDispatcher.LogEvent(NotificationKeys.Notif_EX_C);
        MgrUI.Instance.Hide<PopNotifQuit>();
    }

    public void OnExit()
    {
        AnalyticsDispatcher.LogEvent(NotificationKeys.Notif_EX_E);
        LeaveGame();
    }

    public void OnTurnOn()
    {
        AnalyticsDispatcher.LogEvent(NotificationKeys.Notif_EX_T);
        if (CtrNotification.IsPermissionGranted)
        {
            LeaveGame();
            return;
        }
        MgrAppFocus.BackFromLink = true;
        CtrNotification.RequestPermission(
            () => popNotifQuitReason = PopNotifQuitReason.SystemNotifPop,
            () =>
            {
                popNotifQuitReason = PopNotifQuitReason.JumpToSystemSetting;
                ClosePopup();
                CtrNotification.OpenNotificationSettingsFromQuit();
            });
    }

    protected override void OnReturn()
    {
        if (!CtrNotification.IsPermissionGranted) return;
        // Two frames let the permission request report its outcome first.
        MgrDelay.Instance.DelayFrames(RETURN_WAIT_FRAMES, () =>
        {
            if (popNotifQuitReason == PopNotifQuitReason.SystemNotifPop) LeaveGame();
        }, block: true);
    }

    private void ClosePopup()
    {
        HandlerUtil.Invoke(popNotifQuitParam?.onClickExit, "PopNotifQuit.onClickExit");
        if (cg != null) cg.Alpha = 0f;
        MgrUI.Instance.Hide<PopNotifQuit>();
    }

    private void LeaveGame()
    {
        ClosePopup();
        PrefsUtil.Save();
        AndroidPluginBridge.FinishApp();
    }
}
