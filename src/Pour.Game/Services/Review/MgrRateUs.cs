using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Config;
using Pour.Puzzle;

namespace Pour.Game.Services.Review;

/// <summary>
/// Decides after which wins the game asks for a rating, and how. The schedule is a set of win-count
/// lists built from a short text ("s1_c1,s2_c2,s3_k3;t1_c4,t2_k5": steps in wins, counts of entries,
/// store-page jumps allowed) counted from a base win count: the win of the player's first five stars
/// before the 100th win, or 99 when the 99th win comes without one. Before a base exists only the game
/// config's trigger levels ask.
/// </summary>
public sealed class MgrRateUs : MgrSingleton<MgrRateUs>
{
    public const string RateUsInfo = "80_3,90_3,100_2;100_5,120_2";
    public const int RateUsLevelId_ForType = 99;
    public const int RateUsLevelInterval_Short = 5;
    public const string RATE_USERINFO_KEY = "RATE_USERINFO_KEY";
    public const string CLICK_LOVE_KEY = "CLICK_LOVE_KEY";
    public const string IN_APP_REVIEW_AWAKE_SUCCESS_COUNT = "IN_APP_REVIEW_AWAKE_SUCCESS_COUNT";
    public const string IN_APP_REVIEW_AWAKE_SUCCESS_TIME = "IN_APP_REVIEW_AWAKE_SUCCESS_TIME";

    /// <summary>Entries of each open-ended list (the store-page lists).</summary>
    public const int LONG_LIST_COUNT = 100;

    private static readonly DateTime Epoch2022 = new(2022, 1, 1, 0, 0, 0);

    public readonly List<int> rateUsLevelIdsForType1_1 = new();
    public readonly List<int> rateUsLevelIdsForType1_2 = new();
    public readonly List<int> rateUsLevelIdsForType1_3 = new();
    public int rateOkCountType1_3;
    public readonly List<int> rateUsLevelIdsForType2_1 = new();
    public readonly List<int> rateUsLevelIdsForType2_2 = new();
    public int rateOkCountType2_2;

    public RateUsSaveData saveData { get; private set; } = new();

    public int ClickLoveCount { get; set; }

    /// <summary>The win count the schedule is judged on; the level progress's count in the game.</summary>
    public Func<int> WinCountSource { get; set; } = static () => MgrLevelProgress.Instance.WinCount;

    private int WinCount => WinCountSource();

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        ClickLoveCount = PrefsUtil.GetInt(CLICK_LOVE_KEY, 0);
        LoadSaveData();
        SetupSchedule();
        OnServerRateInfo(MgrGameConfig.Instance.GetRateUsInfo());
        PlaySession.OnGameWinData -= OnWin;
        PlaySession.OnGameWinData += OnWin;
        MgrGameConfig.Instance.OnFetchRateInfo -= OnServerRateInfo;
        MgrGameConfig.Instance.OnFetchRateInfo += OnServerRateInfo;
        inited = true;
        initing = false;
    }

    public void LoadSaveData()
    {
        string text = PrefsUtil.GetString(RATE_USERINFO_KEY);
        saveData = new RateUsSaveData();
        if (text.Length == 0) return;
        var parsed = JsonUtil.TryFromJson<RateUsSaveData>(text, RATE_USERINFO_KEY);
        if (parsed == null) Log.Warn("Pasre ModelRate Json Is valid : " + text);
        else saveData = parsed;
    }

    /// <summary>Sets the base for players who rated in an older version or have more than 98 wins, then builds the schedule from the saved text, else the built-in one.</summary>
    public void SetupSchedule()
    {
        if (saveData.baseRateLevelId == 0 && (ClickLoveCount > 0 || WinCount > 98))
        {
            saveData.baseRateLevelId = WinCount;
            Save();
        }
        RebuildFromSavedOrBuiltIn();
    }

    /// <summary>A schedule text from the game config: a new one is built and kept only when it is sound.</summary>
    public void OnServerRateInfo(string? text)
    {
        if (string.IsNullOrEmpty(text) || text == saveData.configFromServer) return;
        UpdateRateUsConfigData(text, RateConfigSource.FromServer);
    }

    /// <summary>
    /// Builds every list from a schedule text. A text that does not have the right shape is refused
    /// with a log line and leaves the lists as they were; a refused text is never stored, so a bad
    /// text from the server cannot replace a working schedule on the next start.
    /// </summary>
    public bool UpdateRateUsConfigData(string? text, RateConfigSource source)
    {
        if (source == RateConfigSource.FromServer && text == saveData.configFromServer) return false;
        if (string.IsNullOrEmpty(text))
        {
            Log.Warn($"Error in UpdateRateUsConfigData empty. {source}");
            return false;
        }
        if (!TryParseSchedule(text, out var first, out var second)) return false;

        int b = saveData.baseRateLevelId == 0 ? RateUsLevelId_ForType : saveData.baseRateLevelId;
        int g = b;
        Fill(rateUsLevelIdsForType1_1, ref g, first[0].Step, first[0].Count);
        Fill(rateUsLevelIdsForType1_2, ref g, first[1].Step, first[1].Count);
        Fill(rateUsLevelIdsForType1_3, ref g, first[2].Step, LONG_LIST_COUNT);
        rateOkCountType1_3 = first[2].Count;

        int f = b + RateUsLevelInterval_Short;
        rateUsLevelIdsForType2_1.Clear();
        if (second[0].Count > 0) rateUsLevelIdsForType2_1.Add(f);
        for (int i = 1; i < second[0].Count; i++) rateUsLevelIdsForType2_1.Add(f = Saturated(f, second[0].Step));
        Fill(rateUsLevelIdsForType2_2, ref f, second[1].Step, LONG_LIST_COUNT);
        rateOkCountType2_2 = second[1].Count;

        if (source == RateConfigSource.FromServer)
        {
            saveData.configFromServer = text;
            Save();
        }
        return true;
    }

    /// <summary>What the current win asks for.</summary>
    public RateShowType GetRateShowType()
    {
        int w = WinCount;
        if ((w == RateUsLevelId_ForType || saveData.baseRateLevelId == 0) && TriggerLevels().Contains(w))
            return RateShowType.InAppAndJump;
        if (FirstKindApplies)
        {
            if (rateUsLevelIdsForType1_1.Contains(w)) return RateShowType.InAppAndJump;
            if (rateUsLevelIdsForType1_2.Contains(w)) return RateShowType.OnlyInApp;
            if (rateUsLevelIdsForType1_3.Contains(w) && saveData.okCountOfJumpToPlayStore < rateOkCountType1_3) return RateShowType.OnlyJump;
            return RateShowType.None;
        }
        if (rateUsLevelIdsForType2_1.Contains(w)) return RateShowType.OnlyInApp;
        if (rateUsLevelIdsForType2_2.Contains(w) && saveData.okCountOfJumpToPlayStore < rateOkCountType2_2) return RateShowType.OnlyJump;
        return RateShowType.None;
    }

    /// <summary>The player gave five stars.</summary>
    public void OnLoveClick()
    {
        int w = WinCount;
        if (saveData.baseRateLevelId != 0)
        {
            if (w == RateUsLevelId_ForType)
            {
                saveData.CheckRateUsLevelId = 1;
                Save();
            }
        }
        else if (w < 100)
        {
            saveData.baseRateLevelId = w;
            if (w == RateUsLevelId_ForType) saveData.CheckRateUsLevelId = 1;
            Save();
            RebuildFromSavedOrBuiltIn();
        }
        var jumps = FirstKindApplies ? rateUsLevelIdsForType1_3 : rateUsLevelIdsForType2_2;
        if (jumps.Contains(w))
        {
            saveData.okCountOfJumpToPlayStore++;
            Save();
        }
    }

    /// <summary>Every win: the 99th without a rating fixes the base at 99 with the second kind of schedule.</summary>
    public void OnWin(WaterGame game)
    {
        if (WinCount < RateUsLevelId_ForType || saveData.baseRateLevelId != 0) return;
        saveData.baseRateLevelId = RateUsLevelId_ForType;
        saveData.CheckRateUsLevelId = 0;
        Save();
        RebuildFromSavedOrBuiltIn();
    }

    public bool IsRateAskedBefore => saveData.baseRateLevelId == RateUsLevelId_ForType
        ? WinCount != RateUsLevelId_ForType
        : saveData.baseRateLevelId > 0;

    public bool IsFirstPopRate => saveData.isFirstPopRate;

    public void ClearFirstPopRate()
    {
        saveData.isFirstPopRate = false;
        Save();
    }

    /// <summary>Counts a review sheet the player saw, with the time of the latest.</summary>
    public void RecordReviewAwake()
    {
        PrefsUtil.SetInt(IN_APP_REVIEW_AWAKE_SUCCESS_COUNT, PrefsUtil.GetInt(IN_APP_REVIEW_AWAKE_SUCCESS_COUNT, 0) + 1);
        PrefsUtil.SetInt(IN_APP_REVIEW_AWAKE_SUCCESS_TIME, SecondsSince2022(LocalClock.Now));
        PrefsUtil.Save();
    }

    /// <summary>Whole seconds from 2022-01-01 00:00 to a time, kept within an int.</summary>
    public static int SecondsSince2022(DateTime now) =>
        (int)Math.Clamp(Math.Floor((now - Epoch2022).TotalSeconds), int.MinValue, int.MaxValue);

    private List<int> TriggerLevels() => MgrGameConfig.Instance.GetRateUsTriggerLevels();

    private bool FirstKindApplies => saveData.baseRateLevelId < RateUsLevelId_ForType
        || (saveData.baseRateLevelId == RateUsLevelId_ForType && saveData.CheckRateUsLevelId == 1);

    private void RebuildFromSavedOrBuiltIn()
    {
        if (saveData.configFromServer.Length > 0 && UpdateRateUsConfigData(saveData.configFromServer, RateConfigSource.FromSaveData)) return;
        // A saved text that no longer builds falls back to the built-in one.
        UpdateRateUsConfigData(RateUsInfo, RateConfigSource.FromHardCode);
        saveData.configFromServer = RateUsInfo;
        Save();
    }

    private readonly record struct StepCount(int Step, int Count);

    private static bool TryParseSchedule(string text, out StepCount[] first, out StepCount[] second)
    {
        first = second = Array.Empty<StepCount>();
        var halves = text.Split(';');
        var firstPairs = halves[0].Split(',');
        var secondPairs = halves.Length > 1 ? halves[1].Split(',') : Array.Empty<string>();
        if (halves.Length < 2 || firstPairs.Length != 3 || secondPairs.Length != 2)
        {
            Log.Warn("Error in UpdateRateUsConfigData intervalInfos1.Count != 3 || intervalInfos2 != 2");
            return false;
        }
        var a = new StepCount[3];
        var b = new StepCount[2];
        for (int i = 0; i < 5; i++)
        {
            var parts = (i < 3 ? firstPairs[i] : secondPairs[i - 3]).Split('_');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int step)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            {
                Log.Warn("Error in UpdateRateUsConfigData intValues1 != 2");
                return false;
            }
            if (i < 3) a[i] = new StepCount(step, count);
            else b[i - 3] = new StepCount(step, count);
        }
        first = a;
        second = b;
        return true;
    }

    private static void Fill(List<int> list, ref int g, int step, int count)
    {
        list.Clear();
        for (int i = 0; i < count; i++) list.Add(g = Saturated(g, step));
    }

    private static int Saturated(int value, int step) => (int)Math.Clamp((long)value + step, int.MinValue, int.MaxValue);

    private void Save()
    {
        PrefsUtil.SetString(RATE_USERINFO_KEY, JsonUtil.ToJson(saveData) ?? "");
        PrefsUtil.Save();
    }
}
