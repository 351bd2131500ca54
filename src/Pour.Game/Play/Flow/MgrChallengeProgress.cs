using System.Globalization;
using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// Which challenge levels are passed and unlocked. One normal level unlocks per five main levels; a
/// hard level unlocks once its normal twin is passed. Passed flags are ten strings of 100 "0"/"1"
/// characters per list; the first level not yet passed moves on only when exactly it is passed.
/// Levels run from 1 to <see cref="TOTAL_PUZZLE_COUNT"/>: one outside that range is locked and never
/// passed, and a stored first-not-passed level outside it is read as the first level not yet passed.
/// </summary>
public sealed class MgrChallengeProgress : MgrSingleton<MgrChallengeProgress>
{
    public const int CIRCLE_COUNT = 5;
    public const int BATCH_COUNT = 100;
    public const int TOTAL_PUZZLE_COUNT = 1000;
    public const string CHALLENGE_NORMAL_SAVE_KEY = "CHALLENGE_NORMAL_SAVE_KEY";
    public const string CHALLENGE_HARD_SAVE_KEY = "CHALLENGE_HARD_SAVE_KEY";
    public const string CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY = "CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY";
    public const string CHALLENGE_HARD_MIN_LEVEL_TO_PASS_KEY = "CHALLENGE_HARD_MIN_LEVEL_TO_PASS_KEY";

    public static readonly string EmptyPassString = new('0', BATCH_COUNT);

    private readonly List<SavedString> saveNormalList = new();
    private readonly List<SavedString> saveHardList = new();
    private readonly StringBuilder text = new();
    private SavedInt? saveMinLevelToPass_normal;
    private SavedInt? saveMinLevelToPass_hard;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        PlaySession.OnGameWinData -= HandleWin;
        PlaySession.OnGameWinData += HandleWin;
        inited = true;
    }

    public void Load()
    {
        if (saveMinLevelToPass_normal != null) return;
        for (int i = 0; i < TOTAL_PUZZLE_COUNT / BATCH_COUNT; i++)
        {
            string digit = i.ToString(CultureInfo.InvariantCulture);
            saveNormalList.Add(new SavedString(CHALLENGE_NORMAL_SAVE_KEY + digit, EmptyPassString));
            saveHardList.Add(new SavedString(CHALLENGE_HARD_SAVE_KEY + digit, EmptyPassString));
        }
        RepairShortStrings(saveNormalList);
        RepairShortStrings(saveHardList);
        saveMinLevelToPass_normal = new SavedInt(CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY, 1);
        saveMinLevelToPass_hard = new SavedInt(CHALLENGE_HARD_MIN_LEVEL_TO_PASS_KEY, 1);
        RepairMinLevel(saveMinLevelToPass_normal, saveNormalList);
        RepairMinLevel(saveMinLevelToPass_hard, saveHardList);
    }

    /// <summary>An edited or damaged store may hold a string cut short: its missing levels are stored back as not passed.</summary>
    private static void RepairShortStrings(List<SavedString> strings)
    {
        foreach (var saved in strings)
        {
            int length = saved.CurData.Length;
            if (length >= BATCH_COUNT) continue;
            Log.Warn($"{saved.SaveKey} holds {length} of {BATCH_COUNT} levels; the missing ones are stored as not passed");
            saved.Set(Padded(saved.CurData));
        }
    }

    public static bool IsInList(int n) => n >= 1 && n <= TOTAL_PUZZLE_COUNT;

    /// <summary>An edited or damaged store may hold any number here; the list's own flags say where the player is.</summary>
    private static void RepairMinLevel(SavedInt saved, List<SavedString> strings)
    {
        int stored = saved.CurData;
        if (IsInList(stored)) return;
        int first = 1;
        while (first < TOTAL_PUZZLE_COUNT && IsPassed(strings[(first - 1) / BATCH_COUNT], first)) first++;
        Log.Warn($"{saved.SaveKey} holds {stored}, outside 1..{TOTAL_PUZZLE_COUNT}; using the first level not passed, {first}");
        saved.Set(first);
    }

    public void HandleWin(WaterGame game)
    {
        if (game.source is LevelSource.ChallengeNormal or LevelSource.ChallengeHard) Pass(game.source, game.level);
    }

    public void Pass(LevelSource list, int n)
    {
        if (!IsInList(n) && list is LevelSource.ChallengeNormal or LevelSource.ChallengeHard)
        {
            Log.Warn($"challenge level {n} of {list} is outside 1..{TOTAL_PUZZLE_COUNT}; nothing is passed");
            return;
        }
        var saved = GetSaveStr(list, n);
        if (saved == null || IsPassed(saved, n)) return;
        text.Clear();
        text.Append(Padded(saved.CurData));
        text[(n - 1) % BATCH_COUNT] = '1';
        saved.Set(text.ToString());
        TryChangeMinLevelToPass(list, n);
    }

    public bool IsNormalPassed(int n) => IsPassed(GetSaveStr(LevelSource.ChallengeNormal, n), n);

    public bool IsHardPassed(int n) => IsPassed(GetSaveStr(LevelSource.ChallengeHard, n), n);

    public ChallengeLevelState GetState(LevelSource list, int n)
    {
        if (!IsInList(n)) return ChallengeLevelState.Lock;
        int current = MgrLevelProgress.Instance.CurrentLevel;
        bool unlockedByMainLine = (long)CIRCLE_COUNT * n < current;
        if (list == LevelSource.ChallengeNormal)
        {
            if (!unlockedByMainLine) return ChallengeLevelState.Lock;
            return IsNormalPassed(n) ? ChallengeLevelState.Pass : ChallengeLevelState.UnlockAndNoPass;
        }
        if (!unlockedByMainLine || !IsNormalPassed(n)) return ChallengeLevelState.Lock;
        return IsHardPassed(n) ? ChallengeLevelState.Pass : ChallengeLevelState.UnlockAndNoPass;
    }

    /// <summary>The highest unlocked normal level; 0 before main level 6.</summary>
    public int UnlockedCount => Math.Min(TOTAL_PUZZLE_COUNT, (MgrLevelProgress.Instance.CurrentLevel - 1) / CIRCLE_COUNT);

    /// <summary>Right after a main win has unlocked a new normal level.</summary>
    public bool IsRecommendDue
    {
        get
        {
            int current = MgrLevelProgress.Instance.CurrentLevel;
            return current >= 6 && current <= CIRCLE_COUNT * TOTAL_PUZZLE_COUNT + 1 && current % CIRCLE_COUNT == 1;
        }
    }

    /// <summary>The first level of the list not yet passed; 1 for a source that is no challenge list.</summary>
    public int GetMinLevelToPass(LevelSource list) => MinLevel(list)?.CurData ?? 1;

    public void TryChangeMinLevelToPass(LevelSource list, int n)
    {
        var saved = MinLevel(list);
        if (saved == null)
        {
            Log.Error("TryChangeMinLevelToPass:" + list);
            return;
        }
        if (saved.CurData == TOTAL_PUZZLE_COUNT || n != saved.CurData) return;
        int k = n + 1;
        while (GetState(list, k) == ChallengeLevelState.Pass)
        {
            k++;
            if (k > TOTAL_PUZZLE_COUNT)
            {
                k = TOTAL_PUZZLE_COUNT;
                break;
            }
        }
        saved.Set(k);
    }

    /// <summary>The saved string holding level n of the list; null (logged) for a source that is no challenge list or a level out of range.</summary>
    public SavedString? GetSaveStr(LevelSource list, int n)
    {
        Load();
        var strings = list switch
        {
            LevelSource.ChallengeNormal => saveNormalList,
            LevelSource.ChallengeHard => saveHardList,
            _ => null,
        };
        if (strings == null)
        {
            Log.Error("GetSaveStr:" + list);
            return null;
        }
        if (n < 1 || n > TOTAL_PUZZLE_COUNT) return null;
        return strings[(n - 1) / BATCH_COUNT];
    }

    private SavedInt? MinLevel(LevelSource list)
    {
        Load();
        return list switch
        {
            LevelSource.ChallengeNormal => saveMinLevelToPass_normal,
            LevelSource.ChallengeHard => saveMinLevelToPass_hard,
            _ => null,
        };
    }

    private static bool IsPassed(SavedString? saved, int n)
    {
        if (saved == null) return false;
        int at = (n - 1) % BATCH_COUNT;
        string flags = saved.CurData;
        return at < flags.Length && flags[at] == '1';
    }

    /// <summary>A stored string cut short (edited store) is read as "not passed" for the missing levels.</summary>
    private static string Padded(string flags) =>
        flags.Length >= BATCH_COUNT ? flags[..BATCH_COUNT] : flags.PadRight(BATCH_COUNT, '0');
}
