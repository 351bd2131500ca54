using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Notify;

namespace Pour.Game.Meta.Notify;

/// <summary>
/// Asks for the notification permission after a win ("win") or on a hot start ("warm"). Turning it
/// on asks the system, and opens the app's notification settings when the system shows no dialog;
/// the popup closes by itself once the permission is there on a return.
/// </summary>
public sealed partial class PopNotif : NotifPromptPop
{
    public const string POS_WIN = "win";
    public const string POS_WARM = "warm";

    public Pour.Engine.Core.SceneObject? turnOnBtn { get; private set; }
    public Pour.Engine.Core.SceneObject? closeBtn { get; private set; }

    private string? Pos => param as string;

    public const string RES_PATH = "UI/Notification/PopNotif";

    protected override string ResPath() => RES_PATH;

    protected override void InitPanel()
    {
        base.InitPanel();
        turnOnBtn = Button("Bottom/turnOnBtn", OnTurnOn);
        closeBtn = Button("Top/CloseBtn", OnClose);
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        Report(NotificationKeys.Notif_ZS_P);
    }

    public void OnTurnOn()
    {
        Report(NotificationKeys.Notif_ZS_T);
        if (CtrNotification.IsPermissionGranted)
        {
            MgrUI.Instance.Hide<PopNotif>();
            return;
        }
        MgrAppFocus.BackFromLink = true;
        CtrNotification.RequestPermission(null, CtrNotification.OpenNotificationSettings);
    }

    public void OnClose()
    {
        Report(NotificationKeys.Notif_ZS_C);
        MgrUI.Instance.Hide<PopNotif>();
    }

    protected override void OnReturn()
    {
        if (CtrNotification.IsPermissionGranted && uiState == UIState.Showing) MgrUI.Instance.Hide<PopNotif>();
    }

    /// <summary>Opened without a position it reports nothing.</summary>
    private void Report(string name)
    {
        if (Pos is { } pos) AnalyticsDispatcher.LogEvent(name, ("pos", pos));
    }
}
