using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Platform.AndroidPlugin;

/// <summary>
/// The desktop's answers to the plugin. Every call is recorded (and logged) so tests and the log
/// show what the phone would have been asked. The desktop is not Android (API level 0, no runtime
/// notification permission), its notifications count as enabled since nothing there can refuse
/// them, it has no mobile network or SIM (empty codes unless a test sets them), sharing is a log line, finishing quits the
/// application, and the install time is the first time this data folder ever asked, kept in the
/// preference store. A system toast is recorded and raised as <see cref="ToastShown"/> for the
/// game to draw in its window.
/// </summary>
public sealed class DesktopAndroidPlugin : IAndroidPlugin
{
    public const string INSTALL_TIME_KEY = "DESKTOP_INSTALL_TIME_MS";
    public const int DESKTOP_SDK_LEVEL = 0;
    public const int NOTIFICATIONS_ENABLED = 1;


    private readonly BoundedLog<AndroidPluginCall> calls = new();
    private readonly Func<DateTimeOffset> now;

    public DesktopAndroidPlugin(Func<DateTimeOffset>? now = null) => this.now = now ?? (() => DateTimeOffset.UtcNow);

    public IReadOnlyList<AndroidPluginCall> Calls => calls;

    /// <summary>What the desktop reports as its SIM country, network country code and language; set by tests of region rules.</summary>
    public string SimCountryIso { get; set; } = "";
    public string Mcc { get; set; } = "";
    public string? Language { get; set; }

    /// <summary>
    /// Whether the desktop plays a phone that needs the notification permission (off: the desktop
    /// needs none); with it on, <see cref="NotificationStatus"/> says whether it is granted (1) or
    /// not (0), so the permission prompts can be reached in tests and with --ask-notifications.
    /// </summary>
    public bool AsksNotificationPermission { get; set; }

    public int NotificationStatus { get; set; } = NOTIFICATIONS_ENABLED;

    /// <summary>A system toast's text and duration, for whoever draws it.</summary>
    public event Action<string, int>? ToastShown;

    public void ClearCalls() => calls.Clear();

    public void Toast(string text, int duration)
    {
        Record("Toast", $"{text},{duration}");
        try { ToastShown?.Invoke(text ?? "", duration); }
        catch (Exception e) { Log.Exception(e, "DesktopAndroidPlugin.ToastShown"); }
    }

    public int GetSDKLevel() => Answer("GetSDKLevel", DESKTOP_SDK_LEVEL);

    public void OpenNotificationSettingsForApp() => Record("openNotificationSettingsForApp", "");

    public void FinishByAndroid()
    {
        Record("FinishByAndroid", "");
        Application.Quit();
    }

    public bool IsAndroid13OrNewer() => Answer("isAndroid13OrNewer", AsksNotificationPermission);

    public bool ShareWithBroadcast(string text)
    {
        Record("ShareWithBroadcast", text ?? "");
        Log.Info("AndroidPlugin: share \"" + text + "\" (the desktop has no share sheet)");
        return true;
    }

    public long GetAppInstalledTime()
    {
        long millis = -1;
        string saved = Prefs.GetString(INSTALL_TIME_KEY);
        if (!long.TryParse(saved, NumberStyles.Integer, CultureInfo.InvariantCulture, out millis) || millis < 0)
        {
            if (saved.Length > 0) Log.Warn($"AndroidPlugin: saved install time \"{saved}\" is not a number; starting again from now");
            millis = now().ToUnixTimeMilliseconds();
            Prefs.SetString(INSTALL_TIME_KEY, millis.ToString(CultureInfo.InvariantCulture));
        }
        return Answer("GetAppInstalledTime", millis);
    }

    public void SetVibrator(int durationMs, int amplitude) => Record("setVibrator", $"{durationMs},{amplitude}");

    public int GetNotifEnableStatus() => Answer("getNotifEnableStatus", AsksNotificationPermission ? NotificationStatus : NOTIFICATIONS_ENABLED);

    public string GetMcc() => Answer("GetMcc", Mcc);

    public string GetSimCountryIso() => Answer("GetSimCountryIso", SimCountryIso);

    public string GetLanguage() => Answer("GetLanguage", Language ?? Application.SystemLanguage);

    public void RequestNotificationPermission() => Record("requestNotificationPermission", "");

    public void CheckDeleteWebViewFile() => Record("checkDeleteWebViewFile", "");

    public bool IsAppStoreInstalled() => Answer("isAppStoreInstalled", false);

    private T Answer<T>(string method, T value)
    {
        Record(method, "");
        return value;
    }

    private void Record(string method, string arguments)
    {
        calls.Add(new AndroidPluginCall(method, arguments));
        Log.Info($"AndroidPlugin.{method}({arguments})");
    }
}
