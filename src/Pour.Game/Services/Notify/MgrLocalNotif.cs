using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Platform.Notifications;

namespace Pour.Game.Services.Notify;

/// <summary>
/// Reminders while the game is away: every departure cancels what was scheduled and schedules the
/// rank texts at four fixed hours of the day, repeating daily, each departure moving the texts one
/// hour slot on; every return cancels them and reports the reminder that opened the game.
/// </summary>
public sealed class MgrLocalNotif : MgrSingleton<MgrLocalNotif>
{
    public const string Key_Notif_Rank = "Key_Notif_Rank";
    public const string Key_Today_First_Launch_DateTime = "Key_Today_First_Launch_DateTime";
    public const string Key_Notif_Ask = "Key_Notif_Ask";
    public const int interval_notif_daily = 24;
    public const int interval_notif_rank = 2;
    public const string id_notif_channel = "1006";
    public const string name_notif_channel = "Game Core";
    public const string des_notif_channel = "Game Notification Core Function";
    public const int CHANNEL_IMPORTANCE = 4;
    public const string NOTIF_GROUP = "pour.reminders";
    public const string NOTIF_FILE = "/Configs/Local/Notif/notif.json";
    public const string OPENED_EVENT = "GS_NF";

    public static readonly TimeSpan DailyTimeSpan = TimeSpan.FromDays(1);
    public static readonly double[] fixed_hour_time_array = { 9, 12, 17.5, 21 };

    /// <summary>The notification service in use; the desktop stand-in unless a test puts another.</summary>
    public static ILocalNotifications Service { get; set; } = new DesktopLocalNotifications();

    public DateTime today_first_launch_DateTime { get; private set; }

    public NotificationChannel? channel { get; private set; }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        MgrResLoad.Instance.LoadText(Application.StreamingAssetsPath + NOTIF_FILE, OnTextsLoaded);
    }

    private void OnTextsLoaded(string text)
    {
        InfoNotifText.Load(text);
        if (InfoNotifText._confNotifs == null) return;
        RegisterChannel();
        SubscribeAppEvents();
        RestoreTodayFirstLaunch();
        inited = true;
        initing = false;
    }

    private void RegisterChannel()
    {
        channel = new NotificationChannel(id_notif_channel, name_notif_channel, des_notif_channel, CHANNEL_IMPORTANCE);
        Service.RegisterChannel(channel);
    }

    private void SubscribeAppEvents()
    {
        MgrMsg.GameEnter -= OnGameEnter;
        MgrMsg.GameEnter += OnGameEnter;
        MgrMsg.GameExit -= ScheduleOnExit;
        MgrMsg.GameExit += ScheduleOnExit;
    }

    private void OnGameEnter()
    {
        ReportOpenIntent();
        CheckTodayFirstLaunch();
        CancelAll();
    }

    public void ScheduleOnExit()
    {
        CancelAll();
        ScheduleRankNotifs();
    }

    public void CancelAll() => Service.CancelAll();

    /// <summary>Schedules the rank texts whose hour slot this departure gives them, and moves the rotation on.</summary>
    public void ScheduleRankNotifs()
    {
        var texts = InfoNotifText.RankConfNotifList;
        int n = texts.Count;
        if (n == 0) return;
        int r = PrefsUtil.GetInt(Key_Notif_Rank, 0);
        for (int i = 0; i < n; i++)
        {
            int index = (int)(((long)r + i) % n);
            if (index < 0) index += n;
            if (index < fixed_hour_time_array.Length) ScheduleAtHour(texts[i], fixed_hour_time_array[index]);
        }
        PrefsUtil.SetInt(Key_Notif_Rank, r == int.MaxValue ? 0 : r + 1);
    }

    /// <summary>Hours from now to the next time of day at <paramref name="hour"/> (today, else tomorrow).</summary>
    public static double DelayHours(DateTime now, double hour)
    {
        double delay = (now.Date.AddHours(hour) - now).TotalHours;
        return delay < 0 ? delay + 24 : delay;
    }

    /// <summary>What a reminder says: its emoji around the text of its key, the key itself when it has none.</summary>
    public static string TextOf(InfoNotifText info)
    {
        string text = MgrLanguage.GetText(info.msg);
        if (string.IsNullOrEmpty(text)) text = info.msg;
        return info.head_emoji + text + info.tail_emoji;
    }

    private void ScheduleAtHour(InfoNotifText info, double hour)
    {
        var now = LocalClock.Now;
        Service.Send(new LocalNotification(id_notif_channel, info.title, TextOf(info), info.small_icon, info.large_icon,
            info.qxid, now.AddHours(DelayHours(now, hour)), DailyTimeSpan, NOTIF_GROUP, BigTextStyle: true));
    }

    /// <summary>Reports the reminder that opened the game, once per opening.</summary>
    public void ReportOpenIntent()
    {
        string? intent = Service.TakeOpeningIntent();
        if (string.IsNullOrEmpty(intent)) return;
        AnalyticsDispatcher.LogEvent(OPENED_EVENT, ("notifid", intent));
    }

    /// <summary>Keeps a stored first launch of today; anything else (another day, the future, unreadable) stamps now.</summary>
    public void RestoreTodayFirstLaunch()
    {
        var now = LocalClock.Now;
        if (TryReadStamp(out var stored) && stored > now.Date && stored < now) today_first_launch_DateTime = stored;
        else StampTodayFirstLaunch();
    }

    public void CheckTodayFirstLaunch()
    {
        var now = LocalClock.Now;
        if (today_first_launch_DateTime < now.Date || today_first_launch_DateTime > now) StampTodayFirstLaunch();
    }

    public void StampTodayFirstLaunch()
    {
        today_first_launch_DateTime = LocalClock.Now;
        // The round-trip form reads back the same in every culture and calendar.
        PrefsUtil.SetString(Key_Today_First_Launch_DateTime, today_first_launch_DateTime.ToString("O", CultureInfo.InvariantCulture));
    }

    private static bool TryReadStamp(out DateTime stamp)
    {
        string text = PrefsUtil.GetString(Key_Today_First_Launch_DateTime);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out stamp);
    }

    /// <summary>Puts the desktop service back, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        Service = new DesktopLocalNotifications();
        InfoNotifText.ResetForTests();
    }
}
