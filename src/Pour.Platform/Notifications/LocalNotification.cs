namespace Pour.Platform.Notifications;

/// <summary>One scheduled reminder: what it shows, what it hands back when it opens the game, when it fires and how often it repeats.</summary>
public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    string IntentData,
    DateTime FireTime,
    TimeSpan RepeatInterval,
    string Group,
    bool BigTextStyle);
