using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// Wins on the current calendar day, main and challenge alike; a new day (at start-up or when the
/// date changes while playing) starts again from 0. Its win handler runs after level progress.
/// </summary>
public sealed class MgrTodayWin : MgrSingleton<MgrTodayWin>
{
    public const string TODAY_WIN_COUNT_SAVE_KEY = "TODAY_WIN_COUNT_SAVE_KEY";
    public const string TODAY_DATE_SAVE_KEY = "TODAY_DATE_SAVE_KEY";
    public const int WIN_CHEST_COUNT_1 = 1;
    public const int WIN_CHEST_COUNT_10 = 10;

    public int TodayWinCount { get; set; }

    public MyDateTime? Today { get; set; }

    public bool IsFirstWinOfDay => TodayWinCount == WIN_CHEST_COUNT_1 && MgrLevelProgress.Instance.WinCount > 2;

    public bool IsTenthWin => TodayWinCount == WIN_CHEST_COUNT_10;

    /// <summary>Marks itself initialising only; nothing waits for it.</summary>
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        PlaySession.OnGameWinData -= OnGameWin;
        PlaySession.OnGameWinData += OnGameWin;
        PlaySession.OnGameWinData -= QueueFirstWinStep;
        PlaySession.OnGameWinData += QueueFirstWinStep;
        MgrMsg.CrossDay -= StartNewDay;
        MgrMsg.CrossDay += StartNewDay;
    }

    /// <summary>The stored count holds only for a stored date of today; anything else starts a new day.</summary>
    public void Load()
    {
        var stored = PrefsUtil.HasKey(TODAY_DATE_SAVE_KEY)
            ? MyDateTime.TryParse(PrefsUtil.GetString(TODAY_DATE_SAVE_KEY), TODAY_DATE_SAVE_KEY)
            : null;
        if (stored != null && stored.SameDay(LocalClock.Now))
        {
            Today = stored;
            TodayWinCount = PrefsUtil.GetInt(TODAY_WIN_COUNT_SAVE_KEY, 0);
            return;
        }
        StartNewDay();
    }

    public void StartNewDay()
    {
        TodayWinCount = 0;
        if (Today == null) Today = new MyDateTime(LocalClock.Now);
        else Today.SetFrom(LocalClock.Now);
        // The count goes first: a date that failed to reach the store leaves an old day, which
        // reads as a new day at the next start, never as yesterday's count under today's date.
        PrefsUtil.SetInt(TODAY_WIN_COUNT_SAVE_KEY, TodayWinCount);
        PrefsUtil.SetString(TODAY_DATE_SAVE_KEY, JsonUtil.ToJson(Today) ?? "");
    }

    /// <summary>The daily chest's slot after every win; it opens nothing and is done as soon as it begins.</summary>
    public void QueueFirstWinStep(WaterGame game)
    {
        _ = game;
        MgrWinPopQueue.Instance.Add(WinPopKind.PopFirstWin, MgrWinPopQueue.Step(done => done()));
    }

    public void OnGameWin(WaterGame game)
    {
        _ = game;
        TodayWinCount++;
        PrefsUtil.SetInt(TODAY_WIN_COUNT_SAVE_KEY, TodayWinCount);
    }
}
