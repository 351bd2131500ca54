namespace Pour.Platform.AndroidPlugin;

/// <summary>
/// The maker's Android plugin as the game reaches it. On the phone these are static calls into
/// one Java class; on the desktop a stand-in answers them. Method names follow the plugin's.
/// </summary>
public interface IAndroidPlugin
{
    /// <summary>The system's own short message at the bottom of the screen.</summary>
    void Toast(string text, int duration);

    /// <summary>The Android API level of the device.</summary>
    int GetSDKLevel();

    void OpenNotificationSettingsForApp();

    /// <summary>Closes the app's activity, ending the game.</summary>
    void FinishByAndroid();

    /// <summary>Whether notifications need a runtime permission (Android 13 and later).</summary>
    bool IsAndroid13OrNewer();

    bool ShareWithBroadcast(string text);

    /// <summary>Milliseconds since 1970-01-01 UTC at which the app was installed; -1 when unknown.</summary>
    long GetAppInstalledTime();

    /// <summary>Vibrates for a duration in milliseconds at an amplitude of 1 to 255.</summary>
    void SetVibrator(int durationMs, int amplitude);

    /// <summary>1 when the app's notifications are enabled; any other value means they are not.</summary>
    int GetNotifEnableStatus();

    /// <summary>The mobile country code of the network; empty without one.</summary>
    string GetMcc();

    /// <summary>The SIM card's country as an ISO code; empty without a SIM.</summary>
    string GetSimCountryIso();

    /// <summary>The device's language code.</summary>
    string GetLanguage();

    void RequestNotificationPermission();

    void CheckDeleteWebViewFile();

    bool IsAppStoreInstalled();
}
