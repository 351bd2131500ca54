/*
 * Checks what a relaunch does with the stored game and its undo history: resume them, drop the
 * history, or start the current main level instead. The constructor launches once; a test then
 * plays moves or writes the store directly, steps a frame, and relaunches. Relaunching empties the
 * fixture's NewGames list, so an empty list afterwards means the save was resumed and one entry
 * means a new game was started. A "LoadGame" or "LoadRecord" log entry marks stored data that was
 * turned down.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using Pour.Game.Tests.Puzzle;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Flow;

/// <summary>Closing the app (quit) and losing the process (kill: nothing flushed after the last frame).</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly PlayFixture play = new();

    public ResumeTests() => play.Launch();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The pours move colour 3 onto tube 1 and colour 2 onto tube 2; the second is undone and
    /// poured again. That makes three pours and one undo, with two moves left in the history.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameInProgressResumesAsItWasWithItsUndoHistoryAndNoNewGameEvent(bool kill)
    {
        play.Play("1_2_3", "3", "2", "");
        play.Pour(0, 1);
        play.Pour(0, 2);
        play.Session.Undo(out _);
        play.Pour(0, 2);
        // Ends the frame, since a kill keeps only what had been flushed by the last one.
        play.Game.Step();

        play.Relaunch(kill);

        Assert.Empty(play.NewGames);
        Assert.Equal(Board("1", "3_3", "2_2", ""), Board(play.Cur));
        // The undo took one from the allowance, leaving 4, but did not lower the pour counter,
        // which stays at 3.
        Assert.Equal((4, 3, 2), (play.Cur.undoCount, play.Cur.analyseInfo.moveWaterStep, MgrGameRecord.Instance.Count));
        play.AssertStoreMatchesModel();
        // Undoing twice shows that the reloaded history can really be played back, down to the
        // starting board.
        play.Session.Undo(out _);
        play.Session.Undo(out _);
        Assert.Equal(Board("1_2_3", "3", "2", ""), Board(play.Cur));
        play.AssertStoreMatchesModel();
    }

    /// <summary>
    /// A win moves the main line on and removes the save, so the launch finds nothing to resume and
    /// starts level 2 as a new game.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheLastPourOfAWinTheNextLaunchStartsTheNextLevel(bool kill)
    {
        Assert.Equal(1, play.Cur.level);
        play.WinNow();
        play.Game.Step();

        play.Relaunch(kill);

        Assert.Equal((2, 1), (MgrLevelProgress.Instance.CurrentLevel, MgrLevelProgress.Instance.WinCount));
        Assert.Equal(2, play.Cur.level);
        Assert.Single(play.NewGames);
        play.AssertStoreMatchesModel();
    }

    [Fact]
    public void HiddenUnitsAndTheExtraTubeSurviveARelaunch()
    {
        var game = play.Play("1_2_3", "3", "2", "");
        // The hidden unit is set on both the starting tubes and the current ones, so the two
        // descriptions of the board agree before saving.
        game.datalist_origianl[0].maskCount = game.datalist[0].maskCount = 1;
        // This video pays and closes inside the call, so a tube that depends on it is there before
        // the pour.
        play.Session.RewardedVideo = new InstantRewardedVideo();
        play.Session.AddExtraTube();
        play.Pour(0, 1);
        play.Relaunch(kill: false);
        Assert.Equal((1, 5), (play.Cur.additionalBottle, play.Cur.datalist.Count));
        Assert.Equal(1, play.Cur.datalist[0].maskCount);
    }

    /// <summary>
    /// Three ways to be unreadable: no text, JSON cut short, and well-formed JSON that carries no
    /// board.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"level\":3}")]
    public void AnUnreadableSaveIsLoggedAndTheCurrentLevelStarts(string text)
    {
        PrefsUtil.SetString(MgrGameSave.GAME_SAVEDATA_KEY, text);
        play.Game.Step();
        play.Relaunch(kill: false);
        Assert.True(play.Game.Logged("LoadGame "));
        Assert.Equal((1, 1), (play.Cur.level, play.NewGames.Count));
        play.AssertStoreMatchesModel();
    }

    [Theory]
    [InlineData("not a move")]
    // Reads as a move, but tube 1 holds no colour 7 to take back.
    [InlineData("{\"opMethod\":0,\"bottleIndexMinus\":0,\"bottleIndexAdd\":1,\"changeCount\":1,\"colorCode\":7}")]
    public void AHistoryThatDoesNotFitTheResumedGameIsDroppedNotReplayed(string record)
    {
        play.Play("1_2_3", "3", "2", "");
        play.Pour(0, 1);
        PrefsUtil.SetString(MgrGameRecord.GAME_RECORD_SAVE_KEY, record);
        play.Game.Step();
        play.Relaunch(kill: false);
        Assert.True(play.Game.Logged("LoadRecord "));
        Assert.Equal(0, MgrGameRecord.Instance.Count);
        // Undos are still available here; the refusal comes from the history being empty.
        Assert.Equal(BoosterOutcome.Unavailable, play.Session.Undo(out _));
        // Only the history is lost. The board keeps the result of the pour made before the
        // relaunch.
        Assert.Equal(Board("1_2", "3_3", "2", ""), Board(play.Cur));
    }

    /// <summary>Saves that read and fit a board but not the player's progress, at current main level 6 (challenge 1 unlocked).</summary>
    public static TheoryData<string, Action<WaterGame>> SavesOutOfStep => new()
    {
        { "an earlier main level", g => g.level = 1 },
        { "a later main level", g => g.level = 7 },
        { "the last int", g => g.level = int.MaxValue },
        { "a main level entered from the challenge list", g => g.entrance = GameEntrance.FromChallengeSelect },
        { "endless undos", g => g.undoCount = int.MaxValue },
        { "a second extra tube", g => { g.IncAdditionalBottle(); g.AppendEmptyTube(); g.IncAdditionalBottle(); g.AppendEmptyTube(); } },
        { "a locked challenge", g => (g.source, g.level) = (LevelSource.ChallengeNormal, 2) },
        { "a challenge past the list", g => (g.source, g.level) = (LevelSource.ChallengeNormal, 1001) },
        { "a hard level whose normal twin is not passed", g => (g.source, g.level) = (LevelSource.ChallengeHard, 1) },
    };

    /// <summary>
    /// The game is a valid save for main level 6 until spoil changes it, so each case fails for the
    /// one reason its name gives.
    /// </summary>
    [Theory, MemberData(nameof(SavesOutOfStep))]
    public void ASaveOutOfStepWithTheProgressIsLoggedAndTheCurrentLevelStarts(string what, Action<WaterGame> spoil)
    {
        var game = PuzzleFixtures.NewGame("1_2_3", "3", "2", "");
        game.level = 6;
        spoil(game);
        PrefsUtil.SetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY, 6);
        PrefsUtil.SetString(MgrGameSave.GAME_SAVEDATA_KEY, GameSaveText.Write(game));
        play.Game.Step();
        play.Relaunch(kill: false);
        Assert.True(play.Game.Logged("LoadGame "), what);
        Assert.Equal((LevelSource.MainLevel, 6, 1), (play.Cur.source, play.Cur.level, play.NewGames.Count));
        // The default allowance shows that the board in play is a fresh one, not the spoiled save
        // with its level corrected.
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT, play.Cur.undoCount);
        play.AssertStoreMatchesModel();
    }

    /// <summary>
    /// These cases sit on the limits that are still accepted: no undos, the maximum number of
    /// undos, and one extra tube. Challenge 1 is allowed because main level 6 has unlocked exactly
    /// one.
    /// </summary>
    [Theory]
    [InlineData(LevelSource.MainLevel, GameEntrance.FromMainLevel, 6, 12)]
    [InlineData(LevelSource.ChallengeNormal, GameEntrance.FromMainLevel, 1, 0)]
    [InlineData(LevelSource.ChallengeNormal, GameEntrance.FromChallengeSelect, 1, WaterGame.MAX_UNDO_COUNT)]
    public void ASaveInStepWithTheProgressResumes(LevelSource source, GameEntrance entrance, int level, int undos)
    {
        var game = PuzzleFixtures.NewGame("1_2_3", "3", "2", "");
        (game.source, game.entrance, game.level, game.undoCount) = (source, entrance, level, undos);
        // The counter and the tube list are raised together, so the saved count matches the tubes
        // on the board.
        game.IncAdditionalBottle();
        game.AppendEmptyTube();
        PrefsUtil.SetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY, 6);
        PrefsUtil.SetString(MgrGameSave.GAME_SAVEDATA_KEY, GameSaveText.Write(game));
        play.Game.Step();
        play.Relaunch(kill: false);
        Assert.False(play.Game.Logged("LoadGame "));
        Assert.Empty(play.NewGames);
        Assert.Equal((source, level, undos, 1), (play.Cur.source, play.Cur.level, play.Cur.undoCount, play.Cur.additionalBottle));
    }

    [Fact]
    public void GrantedUndosStopAtTheCeilingSoTheGameStillResumes()
    {
        play.Play("1_2_3", "3", "2", "");
        // Added as plain integers, this grant would overflow on top of the undos already held. The
        // total has to stop at the ceiling, because a save above it is turned down on load and the
        // player's game would be lost.
        play.Session.AddUndo(int.MaxValue);
        play.Session.AddUndo(PlaySession.REWARD_UNDO_COUNT);
        play.Game.Step();
        play.Relaunch(kill: false);
        Assert.Empty(play.NewGames);
        Assert.Equal(WaterGame.MAX_UNDO_COUNT, play.Cur.undoCount);
    }
}
