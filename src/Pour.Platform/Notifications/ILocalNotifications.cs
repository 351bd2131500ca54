namespace Pour.Platform.Notifications;

/// <summary>The system's local notifications as the game reaches them.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification; gives its id.</summary>
    int Send(LocalNotification notification);

    void CancelAll();

    /// <summary>The intent data of the notification that opened the game, once: asking again gives null until another opens it.</summary>
    string? TakeOpeningIntent();
}
