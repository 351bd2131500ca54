/*
 * Constants only, without state or logic: the values are compiled into their callers, so another
 * assembly sees a changed name only after a rebuild.
 */
namespace Pour.Game.Services.Notify;

/// <summary>The events of the notification permission prompts.</summary>
public static class NotificationKeys
{
    public const string Notif_ZS_P = "NO_ZS_P";
    public const string Notif_ZS_T = "NO_ZS_T";
    public const string Notif_ZS_C = "NO_ZS_C";
    public const string Notif_EX_P = "NO_EX_P";
    public const string Notif_EX_T = "NO_EX_T";
    public const string Notif_EX_C = "NO_EX_C";
    public const string Notif_EX_E = "NO_EX_E";
}
