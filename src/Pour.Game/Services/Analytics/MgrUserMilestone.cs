/*
 * Turns play activity into milestone events. Init first loads the stored counters and then
 * attaches the handlers; from there Tick supplies play minutes, and the win, unlock, ad and
 * return-to-game events supply the rest. A handler that owns a counter raises it, stores it, and
 * only then looks it up in a list of milestones, so the stored value is current before anything is
 * reported. Nth_Day, the player's day number, is shared by the "within d days" reports and the
 * retention check, and LastEnter decides whether a new day has begun.
 */
using System.Globalization;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// Lifetime counters of the player (active days, consecutive days, cold starts per day, wins, play
/// minutes, skins and scenes owned, ads seen), kept in the preference store, each reporting a
/// milestone by token when it reaches a listed value. Days are calendar days of the device's local
/// clock: day 1 is the calendar day of the first start, and a clock set back never counts a day
/// twice, since the last entry never moves back.
/// </summary>
public sealed class MgrUserMilestone : MgrSingleton<MgrUserMilestone>
{
    /// <summary>
    /// The register, last cold boot and last enter keys together mark a returning player. If one of
    /// them is missing, for instance after a rename, Load starts every counter anew.
    /// </summary>
    public const string REGISTER_TIME_KEY = "REGISTER_TIME_KEY";
    public const string LASTCOLDBOOT_TIME_KEY = "LASTCOLDBOOT_TIME_KEY";
    public const string LASTENTER_TIME_KEY = "LASTENTER_TIME_KEY";
    public const string MINUTES_TIME_KEY = "MINUTES_TIME_KEY";
    public const string ADDUP_ACTIVE_DAY_KEY = "ADDUP_ACTIVE_DAY_KEY";
    public const string CONTINUS_ACTIVE_DAY_KEY = "CONTINUS_ACTIVE_DAY_KEY";
    public const string COLDBOOT_TIMES_KEY = "COLDBOOT_TIMES_KEY";
    public const string UNLOCKTUBE_COUNT_KEY = "UNLOCKTUBE_COUNT_KEY";
    public const string UNLOCKBG_COUNT_KEY = "UNLOCKBG_COUNT_KEY";
    public const string VAD_SUCCESS_COUNT_KEY = "VAD_SUCCESS_COUNT_KEY";
    public const string IAD_SUCCESS_COUNT_KEY = "IAD_SUCCESS_COUNT_KEY";
    /// <summary>
    /// The presence of this key is the mark; its stored value is not read.
    /// </summary>
    public const string KEY_IS_FBAD_USER = "KEY_IS_FBAD_USER";
    /// <summary>
    /// Equals the last entry of both ad count lists. Entries above it would not be reported,
    /// because the ad handlers return first.
    /// </summary>
    public const int AD_COUNT_LIMIT = 1000;

    /// <summary>
    /// Windows in days for the win and play hour reports. A window d is open while Nth_Day is at
    /// most d, so on day 5 only 30 and 7 still report.
    /// </summary>
    public static readonly int[] DAY_ARR = { 30, 7, 3, 1 };
    public static readonly int[] DAY_ARR_2 = { 90, 60, 30, 14, 7 };
    public static readonly int[] WON_COUNT_ARR =
        { 3, 5, 8, 10, 15, 17, 20, 25, 30, 32, 50, 75, 77, 100, 120, 122, 150, 180, 210, 240, 270, 300, 360, 420, 480, 540, 600, 660, 720, 780, 840, 900, 960, 1020 };
    public static readonly int[] HOURS_COUNT_ARR = { 1, 3, 5, 7, 10, 15, 20, 25, 30, 50, 100 };
    public static readonly int[] CONTINUS_DAY_COUNT_ARR = { 1, 3, 5, 7, 10, 15, 20, 25, 30 };
    public static readonly int[] ADDUP_DAY_COUNT_ARR = { 1, 3, 5, 7, 10, 15, 20, 25, 30, 50 };
    public static readonly int[] COLD_BOOT_TIMES = { 1, 2, 3, 4, 5 };
    public static readonly int[] Unlock_Tube_Count = { 1, 3, 5, 7, 10, 15, 20 };
    public static readonly int[] Unlock_Bg_Count = { 1, 3, 5, 7, 10, 15, 20 };
    public static readonly int[] VAD_Count_Arr = { 1, 2, 3, 5, 7, 10, 15, 20, 25, 30, 50, 100, 200, 500, 1000 };
    public static readonly int[] IAD_Count_Arr = { 1, 2, 3, 5, 7, 10, 15, 20, 25, 30, 50, 100, 200, 500, 1000 };
    /// <summary>
    /// Compared with Nth_Day, where the first start is day 1, so 2 means the calendar day after it.
    /// </summary>
    public static readonly int[] Retention = { 2, 3, 7, 15, 30, 60, 90, 120, 150 };

    /// <summary>Names of the ad networks of the social SDK's maker, lower case.</summary>
    public static readonly string[] SocialNetworkNames = { "facebook", "meta", "audience" };

    private static bool is_FBAD_User;

    /// <summary>
    /// LastEnter is the latest entry seen and moves only forward, while Date_Now is simply the
    /// clock at the last load or daily check.
    /// </summary>
    public DateTime RegisterTime, LastColdBoot, LastEnter, Date_Now;
    /// <summary>
    /// Continus_Active_Day holds -1 once the run of days has been broken; the other counters only
    /// grow, except ColdBootTimes, which restarts each day.
    /// </summary>
    public int Minutes, AddUpActiveDay, Continus_Active_Day, ColdBootTimes, UnlockTubeCount, UnlockBgCount, VAD_Success_Count, IAD_Success_Count;
    public int Nth_Day;
    /// <summary>
    /// Seconds not yet turned into a minute. They are not stored, so a restart drops them.
    /// </summary>
    private float seconds;

    public event Action<int>? OnMintuesUpadate;

    public override void Init(Action? onDone = null)
    {
        if (initing) return;
        base.Init(onDone);
        // Loading comes before subscribing, so a handler cannot raise a counter that Load would
        // then overwrite.
        Load();
        Subscribe();
        inited = true;
    }

    public override void Tick(float step)
    {
        if (!inited) return;
        seconds += step;
        // At most one minute is counted per call and the rest is carried over: a total of 61.5
        // gives one minute and leaves 1.5. Steps of one keep OnMinutes, which tests for exact
        // values, from missing a milestone.
        if (seconds <= 60) return;
        seconds -= 60;
        Minutes++;
        PrefsUtil.SetInt(MINUTES_TIME_KEY, Minutes);
        OnMintuesUpadate?.Invoke(Minutes);
    }

    public void Load()
    {
        var now = LocalClock.Now;
        Date_Now = now;
        if (PrefsUtil.HasKey(REGISTER_TIME_KEY) && PrefsUtil.HasKey(LASTCOLDBOOT_TIME_KEY) && PrefsUtil.HasKey(LASTENTER_TIME_KEY))
        {
            RegisterTime = ReadDate(REGISTER_TIME_KEY, now);
            LastColdBoot = ReadDate(LASTCOLDBOOT_TIME_KEY, now);
            LastEnter = ReadDate(LASTENTER_TIME_KEY, now);
            Minutes = PrefsUtil.GetInt(MINUTES_TIME_KEY, 0);
            AddUpActiveDay = PrefsUtil.GetInt(ADDUP_ACTIVE_DAY_KEY, 1);
            Continus_Active_Day = PrefsUtil.GetInt(CONTINUS_ACTIVE_DAY_KEY, 1);
            ColdBootTimes = PrefsUtil.GetInt(COLDBOOT_TIMES_KEY, 1);
            UnlockTubeCount = PrefsUtil.GetInt(UNLOCKTUBE_COUNT_KEY, 1);
            UnlockBgCount = PrefsUtil.GetInt(UNLOCKBG_COUNT_KEY, 1);
            VAD_Success_Count = PrefsUtil.GetInt(VAD_SUCCESS_COUNT_KEY, 0);
            IAD_Success_Count = PrefsUtil.GetInt(IAD_SUCCESS_COUNT_KEY, 0);
            // Must run before LastColdBoot is overwritten, as it compares the previous start with
            // this one. A third start on the same day turns 2 into 3; the first start on another
            // day gives 1.
            SetColdBootTimes(IsSameDay(LastColdBoot, now) ? ColdBootTimes + 1 : 1);
            LastColdBoot = now;
            SaveDate(LASTCOLDBOOT_TIME_KEY, LastColdBoot);
            DailyCheck();
        }
        else
        {
            RegisterTime = LastColdBoot = LastEnter = now;
            SaveDate(REGISTER_TIME_KEY, now);
            SaveDate(LASTCOLDBOOT_TIME_KEY, now);
            SaveDate(LASTENTER_TIME_KEY, now);
            Minutes = 0;
            PrefsUtil.SetInt(MINUTES_TIME_KEY, 0);
            SetContinuousDays(1);
            SetAddUpDays(1);
            SetColdBootTimes(1);
            // Both counts start at 1, so the listed value 3 is reached after two unlocks.
            UnlockTubeCount = UnlockBgCount = 1;
            VAD_Success_Count = IAD_Success_Count = 0;
            PrefsUtil.SetInt(UNLOCKTUBE_COUNT_KEY, 1);
            PrefsUtil.SetInt(UNLOCKBG_COUNT_KEY, 1);
            PrefsUtil.SetInt(VAD_SUCCESS_COUNT_KEY, 0);
            PrefsUtil.SetInt(IAD_SUCCESS_COUNT_KEY, 0);
        }
        UpdateDayNumber();
    }

    public void Subscribe()
    {
        // Handlers are added without removing earlier ones, so a second call would count the same
        // win or minute event twice.
        MgrLevelProgress.Instance.OnWinCountChanged += OnWinCount;
        OnMintuesUpadate += OnMinutes;
        MgrBottleSkin.Instance.OnBottleUnlock += OnTubeUnlock;
        MgrBgScene.Instance.OnBgUnlock += OnBgUnlock;
        MgrRewardVideo.Instance.AddRewardListener(OnRewarded);
        MgrInterstitial.Instance.AddImpressionListener(OnInterstitialShown);
        MgrMsg.GameEnter += OnGameEnter;
    }

    public void SetContinuousDays(int n)
    {
        Continus_Active_Day = n;
        PrefsUtil.SetInt(CONTINUS_ACTIVE_DAY_KEY, n);
        if (Listed(CONTINUS_DAY_COUNT_ARR, n)) Track(AttributionConst.CONTINUOUS_DAY_EVENT_PREFIX + Text(n));
    }

    public void SetAddUpDays(int n)
    {
        AddUpActiveDay = n;
        PrefsUtil.SetInt(ADDUP_ACTIVE_DAY_KEY, n);
        if (!Listed(ADDUP_DAY_COUNT_ARR, n)) return;
        // Reports the count once for each window still open. With 7 active days on day 10, the
        // windows 90, 60, 30 and 14 report and 7 does not.
        foreach (int d in DAY_ARR_2)
            if (d >= Nth_Day) Track(AttributionConst.DAY_XD_EVENT_PREFIX + Text(d) + "_" + Text(n));
    }

    public void SetColdBootTimes(int n)
    {
        ColdBootTimes = n;
        PrefsUtil.SetInt(COLDBOOT_TIMES_KEY, n);
        if (Listed(COLD_BOOT_TIMES, n)) Track(AttributionConst.DAILY_COLDBOOT_EVENT_PREFIX + Text(n));
    }

    /// <summary>At a returning player's load and at every return to the foreground: a new calendar day counts once.</summary>
    public void DailyCheck()
    {
        var now = LocalClock.Now;
        Date_Now = now;
        if (!IsSameDay(now, LastEnter) && now > LastEnter)
        {
            SetAddUpDays(AddUpActiveDay + 1);
            UpdateDayNumber();
            // Needs the day number refreshed just above. Only an exact day matches: a player
            // absent on day 7 who returns on day 8 gets no retention event for 7.
            if (Listed(Retention, Nth_Day)) Track(AttributionConst.RETENTION_EVENT_PREFIX + Text(Nth_Day));
            // The run continues only if the last entry was yesterday. After a gap, -1 is stored
            // and this test skips the block from then on, so the run never restarts.
            if (Continus_Active_Day >= 0)
            {
                if (LastEnter.Date == now.Date.AddDays(-1)) SetContinuousDays(Continus_Active_Day + 1);
                else
                {
                    Continus_Active_Day = -1;
                    PrefsUtil.SetInt(CONTINUS_ACTIVE_DAY_KEY, -1);
                }
            }
        }
        // A clock set back leaves the last entry where it was, so the day it left is not counted again.
        if (now > LastEnter) LastEnter = now;
        SaveDate(LASTENTER_TIME_KEY, LastEnter);
    }

    public void OnGameEnter()
    {
        // The game can be entered before Init has finished; checking then would work on dates not
        // loaded yet.
        if (!inited) return;
        DailyCheck();
        // DailyCheck refreshes the day number only on a new day; this also follows a clock that
        // was set back.
        UpdateDayNumber();
    }

    /// <summary>Day 1 is the calendar day of the first start; a clock set before it still reads day 1.</summary>
    public void UpdateDayNumber() => Nth_Day = Math.Max(1, (LocalClock.Now.Date - RegisterTime.Date).Days + 1);

    public void OnMinutes(int minutes)
    {
        foreach (int h in HOURS_COUNT_ARR)
        {
            // Minutes are compared exactly, so each hour value reports once: at 180 minutes h is
            // 3, and on day 2 the windows 30, 7 and 3 each get an event.
            if (minutes != h * 60) continue;
            foreach (int d in DAY_ARR)
                if (d >= Nth_Day) Track(AttributionConst.HOUR_XD_EVENT_PREFIX + Text(d) + "_" + Text(h));
        }
    }

    public void OnWinCount(int n)
    {
        // The total comes from the level progress, not from a counter here. A tenth win on day 5
        // sends the plain event and those for windows 30 and 7.
        if (!Listed(WON_COUNT_ARR, n)) return;
        Track(AttributionConst.WON_GAME_EVENT_PREFIX + Text(n));
        foreach (int d in DAY_ARR)
            if (d >= Nth_Day) Track(AttributionConst.WON_XD_GAME_EVENT_PREFIX + Text(d) + "_" + Text(n));
    }

    public void OnTubeUnlock(int id)
    {
        UnlockTubeCount++;
        PrefsUtil.SetInt(UNLOCKTUBE_COUNT_KEY, UnlockTubeCount);
        if (Listed(Unlock_Tube_Count, UnlockTubeCount)) Track(AttributionConst.THEME_CONTAINER_EVENT_PREFIX + Text(UnlockTubeCount));
    }

    public void OnBgUnlock(InfoBgScene scene)
    {
        UnlockBgCount++;
        PrefsUtil.SetInt(UNLOCKBG_COUNT_KEY, UnlockBgCount);
        if (Listed(Unlock_Bg_Count, UnlockBgCount)) Track(AttributionConst.THEME_BACKGROUND_EVENT_PREFIX + Text(UnlockBgCount));
    }

    /// <summary>An interstitial opened; the network is the one that served it.</summary>
    public void OnInterstitialShown(string adNetwork)
    {
        IAD_Success_Count++;
        PrefsUtil.SetInt(IAD_SUCCESS_COUNT_KEY, IAD_Success_Count);
        // The count is still stored past the limit, but from the 1001st ad on nothing is reported
        // and the network is no longer examined.
        if (IAD_Success_Count > AD_COUNT_LIMIT) return;
        if (Listed(IAD_Count_Arr, IAD_Success_Count)) Track(AttributionConst.AD_INTERSTITIAL_EVENT_PREFIX + Text(IAD_Success_Count));
        AnalyticsDispatcher.TrackEvent(EventNames.SHOW_IAD, true, 0, AnalyticsDispatcher.USD);
        // Tests the player, not just this ad: once marked, ads served by other networks send this
        // event too.
        if (IsSocialNetworkUser(adNetwork)) Track(EventNames.SHOW_IAD_FB);
    }

    /// <summary>A rewarded video gave its reward; the network is the one that served it.</summary>
    public void OnRewarded(string adNetwork)
    {
        VAD_Success_Count++;
        PrefsUtil.SetInt(VAD_SUCCESS_COUNT_KEY, VAD_Success_Count);
        if (VAD_Success_Count > AD_COUNT_LIMIT) return;
        if (Listed(VAD_Count_Arr, VAD_Success_Count)) Track(AttributionConst.AD_RV_EVENT_PREFIX + Text(VAD_Success_Count));
        AnalyticsDispatcher.TrackEvent(EventNames.REWARD_AD, true, 0, AnalyticsDispatcher.USD);
        if (IsSocialNetworkUser(adNetwork)) Track(EventNames.REWARD_AD_FB);
    }

    /// <summary>Once an ad of the social SDK maker's network was seen, the player stays marked for good.</summary>
    public static bool IsSocialNetworkUser(string? adNetwork)
    {
        // Looks at the flag in memory, then at the stored key, and only then at the name, which
        // matches if it contains a listed word in any letter case. A null name matches nothing.
        if (is_FBAD_User) return true;
        if (PrefsUtil.HasKey(KEY_IS_FBAD_USER)) return is_FBAD_User = true;
        string name = (adNetwork ?? "").ToLowerInvariant();
        foreach (var maker in SocialNetworkNames)
        {
            if (!name.Contains(maker, StringComparison.Ordinal)) continue;
            is_FBAD_User = true;
            PrefsUtil.SetInt(KEY_IS_FBAD_USER, 1);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Compares calendar dates, not elapsed time: 23:59 and 00:01 are different days though two
    /// minutes apart.
    /// </summary>
    public static bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    /// <summary>
    /// Clears only the flag in memory; a stored mark is found again at the next check.
    /// </summary>
    public static void ResetStatics() => is_FBAD_User = false;

    /// <summary>
    /// An unreadable date is logged and replaced by now. For the last entry this means no new day
    /// is counted; for the register time it means day 1 in this run, since the replacement is not
    /// saved.
    /// </summary>
    private static DateTime ReadDate(string key, DateTime now)
    {
        string text = PrefsUtil.GetString(key);
        var date = MyDateTime.TryParse(text, key);
        if (date != null) return date.ToDateTime();
        DebugUtil.LogErrorFormat("GetDateTime save string is : {0} \nsaveKey is:{1} \n e :{2}", text, key, "not a date");
        return now;
    }

    private static void SaveDate(string key, DateTime time) => PrefsUtil.SetString(key, JsonUtil.ToJson(new MyDateTime(time)) ?? "");

    private static void Track(string name) => AnalyticsUtil.TrackEvent(name);

    /// <summary>
    /// Matches exact values only, so a count that jumps over a listed value reports nothing for it.
    /// </summary>
    private static bool Listed(int[] list, int n) => Array.IndexOf(list, n) >= 0;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
