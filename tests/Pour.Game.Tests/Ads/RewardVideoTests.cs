/*
 * Plays rewarded videos through MgrAd and the simulated SDK and checks when they pay, what they
 * report and how the buttons offering them follow the supply. Show starts a video with two
 * callbacks that write to a shared list, and the tests read from it whether reward and close ran,
 * in which order and on which frame. SDK settings such as video length, fill rate and failure code
 * are set before Launch, so they already hold for the first load. The last tests use the play
 * page's booster buttons and a probe button that records the states it is given.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Focus;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Ads;

public sealed class RewardVideoTests : IDisposable
{
    private readonly AdFixture ads = new();
    /// <summary>
    /// Filled by the callbacks of Show as "name@frame"; xUnit builds a new instance for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> actions = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Returns whether the video was accepted, not whether it paid. The frame number in each entry
    /// lets a test prove that both callbacks ran on the same frame.
    /// </summary>
    private bool Show(string placement = AdPlacement.VAD_AddCoin) =>
        MgrAd.Instance.ShowRewardVideo(placement, () => actions.Add("reward@" + Pour.Engine.Timing.Time.FrameCount),
            () => actions.Add("close@" + Pour.Engine.Timing.Time.FrameCount));

    /// <summary>The rewarded card's picture, network line, bar, count and close button lie one above the other without touching, upright, in landscape and after a turn mid-video.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1080)]
    [InlineData(1024, 600)]
    public void TheRewardedCardsPartsNeverOverlapWhateverTheWindowsShape(int width, int height)
    {
        try
        {
            // Ten minutes, so that the video cannot end and take its card away during the
            // measuring.
            ads.Sdk.Settings.VideoLength = 600;
            ads.Launch();
            Assert.True(Show());
            Assert.True(ads.RunUntil(() => ads.VideoOnScreen));
            // The window changes while the video is already on screen; the steps after it let the
            // layout follow before the edges are read.
            Pour.Engine.Rendering.Screen.Width = width;
            Pour.Engine.Rendering.Screen.Height = height;
            ads.Step(3);
            // Top to bottom on the screen.
            string[] parts = { "Art", "Network", "ProgressTrack", "Status", "CloseButton" };
            // Lets the first part start anywhere; each later part is measured against the bottom
            // edge of the one before.
            float previousBottom = float.NegativeInfinity;
            foreach (string part in parts)
            {
                // Edges count downward from the top of the window, so a larger value lies lower.
                var (top, bottom) = PlayPageFixture.UIScreenEdges(ads.Game.Host.Find("SimulatedAdCanvas/Rewarded/Card/" + part)!);
                Assert.True(top >= previousBottom, $"{part} starts at {top}, above the end {previousBottom} of the part over it, in {width}x{height}");
                Assert.True(bottom <= height, $"{part} ends at {bottom}, below the window, in {width}x{height}");
                previousBottom = bottom;
            }
        }
        finally
        {
            // The screen size is static and would otherwise carry over into later tests, even when
            // an assertion above fails.
            Pour.Engine.Rendering.Screen.Width = 540;
            Pour.Engine.Rendering.Screen.Height = 960;
        }
    }

    /// <summary>A video closed early, with no reward from the SDK, pays only after more than 15 s.</summary>
    [Theory]
    [InlineData(14.0, false)]
    [InlineData(15.0, false)]
    [InlineData(15.1, true)]
    public void AVideoClosedAfterMoreThanFifteenSecondsCountsAsWatched(double seconds, bool paid)
    {
        // The video is far longer than any of the waits, so the SDK never reports a reward and
        // only the time watched can decide. Exactly 15.0 s does not pay yet, 15.1 s does.
        ads.Sdk.Settings.VideoLength = 600;
        ads.Launch();
        Assert.True(Show());
        Assert.True(ads.RunUntil(() => ads.VideoOnScreen));
        ads.Wait(seconds);
        ads.Play.ClickOverlay("Rewarded/Card/CloseButton");
        Assert.True(ads.RunUntil(() => actions.Count > 0 && !MgrRewardVideo.Instance.Playing));
        ads.Step(2);
        // The frame numbers are cut off here; what counts is that a reward, if there is one, comes
        // before the close.
        Assert.Equal(paid ? new[] { "reward", "close" } : new[] { "close" }, actions.Select(a => a.Split('@')[0]));
    }

    [Fact]
    public void AWatchedVideoPaysThenClosesOnceEachOnOneFrameAfterTheSdkAnswer()
    {
        ads.Launch();
        int runOut = 0, loaded = 0;
        // Subscribed after Launch, so the first video's load is not counted. Taking that video
        // announces the shortage within Show itself, before any frame passes.
        MgrMsg.ADVRunOutOf += () => runOut++;
        MgrMsg.ADVLoaded += () => loaded++;
        Assert.True(Show());
        Assert.Equal(1, runOut);
        Assert.True(MgrAppFocus.BackFromAD);
        Assert.True(ads.RunUntil(() => actions.Count == 2));
        // Ten more steps give a repeated callback the chance to show up before the count is
        // checked again.
        ads.Step(10);
        Assert.Equal(2, actions.Count);
        Assert.StartsWith("reward@", actions[0]);
        Assert.Equal(actions[0].Split('@')[1], actions[1].Split('@')[1]);
        Assert.StartsWith("close@", actions[1]);
        Assert.Contains("R_AD pos=AD_RV_CO", ads.Events.Events);
        Assert.Contains("S_AD pos=AD_RV_CO,adv=iro", ads.Events.Events);
        Assert.True(MgrAd.Instance.IsInAdCooldown(), "a closed video starts the interstitial cool-down");
        Assert.False(MgrAppFocus.BackFromAD, "a video that never left the window leaves no flag");
        Assert.True(ads.RunUntil(() => loaded >= 1), "the next video is announced once it loads");
    }

    [Fact]
    public void ARewardReportedAfterTheVideoClosedStillPaysOnce()
    {
        // The SDK reports the reward half a second after the close, so the close has to run alone
        // first and the reward must still be accepted afterwards.
        ads.Sdk.Settings.LateRewardSeconds = 0.5;
        ads.Launch();
        Assert.True(Show());
        Assert.True(ads.RunUntil(() => actions.Count == 1));
        Assert.StartsWith("close@", actions[0]);
        Assert.True(ads.RunUntil(() => actions.Count == 2, 2f));
        Assert.StartsWith("reward@", actions[1]);
        ads.Step(30);
        Assert.Equal(2, actions.Count);
    }

    /// <summary>Presses on the playing video 2 s apart report one click; one 3 s after the first reports another.</summary>
    [Fact]
    public void ClicksOnAVideoAreReportedAtMostOnceEveryThreeSeconds()
    {
        ads.Sdk.Settings.VideoLength = 600;
        ads.Launch();
        Assert.True(Show());
        Assert.True(ads.RunUntil(() => ads.VideoOnScreen));
        // Counts whole entries equal to "C_AD", so events that merely contain the text are left
        // out.
        int Clicks() => ads.ServerEvents.Count(e => e == "C_AD");
        ads.Play.ClickOverlay("Rewarded/Card/Art");
        ads.Play.Run(2f);
        ads.Play.ClickOverlay("Rewarded/Card/Art");
        // The third press comes about 3.1 s after the first but only 1.1 s after the second. It is
        // reported because the limit runs from the last reported click, and the ignored press does
        // not extend it.
        ads.Play.Run(1.1f);
        ads.Play.ClickOverlay("Rewarded/Card/Art");
        ads.Step(3);
        Assert.Equal(2, Clicks());
    }

    [Fact]
    public void AShowFailureClosesWithoutRewardAndTellsOnlyTheOwnServer()
    {
        ads.Sdk.Settings.Rewarded.ShowFailureCode = 509;
        ads.Launch();
        ads.Events.Clear();
        // The show is accepted before the SDK fails it, so true here promises no reward.
        Assert.True(Show());
        Assert.True(ads.RunUntil(() => actions.Count == 1));
        ads.Step(5);
        Assert.Equal("close", actions.Single().Split('@')[0]);
        Assert.Contains("F_AD_P", ads.ServerEvents);
        Assert.DoesNotContain("R_AD", ads.Events.Names);
    }

    [Fact]
    public void NoVideoShowsTheToastAndRunsNothing()
    {
        ads.Sdk.Settings.Rewarded.FillRate = 0;
        ads.Launch(waitForAds: false);
        ads.Step(5);
        Assert.False(MgrAd.Instance.IsRewardVideoReady);
        // Unlike a refused interstitial, a refused video runs neither callback: the player only
        // gets the toast, and the caller has to go by the false.
        Assert.False(Show());
        ads.Step(5);
        Assert.Empty(actions);
        Assert.Contains(ads.Game.Plugin.Calls, c => c.Method == "Toast" && c.Arguments.Contains(MgrRewardVideo.NO_ADS_TEXT));
    }

    /// <summary>Each booster on the play page plays the simulated video through the gate and pays at its end.</summary>
    [Theory]
    [InlineData("TapBtn")]
    [InlineData("UndoBtn")]
    [InlineData("AddBtn")]
    public void TheBoostersPlayTheSimulatedVideoAndPay(string button)
    {
        ads.Sdk.Settings.VideoLength = 0.5;
        ads.Launch();
        var game = ads.Play.Play(Pour.Game.Tests.Puzzle.PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "", ""));
        // With no undo moves and no taps left, the buttons have to offer a video instead of
        // spending from stock; the count on the page is refreshed to match.
        game.undoCount = 0;
        MgrTapCount.Instance.TapCount.Set(0);
        ads.Play.Page.UpdateUndoBtnCount();
        ads.Play.ClickButton("Bottom/" + button);
        Assert.True(ads.RunUntil(() => ads.VideoOnScreen, 1f), "the simulated video opens over the game");
        // Each button has its own proof of payment: taps or undo moves reach the reward amount, or
        // the puzzle grows from four bottles to five.
        Func<bool> paid = button switch
        {
            "TapBtn" => () => MgrTapCount.Instance.TapCount.CurData == PlaySession.REWARD_TAP_COUNT,
            "UndoBtn" => () => game.undoCount == PlaySession.REWARD_UNDO_COUNT,
            _ => () => game.datalist.Count == 5,
        };
        // Opening the video must not pay yet; without this check a reward given too early would
        // pass unnoticed.
        Assert.False(paid());
        ads.Play.WatchVideo(paid);
        Assert.False(ads.VideoOnScreen);
    }

    [Fact]
    public void RewardedButtonsFollowTheRegistryOnlyWhileEnabled()
    {
        ads.Sdk.Settings.Rewarded.FillRate = 0;
        ads.Launch(waitForAds: false);
        // Other buttons may be registered already, so the checks below compare with this number
        // rather than with a fixed count.
        int before = MgrInspireBtn.Instance.Count;
        var obj = new Pour.Engine.Core.SceneObject("TestButton");
        var button = obj.AddComponent<ProbeInspireBtn>();
        ads.Step();
        Assert.Equal(new[] { "init", "no", "no" }, button.States);
        MgrMsg.Raise(MgrMsg.ADVLoaded, "test");
        Assert.Equal("has", button.States[^1]);
        // Registering the same button again is refused with a log line, and the count stays one
        // above the start.
        MgrInspireBtn.Instance.Register(button);
        Assert.True(ads.Game.Logged("repeat register ProbeInspireBtn"));
        Assert.Equal(before + 1, MgrInspireBtn.Instance.Count);
        // Deactivating the object takes the button out of the registry, so the message raised next
        // must leave its recorded states as they were.
        obj.SetActive(false);
        int seen = button.States.Count;
        MgrMsg.Raise(MgrMsg.ADVRunOutOf, "test");
        Assert.Equal(seen, button.States.Count);
        Assert.False(MgrInspireBtn.Instance.IsRegistered(button));
    }
}

/// <summary>
/// Records each state change in call order instead of drawing anything, so a test can compare the
/// whole sequence.
/// </summary>
public sealed class ProbeInspireBtn : CtrInspireBtnBase
{
    public List<string> States { get; } = new();
    protected override void OnInit() => States.Add("init");
    public override void SetHasAdState() => States.Add("has");
    public override void SetNoAdState() => States.Add("no");
}
