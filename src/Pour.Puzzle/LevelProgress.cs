namespace Pour.Puzzle;

/// <summary>
/// The player's place in the game: current main level, total wins and total restarts, each an integer
/// in the preference store. The level-progress manager wraps one of these over the store.
/// The level runs from 1 and the two counts from 0, each up to <see cref="int.MaxValue"/>, where
/// they stay: a counter at the top never wraps to a negative value that the next start would reset.
/// </summary>
public sealed class LevelProgress
{
    public const string CURRENT_LEVEL_SAVE_KEY = "CURRENT_LEVEL_SAVE_KEY";
    public const string WIN_COUNT_SAVE_KEY = "WIN_COUNT_SAVE_KEY";
    public const string RESTART_COUNT_SAVE_KEY = "RESTART_COUNT_SAVE_KEY";

    private readonly Func<string, int, int> readInt;
    private readonly Action<string, int> writeInt;

    public LevelProgress(Func<string, int, int> readInt, Action<string, int> writeInt)
    {
        this.readInt = readInt;
        this.writeInt = writeInt;
    }

    public int CurrentLevel { get; private set; } = 1;
    public int WinCount { get; private set; }
    public int RestartCount { get; private set; }

    /// <summary>The new win count, on real wins only.</summary>
    public event Action<int>? OnWinCountChanged;
    /// <summary>The new win count, on real wins and on developer additions.</summary>
    public event Action<int>? OnWinCountChangedCheat;

    /// <summary>Missing keys read as their defaults; stored values out of range are logged and replaced.</summary>
    public void Load()
    {
        CurrentLevel = ReadAtLeast(CURRENT_LEVEL_SAVE_KEY, 1, 1);
        WinCount = ReadAtLeast(WIN_COUNT_SAVE_KEY, 0, 0);
        RestartCount = ReadAtLeast(RESTART_COUNT_SAVE_KEY, 0, 0);
    }

    /// <summary>Every win counts; only a main-level win moves the current level on.</summary>
    public void HandleWin(WaterGame game)
    {
        WinCount = Increment(WinCount);
        SaveWinCount();
        OnWinCountChanged?.Invoke(WinCount);
        OnWinCountChangedCheat?.Invoke(WinCount);
        if (game.source != LevelSource.MainLevel) return;
        CurrentLevel = Increment(CurrentLevel);
        SaveCurrentLevel();
    }

    public void HandleRestart(WaterGame game)
    {
        _ = game;
        RestartCount = Increment(RestartCount);
        SaveRestartCount();
    }

    /// <summary>The developer jump: not saved; the next real win saves n + 1.</summary>
    public void SetCurrentLevel(int level) => CurrentLevel = Math.Max(1, level);

    /// <summary>Developer addition (a negative one too, never below 0): not saved, raises only the cheat event.</summary>
    public void AddWinCount(int n)
    {
        WinCount = (int)Math.Clamp((long)WinCount + n, 0, int.MaxValue);
        OnWinCountChangedCheat?.Invoke(WinCount);
    }

    public void SaveCurrentLevel() => writeInt(CURRENT_LEVEL_SAVE_KEY, CurrentLevel);
    public void SaveWinCount() => writeInt(WIN_COUNT_SAVE_KEY, WinCount);
    public void SaveRestartCount() => writeInt(RESTART_COUNT_SAVE_KEY, RestartCount);

    private static int Increment(int count) => count == int.MaxValue ? count : count + 1;

    private int ReadAtLeast(string key, int fallback, int minimum)
    {
        int value = readInt(key, fallback);
        if (value >= minimum) return value;
        PuzzleLog.Error($"{key} holds {value}; using {fallback}");
        return fallback;
    }
}
