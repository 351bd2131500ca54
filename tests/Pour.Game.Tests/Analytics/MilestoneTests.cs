using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Data;
using Pour.Game.Tests.Foundation;
using Pour.Platform.Analytics;

namespace Pour.Game.Tests.Analytics;

/// <summary>
/// The lifetime counters as starts on chosen local dates see them, each start the game's own (the
/// shipped token table decides what goes out); what reaches the attribution SDK is read back as names.
/// </summary>
public sealed class MilestoneTests : IDisposable
{
    private static readonly DateTime Day1 = new(2026, 3, 10, 23, 59, 0, DateTimeKind.Local);
    private readonly GameTestHost game = new();
    private bool launched;

    public void Dispose() => game.Dispose();

    /// <summary>A cold start at the given local time; gives the milestones it sent.</summary>
    private List<string> StartAt(DateTime now)
    {
        if (launched) game.Relaunch();
        launched = true;
        game.Now = now;
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        game.Boot();
        for (int i = 0; i < 40 && !MgrUserMilestone.Instance.inited; i++) game.Step();
        Assert.True(MgrUserMilestone.Instance.inited);
        return Sent();
    }

    private static DesktopAttribution Attribution => (DesktopAttribution)AnalyticsSdks.Attribution;

    /// <summary>The names behind the tokens the attribution SDK received, and forgets them.</summary>
    private static List<string> Sent()
    {
        var names = AnalyticsDispatcher.attributionConst.tokenTable.ToDictionary(p => p.Value, p => p.Key);
        // Events by token only: the ad impressions' revenue records go to the same service.
        var sent = Attribution.Calls.ToList().Where(c => c.Name.StartsWith("event ", StringComparison.Ordinal))
            .Select(c => names.GetValueOrDefault(c.Name.Replace("event ", ""), c.Name)).ToList();
        Attribution.Calls.Clear();
        return sent;
    }

    /// <summary>Noon of day n, day 1 being the first start's.</summary>
    private static DateTime Noon(int n) => Day1.Date.AddDays(n - 1).AddHours(12);

    private static string[] Days(string prefix, int n) => new[] { 90, 60, 30, 14, 7 }.Select(d => $"D_{d}_{n}").Prepend(prefix).ToArray();

    [Fact]
    public void DaysAreLocalCalendarDaysCountedOnceAndASkippedDayEndsTheChainForGood()
    {
        Assert.Equal(new[] { "C_1", "D_90_1", "D_60_1", "D_30_1", "D_14_1", "D_7_1", "DCB_1" }, StartAt(Day1));
        Assert.Equal(new[] { "DCB_2" }, StartAt(Day1.AddSeconds(30)));

        // Two minutes later is the next calendar day: day 2.
        Assert.Equal(new[] { "DCB_1", "RTT_2" }, StartAt(Day1.AddMinutes(2)));
        game.Host.Pause(true);
        game.Step();
        game.Host.Pause(false);
        game.Frames(2);
        Assert.Empty(Sent());

        Assert.Equal(Days("DCB_1", 3).Append("RTT_3").Append("C_3"), StartAt(Noon(3)));
        Assert.Equal(new[] { "DCB_1" }, StartAt(Noon(5)));
        Assert.Equal(Days("DCB_1", 5), StartAt(Noon(6)));
        Assert.Equal(-1, PrefsUtil.GetInt(MgrUserMilestone.CONTINUS_ACTIVE_DAY_KEY));
        Assert.Equal(new[] { "DCB_2", "DCB_3", "DCB_4", "DCB_5" },
            Enumerable.Range(1, 5).SelectMany(i => StartAt(Noon(6).AddMinutes(i))));
    }

    [Fact]
    public void AClockSetBackCountsNoDayAndTheDayItLeftIsNotCountedAgain()
    {
        StartAt(Day1);
        StartAt(Noon(2));
        StartAt(Noon(3));
        Assert.Equal(3, MgrUserMilestone.Instance.AddUpActiveDay);

        // Set back to before the first start: no day counts and the day number stays at 1.
        Assert.Equal(new[] { "DCB_1" }, StartAt(Noon(-2)));
        Assert.Equal(1, MgrUserMilestone.Instance.Nth_Day);
        // Back to day 3, which was already counted.
        Assert.Equal(new[] { "DCB_1" }, StartAt(Noon(3).AddHours(2)));
        Assert.Equal((3, 3), (MgrUserMilestone.Instance.AddUpActiveDay, MgrUserMilestone.Instance.Nth_Day));
        StartAt(Noon(4));
        Assert.Equal((4, 4), (MgrUserMilestone.Instance.AddUpActiveDay, MgrUserMilestone.Instance.Nth_Day));
    }

    [Fact]
    public void WinsAndPlayMinutesReportForTheDayWindowsTheyFallIn()
    {
        StartAt(Day1);
        StartAt(Noon(2));
        MgrUserMilestone.Instance.OnWinCount(10);
        MgrUserMilestone.Instance.OnWinCount(11);
        Assert.Equal(new[] { "W_10", "W_30_10", "W_7_10", "W_3_10" }, Sent());

        PrefsUtil.SetInt(MgrUserMilestone.MINUTES_TIME_KEY, 59);
        StartAt(Noon(5));
        // The counters tick 0.1 s at most once a frame.
        game.Frames(700, 0.11f);
        Assert.Equal(60, PrefsUtil.GetInt(MgrUserMilestone.MINUTES_TIME_KEY));
        Assert.Equal(new[] { "H_30_1", "H_7_1" }, Sent());
    }

    [Fact]
    public void AdsCountUpToTheThousandthAndOneAdOfTheSocialNetworkMarksThePlayerForGood()
    {
        StartAt(Day1);
        var milestones = MgrUserMilestone.Instance;
        milestones.OnRewarded("UnityAds");
        milestones.OnRewarded("Facebook Audience Network");
        milestones.OnRewarded("UnityAds");
        Assert.Equal(new[] { "AD_RV_1", "R_AD", "AD_RV_2", "R_AD", "R_AD_F", "AD_RV_3", "R_AD", "R_AD_F" }, Sent());

        PrefsUtil.SetInt(MgrUserMilestone.IAD_SUCCESS_COUNT_KEY, 999);
        StartAt(Day1.AddMinutes(1));
        MgrUserMilestone.Instance.OnInterstitialShown("UnityAds");
        MgrUserMilestone.Instance.OnInterstitialShown("UnityAds");
        Assert.Equal(new[] { "AD_I_1000", "S_IAD", "S_IAD_F" }, Sent());
        Assert.Equal(1001, PrefsUtil.GetInt(MgrUserMilestone.IAD_SUCCESS_COUNT_KEY));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[\"C_1\"]")]
    [InlineData("{\"C_1\": ")]
    public void WithoutAReadableTokenTableTheCountersStillCountButNothingGoesOut(string? table)
    {
        using var assets = new TempAssets();
        assets.Write("Configs/Local/Analyse/AdjustEventName.json", table);
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        bool done = false;
        AnalyticsDispatcher.Init(() => done = true);
        game.Frames(3);

        Assert.True(done);
        Assert.True(MgrUserMilestone.Instance.inited);
        Assert.Equal(1, PrefsUtil.GetInt(MgrUserMilestone.COLDBOOT_TIMES_KEY));
        Assert.True(PrefsUtil.HasKey(MgrUserMilestone.REGISTER_TIME_KEY));
        Assert.Empty(Attribution.Calls.ToList());
        Assert.Empty(AnalyticsDispatcher.attributionConst.tokenTable);
    }
}
