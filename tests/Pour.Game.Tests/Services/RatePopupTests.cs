/*
 * Follows a press on the rating popup's stars to where it leads. Fewer than five stars, tried here
 * with three, end in a thank-you popup, while five depend on the RateShowType the popup was opened
 * with: the in-app review, the store page or just closing. The outcome comes some frames after the
 * press, so tests step frames and then look at the event sink, the opened links, the review
 * service and MgrAppFocus.BackFromRate. Those last three are reached through static members that
 * the tests set or clear themselves.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Rate;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Review;
using Pour.Game.Tests.Flow;
using Pour.Game.Tests.UI;
using Pour.Platform.Review;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Services;

/// <summary>The rating popup over a running game, its stars pressed by clicks: what each number of stars leads to.</summary>
public sealed class RatePopupTests : IDisposable
{
    private Pour.Game.Tests.Analytics.EventSink events = null!;
    private readonly PlayFixture play = new();
    private readonly DesktopInAppReview review = new();

    public RatePopupTests()
    {
        play.Launch();
        // Set after Launch, so that the review object the tests inspect is the one in use whatever
        // start-up put there.
        InAppReviewAndroid.Service = review;
        events = new Pour.Game.Tests.Analytics.EventSink();
    }

    /// <summary>
    /// Stars count from 1 and the buttons from 0, so three stars press starButtons[2].
    /// </summary>
    private void ClickStar(PopRate pop, int stars) => play.Click(pop.starButtons[stars - 1].Owner);

    [Fact]
    public void ThreeStarsFillThreeAndLeadToTheThankYouASecondLater()
    {
        var pop = play.Open<PopRate>(RateShowType.InAppAndJump);
        Assert.Contains("PO_RA", events.Names);
        ClickStar(pop, 3);
        play.Game.Step();
        Assert.Equal(new[] { true, true, true, false, false }, pop.starButtons.Select(s => s.IsRated));
        Assert.Contains(events.Events, e => e.StartsWith("CL_RA_YE", StringComparison.Ordinal) && e.EndsWith("star=3", StringComparison.Ordinal));

        // A second press during the wait is not taken.
        ClickStar(pop, 5);
        play.Game.Frames(20);
        Assert.Equal(3, pop.starCountSelected);
        play.Game.Frames(80);
        Assert.True(Shown<PopThankYou>());
        // The player never left for the store, so no return from rating may be expected.
        Assert.False(MgrAppFocus.BackFromRate);
    }

    [Fact]
    public void FiveStarsWithOnlyJumpOpenTheStorePageHalfASecondLater()
    {
        ServerLinks.SetOverride(ServerLinks.WEB_BASE, "https://www.pour.example");
        Application.OpenedUrls.Clear();
        var pop = play.Open<PopRate>(RateShowType.OnlyJump);
        ClickStar(pop, 5);
        play.Game.Frames(20);
        // The first 20 frames fall within the delay and must open nothing. The next 30 take the
        // popup past it, and R_M reports the store page as method 2.
        Assert.Empty(Application.OpenedUrls);
        play.Game.Frames(30);
        Assert.Contains("R_M method=2", events.Events);
        Assert.Single(Application.OpenedUrls, u => u.StartsWith("https://", StringComparison.Ordinal) && u.Contains("id=com.pour.colorsort"));
        play.Game.Frames(30);
        Assert.False(Exists<PopRate>());
    }

    [Fact]
    public void FiveStarsWithInAppAndJumpRunTheReviewAndCountIt()
    {
        var pop = play.Open<PopRate>(RateShowType.InAppAndJump);
        ClickStar(pop, 5);
        // The sheet opens after a delay, so up to 120 frames are allowed. The game's input stays
        // blocked while it is open, yet the sheet takes its own clicks.
        for (int i = 0; i < 120 && !review.SheetOpen; i++) play.Game.Step();
        Assert.True(review.SheetOpen);
        Assert.True(MgrInput.block);
        play.Game.Frames(2);
        // The player looks at the simulated sheet for a second, taps the fifth star and submits.
        var sheet = review.Sheet!;
        Assert.True(sheet.IsOpen);
        play.Game.Now = play.Game.Now.AddSeconds(1);
        play.Game.Host.Click(ScreenPoint.CentreOf(sheet.StarObject(5)));
        play.Game.Host.Click(ScreenPoint.CentreOf(sheet.SubmitButton));
        Assert.False(sheet.IsOpen);
        Assert.Equal(5, review.LastStars);
        play.Game.Frames(10);
        Assert.Contains("R_M method=1", events.Events);
        // The success is counted once the sheet has been submitted, and R_M reports the review as
        // method 1. After that the popup closes and the input block is lifted.
        Assert.Equal(1, Pour.Game.Foundation.Core.PrefsUtil.GetInt(MgrRateUs.IN_APP_REVIEW_AWAKE_SUCCESS_COUNT));
        play.Game.Frames(30);
        Assert.False(Exists<PopRate>());
        Assert.False(MgrInput.block);
    }

    /// <summary>
    /// Neither type leads anywhere after five stars, not even OnlyInApp to the review. BackFromRate
    /// must stay false, or the next ordinary return to the game would be taken for one from the
    /// store.
    /// </summary>
    [Theory]
    [InlineData(RateShowType.OnlyInApp)]
    [InlineData(RateShowType.None)]
    public void FiveStarsWithATypeThatOpensNothingJustCloseAndExpectNoReturn(RateShowType type)
    {
        Application.OpenedUrls.Clear();
        var pop = play.Open<PopRate>(type);
        ClickStar(pop, 5);
        play.Game.Frames(60);
        Assert.False(Exists<PopRate>());
        Assert.Empty(Application.OpenedUrls);
        Assert.Empty(review.Calls);
        Assert.False(MgrAppFocus.BackFromRate);
    }

    /// <summary>
    /// Whether the hand was shown is remembered outside the popup, so a second one opened after the
    /// first has closed comes without it.
    /// </summary>
    [Fact]
    public void TheHandShowsOnTheFirstRatingPopupOnly()
    {
        var first = play.Open<PopRate>(RateShowType.OnlyJump);
        Assert.True(first.Hand!.ActiveInHierarchy);
        first.OnCloseClick();
        play.Game.Frames(30);
        Assert.Contains("CL_RA_CL", events.Names);

        var second = play.Open<PopRate>(RateShowType.OnlyJump);
        Assert.False(second.Hand!.ActiveInHierarchy);
    }

    public void Dispose() => play.Dispose();
}
