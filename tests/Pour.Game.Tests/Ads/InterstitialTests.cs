/*
 * Checks when an interstitial may show, how long failed loads wait, when a loaded ad is too old,
 * and how a show that goes wrong is cleaned up. A show passes from MgrAd through the cutscene to
 * the simulated SDK, and the caller's end action comes back when the ad closes, fails or is
 * refused. The tests follow that path by stepping the AdFixture, and count end actions to prove
 * that none is lost or run twice. Time matters throughout: Wait moves the clock by seconds, while
 * Frames plays sixty frames for each second.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Focus;

namespace Pour.Game.Tests.Ads;

public sealed class InterstitialTests : IDisposable
{
    private readonly AdFixture ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// The gate by level, time since the last ad closed (-1: none this run), placement and whether an
    /// interstitial is loaded. The end action runs once in every case: at once when nothing shows.
    /// </summary>
    [Theory]
    [InlineData(4, -1, AdPlacement.IAD_GAME_WIN, true, false)]
    [InlineData(4, -1, AdPlacement.IAD_HOT_START, true, false)]
    [InlineData(5, -1, AdPlacement.IAD_GAME_WIN, true, true)]
    [InlineData(5, 9.9, AdPlacement.IAD_GAME_WIN, true, false)]
    [InlineData(5, 10.0, AdPlacement.IAD_GAME_WIN, true, true)]
    [InlineData(5, -1, AdPlacement.IAD_HOT_START, true, true)]
    [InlineData(5, -1, AdPlacement.IAD_HOT_START, false, false)]
    [InlineData(5, -1, AdPlacement.IAD_Retart, false, false)]
    [InlineData(12, 30, AdPlacement.IAD_Retart, true, true)]
    public void TheGateShowsOnlyFromLevelFiveOutsideTheCooldownWithAnAdLoaded(int level, double closedAgo, string placement, bool ready, bool shown)
    {
        // Set before Launch so that even the first load finds nothing. Launch must then not wait
        // for ads, as none would come.
        if (!ready) ads.Sdk.Settings.Interstitial.FillRate = 0;
        ads.Launch(level, waitForAds: ready);
        if (!ready) ads.Step(5);
        if (closedAgo >= 0)
        {
            // Records a close without showing an ad, which starts the cool-down alone. After 9.9 s
            // the gate still refuses and at exactly 10 s it opens; with -1 no close is recorded
            // and no cool-down runs.
            MgrAd.Instance.RecordAdClose();
            ads.Wait(closedAgo);
        }
        // Drops what the launch reported, so that a T_IAD found below belongs to this attempt.
        ads.Events.Clear();
        int ended = 0;
        Assert.Equal(shown, MgrAd.Instance.ShowInterstitial(placement, false, () => ended++));
        // The attempt is reported whenever the gate lets it through to the interstitial.
        Assert.Equal(level >= 5 && closedAgo is < 0 or >= 10, ads.Events.Names.Contains("T_IAD"));
        Assert.Equal(shown ? 0 : 1, ended);
        if (!shown) return;
        // The flag goes up as soon as the show is accepted, before the ad itself is on screen.
        Assert.True(MgrAppFocus.BackFromAD);
        Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen), "the ad follows its cutscene");
        ads.CloseInterstitial();
        ads.Step(3);
        Assert.Equal(1, ended);
        Assert.True(MgrAd.Instance.IsInAdCooldown());
        Assert.False(MgrAppFocus.BackFromAD, "an ad shown in the window leaves no flag behind");
        // The next ad is asked for a second after the close.
        Assert.Equal(1f, MgrInterstitial.Instance.RetryWait(), 3);
        // Fifty frames are about 0.83 s, still inside the one-second wait, so the count must not
        // move; the load then has to come within the following second.
        int asked = ads.Sdk.Calls.CountOf("LoadInterstitial");
        ads.Game.Frames(50);
        Assert.Equal(asked, ads.Sdk.Calls.CountOf("LoadInterstitial"));
        Assert.True(ads.RunUntil(() => ads.Sdk.Calls.CountOf("LoadInterstitial") > asked, 1f));
    }

    [Fact]
    public void ASecondShowWhileTheCutscenePlaysIsRefusedAndTheFirstStillClosesWithItsOwnAction()
    {
        ads.Launch();
        var ended = new List<string>();
        Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false, () => ended.Add("first")));
        Assert.True(MgrAdCutscene.Instance.Playing);
        // The refused call runs its own action at once and must leave the placement and the
        // pending action of the first show untouched.
        Assert.False(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_Retart, false, () => ended.Add("second")));
        Assert.Equal(new[] { "second" }, ended);
        Assert.Equal(AdPlacement.IAD_GAME_WIN, MgrInterstitial.Instance.Dot_Pos_Param);
        Assert.True(ads.RunUntil(() => ads.InterstitialOnScreen));
        ads.CloseInterstitial();
        ads.Step(3);
        Assert.Equal(new[] { "second", "first" }, ended);
    }

    /// <summary>
    /// The wait is five seconds times the failures in a row, capped at sixty: 3 gives 15, 12 gives
    /// exactly 60, and 20 would give 100 but stays at 60.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 10f)]
    [InlineData(3, 15f)]
    [InlineData(12, 60f)]
    [InlineData(20, 60f)]
    public void FailedLoadsBackOffFiveSecondsEachUpToAMinute(int failures, float wait)
    {
        ads.Sdk.Settings.Interstitial.FillRate = 0;
        ads.Launch(waitForAds: false);
        Assert.True(ads.RunUntil(() => MgrInterstitial.Instance.FailedCount >= 1));
        var interstitial = MgrInterstitial.Instance;
        while (interstitial.FailedCount < failures) ads.Step();
        Assert.Equal(wait, interstitial.RetryWait(), 3);
        // The next attempt waits that long: none during it, one right after it.
        int asked = ads.Sdk.Calls.CountOf("LoadInterstitial");
        // Stops half a second before the wait is over: for 5 s that is 270 frames, or 4.5 s. The
        // load must then follow within the next two seconds.
        ads.Game.Frames((int)(wait * 60) - 30);
        Assert.Equal(asked, ads.Sdk.Calls.CountOf("LoadInterstitial"));
        Assert.True(ads.RunUntil(() => ads.Sdk.Calls.CountOf("LoadInterstitial") > asked, 2f));
    }

    /// <summary>An ad 29 minutes old is still shown; one of 31 is dropped at each of the three checks.</summary>
    [Theory]
    [InlineData("timer", 29, false)]
    [InlineData("timer", 31, true)]
    [InlineData("return", 29, false)]
    [InlineData("return", 31, true)]
    [InlineData("show", 29, false)]
    [InlineData("show", 31, true)]
    public void AnAdOlderThanThirtyMinutesIsDroppedAtTheNextCheck(string check, int minutes, bool dropped)
    {
        ads.Launch();
        int runOut = 0;
        // Subscribed after the launch, so only notices caused by the ageing ad are counted.
        MgrMsg.IADVRunOutOf += () => runOut++;
        ads.Wait(minutes * 60);
        switch (check)
        {
            // These are 31 seconds of frames, enough for the periodic check to come round. The
            // younger ad reaches only 29 minutes 31 seconds by then, so it must survive.
            case "timer": ads.Game.Frames(31 * 60); break;
            case "return": MgrMsg.Raise(MgrMsg.GameEnter, "test"); break;
            default: Assert.Equal(!dropped, MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_Retart, false)); break;
        }
        // The show case has already asserted its result through the return value, so Loaded is
        // read only for the other two checks.
        if (check != "show") Assert.Equal(!dropped, MgrInterstitial.Instance.Loaded);
        ads.Step(2);
        Assert.Equal(dropped, runOut >= 1);
    }

    [Fact]
    public void AShowThatFailsRunsTheCloseActionReportsCode888WithoutAnErrorAndLeavesNoFlag()
    {
        ads.Launch();
        MgrAppFocus.BackFromAD = false;
        ads.Sdk.Settings.Interstitial.ShowFailureCode = 501;
        int ended = 0;
        // The show is accepted even though the SDK will refuse it: the failure arrives later,
        // which is why the end action is awaited rather than checked at once.
        Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false, () => ended++));
        Assert.True(ads.RunUntil(() => ended == 1));
        Assert.Contains("F_IAD adv=iro,code=501", ads.ServerEvents);
        Assert.False(MgrAppFocus.BackFromAD);
        Assert.False(MgrInterstitial.Instance.Showing);

        // A mediation that gives no reason: the code is 888.
        ads.Sdk.Settings.Interstitial.ShowFailureCode = 0;
        // The failed show used up its ad, so the second half has to wait for a new one to load.
        Assert.True(ads.RunUntil(() => MgrInterstitial.Instance.Loaded));
        ads.Sdk.Settings.Interstitial.ShowFailsWithoutReason = true;
        Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false, () => ended++));
        Assert.True(ads.RunUntil(() => ended == 2));
        Assert.Contains("F_IAD adv=iro,code=888", ads.ServerEvents);
    }

    [Fact]
    public void AWinWhileAnAdIsStillMarkedShowingRepairsItRunsTheCloseActionAndStartsTheCooldown()
    {
        ads.Launch();
        int ended = 0;
        Assert.True(MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_GAME_WIN, false, () => ended++));
        Assert.True(ads.RunUntil(() => MgrInterstitial.Instance.Showing));
        ads.Step(2);
        // Showing an ad does not start the cool-down; only its end does, here through the repair.
        Assert.False(MgrAd.Instance.IsInAdCooldown());
        MgrMsg.Raise(MgrMsg.GameWin, "test");
        Assert.False(MgrInterstitial.Instance.Showing);
        Assert.True(ads.Game.Logged("Error in Interstitial ForceFixErrorState: Simulated"));
        // Showing is cleared within the message itself, while the close action is checked only
        // after one more step.
        ads.Step();
        Assert.Equal(1, ended);
        Assert.True(MgrAd.Instance.IsInAdCooldown());
    }
}
