using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the notification permission at start.</summary>
public static class CtrNotification
{
    /// <summary>The desktop is not Android: the notification permission is never asked.</summary>
    public static bool IsAndroid13OrNewer => false;

    public static bool IsPermissionGranted => AndroidPluginBridge.GetNotifEnableStatus() == 1;

    public static bool IsPermissionMissing => !IsPermissionGranted;

    public static void MarkFirstEnter() => Placeholder.Note("CtrNotification.MarkFirstEnter");

    public static void AutoRequestAtStart() => Placeholder.Note("CtrNotification.AutoRequestAtStart");

    public static void RequestPermission(Action? onGranted, Action? onRefused) => Placeholder.Note("CtrNotification.RequestPermission");

    public static void OpenNotificationSettings() => Placeholder.Note("CtrNotification.OpenNotificationSettings");
}
