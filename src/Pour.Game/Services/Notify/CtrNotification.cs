using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Focus;

namespace Pour.Game.Services.Notify;

/// <summary>
/// The notification permission: whether the system needs it, whether it is granted, asking for it
/// (automatically at most twice in the life of the installation, and from the prompts and settings),
/// the app's notification settings page, and the counts of cold and hot starts the prompts go by.
/// </summary>
public static class CtrNotification
{
    public const string NOTIF_COOL_TIMER = "NOTIF_COOL_START_TIMER";
    public const string NOTIF_HOT_TIMER = "NOTIF_HOT_START_TIMER";
    public const string NOTIF_REQUEST_TIMER = "NOTIF_REQUEST_TIMER";
    public const int AUTO_REQUESTS = 2;
    public const string REQUESTER_NAME = "NotificationRequester";

    private static bool inited_android_os_version;
    private static bool isAndroid13OrNewer;
    private static NotificationRequester? requester;

    public static int Cool_Start_Timer { get; private set; } = -1;
    public static int Hot_Start_Timer { get; private set; }
    public static bool IsFirstEnter { get; private set; }

    /// <summary>Whether notifications need the runtime permission; asked of the plugin once.</summary>
    public static bool IsAndroid13OrNewer
    {
        get
        {
            if (!inited_android_os_version)
            {
                isAndroid13OrNewer = AndroidPluginBridge.IsAndroid13OrNewer();
                inited_android_os_version = true;
            }
            return isAndroid13OrNewer;
        }
    }

    public static bool IsPermissionGranted => AndroidPluginBridge.GetNotifEnableStatus() == 1;

    public static bool IsPermissionMissing => !IsPermissionGranted;

    /// <summary>At start before consent: asks the system directly while it has been asked fewer than two times.</summary>
    public static void AutoRequestAtStart()
    {
        int asked = PrefsUtil.GetInt(NOTIF_REQUEST_TIMER, 0);
        if (asked > AUTO_REQUESTS - 1) return;
        AndroidPluginBridge.RequestNotificationPermission();
        PrefsUtil.SetInt(NOTIF_REQUEST_TIMER, asked + 1);
    }

    /// <summary>Asks the system, judging from the pause whether its dialog was shown; exactly one action runs.</summary>
    public static void RequestPermission(Action? onGranted, Action? onRefused)
    {
        if (requester == null || !SceneObject.IsAlive(requester.Owner))
        {
            var go = SceneObjectUtil.CreatePersistentRoot(REQUESTER_NAME);
            requester = go.AddComponent<NotificationRequester>();
            requester.Init();
        }
        requester.RequestNotificationPermisssion(onGranted, onRefused);
    }

    public static void OpenNotificationSettings()
    {
        MgrAppFocus.BackFromAD = true;
        AndroidPluginBridge.OpenNotificationSettings();
    }

    public static void OpenNotificationSettingsFromQuit() => OpenNotificationSettings();

    public static void MarkFirstEnter() => IsFirstEnter = true;

    public static void SetFirstEnter(bool value) => IsFirstEnter = value;

    public static void AddHotStart()
    {
        if (Hot_Start_Timer < int.MaxValue) Hot_Start_Timer++;
        PrefsUtil.SetInt(NOTIF_HOT_TIMER, Hot_Start_Timer);
    }

    /// <summary>Counts this cold start and reads the hot starts stored so far.</summary>
    public static void Init()
    {
        int cool = PrefsUtil.GetInt(NOTIF_COOL_TIMER, -1);
        Cool_Start_Timer = cool == int.MaxValue ? cool : cool + 1;
        SaveCoolStart();
        Hot_Start_Timer = PrefsUtil.GetInt(NOTIF_HOT_TIMER, 0);
    }

    public static void SaveCoolStart() => PrefsUtil.SetInt(NOTIF_COOL_TIMER, Cool_Start_Timer);

    public static void SetCoolStart(int value) => Cool_Start_Timer = value;

    public static void ResetForTests()
    {
        inited_android_os_version = false;
        isAndroid13OrNewer = false;
        requester = null;
        Cool_Start_Timer = -1;
        Hot_Start_Timer = 0;
        IsFirstEnter = false;
    }
}
