/*
 * Drives the challenge page, its pause and offer popups and challenge games through a launched
 * game, using clicks on UI paths and short runs of frames. Tests either open the page with
 * OpenFromPlayPage or launch the game and click for themselves, then read the lists, the current
 * UI page and the game in play. A list creates row objects just for the visible part, so Cell and
 * the row lookups find a level only once its row is bound. One fixture per test holds the running
 * game and is disposed after it.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Challenge;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Play;
using Pour.Puzzle;

namespace Pour.Game.Tests.Meta;

/// <summary>The challenge page, its popups and a challenge game played from the list, through the real game's click path.</summary>
public sealed class ChallengePageTests : IDisposable
{
    private const string PAGE = "CanvasPage/PageChallenge/";
    private const string NORMAL = PAGE + "Center/Area/NormalScrollRect";
    private const string HARD = PAGE + "Center/Area/HardScrollRect";

    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Screens are components on the UI manager's host object, so this looks the page up afresh on
    /// each read and is null until the page has been opened.
    /// </summary>
    private PageChallenge Page => MgrUI.Instance.GetHostObject().GetComponent<PageChallenge>()!;

    /// <summary>
    /// The template is registered before the click that opens the page, so the page is built with
    /// the requested number of cells per row. The run of 0.3 s lets the opening finish, which the
    /// Showing assertion confirms.
    /// </summary>
    private PageChallenge OpenFromPlayPage(int mainLevel, int cellsPerRow = PageChallenge.CELLS_PER_ROW)
    {
        play.Launch(mainLevel);
        ScreenTemplates.Add<PageChallenge>(parent => PageChallenge.BuildTemplate(parent, cellsPerRow));
        play.ClickButton("Top/challengeBtn");
        play.Run(0.3f);
        Assert.Same(Page, MgrUI.Instance.CurPage);
        Assert.Equal(UIState.Showing, Page.uiState);
        return Page;
    }

    /// <summary>
    /// Hidden cells are skipped because a recycled row can hold cells past the last level. Single
    /// throws when the level's row is not bound, so scroll to it first.
    /// </summary>
    private static CtrChallengeLevel Cell(InfiniteScrollChallenge list, int level) =>
        list.itemList.SelectMany(r => r.ctrLevelList).Single(c => c.Owner.ActiveSelf && c.Level == level);

    /// <summary>
    /// With 1000 levels and four cells per row there are 250 rows. Row 249 starts at level 249 * 4
    /// + 1 = 997, so the last row is exactly full.
    /// </summary>
    [Fact]
    public void EveryLevelHasARowAndTheRowObjectsAreRecycled()
    {
        var page = OpenFromPlayPage(23);
        var normal = page.NormalList!;
        Assert.Equal(250, normal.totalItemCount);
        Assert.True(normal.itemList.Count < 20, "only the rows that cover the view are made");
        normal.MoveToRow(0);
        Assert.Equal(new[] { 1, 2, 3, 4 }, normal.itemList.Single(r => r.Index == 0).ctrLevelList.Select(c => c.Level));
        normal.MoveToRow(249);
        Assert.Equal(new[] { 997, 998, 999, 1000 }, normal.itemList.Single(r => r.Index == 249).ctrLevelList.Select(c => c.Level));
    }

    /// <summary>Levels passed before the first not passed → the first row shown: two rows stay above that level's row.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 0)]
    [InlineData(12, 1)]
    [InlineData(40, 8)]
    public void OpeningThePageScrollsToTheFirstLevelNotPassed(int passed, int firstRow)
    {
        // The reach texts tested below ask for main level 10 for cell 2 and 15 for cell 3, five
        // main levels per challenge level. At that rate level 1000 needs main level 5000, so 5001
        // keeps main progress from limiting the list.
        play.Launch(5001);
        for (int level = 1; level <= passed; level++) MgrChallengeProgress.Instance.Pass(LevelSource.ChallengeNormal, level);
        Assert.Equal(passed + 1, MgrChallengeProgress.Instance.GetMinLevelToPass(LevelSource.ChallengeNormal));
        play.ClickButton("Top/challengeBtn");
        play.Run(0.3f);
        var normal = Page.NormalList!;
        // For 12 passed levels the target is level 13, in zero-based row 12 / 4 = 3, and two rows
        // above it gives first row 1. For 7 passed the target is in row 1, so the result stops at
        // 0 instead of going negative.
        Assert.Equal(firstRow * normal.itemTotalSpacing, normal.Content!.AnchoredPosition.Y, 1);
        Assert.Contains(normal.itemList, r => r.Index == firstRow);
        // Nothing was passed in the hard list, so its first open target is level 1 and it stays at
        // the top.
        Assert.Equal(0f, Page.HardList!.Content!.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// 1000 levels in rows of three need 334 rows, rounded up. Row 333 starts at 333 * 3 + 1 =
    /// 1000, which leaves its other two cells without a level.
    /// </summary>
    [Fact]
    public void ARowTemplateOfThreeCellsGivesEnoughRowsAndHidesTheCellsPastTheLastLevel()
    {
        var page = OpenFromPlayPage(23, cellsPerRow: 3);
        var hard = page.HardList!;
        Assert.Equal(334, hard.totalItemCount);
        hard.MoveToRow(333);
        var last = hard.itemList.Single(r => r.Index == 333).ctrLevelList;
        Assert.Equal((1000, true), (last[0].Level, last[0].Owner.ActiveSelf));
        Assert.False(last[1].Owner.ActiveSelf || last[2].Owner.ActiveSelf, "levels 1001 and 1002 do not exist");
        // Returning to the top makes the list bind rows again, so cells hidden for the last row
        // must be switched back on when their object is reused.
        hard.MoveToRow(0);
        Assert.All(hard.itemList.Single(r => r.Index == 0).ctrLevelList, c => Assert.True(c.Owner.ActiveSelf));
    }

    [Fact]
    public void LockedCellsSayWhatToFinishFirst()
    {
        // On main level 7 the player has finished level 5 but not level 10, so normal level 1 is
        // open and level 2 is still locked.
        var page = OpenFromPlayPage(7);
        var normal = page.NormalList!;
        Assert.Equal(ChallengeLevelState.UnlockAndNoPass, Cell(normal, 1).State);
        Assert.True(Cell(normal, 1).PlayButtonShown);
        Assert.Equal("Complete\nLevel 10", Cell(normal, 2).ReachTextShown);
        Assert.Equal("Complete\nLevel 15", Cell(normal, 3).ReachTextShown);
        play.ClickUI(PAGE + "Center/tabHard");
        play.Run(0.2f);
        Assert.True(page.HardList!.Owner.ActiveSelf && !normal.Owner.ActiveSelf);
        // A hard level waits for the normal level of the same number, not for a main level, hence
        // the different wording.
        Assert.Equal("Complete\nNormal 1", Cell(page.HardList, 1).ReachTextShown);
        Assert.Equal("Complete\nNormal 3", Cell(page.HardList, 3).ReachTextShown);
    }

    [Fact]
    public void ALockedCellDoesNothingAndAnOpenOneStartsItsLevel()
    {
        var page = OpenFromPlayPage(7);
        var locked = Cell(page.NormalList!, 2);
        // The locked cell is clicked at the same spot as an open one, so staying on the page shows
        // that the cell's state stops the start.
        play.Game.Host.Click(CellScreen(locked));
        play.Run(0.3f);
        Assert.Same(page, MgrUI.Instance.CurPage);

        play.Game.Host.Click(CellScreen(Cell(page.NormalList!, 1)));
        play.Run(0.5f);
        Assert.Same(play.Page, MgrUI.Instance.CurPage);
        Assert.Equal((LevelSource.ChallengeNormal, 1, GameEntrance.FromChallengeSelect), (play.Cur.source, play.Cur.level, play.Cur.entrance));
    }

    /// <summary>
    /// Winning a level picked from the list goes back to the list, where that cell shows its tick,
    /// and its hard twin, locked until now, shows and acts unlocked.
    /// </summary>
    [Fact]
    public void WinningALevelFromTheListReturnsToItWithTheLevelPassedAndItsHardTwinOpen()
    {
        // Main level 23 is past level 10, which opens normal level 2 at once.
        var page = OpenFromPlayPage(23);
        play.Game.Host.Click(CellScreen(Cell(page.NormalList!, 2)));
        play.Run(0.5f);
        Assert.Equal((LevelSource.ChallengeNormal, 2), (play.Cur.source, play.Cur.level));
        play.Page.WinNow();
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 5f), "no win popup");
        Assert.True(MgrChallengeProgress.Instance.IsNormalPassed(2));
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        // Waiting for Showing as well as for the page itself matters, since the page can be
        // current while it is still opening and the cells are read next.
        Assert.True(play.Game.Host.RunUntil(() => MgrUI.Instance.CurPage == page && page.uiState == UIState.Showing, 3f), "the list did not come back");
        Assert.Same(Cell(page.NormalList!, 2), page.PlayingLevel);
        Assert.Equal(ChallengeLevelState.Pass, Cell(page.NormalList!, 2).State);
        Assert.True(Cell(page.NormalList!, 2).TickShown);
        // Bound again on the way back, before its tab is even opened.
        var twin = Cell(page.HardList!, 2);
        Assert.Equal(ChallengeLevelState.UnlockAndNoPass, twin.State);

        play.ClickUI(PAGE + "Center/tabHard");
        play.Run(0.2f);
        // The cell found before the tab was opened is clicked here, so the binding made on the way
        // back must still hold once the hard list is visible.
        play.Game.Host.Click(CellScreen(twin));
        play.Run(0.5f);
        Assert.Equal((LevelSource.ChallengeHard, 2), (play.Cur.source, play.Cur.level));
    }

    [Fact]
    public void TheCloseButtonGoesBackToTheGameAsItWas()
    {
        OpenFromPlayPage(23);
        // Keeps the game object itself, so the final check catches a restarted game even if it has
        // the same level.
        var game = play.Cur;
        play.ClickUI(PAGE + "Top/closeBtn");
        play.Run(0.3f);
        Assert.Same(play.Page, MgrUI.Instance.CurPage);
        Assert.Same(game, play.Cur);
    }

    [Theory]
    [InlineData("bg/continueBtn", false)]
    [InlineData("bg/closeBtn", false)]
    [InlineData("bg/quitBtn", true)]
    public void ThePauseOfAChallengeQuitsToTheMainLevelOnlyOnceItHasClosed(string button, bool quits)
    {
        play.Launch(23);
        // Starts the challenge through the game flow without opening the list. Main progress stays
        // at 23, the level that quitting must return to.
        MgrGameFlow.Instance.StartChallengeFromSelect(LevelSource.ChallengeNormal, 1);
        play.Run(0.3f);
        var challenge = play.Cur;
        // While a challenge is being played, the same button opens the pause popup instead of the
        // challenge page.
        play.ClickButton("Top/challengeBtn");
        play.Run(0.6f);
        var pause = MgrUI.Instance.GetHostObject().GetComponent<PopChallengePause>()!;
        Assert.Equal(UIState.Showing, pause.uiState);
        play.ClickUI("CanvasPop/PopChallengePause/" + button);
        // A single frame is too short for the closing animation, so a quit that switched games
        // straight from the click would fail the next check.
        play.Game.Step();
        Assert.Same(challenge, play.Cur); // still closing
        play.Run(0.8f);
        // A closed pause popup is removed from the host object, so the lookup gives null.
        Assert.Null(MgrUI.Instance.GetHostObject().GetComponent<PopChallengePause>());
        if (quits) Assert.Equal((LevelSource.MainLevel, 23), (play.Cur.source, play.Cur.level));
        else Assert.Same(challenge, play.Cur);
    }

    [Theory]
    [InlineData("Root/challengeBtn", PopChallengeRecommend.PLAY_EVENT, LevelSource.ChallengeNormal, 2)]
    [InlineData("Root/skipBtn", PopChallengeRecommend.SKIP_EVENT, LevelSource.MainLevel, 11)]
    public void AMainWinThatOpensAChallengeOffersIt(string button, string clickEvent, LevelSource source, int level)
    {
        // Winning main level 10 meets the requirement of normal level 2, so the offer leads there,
        // while skipping goes on to main level 11.
        play.Launch(10);
        play.Page.WinNow();
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 5f), "no win popup");
        // Created after the win, just before the click that brings the offer, to keep the win
        // itself out of the recorded events.
        var events = new Pour.Game.Tests.Analytics.EventSink();
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        play.Run(1f);
        var offer = MgrUI.Instance.GetHostObject().GetComponent<PopChallengeRecommend>();
        Assert.Equal(UIState.Showing, offer?.uiState);
        Assert.Contains(PopChallengeRecommend.SHOW_EVENT, events.Names);
        Assert.Equal(10, play.Cur.level); // nothing started behind the offer
        play.ClickUI("CanvasPop/PopChallengeRecommend/" + button);
        play.Run(1f);
        Assert.Contains(clickEvent, events.Names);
        Assert.Equal((source, level), (play.Cur.source, play.Cur.level));
    }

    /// <summary>
    /// Aims at the cell's background child, which gives the click a point inside the cell wherever
    /// the list has scrolled.
    /// </summary>
    private static System.Numerics.Vector2 CellScreen(CtrChallengeLevel cell) => PlayPageFixture.UIScreen(cell.Owner.Find("bg")!);
}
