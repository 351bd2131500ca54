/*
 * Checks the boosters of PlaySession (extra tube, tap and restart), the ad step that follows a
 * restart, and the counting of play time. PlayFixture launches the game, sets up boards and makes
 * the moves; each string is one tube with its colours from bottom to top, and "" is an empty tube.
 * The rewarded video is replaced by one that answers at once, so a reward is already in place when
 * the call that offered it returns.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using Pour.Game.Tests.Analytics;
using static Pour.Game.Tests.Flow.PlayFixture;

namespace Pour.Game.Tests.Flow;

public sealed class BoosterTests : IDisposable
{
    private readonly PlayFixture play = new();
    private readonly InstantRewardedVideo video = new();

    public BoosterTests()
    {
        play.Launch();
        // Set after Launch, on the session the fixture then holds; video.Shown records which
        // offers were made.
        play.Session.RewardedVideo = video;
    }

    public void Dispose() => play.Dispose();

    [Fact]
    public void RestartKeepsTheExtraTubeAndReportsTheGameAsItWasBeforeTheReset()
    {
        var added = new List<WaterGame>();
        play.Session.OnExtraTubeAdded += added.Add;
        play.Play("1_2", "2_1", "");
        Assert.Equal(BoosterOutcome.VideoOffered, play.Session.AddExtraTube());
        Assert.Equal(new[] { PlaySession.VAD_AddTube }, video.Shown);
        Assert.Equal(new[] { play.Cur }, added);
        Assert.Equal(Board("1_2", "2_1", "", ""), Board(play.Cur));
        play.AssertStoreMatchesModel();

        play.Pour(0, 3);
        // With the extra tube at index 3, two pours and one undo follow. The undo does not lower
        // the step count, so the restart event reports moveWaterStep 2 and undoStep 1.
        play.Pour(1, 2);
        play.Session.Undo(out _);
        // Created only now, so that it hears the restart event and none from the moves before.
        var events = new EventSink();
        Assert.Equal(BoosterOutcome.Done, play.Session.Restart(out _));

        Assert.Equal(Board("1_2", "2_1", "", ""), Board(play.Cur));
        // The restart clears the step count and the move record and puts undoCount at 5, while
        // restartCount goes up to 1.
        Assert.Equal((5, 1, 0, 0), (play.Cur.undoCount, play.Cur.analyseInfo.restartCount, play.Cur.analyseInfo.moveWaterStep, MgrGameRecord.Instance.Count));
        Assert.Equal(1, MgrLevelProgress.Instance.RestartCount);
        var restart = Assert.Single(events.Events);
        Assert.StartsWith("GA_DA_RE group=", restart);
        Assert.Contains(",source=0,data={", restart);
        Assert.Contains("\"moveWaterStep\":2,\"tapCount\":0,\"firstTapStep\":0,\"undoStep\":1", restart);
        play.AssertStoreMatchesModel();
        // The tube kept through the restart still counts towards the limit, so no second video is
        // offered.
        Assert.Equal(BoosterOutcome.AtLimit, play.Session.AddExtraTube());
        Assert.Single(video.Shown);
    }

    [Fact]
    public void ABoardOfSixteenTubesGetsNoExtraTubeAndAnUnwatchedVideoGrantsNothing()
    {
        var tubes = new string[PlaySession.MAX_BOTTLE_COUNT];
        Array.Fill(tubes, "");
        tubes[0] = "1_2";
        play.Play(tubes);
        // The board already has MAX_BOTTLE_COUNT tubes, and no video may be shown for a tube that
        // cannot be added.
        Assert.Equal(BoosterOutcome.Full, play.Session.AddExtraTube());
        Assert.Empty(video.Shown);

        play.Play("1_2", "2_1", "");
        video.Watched = false;
        // The outcome says only that a video was offered. The tube depends on watching it, so the
        // board stays at three tubes.
        Assert.Equal(BoosterOutcome.VideoOffered, play.Session.AddExtraTube());
        Assert.Equal((3, 0), (play.Cur.datalist.Count, play.Cur.additionalBottle));
    }

    [Fact]
    public void TapSpendsOneUseOnlyWhenItPoursAndAnEmptyCountOffersAVideoForTwo()
    {
        var taps = MgrTapCount.Instance.TapCount;
        Assert.Equal(MgrTapCount.DEFAULT_TAP_COUNT, taps.CurData);

        // Each filled tube here holds a single colour, so there is no tube to tap.
        play.Play("1_1", "2", "");
        Assert.Equal(BoosterOutcome.Unavailable, play.Session.BeginTap());
        Assert.False(play.Session.TapState);

        play.Play("1_2_2", "1", "", "2_1");
        Assert.Equal(BoosterOutcome.Done, play.Session.BeginTap());
        // Tubes 0 and 3 hold two colours each; tube 1 has one and tube 2 is empty.
        Assert.Equal(new[] { 0, 3 }, play.Session.TapCandidates);
        // The tap rule refuses a target whose top is not the bottom colour: nothing is spent.
        Assert.False(play.TapPour(3, 1).Done);
        // Tube 2 is empty and could take a plain pour, but the open tap state refuses it.
        Assert.False(play.Pour(0, 2).Done);
        Assert.Equal(2, taps.CurData);
        // The bottom colour of "1_2_2" is 1, a single unit, and it matches the top of tube 1. This
        // pour spends a use, taking the count from 2 to 1, and closes the tap state.
        var move = play.TapPour(0, 1).Move;
        Assert.Equal((OperateType.Tap, 1), (move!.opMethod, move.changeCount));
        Assert.Equal((1, false), (taps.CurData, play.Session.TapState));
        Assert.Equal((1, 1), (play.Cur.analyseInfo.tapCount, play.Cur.analyseInfo.moveWaterStep));
        Assert.False(play.TapPour(3, 2).Done);

        taps.Set(0);
        Assert.Equal(BoosterOutcome.VideoOffered, play.Session.BeginTap());
        Assert.Equal(new[] { PlaySession.VAD_AddTap }, video.Shown);
        // The watched video brings the count from 0 to 2, read here from the saved value.
        Assert.Equal(2, PrefsUtil.GetInt(MgrTapCount.TAP_COUNT_SAVE_KEY));
    }

    [Theory]
    [InlineData("1.0.28", true)]
    [InlineData("1.0.30", true)]
    [InlineData("2.0", true)]
    [InlineData("1.0.28.1", true)]
    [InlineData("1.0", true)]
    [InlineData("1.0.28-beta", true)]
    [InlineData("", true)]
    [InlineData("junk", true)]
    [InlineData("1.1.5", false)]
    [InlineData("2.0.5", false)]
    [InlineData("1.0.9", false)]
    [InlineData("1.0.27.9", false)]
    [InlineData("0.9.99", false)]
    public void RestartAdVersionJudgesEachPositionOnItsOwn(string firstVersion, bool interstitial)
    {
        PrefsUtil.SetString(PlaySession.KEY_INIT_VERSION, firstVersion);
        // Each number is held against the same position of 1.0.28 alone, and one smaller number is
        // enough to fail. "2.0.5" fails because 5 is below 28, although 2 is above 1. A missing
        // position passes, as in "2.0", and so do "" and "junk".
        Assert.Equal(interstitial, play.Session.CheckRestartAdVersion());
        play.Play("1_2", "2_1", "");
        play.Session.Restart(out var followUp);
        Assert.Equal(interstitial ? RestartFollowUp.Interstitial : RestartFollowUp.RestartPopup, followUp);
    }

    [Fact]
    public void OldInstallationsGetNoRestartOfferWithoutAReadyVideo()
    {
        // 1.0.9 fails the version check because 9 is below 28, which would lead to the restart
        // popup. That popup needs a ready video, so nothing follows.
        play.Session.InitVersion = () => "1.0.9";
        video.IsReady = false;
        play.Play("1_2", "2_1", "");
        play.Session.Restart(out var followUp);
        Assert.Equal(RestartFollowUp.Nothing, followUp);
    }

    [Fact]
    public void PlayTimeCountsWholeSecondsAtMostOnePerFrameAndStopsAtTheWin()
    {
        var game = play.Play("1_1_1", "1", "");
        play.Session.AddPlayTime(0.6f);
        // The sum is now 3.1, but one call adds at most one second. The remaining 2.1 is carried
        // over, so the next 0.2 makes 2.3 and adds the second one.
        play.Session.AddPlayTime(2.5f);
        play.Session.AddPlayTime(0.2f);
        Assert.Equal(2, game.analyseInfo.time);
        // Gathers all four units of colour 1 in tube 0, which wins the game, so the five seconds
        // after it add nothing.
        play.Pour(1, 0);
        play.Session.AddPlayTime(5f);
        Assert.Equal(2, game.analyseInfo.time);
    }
}
