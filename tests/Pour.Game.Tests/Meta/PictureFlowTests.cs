/*
 * Plays a level to its win with real bottle clicks and follows what comes after it. WinByClicks
 * sets up a puzzle that is one pour from solved, then the tests wait for the piece popup or the
 * win popup. Level 12 brings a piece first and the win popup after it, while level 11 goes
 * straight to the win popup.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Tests.UI;

namespace Pour.Game.Tests.Meta;

/// <summary>The collection as a player meets it: bottles clicked on the play page, the win, the piece popup from the post-win queue, then the win popup.</summary>
public sealed class PictureFlowTests : IDisposable
{
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Null until the popup has been created on the host object, so waits use the null-conditional
    /// form.
    /// </summary>
    private PopSingleLightPuzzleGain? Gain => MgrUI.Instance.GetHostObject().GetComponent<PopSingleLightPuzzleGain>();

    private void WinByClicks(int level)
    {
        // Bottle 0 holds three units of colour 1 and bottle 1 the fourth, while colour 2 is
        // already complete. Clicking bottle 1 and then bottle 0 pours the last unit and wins.
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2", "");
        game.level = level;
        // Saved progress is set to the same level as the prepared game, so the win counts for that
        // level.
        MgrLevelProgress.Instance.SetCurrentLevel(level);
        play.Play(game);
        play.Settle();
        play.ClickBottle(1);
        play.ClickBottle(0);
    }

    [Fact]
    public void WinningLevelTwelveByClicksFliesTheFirstPieceIntoPictureOneThenTheWinPopupFollows()
    {
        play.Launch(12);
        WinByClicks(12);

        Assert.True(play.Game.Host.RunUntil(() => Gain?.uiState == UIState.Showing && Gain.PieceFlying, 8f));
        // The win popup must wait its turn in the queue until the piece popup has been continued.
        Assert.False(play.WinPopupShowing);
        var piece = Gain!.unlockInfo!;
        Assert.Equal((0, 0, 1), (piece.roundIndex, piece.groupIndex, piece.puzzleIndex));
        Assert.Equal(1, MgrLightPuzzle.Instance.GainCountByPop);
        Assert.Equal(2, MgrLightPuzzle.Instance.LevelWinCount);
        Assert.True(play.Game.Host.RunUntil(() => !Gain.PieceFlying, 3f));
        Assert.True(Gain.ctrLightPuzzle!.Pieces[piece.pieceIndex].Owner.ActiveSelf);
        // The saved string has one character per piece, with 1 for an owned piece at its index.
        Assert.Equal("1", PrefsUtil.GetString(MgrLightPuzzle.PieceSaveKey(0, 1)).Substring(piece.pieceIndex, 1));

        play.Game.Host.Frames(60); // the buttons fade in
        play.Game.Host.Click(ScreenPoint.CentreOf(Gain.panel!.Find("Center/Bottom/stateGet/tapContinueBtn")!));
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f));
    }

    [Fact]
    public void WinningLevelElevenShowsTheWinPopupWithNoPiece()
    {
        play.Launch(11);
        WinByClicks(11);

        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 8f));
        // Accepts either no popup component or one without a panel, since both mean that nothing
        // was shown.
        Assert.Null(Gain?.panel);
        Assert.Equal(0, MgrLightPuzzle.Instance.GainCount);
    }
}
