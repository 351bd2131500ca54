namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the notification permission at start.</summary>
public static class CtrNotification
{
    /// <summary>The desktop is not Android: the notification permission is never asked.</summary>
    public static bool IsAndroid13OrNewer => false;

    /// <summary>The permission counts as missing until the notification service exists.</summary>
    public static bool IsPermissionMissing => true;

    public static void MarkFirstEnter() => Placeholder.Note("CtrNotification.MarkFirstEnter");

    public static void AutoRequestAtStart() => Placeholder.Note("CtrNotification.AutoRequestAtStart");
}
