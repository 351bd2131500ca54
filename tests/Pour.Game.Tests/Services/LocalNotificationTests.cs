/*
 * Boots a whole game on a host whose clock and pause events the tests control, with
 * DesktopLocalNotifications as the service that MgrLocalNotif schedules on. A test picks the texts
 * and the stored counter, sends the game away and back, then reads what the service holds or what
 * the event sink recorded. Permission requests take the same route, since the length of a pause
 * decides their answer. Preferences, the service, the loaded texts and the input block are static,
 * so the constructor sets its values before booting. The last class never boots the game and calls
 * the loader and the scheduler directly.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Notify;
using Pour.Game.Tests.Foundation;
using Pour.Platform.Notifications;

namespace Pour.Game.Tests.Services;

/// <summary>
/// Reminders scheduled as the running game goes to the background and comes back (the host's own
/// pause events), on the shipped notification file or a small one, and the permission request
/// judged by the pause of the system's dialog.
/// </summary>
public sealed class LocalNotificationTests : IDisposable
{
    private Pour.Game.Tests.Analytics.EventSink events = null!;
    private readonly GameTestHost game = new();
    private readonly DesktopLocalNotifications service = new();

    /// <summary>
    /// The privacy flag, the clock and the service have to be in place before Boot, because
    /// start-up already uses them: it registers the channel and stores the first launch time. The
    /// event sink comes last, so the tests look at what happens after start-up.
    /// </summary>
    public LocalNotificationTests()
    {
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        game.Now = new DateTime(2027, 1, 5, 8, 0, 0, DateTimeKind.Local);
        MgrLocalNotif.Service = service;
        game.Boot();
        Assert.True(game.StepUntilStarted());
        game.Step();
        events = new Pour.Game.Tests.Analytics.EventSink();
    }

    /// <summary>
    /// Builds the smallest file the loader takes: Texts(2) lists q0 with message m0 and q1 with
    /// message m1, and Texts(0) gives an empty list. The number in the id is what Slots shows
    /// before the "@".
    /// </summary>
    private static string Texts(int count) =>
        "{\"rank_notifs\":[" + string.Join(",", Enumerable.Range(0, count).Select(i => $"{{\"qxid\":\"q{i}\",\"title\":\"t\",\"msg\":\"m{i}\"}}")) + "]}";

    /// <summary>The scheduled fire times as "text index@hh:mm", ordered by text.</summary>
    private List<string> Slots() => service.Scheduled
        .Select(s => $"{s.Notification.IntentData.TrimStart('q', 'r', 'a', 'n', 'k', '_')}@{s.Notification.FireTime:HH:mm}")
        .ToList();

    /// <summary>
    /// The step after the pause gives the game a frame to act on it, so the schedule can be read as
    /// soon as this returns.
    /// </summary>
    private void Away()
    {
        game.Host.Pause(true);
        game.Step();
    }

    private void Back()
    {
        game.Host.Pause(false);
        game.Step();
    }

    [Fact]
    public void FourTextsTakeOneHourSlotEachAndMoveOnAtEveryDeparture()
    {
        Assert.Contains(service.Channels, c => c.Id == "1006" && c.Name == "Game Core" && c.Importance == 4);
        Assert.Equal(4, InfoNotifText.RankConfNotifList.Count);

        Away();
        // The ids have the form "rank_1", and trimming leaves "1". It is 08:00, so text 1 takes
        // the first hour, 09:00, and the others follow in order.
        Assert.Equal(new[] { "1@09:00", "2@12:00", "3@17:30", "4@21:00" }, Slots());
        Assert.All(service.Scheduled, s => Assert.Equal(TimeSpan.FromDays(1), s.Notification.RepeatInterval));

        // Coming back clears the schedule, so the next departure starts from an empty one and no
        // reminder is doubled.
        Back();
        Assert.Empty(service.Scheduled);
        Away();
        // The second departure moves each text on by one slot: text 1 goes from 09:00 to 12:00,
        // and text 4 wraps round from 21:00 to 09:00.
        Assert.Equal(new[] { "1@12:00", "2@17:30", "3@21:00", "4@09:00" }, Slots());
    }

    /// <summary>
    /// With six texts the slot is (index + counter) modulo 6, and only slots 0 to 3 have an hour.
    /// At counter 2, text 0 gets slot 2 (17:30), texts 2 and 3 get slots 4 and 5 and are left out,
    /// and text 4 wraps to slot 0 (09:00). Two texts fill just the first two hours.
    /// </summary>
    [Theory]
    [InlineData(6, 0, new[] { "0@09:00", "1@12:00", "2@17:30", "3@21:00" })]
    [InlineData(6, 2, new[] { "0@17:30", "1@21:00", "4@09:00", "5@12:00" })]
    [InlineData(2, 0, new[] { "0@09:00", "1@12:00" })]
    [InlineData(0, 0, new string[0])]
    public void OnlyTextsWhoseSlotIsOneOfTheFourHoursAreScheduled(int texts, int counter, string[] expected)
    {
        InfoNotifText.Load(Texts(texts));
        PrefsUtil.SetInt(MgrLocalNotif.Key_Notif_Rank, counter);
        Away();
        Assert.Equal(expected, Slots());
    }

    /// <summary>
    /// Slots are hours with a fraction, so 17.5 is 17:30. A slot already past today counts to
    /// tomorrow: from 18:00 to 17:30 is 23.5 hours. A slot that is exactly now gives 0 and not 24.
    /// </summary>
    [Theory]
    [InlineData(18, 0, 17.5, 23.5)]
    [InlineData(8, 0, 9, 1)]
    [InlineData(21, 0, 21, 0)]
    [InlineData(23, 30, 9, 9.5)]
    public void TheDelayIsToTheNextTimeOfDayAtThatHour(int hour, int minute, double slot, double expected) =>
        Assert.Equal(expected, MgrLocalNotif.DelayHours(new DateTime(2027, 1, 5, hour, minute, 0), slot), 6);

    [Fact]
    public void AKeyWithoutATextShowsTheKeyBetweenItsEmoji()
    {
        var info = new InfoNotifText { msg = "no such key here", head_emoji = "<", tail_emoji = ">" };
        Assert.Equal("<no such key here>", MgrLocalNotif.TextOf(info));
    }

    /// <summary>
    /// The second trip away and back has no opening reminder. If the first one were still
    /// remembered, GS_NF would be reported again and Assert.Single would fail.
    /// </summary>
    [Fact]
    public void AReminderThatOpenedTheGameIsReportedOnce()
    {
        Away();
        service.OpenFrom("rank_2");
        Back();
        Away();
        Back();
        Assert.Single(events.Events, e => e.StartsWith("GS_NF", StringComparison.Ordinal));
        Assert.Contains("GS_NF notifid=rank_2", events.Events);
    }

    [Fact]
    public void TheFirstLaunchOfTheDayIsStoredInARoundTripForm()
    {
        string stored = PrefsUtil.GetString(MgrLocalNotif.Key_Today_First_Launch_DateTime);
        Assert.Equal(game.Now, DateTime.Parse(stored, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind));

        // Text that cannot be parsed must give way to the current time. The clock is moved on an
        // hour first, so the result cannot be mistaken for the launch time set at boot.
        PrefsUtil.SetString(MgrLocalNotif.Key_Today_First_Launch_DateTime, "2568-01-05 garbage");
        game.Now = game.Now.AddHours(1);
        MgrLocalNotif.Instance.RestoreTodayFirstLaunch();
        Assert.Equal(game.Now, MgrLocalNotif.Instance.today_first_launch_DateTime);
    }

    /// <summary>
    /// A negative length means that no dialog appears and the game never pauses. A pause of 0.25
    /// seconds is too short for a player's answer and counts as refused, while 2 seconds counts as
    /// granted.
    /// </summary>
    [Theory]
    [InlineData(0.25, "refused")]
    [InlineData(2.0, "granted")]
    [InlineData(-1, "refused")]
    public void APermissionRequestIsJudgedByThePauseOfTheDialog(double pauseSeconds, string expected)
    {
        var ends = new List<string>();
        CtrNotification.RequestPermission(() => ends.Add("granted"), () => ends.Add("refused"));
        Assert.True(MgrInput.block);
        if (pauseSeconds >= 0)
        {
            game.Step();
            Away();
            game.Now = game.Now.AddSeconds(pauseSeconds);
            Back();
        }
        // Without a pause the answer comes from waiting, so up to 60 frames of a sixtieth of a
        // second are allowed. Comparing the whole list shows that just one callback ran, and ran
        // once.
        for (int i = 0; i < 60 && ends.Count == 0; i++) game.Step(1 / 60f);
        Assert.Equal(new[] { expected }, ends);
        Assert.False(MgrInput.block);
    }

    /// <summary>
    /// The stored count goes up only when the system is really asked: 1 becomes 2, and from 2 on it
    /// stays put and no call is made.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheSystemIsAskedAtStartAtMostTwice(int asked, bool asks)
    {
        PrefsUtil.SetInt(CtrNotification.NOTIF_REQUEST_TIMER, asked);
        // Start-up may have made plugin calls of its own, so they are dropped before the one under
        // test.
        game.Plugin.ClearCalls();
        CtrNotification.AutoRequestAtStart();
        Assert.Equal(asks, game.Plugin.Calls.Any(c => c.Method == "requestNotificationPermission"));
        Assert.Equal(asks ? asked + 1 : asked, PrefsUtil.GetInt(CtrNotification.NOTIF_REQUEST_TIMER));
    }

    public void Dispose() => game.Dispose();
}

/// <summary>A notification file that does not load leaves the reminders off without stopping start-up.</summary>
public sealed class BrokenNotificationFileTests : IDisposable
{
    private readonly GameTestHost game = new();

    [Fact]
    public void ABrokenFileRegistersNoChannelAndSchedulesNothing()
    {
        var service = new DesktopLocalNotifications();
        MgrLocalNotif.Service = service;
        // The array is never closed, so parsing fails. The list ends up empty, and the scheduler
        // called below finds nothing to register or plan.
        InfoNotifText.Load("{\"rank_notifs\":[");
        Assert.Empty(InfoNotifText.RankConfNotifList);
        Assert.True(game.Logged("notif.json: broken JSON"));
        MgrLocalNotif.Instance.ScheduleRankNotifs();
        Assert.Empty(service.Scheduled);
        Assert.Empty(service.Channels);
    }

    public void Dispose() => game.Dispose();
}
