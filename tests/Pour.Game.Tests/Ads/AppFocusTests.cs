/*
 * Checks how the game judges a return to its window: as a hot start, which may ask for an
 * interstitial, or as the end of a trip it caused itself, such as an ad, a link or the rating
 * page. Away plays one such trip by pausing the host, moving the local clock and resuming, then
 * reads the outcome from the recorded events. The BackFrom flags and time intervals in MgrAppFocus
 * decide the result, so tests move the clock between trips to get clear of the previous one.
 * Frames and the local clock advance separately here.
 */
using Pour.Game.App;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Focus;

namespace Pour.Game.Tests.Ads;

public sealed class AppFocusTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts its own game and
    /// disposes it afterwards.
    /// </summary>
    private readonly AdFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>The window minimised for a while and restored; returns whether it was a hot start and whether the ad was asked for.</summary>
    private (bool hot, bool asked) Away(double seconds)
    {
        // Clearing first limits the answer to this trip; events from launching or from an earlier
        // trip would otherwise count.
        ads.Events.Clear();
        ads.Game.Host.Pause(true);
        ads.Step();
        // Only the clock moves during the absence, so a long trip costs no frames and nothing
        // timed by frames progresses.
        ads.Wait(seconds);
        ads.Game.Host.Pause(false);
        ads.Step();
        return (ads.Events.Names.Contains(MgrAppFocus.GAME_HOT_START), ads.Events.Names.Contains("T_IAD"));
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 9.9 seconds asks for no ad, exactly 10 already
    /// does. All four are hot starts.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(9.9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(12, true, true)]
    public void AReturnIsAHotStartAndAfterTenSecondsAwayAsksForTheInterstitial(double seconds, bool hot, bool asked)
    {
        ads.Launch();
        Assert.Equal((hot, asked), Away(seconds));
        // The mediation must hear of the pause and of the resume exactly once each, in that order.
        Assert.Equal(new[] { "true", "false" }, ads.Sdk.Calls.ToList().Where(c => c.Method == "SetPaused").Select(c => c.Arguments));
        Assert.Contains(ads.Events.Events, e => e.StartsWith("G_D Time=", StringComparison.Ordinal));
        if (!asked) return;
        // The hot-start cutscene plays over the game and the interstitial follows it.
        Assert.True(ads.RunUntil(() => ads.Game.Host.Find("UIRoot/CanvasAdLoading/adloading/HotStart")?.ActiveInHierarchy ?? false, 0.5f));
        Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen, 3f));
        Assert.Equal(1, Pour.Game.Services.Notify.CtrNotification.Hot_Start_Timer);
    }

    /// <summary>
    /// On a phone without the notification permission the first hot start offers the prompt over its
    /// scene: the game runs meanwhile, and the interstitial comes only after the prompt has gone.
    /// </summary>
    [Fact]
    public void AHotStartDueForTheNotificationPromptShowsItFirstAndTheAdAfterIt()
    {
        // Both values are set before Launch so that the game starts up already lacking the
        // permission.
        ads.Game.Plugin.AsksNotificationPermission = true;
        ads.Game.Plugin.NotificationStatus = 0;
        ads.Launch();
        var popLayer = ads.Game.Host.Find("UIRoot/CanvasPop")!;
        // The pop-up layer is raised above the cutscene's layer for the prompt, so its place is
        // noted here and compared once the ad is showing.
        int index = popLayer.SiblingIndex;
        Assert.Equal((true, true), Away(12));
        Assert.True(ads.RunUntil(() => MgrUI.Instance.GetHostObject().GetComponent<Pour.Game.Meta.Notify.PopNotif>()?.uiState == UIState.Showing, 2f));
        Assert.Equal(1f, Pour.Engine.Timing.Time.TimeScale);
        Assert.True(popLayer.SiblingIndex > ads.Game.Host.Find("UIRoot/CanvasAdLoading")!.SiblingIndex, "the prompt lies above the scene");
        // In the plain hot start the interstitial is due within about three seconds; here two
        // seconds with the prompt open must not bring it up.
        ads.Play.Run(2f);
        Assert.False(ads.InterstitialOnScreen, "the ad waits for the prompt");
        MgrUI.Instance.Hide<Pour.Game.Meta.Notify.PopNotif>();
        Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen, 3f));
        Assert.Equal(index, popLayer.SiblingIndex);
    }

    [Fact]
    public void AReturnFromAVideoIsNoHotStartAndTheNextReturnIs()
    {
        // The fixture's video lasts a tenth of a second. A long one is still open when the window
        // is left and restored.
        ads.Sdk.Settings.VideoLength = 600;
        ads.Launch();
        Assert.True(MgrAd.Instance.ShowRewardVideo(AdPlacement.VAD_AddCoin, null, null));
        // Thirty seconds is well past the ten second limit, so only the open video keeps this from
        // being a hot start.
        Assert.Equal((false, false), Away(30));
        Assert.False(MgrAppFocus.BackFromAD);
        ads.Play.ClickOverlay("Rewarded/Card/CloseButton");
        ads.Step(3);
        // A departure too soon after a return is taken for an ad, so the clock first passes
        // Enter_Interval. The trip that follows lasts 3 seconds: a hot start, but too short to ask
        // for an ad.
        ads.Wait(MgrAppFocus.Enter_Interval + 1);
        Assert.Equal((true, false), Away(3));
    }

    /// <summary>One return clears every flag set for it: with an ad and a link both pending, the return after is a hot start again.</summary>
    [Fact]
    public void OneReturnClearsEveryFlagSetForIt()
    {
        ads.Launch();
        MgrAppFocus.BackFromAD = true;
        MgrAppFocus.BackFromLink = true;
        // Both flags are used up by this single return. If one were left over, the last trip in
        // this test would be swallowed as well.
        Assert.Equal((false, false), Away(20));
        Assert.False(MgrAppFocus.BackFromAD || MgrAppFocus.BackFromLink);
        ads.Wait(MgrAppFocus.Enter_Interval + 1);
        Assert.Equal((true, true), Away(20));
    }

    /// <summary>A flag whose flow never takes the game away lapses, so the genuine hot start after it still counts.</summary>
    [Theory]
    [InlineData("link that opened nowhere")]
    [InlineData("rating page that never opened")]
    [InlineData("interstitial shown in the window")]
    [InlineData("interstitial that failed to show")]
    public void AFlagThatNeverLeftTheGameDoesNotSwallowTheNextHotStart(string flow)
    {
        ads.Launch();
        switch (flow)
        {
            case "link that opened nowhere":
                MgrAppFocus.BackFromLink = true;
                // The window is never left here, so the flag can lapse only through time; the
                // clock goes just past the period in which a departure is still expected.
                ads.Wait(MgrAppFocus.Expect_Leave_Interval + 1);
                break;
            case "rating page that never opened":
                MgrAppFocus.BackFromRate = true;
                ads.Wait(MgrAppFocus.Expect_Leave_Interval + 1);
                break;
            default:
                // The failure code must be in place before the show call, which still returns true
                // in this case; the failure surfaces later, through the callback.
                if (flow.Contains("failed")) ads.Sdk.Settings.Interstitial.ShowFailureCode = 500;
                int ended = 0;
                Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false, () => ended++));
                if (!flow.Contains("failed"))
                {
                    Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen));
                    ads.CloseInterstitial();
                }
                // Shown and closed or failed, the end callback has to arrive before the clock
                // moves on.
                Assert.True(ads.RunUntil(() => ended == 1));
                ads.Wait(MgrAd.IAD_INTERVAL + 1);
                break;
        }
        // Only the hot start is checked, not whether an ad was asked for.
        Assert.True(Away(12).hot);
    }

    [Fact]
    public void LeavingAgainRightAfterAReturnIsTakenForAnAd()
    {
        ads.Launch();
        Assert.True(Away(3).hot);
        // One second is not enough to get past Enter_Interval, so even 20 seconds away counts
        // neither as a hot start nor as a reason for an ad.
        ads.Wait(1);
        Assert.Equal((false, false), Away(20));
    }

    [Fact]
    public void BeforeStartUpCompletesAReturnReportsNothing()
    {
        // With the privacy key at 0 start-up does not complete, which the check on Main.Inited
        // confirms before the trip begins.
        Pour.Game.Foundation.Core.PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 0);
        ads.Game.Boot();
        ads.Step(3);
        Assert.False(Main.Inited);
        Assert.Equal((false, false), Away(30));
        // The counter stands at 1 even though neither event was sent.
        Assert.Equal(1, MgrAppFocus.HotStarts);
    }
}
