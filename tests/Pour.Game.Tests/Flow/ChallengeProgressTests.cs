/*
 * Checks how challenge levels unlock from main-line progress, how passes are recorded, and how
 * damaged stored values are read. The preference store is the shared input: a test seeds the keys
 * it needs, then AtMainLevel loads the main level and hands back the challenge manager. Passes
 * then go through Pass, and results are read either from the manager or straight from the stored
 * keys. Several tests also require a log entry, so a rejected value must be reported as well as
 * handled.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using Pour.Game.Tests.Foundation;

namespace Pour.Game.Tests.Flow;

public sealed class ChallengeProgressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host,
    /// and Dispose ends it before the next.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes the key before Load, because the main-line manager takes its level from the store.
    /// Challenge keys have to be seeded before this call, as the tests on damaged data do.
    /// </summary>
    private static MgrChallengeProgress AtMainLevel(int current)
    {
        PrefsUtil.SetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY, current);
        MgrLevelProgress.Instance.Load();
        return MgrChallengeProgress.Instance;
    }

    /// <summary>
    /// The unlocked count follows (current - 1) / 5, capped at 1000: level 5 gives 0, level 6 gives
    /// 1, level 11 gives 2. A recommendation is due only on the level that has just unlocked
    /// something, so 6 is due and 7 is not. Level 5006 would give 1001, but the cap unlocks nothing
    /// new and no recommendation follows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, ChallengeLevelState.Lock, ChallengeLevelState.Lock)]
    [InlineData(5, 0, false, ChallengeLevelState.Lock, ChallengeLevelState.Lock)]
    [InlineData(6, 1, true, ChallengeLevelState.UnlockAndNoPass, ChallengeLevelState.Lock)]
    [InlineData(7, 1, false, ChallengeLevelState.UnlockAndNoPass, ChallengeLevelState.Lock)]
    [InlineData(11, 2, true, ChallengeLevelState.UnlockAndNoPass, ChallengeLevelState.UnlockAndNoPass)]
    [InlineData(5001, 1000, true, ChallengeLevelState.UnlockAndNoPass, ChallengeLevelState.UnlockAndNoPass)]
    [InlineData(5006, 1000, false, ChallengeLevelState.UnlockAndNoPass, ChallengeLevelState.UnlockAndNoPass)]
    public void TheMainLineUnlocksOneNormalLevelPerFiveAndRecommendsRightAfter(int current, int unlocked, bool recommend, ChallengeLevelState first, ChallengeLevelState second)
    {
        var challenge = AtMainLevel(current);
        Assert.Equal((unlocked, recommend), (challenge.UnlockedCount, challenge.IsRecommendDue));
        Assert.Equal((first, second), (challenge.GetState(LevelSource.ChallengeNormal, 1), challenge.GetState(LevelSource.ChallengeNormal, 2)));
    }

    [Fact]
    public void AHardLevelWaitsForItsNormalTwin()
    {
        // Main level 500 unlocks 99 normal levels, so the lock seen on hard level 1 can only come
        // from its normal twin not being passed.
        var challenge = AtMainLevel(500);
        Assert.Equal(ChallengeLevelState.Lock, challenge.GetState(LevelSource.ChallengeHard, 1));
        challenge.Pass(LevelSource.ChallengeNormal, 1);
        Assert.Equal(ChallengeLevelState.UnlockAndNoPass, challenge.GetState(LevelSource.ChallengeHard, 1));
        challenge.Pass(LevelSource.ChallengeHard, 1);
        Assert.Equal(ChallengeLevelState.Pass, challenge.GetState(LevelSource.ChallengeHard, 1));
        // The pointer moves to 2 even though hard level 2 is still locked, since normal level 2
        // has not been passed.
        Assert.Equal(2, challenge.GetMinLevelToPass(LevelSource.ChallengeHard));
    }

    [Fact]
    public void TheFirstLevelNotPassedMovesOnlyWhenExactlyItIsPassed()
    {
        var challenge = AtMainLevel(100);
        challenge.Pass(LevelSource.ChallengeNormal, 3);
        Assert.Equal(1, challenge.GetMinLevelToPass(LevelSource.ChallengeNormal));
        challenge.Pass(LevelSource.ChallengeNormal, 1);
        Assert.Equal(2, challenge.GetMinLevelToPass(LevelSource.ChallengeNormal));
        challenge.Pass(LevelSource.ChallengeNormal, 2);
        // Level 3 was flagged earlier, so passing 2 skips over it and lands on 4.
        Assert.Equal(4, challenge.GetMinLevelToPass(LevelSource.ChallengeNormal));
        // Passing again changes nothing.
        challenge.Pass(LevelSource.ChallengeNormal, 2);
        Assert.Equal(4, PrefsUtil.GetInt(MgrChallengeProgress.CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY));
        // The main line has no pass list here, and asking for it gives 1.
        Assert.Equal(1, challenge.GetMinLevelToPass(LevelSource.MainLevel));
    }

    /// <summary>
    /// A level maps to key (level - 1) / 100 and position (level - 1) % 100. Level 101 is key 1,
    /// position 0, and level 200 is key 1, position 99, which gives a one at both ends of the
    /// string.
    /// </summary>
    [Fact]
    public void LevelsAreStoredAHundredToAKey()
    {
        var challenge = AtMainLevel(1000);
        challenge.Pass(LevelSource.ChallengeNormal, 101);
        // Main level 1000 unlocks only 199 levels, so this also shows that Pass records a level
        // without asking whether it is unlocked.
        challenge.Pass(LevelSource.ChallengeNormal, 200);
        string stored = PrefsUtil.GetString(MgrChallengeProgress.CHALLENGE_NORMAL_SAVE_KEY + "1");
        Assert.Equal("1" + new string('0', 98) + "1", stored);
        // Level 100 belongs to key 0, the batch before, and must be untouched by the two passes.
        Assert.Equal(MgrChallengeProgress.EmptyPassString, challenge.GetSaveStr(LevelSource.ChallengeNormal, 100)!.CurData);
        Assert.Null(challenge.GetSaveStr(LevelSource.MainLevel, 1));
        Assert.True(game.Logged("GetSaveStr:MainLevel"));
    }

    /// <summary>A stored first-not-passed level outside 1 .. 1000 is logged and read as the first level not yet passed.</summary>
    [Theory]
    [InlineData(0, "", 1)]
    [InlineData(-7, "11", 3)]
    [InlineData(1001, "", 1)]
    [InlineData(int.MaxValue, "1", 2)]
    public void AStoredFirstLevelOutOfRangeIsReadAsTheFirstLevelNotPassed(int stored, string passed, int first)
    {
        PrefsUtil.SetInt(MgrChallengeProgress.CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY, stored);
        // Padded to a full batch so that only the first-level key is at fault. With "11" the flags
        // say levels 1 and 2 are passed, so the pointer is rebuilt as 3.
        PrefsUtil.SetString(MgrChallengeProgress.CHALLENGE_NORMAL_SAVE_KEY + "0", passed.PadRight(MgrChallengeProgress.BATCH_COUNT, '0'));
        var challenge = AtMainLevel(100);
        Assert.Equal(first, challenge.GetMinLevelToPass(LevelSource.ChallengeNormal));
        Assert.True(game.Logged(MgrChallengeProgress.CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY));
        challenge.Pass(LevelSource.ChallengeNormal, first);
        // The next pass starts from the rebuilt value and writes a valid one over the bad one.
        Assert.Equal(first + 1, PrefsUtil.GetInt(MgrChallengeProgress.CHALLENGE_NORMAL_MIN_LEVEL_TO_PASS_KEY));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1001)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ALevelOutsideTheListIsNeverPassed(int level)
    {
        // The highest main level unlocks the whole list, so a refusal below comes from the level's
        // range and not from slow progress.
        var challenge = AtMainLevel(int.MaxValue);
        challenge.Pass(LevelSource.ChallengeNormal, level);
        Assert.True(game.Logged("challenge level " + level));
        Assert.Equal(1, challenge.GetMinLevelToPass(LevelSource.ChallengeNormal));
        // Reads levels 1, 101, up to 901, one from each of the ten batches, to show that no flag
        // was written anywhere in the list.
        for (int i = 0; i < 10; i++)
            Assert.Equal(MgrChallengeProgress.EmptyPassString, challenge.GetSaveStr(LevelSource.ChallengeNormal, i * 100 + 1)!.CurData);
        Assert.Equal(ChallengeLevelState.Lock, challenge.GetState(LevelSource.ChallengeNormal, level));
    }

    /// <summary>A stored string cut short keeps its flags, is stored back at full length, and its missing levels read as not passed.</summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("1", 1, true)]
    [InlineData("11", 50, false)]
    [InlineData("101", 100, false)]
    public void AShortStoredStringIsRepairedOnLoad(string stored, int level, bool passed)
    {
        PrefsUtil.SetString(MgrChallengeProgress.CHALLENGE_HARD_SAVE_KEY + "0", stored);
        var challenge = AtMainLevel(1000);
        challenge.Load();
        Assert.Equal(MgrChallengeProgress.BATCH_COUNT, PrefsUtil.GetString(MgrChallengeProgress.CHALLENGE_HARD_SAVE_KEY + "0").Length);
        Assert.StartsWith(stored, PrefsUtil.GetString(MgrChallengeProgress.CHALLENGE_HARD_SAVE_KEY + "0"));
        // The log gives the length found before the repair, for example 3 for "101".
        Assert.True(game.Logged(MgrChallengeProgress.CHALLENGE_HARD_SAVE_KEY + "0 holds " + stored.Length));
        Assert.Equal(passed, challenge.IsHardPassed(level));
        // Level 100 is the last position of the batch, one that exists only once the short string
        // has been padded.
        challenge.Pass(LevelSource.ChallengeHard, 100);
        Assert.True(challenge.IsHardPassed(100));
    }
}
