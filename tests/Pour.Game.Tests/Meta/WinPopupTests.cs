/*
 * Checks what follows a win: the popup queue, the win popup with its Next or Continue button, and
 * the rating, notification prompt or challenge offer that may come after. Most tests launch the
 * play page, win a puzzle that needs one pour, and step frames until the popup reaches a given
 * state; two theories call PopWinNext's decision methods directly. The queue's start flag and
 * MgrInput's blockTimer are shared by these steps, so several tests end by checking that the queue
 * has stopped or that the timer is back at 0, the sign that input is free again.
 */
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Challenge;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Review;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Tests.Meta;

public sealed class WinPopupTests : IDisposable
{
    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>A one-pour game of the given source and entrance, won by the click path; the popup is up.</summary>
    private PopWinNext WinByClicks(LevelSource source = LevelSource.MainLevel, GameEntrance entrance = GameEntrance.FromMainLevel, int level = 5)
    {
        // Bottle 0 lacks one unit of colour 1, bottle 1 holds just that unit and bottle 2 is
        // complete, so clicking 1 and then 0 finishes the puzzle.
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2");
        game.level = level;
        game.source = source;
        game.entrance = entrance;
        play.Play(game);
        play.Game.Step();
        play.ClickBottle(1);
        play.ClickBottle(0);
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f), "the win popup should follow the last pour");
        return play.WinPopup!;
    }

    [Fact]
    public void TheWinPopupOpensOnTheFrameAfterTheWinScreenBeginsWhatEverEmptySlotsComeFirst()
    {
        play.Launch(5);
        // The picture collection's slot, empty as after a win that granted no piece.
        PlaySession.OnGameWinData += _ => MgrWinPopQueue.Instance.Add(WinPopKind.PopLightPuzzleGain, MgrWinPopQueue.Step(done => done()));
        // Both start at -1, meaning not seen yet; the loop below ends as soon as openFrame is set.
        int winUIFrame = -1, openFrame = -1;
        PlaySession.OnGameWinUI += _ => winUIFrame = Time.FrameCount;
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2");
        game.level = 5;
        play.Play(game);
        play.ClickBottle(1);
        play.ClickBottle(0);
        // Steps one frame at a time, as the exact opening frame is needed, and gives up after 300.
        for (int i = 0; i < 300 && openFrame < 0; i++)
        {
            play.Game.Step();
            // The opening animation already counts as open; waiting for Showing would record a
            // later frame. The popup may not exist yet, hence the null check.
            if (play.WinPopup?.uiState is UIState.ShowAnimating or UIState.Showing) openFrame = Time.FrameCount;
        }
        Assert.True(winUIFrame > 0, "the win screen never began");
        Assert.Equal(winUIFrame + 1, openFrame);
        Assert.True(MgrWinPopQueue.Instance.start);

        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 2f));
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        play.Game.Frames(3);
        Assert.False(MgrWinPopQueue.Instance.start, "the queue ends with the win popup's hide");
        // A block that is taken and not given back would leave this above 0 and the player unable
        // to press anything.
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void EveryWinRunsTheQueueAgainAndShowsThePopupAgain()
    {
        // Levels 6 to 8: none of these wins opens a challenge to offer, and a rating base of 50 asks for no rating.
        Pour.Game.Foundation.Core.PrefsUtil.SetString(Pour.Game.Services.Review.MgrRateUs.RATE_USERINFO_KEY, "{\"baseRateLevelId\":50}");
        play.Launch(6);
        for (int win = 1; win <= 3; win++)
        {
            // The level is read afresh for each win, so the rounds play 6, 7 and 8 and the
            // progress ends at 9.
            var popup = WinByClicks(level: MgrLevelProgress.Instance.CurrentLevel);
            Assert.Equal(3, popup.StarsShown);
            play.ClickUI("CanvasPop/PopWinNext/nextBtn");
            // Three things must settle before the next round: the popup closed, the queue stopped
            // and a new game in play. Starting earlier would mix two wins.
            Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Close && !MgrWinPopQueue.Instance.start
                && PageCorePlay.gameState == GameState.Playing, 3f), $"win {win}: the queue did not end with the popup");
            Assert.Equal(0, MgrInput.blockTimer);
        }
        Assert.Equal(9, MgrLevelProgress.Instance.CurrentLevel);
    }

    [Theory]
    [InlineData(LevelSource.ChallengeNormal, GameEntrance.FromChallengeSelect, "Continue")]
    [InlineData(LevelSource.ChallengeNormal, GameEntrance.FromMainLevel, "Next")]
    [InlineData(LevelSource.MainLevel, GameEntrance.FromMainLevel, "Next")]
    public void AChallengePickedOnTheChallengePageContinuesThereAndAnyOtherWinGoesOnWithTheMainLevel(LevelSource source, GameEntrance entrance, string button)
    {
        // Level 6 and on: winning it opens no challenge, so Next goes straight on.
        play.Launch(6);
        // Source and entrance decide together: a challenge level entered from the main level still
        // says Next, and only one picked on the challenge page says Continue.
        var popup = WinByClicks(source, entrance);
        Assert.Equal(button, play.Game.Host.Find("UIRoot/CanvasPop/PopWinNext/nextBtn/Text")!.GetComponent<Pour.Engine.UI.Text>()!.Value);

        // Created after the win and before the press, so it collects what the button sends and not
        // the events of the win.
        var events = new Pour.Game.Tests.Analytics.EventSink();
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        bool toList = button == "Continue";
        // The goal depends on the button: Continue must end on the challenge page, Next in a
        // running main level.
        Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Close && (toList
            ? MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Challenge.PageChallenge>()?.uiState == UIState.Showing
            : play.Page.curGame?.source == LevelSource.MainLevel && PageCorePlay.gameState == GameState.Playing), 3f),
            toList ? "back to the challenge list" : "play goes on with a main level");
        if (!toList) Assert.Equal(MgrLevelProgress.Instance.CurrentLevel, play.Page.curGame!.level);
        Assert.Equal(button == "Next", events.Names.Contains("CL_WI_NE"));
    }

    [Fact]
    public void AMainWinThatUnlocksAChallengeOffersItAfterThePopupHasGoneAndStartsNoLevelItself()
    {
        play.Launch(10);
        // Kept to compare by reference later: as long as curGame is this same object, no new level
        // has started.
        var won = play.Page.curGame!;
        play.Page.WinNow();
        Assert.Equal(11, MgrLevelProgress.Instance.CurrentLevel);
        Assert.True(MgrChallengeProgress.Instance.IsRecommendDue);
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopupShowing, 3f));

        bool offerSawPopupGone = false, offerSawWonGame = false;
        play.ClickUI("CanvasPop/PopWinNext/nextBtn");
        // Popup and game are sampled inside the condition, on the first check that finds the
        // offer. Read after the wait, they could have changed and hide a wrong order.
        Assert.True(play.Game.Host.RunUntil(() =>
        {
            var offer = MgrUI.Instance.GetHostObject().GetComponent<PopChallengeRecommend>();
            if (offer == null) return false;
            offerSawPopupGone = play.WinPopup!.uiState == UIState.Close;
            offerSawWonGame = ReferenceEquals(play.Page.curGame, won);
            return true;
        }, 3f), "the challenge offer never opened");
        Assert.True(offerSawPopupGone, "the offer opened over the win popup");
        Assert.True(offerSawWonGame, "Next started a level before the offer");
    }

    /// <summary>
    /// The list names single wins, and the intervals take over beyond it: 150 is due by the
    /// interval of 50, while 650, also a multiple of 50, is not, because the interval of 200
    /// governs by then; 600 fits it. An interval of 0 makes nothing due. In "5_1x5__30" the piece
    /// 1x5 is dropped and not read as 15, and the empty piece does not stop 30 from counting.
    /// </summary>
    [Theory]
    [InlineData(5, "5_15_30_50_70_90", 50, 200, true)]
    [InlineData(6, "5_15_30_50_70_90", 50, 200, false)]
    [InlineData(100, "5_15_30_50_70_90", 50, 200, false)]
    [InlineData(150, "5_15_30_50_70_90", 50, 200, true)]
    [InlineData(151, "5_15_30_50_70_90", 50, 200, false)]
    [InlineData(600, "5_15_30_50_70_90", 50, 200, true)]
    [InlineData(650, "5_15_30_50_70_90", 50, 200, false)]
    [InlineData(150, "5_15_30_50_70_90", 0, 200, false)]
    [InlineData(601, "", 50, -1, true)]
    [InlineData(30, "5_1x5__30", 50, 200, true)]
    [InlineData(15, "5_1x5__30", 50, 200, false)]
    [InlineData(7, null, 50, 200, false)]
    public void TheNotificationPromptIsDueAtListedWinsThenEveryIntervalAndSkipsPiecesThatAreNoNumber(int wins, string? list, int interval, int interval2, bool due)
    {
        using var game = new Pour.Game.Tests.Foundation.GameTestHost();
        Assert.Equal(due, PopWinNext.IsNotifPromptDue(wins, list, interval, interval2));
        // The log line is expected only for the list with a piece such as 1x5; an empty or missing
        // list is passed over quietly.
        Assert.Equal(list?.Contains('x') == true, game.Logged("is not a number; skipped"));
    }

    [Theory]
    [InlineData(RateShowType.None, false, WinFollowUp.None)]
    [InlineData(RateShowType.None, true, WinFollowUp.NotifPrompt)]
    [InlineData(RateShowType.OnlyJump, true, WinFollowUp.Rate)]
    [InlineData(RateShowType.OnlyInApp, true, WinFollowUp.Rate)]
    [InlineData(RateShowType.InAppAndJump, false, WinFollowUp.Rate)]
    public void ARatingThatIsDueWinsOverTheNotificationPrompt(RateShowType rate, bool notifDue, WinFollowUp expected) =>
        Assert.Equal(expected, PopWinNext.PickFollowUp(rate, notifDue));

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheFireworksStopWhenTheRatingIsAskedOverTheWin(int wins, bool asked)
    {
        play.Launch(5);
        // Replaces the win count the rating looks at, so that 3 or 4 wins need not be played: 3
        // asks for a rating, 4 does not.
        MgrRateUs.Instance.WinCountSource = () => wins;
        var popup = WinByClicks();
        // RunUntil returns false when its second runs out, which is the expected outcome for the
        // row that is not asked.
        bool rating = play.Game.Host.RunUntil(() => MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Rate.PopRate>() != null, 1f);
        Assert.Equal(asked, rating);
        if (!asked)
        {
            // A plain win keeps its fireworks going under the popup.
            Assert.True(play.Game.Host.RunUntil(() => play.Page.FireworksShown > 0, 3f), "the win had no fireworks");
            return;
        }
        // Nothing may fly across the question.
        int most = 0;
        // Keeps the highest count over 120 frames, so that a single burst in between is caught
        // even if it is gone by the end.
        for (int i = 0; i < 120; i++)
        {
            play.Game.Step();
            most = Math.Max(most, play.Page.FireworksShown);
        }
        Assert.Equal(0, most);
        Assert.Equal(UIState.Showing, popup.uiState);
    }

    [Fact]
    public void AnInAppReviewFollowUpHoldsInputUntilTheStoreAnswers()
    {
        play.Launch(5);
        var popup = WinByClicks();
        Assert.Equal(0, MgrInput.blockTimer);
        bool ended = false;
        var review = new Pour.Platform.Review.DesktopInAppReview();
        // The desktop review has to be in place before ShowRate, so that the test can hold its
        // sheet open and close it at a chosen moment.
        Pour.Game.Services.Review.InAppReviewAndroid.Service = review;
        popup.ShowRate(RateShowType.OnlyInApp, () => ended = true);
        // Read with no frame in between: the block must be taken within the ShowRate call itself.
        Assert.True(MgrInput.block);
        // The store's sheet comes up; until it is done with, input stays held.
        Assert.True(play.Game.Host.RunUntil(() => review.SheetOpen, 1f));
        play.Game.Frames(5);
        Assert.False(ended);
        Assert.True(MgrInput.block);
        review.CloseSheet(0);
        Assert.True(play.Game.Host.RunUntil(() => ended, 3f));
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void AShowOvertakenByAHideGivesItsInputBlockBack()
    {
        play.Launch(5);
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2");
        game.level = 5;
        play.Play(game);
        play.ClickBottle(1);
        play.ClickBottle(0);
        // Stops in the middle of the opening animation, which is why the puzzle is won by hand
        // here: WinByClicks returns only when the popup is fully up and its input block may be
        // gone.
        Assert.True(play.Game.Host.RunUntil(() => play.WinPopup?.uiState == UIState.ShowAnimating, 3f));
        Assert.True(MgrInput.block);
        MgrUI.Instance.Hide<PopWinNext>();
        play.Game.Frames(30);
        Assert.Equal(0, MgrInput.blockTimer);
    }
}
