/*
 * Presses bottles and buttons on the play page and checks the board, the counters, the analytics
 * events and the saved game that follow. The tests launch a main level and then put a small
 * written board in its place through Play, so the outcome of each press can be worked out by hand.
 * In these boards the last number of a tube is its top unit.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;
using Pour.Game.Tests.Flow;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Analytics;

namespace Pour.Game.Tests.Play;

/// <summary>Moves made by pressing bottles through the event system: the rules the play session applies are the ones a player meets.</summary>
public sealed class MoveClickTests : IDisposable
{
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    private const string Tap = "Bottom/TapBtn";
    private const string Restart = "Bottom/RestartBtn";

    private WaterGame Play(LevelSource source, int level, params string[] tubes)
    {
        var game = PuzzleFixtures.NewGame(tubes);
        (game.source, game.level) = (source, level);
        play.Play(game);
        play.Game.Step();
        return game;
    }

    /// <summary>
    /// The first press raises the source and the second names the target, so their order decides
    /// the direction. Settling lets the pour finish before the next press.
    /// </summary>
    private void PourByClicks(int from, int to)
    {
        play.ClickBottle(from);
        play.ClickBottle(to);
        play.Settle();
    }

    private int Logged(string part) => play.Game.Lines.Count(l => l.Contains(part, StringComparison.Ordinal));

    [Theory]
    // Main level 13 is current; a challenge reports how many challenges are open ((13 - 1) / 5), not its own number.
    [InlineData(LevelSource.MainLevel, 13, 13)]
    [InlineData(LevelSource.ChallengeNormal, 7, 2)]
    [InlineData(LevelSource.ChallengeHard, 40, 2)]
    public void OnlyTheFirstPourOfAGameReportsItsLevelAndARestartReportsAgain(LevelSource source, int level, int reported)
    {
        play.Launch(mainLevel: 13);
        Play(source, level, "1_2_2", "1", "", "");
        // Listening starts only once the board is up, so events from the launch are not counted.
        var events = new EventSink();
        string line = $"{EventNames.ENTER_NEW_GAME} group={Pour.Game.Puzzle.LocalLevelLoader.groupIndex},source={(int)source},level={reported}";

        // The first pour moves both 2s into an empty tube, which uncovers the 1 for the second
        // pour. Two pours are made, yet one report is expected.
        PourByClicks(0, 2);
        PourByClicks(0, 1);
        Assert.Equal("[] [1_1] [2_2] []", PlayFixture.Board(play.Cur));
        Assert.Equal(new[] { line }, events.Events.Where(e => e.StartsWith(EventNames.ENTER_NEW_GAME)));

        play.ClickButton(Restart);
        play.CloseRestartPopup();
        // The restart has put 1_2_2 back into tube 0, so this pour is legal again and counts as
        // the first of a new game.
        PourByClicks(0, 3);
        Assert.Equal(new[] { line, line }, events.Events.Where(e => e.StartsWith(EventNames.ENTER_NEW_GAME)));
    }

    [Fact]
    public void InTapModeATargetTheTapRuleRefusesSpendsNothingAndTheNextClickTapsThroughTheSession()
    {
        play.Launch(mainLevel: 5);
        var game = Play(LevelSource.MainLevel, 5, "1_2_2", "3", "1", "");
        var events = new EventSink();
        int taps = MgrTapCount.Instance.TapCount.CurData;
        play.ClickButton(Tap);
        Assert.True(play.Page.TapState);

        // A tap takes the bottom unit of the source, here the 1 of 1_2_2. Bottle 1 ends in a 3 and
        // refuses it; bottle 2 ends in a 1 and takes it.
        play.ClickBottle(0);
        play.ClickBottle(1);
        play.Settle();
        Assert.Equal("[1_2_2] [3] [1] []", PlayFixture.Board(game));
        // A refusal costs no tap, records no move and leaves tap mode on, so the player can try
        // another target at once.
        Assert.Equal((taps, 0, true), (MgrTapCount.Instance.TapCount.CurData, MgrGameRecord.Instance.Count, play.Page.TapState));
        Assert.True(play[0].Selected, "the refused target is no tap bottle, so the source stays raised");

        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[2_2] [3] [1_1] []", PlayFixture.Board(game));
        Assert.Equal((taps - 1, false), (MgrTapCount.Instance.TapCount.CurData, play.Page.TapState));
        // No move came before this tap, so its step is 0; the tap itself then counts as the first
        // move.
        Assert.Equal((1, 0, 1), (game.analyseInfo.tapCount, game.analyseInfo.firstTapStep, game.analyseInfo.moveWaterStep));
        Assert.Equal(OperateType.Tap, MgrGameRecord.Instance.Peek()!.opMethod);
        // The save must already hold the board after the tap, or a reload would give the move
        // back.
        Assert.Equal(PlayFixture.Board(game), PlayFixture.Board(PlayPageFixture.SavedBoard()!));
        Assert.False(play.PanelChild("TapMask")!.ActiveSelf);
        // A tap does not send the report that the first ordinary pour of a game sends.
        Assert.DoesNotContain(EventNames.ENTER_NEW_GAME, events.Names);
    }

    [Fact]
    public void TheDevelopersWinShowsTheWinPopupAndARaisedBottleNoLongerPours()
    {
        play.Launch(mainLevel: 5);
        var game = Play(LevelSource.MainLevel, 5, "1_2", "2_1", "", "");
        // Raises a source before the win, so that the press on empty bottle 2 further down would
        // be a legal pour if the game were still running.
        play.ClickBottle(0);
        play.Run(0.2f);
        play.Page.WinNow();
        Assert.Equal(GameState.Win, PageCorePlay.gameState);
        // Winning removes the saved game. It is checked again after the late press, because a move
        // that slipped through would save the board anew.
        Assert.False(MgrGameSave.Instance.Has);

        play.ClickBottle(2);
        play.Settle();
        Assert.Equal("[1_2] [2_1] [] []", PlayFixture.Board(game));
        Assert.Equal((0, 0), (MgrGameRecord.Instance.Count, game.analyseInfo.moveWaterStep));
        Assert.False(MgrGameSave.Instance.Has, "a won game is never saved again");
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 1f), "the win command shows its popup at once");
    }
}
