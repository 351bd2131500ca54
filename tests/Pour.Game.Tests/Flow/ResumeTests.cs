using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Flow;

/// <summary>Closing the app (quit) and losing the process (kill: nothing flushed after the last frame).</summary>
public sealed class ResumeTests : IDisposable
{
    private readonly PlayFixture play = new();

    public ResumeTests() => play.Launch();

    public void Dispose() => play.Dispose();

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
        play.Game.Step();

        play.Relaunch(kill);

        Assert.Empty(play.NewGames);
        Assert.Equal(Board("1", "3_3", "2_2", ""), Board(play.Cur));
        Assert.Equal((4, 3, 2), (play.Cur.undoCount, play.Cur.analyseInfo.moveWaterStep, MgrGameRecord.Instance.Count));
        play.AssertStoreMatchesModel();
        play.Session.Undo(out _);
        play.Session.Undo(out _);
        Assert.Equal(Board("1_2_3", "3", "2", ""), Board(play.Cur));
        play.AssertStoreMatchesModel();
    }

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
        game.datalist_origianl[0].maskCount = game.datalist[0].maskCount = 1;
        play.Session.AddExtraTube();
        play.Pour(0, 1);
        play.Relaunch(kill: false);
        Assert.Equal((1, 5), (play.Cur.additionalBottle, play.Cur.datalist.Count));
        Assert.Equal(1, play.Cur.datalist[0].maskCount);
    }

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
        Assert.Equal(BoosterOutcome.Unavailable, play.Session.Undo(out _));
        Assert.Equal(Board("1_2", "3_3", "2", ""), Board(play.Cur));
    }
}
