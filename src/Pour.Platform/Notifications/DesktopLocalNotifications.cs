using Pour.Engine.Core;

namespace Pour.Platform.Notifications;

/// <summary>
/// The desktop's stand-in for local notifications: it keeps what is scheduled (id, text, fire time)
/// and logs it, and shows nothing, since the game cancels every reminder the moment it is back and
/// the desktop has no system tray the game can rely on. <see cref="OpenFrom"/> plays a player
/// opening the game from a reminder. Calls are kept in a bounded log.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    private readonly List<(int Id, LocalNotification Notification)> scheduled = new();
    private readonly List<NotificationChannel> channels = new();
    private int nextId;
    private string? openingIntent;

    public BoundedLog<string> Calls { get; } = new();

    public IReadOnlyList<(int Id, LocalNotification Notification)> Scheduled => scheduled;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add("RegisterChannel(" + channel.Id + ")");
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    public int Send(LocalNotification notification)
    {
        int id = ++nextId;
        scheduled.Add((id, notification));
        Calls.Add($"Send({id})");
        Log.Info($"notification {id} scheduled for {notification.FireTime:yyyy-MM-dd HH:mm}: {notification.Title}: {notification.Text}");
        return id;
    }

    public void CancelAll()
    {
        Calls.Add("CancelAll");
        scheduled.Clear();
    }

    public string? TakeOpeningIntent()
    {
        var intent = openingIntent;
        openingIntent = null;
        return intent;
    }

    /// <summary>As if the player had opened the game by tapping a reminder with this intent data.</summary>
    public void OpenFrom(string intentData) => openingIntent = intentData;
}
