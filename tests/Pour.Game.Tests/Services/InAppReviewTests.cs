using Pour.Engine.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Review;
using Pour.Game.Tests.Foundation;
using Pour.Platform.Review;

namespace Pour.Game.Tests.Services;

/// <summary>
/// The in-app review judged by the pause its sheet causes, on the desktop stand-in with a fake
/// clock: how long the sheet stayed, a service that hangs or refuses, and the expected-return flag.
/// </summary>
public sealed class InAppReviewTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly DesktopInAppReview service = new();
    private readonly List<string> ends = new();

    public InAppReviewTests()
    {
        InAppReviewAndroid.Service = service;
        MgrAppFocus.BackFromRate = false;
    }

    private void Review(string name = "") =>
        InAppReviewAndroid.Instance.InAppReview(() => ends.Add(name + "success"), () => ends.Add(name + "fail"));

    /// <summary>Frames of 1/60 s, the local clock moving with them.</summary>
    private void Run(double seconds)
    {
        for (double t = 0; t < seconds; t += 1 / 60.0)
        {
            game.Now = game.Now.AddSeconds(1 / 60.0);
            game.Step(1 / 60f);
        }
    }

    [Theory]
    [InlineData(1.0, "success")]
    [InlineData(0.25, "fail")]
    [InlineData(5.0, "success")]
    public void TheSheetCountsAsSeenWhenItStayedAtLeast410Ms(double sheetSeconds, string expected)
    {
        Review();
        Run(0.1);
        Assert.True(service.SheetOpen);
        // Seconds under the sheet do not use up the time limit, however long the player looks at it.
        Run(sheetSeconds);
        service.CloseSheet(5);
        Run(0.2);
        Assert.Equal(new[] { expected }, ends);
        Assert.False(InAppReviewAndroid.Instance.clicked);
    }

    [Fact]
    public void AServiceThatNeverAnswersFailsAfterTwoSecondsOfFrames()
    {
        service.Answers = false;
        Review();
        Run(1.9);
        Assert.Empty(ends);
        Run(0.2);
        Assert.Equal(new[] { "fail" }, ends);
        Assert.True(game.Logged("InAppReviewCor fail requestFlowOperation overtime"));
    }

    [Fact]
    public void ARefusedRequestFailsWithItsCode()
    {
        service.RequestError = ReviewErrorCode.ServiceUnavailable;
        Review();
        Run(0.1);
        Assert.Equal(new[] { "fail" }, ends);
        Assert.True(game.Logged("InAppReviewCor fail RequestReviewFlow Error:ServiceUnavailable"));
    }

    [Fact]
    public void ALaunchThatFinishesWithinEightMillisecondsFailsAtOnce()
    {
        Review();
        // The clock stands still: request, sheet and close all happen at the moment of the click.
        game.Step();
        game.Step();
        service.CloseSheet(0);
        game.Step();
        game.Step();
        Assert.Equal(new[] { "fail" }, ends);
    }

    [Fact]
    public void WithoutInternetItFailsAndAsksNothing()
    {
        Application.InternetReachability = NetworkReachability.NotReachable;
        try
        {
            Review();
            Run(0.1);
        }
        finally { Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork; }
        Assert.Equal(new[] { "fail" }, ends);
        Assert.Empty(service.Calls);
    }

    [Fact]
    public void ASecondReviewWhileOneRunsIsRefusedAndTheFirstKeepsItsActions()
    {
        Review("first ");
        Review("second ");
        Assert.Equal(new[] { "second fail" }, ends);
        Run(0.1);
        Run(1);
        service.CloseSheet(4);
        Run(0.2);
        Assert.Equal(new[] { "second fail", "first success" }, ends);
    }

    [Fact]
    public void AReviewThatNeverLeftTheGameClearsItsReturnFlag()
    {
        Review();
        Run(0.1);
        Assert.True(MgrAppFocus.BackFromRate);
        Run(1);
        service.CloseSheet(5);
        Run(0.2);
        // A sheet inside the window is no departure: a later genuine hot start must not be swallowed.
        Assert.False(MgrAppFocus.BackFromRate);
    }

    [Fact]
    public void AReturnDuringTheReviewIsNoHotStartAndTheNextOneIs()
    {
        // A running game, so departures and returns reach the focus tracker as they do in play.
        Pour.Game.Foundation.Core.PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        game.Boot();
        game.StepUntilStarted();
        InAppReviewAndroid.Service = service;
        int hotStarts = MgrAppFocus.HotStarts;
        Review();
        Run(0.1);
        game.Host.Pause(true);
        Run(1);
        game.Host.Pause(false);
        Run(0.1);
        service.CloseSheet(5);
        Run(0.2);
        Assert.Equal(new[] { "success" }, ends);
        Assert.Equal(hotStarts, MgrAppFocus.HotStarts);
        Assert.False(MgrAppFocus.BackFromRate);

        // Later (a departure right after a return is taken for an ad), a genuine return is a hot start.
        Run(MgrAppFocus.Enter_Interval + 0.5);
        game.Host.Pause(true);
        Run(1);
        game.Host.Pause(false);
        Run(0.1);
        Assert.Equal(hotStarts + 1, MgrAppFocus.HotStarts);
    }

    public void Dispose()
    {
        InAppReviewAndroid.ResetForTests();
        MgrAppFocus.BackFromRate = false;
        game.Dispose();
    }
}
