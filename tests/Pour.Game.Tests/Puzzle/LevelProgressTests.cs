/*
 * Checks how the current level, win count and restart count are kept and saved. LevelProgress
 * receives a read and a write function, here backed by a dictionary, and Load must run before its
 * values are used. Wins and restarts write to the store, while developer changes stay in memory
 * until a win saves them. Values outside their range are corrected on load, and counters stop at
 * the top instead of wrapping.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

[Collection("PuzzleStatics")]
public class LevelProgressTests
{
    private readonly Dictionary<string, int> store = new();

    /// <summary>
    /// Each call loads a new object over the same dictionary, so a second call within a test acts
    /// like the next start of the game. Missing keys yield the default that LevelProgress passes
    /// in.
    /// </summary>
    private LevelProgress Progress()
    {
        var progress = new LevelProgress((k, d) => store.TryGetValue(k, out int v) ? v : d, (k, v) => store[k] = v);
        progress.Load();
        return progress;
    }

    [Fact]
    public void FirstRunStartsAtLevelOne()
    {
        var p = Progress();
        Assert.Equal((1, 0, 0), (p.CurrentLevel, p.WinCount, p.RestartCount));
    }

    /// <summary>
    /// Any win raises the win count, but only a MainLevel win moves the level, from 5 to 6.
    /// </summary>
    [Theory]
    [InlineData(LevelSource.MainLevel, 6)]
    [InlineData(LevelSource.ChallengeNormal, 5)]
    [InlineData(LevelSource.ChallengeHard, 5)]
    public void OnlyMainWinsMoveTheLevel(LevelSource source, int levelAfter)
    {
        store[LevelProgress.CURRENT_LEVEL_SAVE_KEY] = 5;
        var p = Progress();
        var raised = new List<string>();
        p.OnWinCountChanged += n => raised.Add("win " + n);
        p.OnWinCountChangedCheat += n => raised.Add("cheat " + n);
        var game = NewGame("1_1_1_1");
        game.source = source;
        p.HandleWin(game);
        Assert.Equal((levelAfter, 1), (store[LevelProgress.CURRENT_LEVEL_SAVE_KEY], store[LevelProgress.WIN_COUNT_SAVE_KEY]));
        // Both events fire for a win, OnWinCountChanged first, and both carry the new count.
        Assert.Equal(new[] { "win 1", "cheat 1" }, raised);
    }

    [Fact]
    public void RestartCountsAndDeveloperChangesAreNotSaved()
    {
        var p = Progress();
        p.HandleRestart(NewGame("1_1_1_1"));
        p.SetCurrentLevel(40);
        p.AddWinCount(3);
        Assert.Equal(1, store[LevelProgress.RESTART_COUNT_SAVE_KEY]);
        // The level set to 40 and the three added wins are not in the store yet. The win that
        // follows works from those values in memory, so it saves 41 and 4.
        Assert.False(store.ContainsKey(LevelProgress.CURRENT_LEVEL_SAVE_KEY) || store.ContainsKey(LevelProgress.WIN_COUNT_SAVE_KEY));
        p.HandleWin(NewGame("1_1_1_1"));
        Assert.Equal((41, 4), (store[LevelProgress.CURRENT_LEVEL_SAVE_KEY], store[LevelProgress.WIN_COUNT_SAVE_KEY]));
    }

    [Fact]
    public void StoredValuesOutOfRangeFallBack()
    {
        store[LevelProgress.CURRENT_LEVEL_SAVE_KEY] = 0;
        store[LevelProgress.WIN_COUNT_SAVE_KEY] = -3;
        using var log = new LogCapture();
        var p = Progress();
        Assert.Equal((1, 0), (p.CurrentLevel, p.WinCount));
        // Each corrected value logs one line: level 0 becomes 1, and -3 wins become 0.
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>Counters at the top of their range stay there: a win, a restart or a developer addition never wraps them negative.</summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, 0)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1, int.MaxValue)]
    [InlineData(7, 10, 3, -100)]
    public void CountersSaturateAndSurviveTheNextStart(int level, int wins, int restarts, int added)
    {
        store[LevelProgress.CURRENT_LEVEL_SAVE_KEY] = level;
        store[LevelProgress.WIN_COUNT_SAVE_KEY] = wins;
        store[LevelProgress.RESTART_COUNT_SAVE_KEY] = restarts;
        var p = Progress();
        var seen = new List<int>();
        // Subscribed before the first change, so it also sees the count raised by AddWinCount.
        p.OnWinCountChangedCheat += seen.Add;
        p.AddWinCount(added);
        p.HandleRestart(NewGame("1_1_1_1"));
        p.HandleWin(NewGame("1_1_1_1"));
        int Next(int n) => n == int.MaxValue ? n : n + 1;
        // The sum is taken as a long because two values near int.MaxValue would overflow an int.
        // In the last row, 10 wins minus 100 gives -90, which is clamped to 0, and the win then
        // makes it 1.
        long sum = Math.Clamp((long)wins + added, 0, int.MaxValue);
        int winsAfter = Next((int)sum);
        Assert.Equal((Next(level), winsAfter, Next(restarts)), (p.CurrentLevel, p.WinCount, p.RestartCount));
        Assert.All(seen, n => Assert.True(n >= 0));

        // Reloads from the store. The developer addition survives only because HandleWin came
        // after it and saved the total.
        var again = Progress();
        Assert.Equal((Next(level), winsAfter, Next(restarts)), (again.CurrentLevel, again.WinCount, again.RestartCount));
    }
}
