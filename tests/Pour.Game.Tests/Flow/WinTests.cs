/*
 * Follows a win from the solving pour to the next game. The pour itself sets the state to Win and
 * runs the data handlers, which clear the history and advance the counters; after them the save is
 * removed, and the win screen is raised separately by ShowWinUI. Until a new game starts,
 * boosters, pours and saving are refused. The tests share this path through static session state
 * and events, and read the outcome from the managers and the preference store.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Analytics;
using Pour.Puzzle;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Flow;

public sealed class WinTests : IDisposable
{
    private readonly PlayFixture play = new();

    public WinTests() => play.Launch();

    public void Dispose() => play.Dispose();

    /// <summary>One pour from solved: tube 1 tops up tube 0.</summary>
    private WaterGame PlayAlmostSolved() => play.Play("1_1_1", "1", "2_2_2_2", "");

    [Fact]
    public void TheSolvingPourWinsAtOnceAndTheHandlersSeeEachOthersWorkBeforeTheSaveGoes()
    {
        PlayAlmostSolved();
        var events = new EventSink();
        // Read before the pour, because the win moves the current level on.
        int level = MgrLevelProgress.Instance.CurrentLevel;
        string? seen = null;
        // Subscribed after start-up, so it runs after every data manager's handler.
        PlaySession.OnGameWinData += _ => seen =
            $"record {MgrGameRecord.Instance.Count}, level {MgrLevelProgress.Instance.CurrentLevel}, wins {MgrLevelProgress.Instance.WinCount}, today {MgrTodayWin.Instance.TodayWinCount}, saved {MgrGameSave.Instance.Has}";
        // Starts as true, so a false afterwards proves both that the handler ran and that the save
        // was already gone by then.
        bool savedAtHubWin = true;
        MgrMsg.GameWin += () => savedAtHubWin = MgrGameSave.Instance.Has;

        Assert.Equal(GameState.Playing, PlaySession.gameState);
        Assert.True(play.Pour(1, 0).Won);

        Assert.Equal(GameState.Win, PlaySession.gameState);
        // The save is still present while the data handlers run, though history, level and counts
        // are already updated.
        Assert.Equal($"record 0, level {level + 1}, wins 1, today 1, saved True", seen);
        Assert.False(MgrGameSave.Instance.Has);
        Assert.False(savedAtHubWin);
        Assert.Equal("", RecordText);
        Assert.Contains(EventNames.GAME_DATASET_WIN, events.Names);
    }

    /// <summary>
    /// Each entry calls one booster and passes on only its outcome, dropping any out value.
    /// </summary>
    public static TheoryData<string, Func<PlaySession, BoosterOutcome>> Boosters => new()
    {
        { "restart", s => s.Restart(out _) },
        { "extra tube", s => s.AddExtraTube() },
        { "undo", s => s.Undo(out _) },
        { "tap", s => s.BeginTap() },
    };

    [Theory, MemberData(nameof(Boosters))]
    public void BetweenTheWinAndItsScreenEveryBoosterIsRefusedAndTheWonGameIsNeverSavedAgain(string booster, Func<PlaySession, BoosterOutcome> use)
    {
        var game = PlayAlmostSolved();
        // With none left, an undo in a running game could lead to a video offer, so Refused shows
        // that the win is checked first. It also makes any undos added below visible.
        game.undoCount = 0;
        play.Pour(1, 0);
        string board = Board(game);

        Assert.Equal(BoosterOutcome.Refused, use(play.Session));
        play.Session.AddUndo(5);
        MgrGameSave.Instance.Save();
        // Gives a save put off to a later frame the chance to appear before the check.
        play.Game.Frames(3);

        Assert.False(MgrGameSave.Instance.Has, booster);
        Assert.Equal((board, 0, 0), (Board(game), game.undoCount, game.analyseInfo.restartCount));
        Assert.Equal(1, MgrLevelProgress.Instance.WinCount);
        // Tube 2 is full and tube 3 is empty, so the tubes leave room for this pour; it is the won
        // state that stops it.
        Assert.False(play.Pour(2, 3).Done);
    }

    [Fact]
    public void TheWinScreenComesOnceAndTheNextGameIsSavedAgain()
    {
        PlayAlmostSolved();
        int shown = 0;
        PlaySession.OnGameWinUI += _ => shown++;
        // Before the win there is no screen to show. After it, the first call shows the screen and
        // later ones return false.
        Assert.False(play.Session.ShowWinUI());
        play.Pour(1, 0);
        Assert.True(play.Session.ShowWinUI());
        Assert.False(play.Session.ShowWinUI());
        Assert.Equal(1, shown);

        MgrGameFlow.Instance.StartCurrentLevel();
        Assert.Equal(GameState.Playing, PlaySession.gameState);
        // Starting a game lifts the block on saving that the win had set.
        Assert.True(MgrGameSave.Instance.Has);
        play.AssertStoreMatchesModel();
    }

    [Fact]
    public void EachWinMovesTheMainLineOnAndTheNextLevelStartsThroughTheOneEntry()
    {
        for (int level = 1; level <= 3; level++)
        {
            Assert.Equal((level, LevelSource.MainLevel), (play.Cur.level, play.Cur.source));
            Assert.Equal(level, play.NewGames.Count);
            // Pours from the first tube to the last, a move that these three levels allow from the
            // start.
            play.Pour(0, play.Cur.datalist.Count - 1);
            // Level 1's lesson is won by that one pour, which clears the history with the win.
            Assert.Equal(PlaySession.gameState == GameState.Playing ? 1 : 0, MgrGameRecord.Instance.Count);
            // Level 1 is already won by its pour, and winning it again here would not be a test of
            // one win per level.
            if (PlaySession.gameState == GameState.Playing) play.WinNow();
            Assert.Equal(level + 1, MgrLevelProgress.Instance.CurrentLevel);
            Assert.Equal(level + 1, PrefsUtil.GetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY));
            MgrGameFlow.Instance.StartCurrentLevel();
            // The new game begins without the moves of the one before.
            Assert.Equal(0, MgrGameRecord.Instance.Count);
        }
        Assert.Equal(4, play.Cur.level);
    }

    [Fact]
    public void AChallengeWinCountsButLeavesTheMainLineAndBackToPlayStartsTheMainLevel()
    {
        MgrGameFlow.Instance.StartChallengeFromSelect(LevelSource.ChallengeNormal, 1);
        Assert.Equal((LevelSource.ChallengeNormal, GameEntrance.FromChallengeSelect, 1), (play.Cur.source, play.Cur.entrance, play.Cur.level));
        play.WinNow();
        // The win count goes up for a challenge as well, but the current main level stays at 1.
        Assert.Equal((1, 1), (MgrLevelProgress.Instance.CurrentLevel, MgrLevelProgress.Instance.WinCount));
        Assert.True(MgrChallengeProgress.Instance.IsNormalPassed(1));

        MgrGameFlow.Instance.BackToPlay();
        Assert.Equal((LevelSource.MainLevel, 1), (play.Cur.source, play.Cur.level));
        var playing = play.Cur;
        int announced = play.NewGames.Count;
        // A main level is already in play, so the second call keeps the same game and announces
        // nothing.
        MgrGameFlow.Instance.BackToPlay();
        Assert.Same(playing, play.Cur);
        Assert.Equal(announced, play.NewGames.Count);
    }

    [Fact]
    public void TodaysWinsSurviveARelaunchTheSameDayAndStartAgainOnANewDay()
    {
        play.WinNow();
        Assert.Equal(1, MgrTodayWin.Instance.TodayWinCount);
        play.Relaunch(kill: false);
        Assert.Equal(1, MgrTodayWin.Instance.TodayWinCount);

        // One second before midnight of the same day. The two seconds added next cross into the
        // new day while the app is running, so the reset has to happen without a relaunch.
        play.Game.Now = play.Game.Now.Date.AddDays(1).AddSeconds(-1);
        play.Game.Frames(2);
        play.Game.Now = play.Game.Now.AddSeconds(2);
        play.Game.Frames(2);
        Assert.Equal(0, MgrTodayWin.Instance.TodayWinCount);
        play.WinNow();
        Assert.Equal(1, MgrTodayWin.Instance.TodayWinCount);
        // Two days in a row never share a day of the month, so comparing that number alone tells
        // an old stored date from the new one.
        Assert.Equal((1, play.Game.Now.Day), (PrefsUtil.GetInt(MgrTodayWin.TODAY_WIN_COUNT_SAVE_KEY), StoredDay()));

        // Started on a later day: the count starts again and today's date is written at once.
        play.Game.Now = play.Game.Now.AddDays(1);
        play.Relaunch(kill: false);
        Assert.Equal(0, MgrTodayWin.Instance.TodayWinCount);
        Assert.Equal((0, play.Game.Now.Day), (PrefsUtil.GetInt(MgrTodayWin.TODAY_WIN_COUNT_SAVE_KEY), StoredDay()));
    }

    private static int StoredDay() => MyDateTime.TryParse(PrefsUtil.GetString(MgrTodayWin.TODAY_DATE_SAVE_KEY), "test")!.d;
}
