using Pour.Engine.Core;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The calls into the maker's Android plugin. Without a plugin, or when a call fails (logged),
/// each operation gives its fallback: API level 1, false, -1, notification status 2, empty codes.
/// </summary>
public static class AndroidPluginBridge
{
    public const int FALLBACK_SDK_LEVEL = 1;
    public const int FALLBACK_NOTIF_STATUS = 2;
    public const long NO_INSTALL_TIME = -1;
    private const long MillisPerDay = 86_400_000L;

    private static string app_installed_date = "";
    private static DateTime installedDate;

    public static readonly string[] US_mcc_list = { "544", "310", "311", "312", "313", "314", "315", "316", "332" };
    public static readonly string[] US_country_code = { "AS", "GU", "MP", "US", "VI" };
    public static readonly string[] EU_mcc_list =
    {
        "232", "206", "284", "280", "219", "230", "238", "248", "244", "208", "262", "202", "216", "272", "222",
        "247", "246", "270", "278", "204", "260", "268", "226", "231", "293", "214", "240", "234", "235",
    };
    public static readonly string[] EU_country_code =
    {
        "AT", "BE", "BG", "CY", "HR", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT",
        "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "UK", "GB",
    };

    /// <summary>The plugin in use; the bootstrap installs it once, tests substitute a fake; null means none.</summary>
    public static IAndroidPlugin? Plugin { get; set; } = new DesktopAndroidPlugin();

    public static void Toast(string text, int duration) => Call("Toast", p => p.Toast(text ?? "", duration));

    public static int GetSDKLevel() => Ask("GetSDKLevel", p => p.GetSDKLevel(), FALLBACK_SDK_LEVEL);

    public static bool IsSdkAbove21 => GetSDKLevel() > 21;
    public static bool IsSdkAbove25 => GetSDKLevel() > 25;

    public static void OpenNotificationSettings() => Call("openNotificationSettingsForApp", p => p.OpenNotificationSettingsForApp());

    public static void FinishApp() => Call("FinishByAndroid", p => p.FinishByAndroid());

    public static bool IsAndroid13OrNewer() => Ask("isAndroid13OrNewer", p => p.IsAndroid13OrNewer(), false);

    public static bool ShareWithBroadcast(string text) => Ask("ShareWithBroadcast", p => p.ShareWithBroadcast(text ?? ""), false);

    /// <summary>Milliseconds since 1970 of the install; when unknown, -1, or the start of today (UTC) when asked to.</summary>
    public static long GetAppInstalledTime(bool todayWhenMissing)
    {
        long millis = Ask("GetAppInstalledTime", p => p.GetAppInstalledTime(), NO_INSTALL_TIME);
        if (millis != NO_INSTALL_TIME || !todayWhenMissing) return millis;
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        return now - now % MillisPerDay;
    }

    /// <summary>The install date, asked once per run; today's local date when the plugin cannot tell.</summary>
    public static DateTime InstalledDate
    {
        get
        {
            if (app_installed_date.Length > 0) return installedDate;
            long millis = GetAppInstalledTime(false);
            installedDate = millis != NO_INSTALL_TIME
                ? DateTime.UnixEpoch.AddMilliseconds(millis)
                : LocalClock.Now.Date;
            app_installed_date = installedDate.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
            return installedDate;
        }
    }

    /// <summary>Vibration in milliseconds at an amplitude; a failing plugin is logged, never fatal.</summary>
    public static void SetVibrator(int durationMs, int amplitude) => Call("setVibrator", p => p.SetVibrator(durationMs, amplitude));

    public static int GetNotifEnableStatus() => Ask("getNotifEnableStatus", p => p.GetNotifEnableStatus(), FALLBACK_NOTIF_STATUS);

    public static string GetMcc() => Ask("GetMcc", p => p.GetMcc(), "") ?? "";

    public static void RequestNotificationPermission() => Call("requestNotificationPermission", p => p.RequestNotificationPermission());

    public static void CheckDeleteWebViewFile() => Call("checkDeleteWebViewFile", p => p.CheckDeleteWebViewFile());

    public static bool IsAppStoreInstalled() => Ask("isAppStoreInstalled", p => p.IsAppStoreInstalled(), false);

    public static bool IsInEU => IsIn(EU_country_code, EU_mcc_list);

    public static bool IsInUS => IsIn(US_country_code, US_mcc_list);

    /// <summary>Decides on the first non-empty answer of SIM country, mobile country code and language.</summary>
    private static bool IsIn(string[] countries, string[] mccs)
    {
        string sim = Ask("GetSimCountryIso", p => p.GetSimCountryIso(), "") ?? "";
        if (sim.Length > 0) return Array.IndexOf(countries, sim.ToUpperInvariant()) >= 0;
        string mcc = GetMcc();
        if (mcc.Length > 0) return Array.IndexOf(mccs, mcc) >= 0;
        string language = Ask("GetLanguage", p => p.GetLanguage(), "") ?? "";
        return language.Length > 0 && Array.IndexOf(countries, language.ToUpperInvariant()) >= 0;
    }

    /// <summary>Forgets the cached install date, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        app_installed_date = "";
        installedDate = default;
    }

    private static void Call(string method, Action<IAndroidPlugin> call)
    {
        var plugin = Plugin;
        if (plugin == null) return;
        try { call(plugin); }
        catch (Exception e) { Log.Exception(e, "AndroidPluginBridge." + method); }
    }

    private static T Ask<T>(string method, Func<IAndroidPlugin, T> ask, T fallback)
    {
        var plugin = Plugin;
        if (plugin == null) return fallback;
        try { return ask(plugin); }
        catch (Exception e)
        {
            Log.Exception(e, "AndroidPluginBridge." + method);
            return fallback;
        }
    }
}
