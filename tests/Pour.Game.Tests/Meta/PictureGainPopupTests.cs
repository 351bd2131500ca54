/*
 * Tests the popup that grants a picture piece after a win, from the flight to the buttons and
 * coins. WinAndLand wins level 12, waits for the piece to land and returns a check for the end of
 * the post-win step. From there a test clicks a button, in the open-picture or the
 * finished-picture state, and compares the popup with the saved pieces, coin balance, videos and
 * events. The PictureScreens helper must be launched first, after any saved state the test needs
 * has been stored.
 */
using Pour.Engine.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Analytics;

namespace Pour.Game.Tests.Meta;

/// <summary>The piece popup after a win: the flight, its states, one more piece by video, and the coins of a finished picture.</summary>
public sealed class PictureGainPopupTests : IDisposable
{
    private readonly PictureScreens screens = new();

    public void Dispose() => screens.Dispose();

    private PopSingleLightPuzzleGain Gain => screens.Screen<PopSingleLightPuzzleGain>();

    /// <summary>
    /// Checks the whole chain of parents, so a button counts as inactive when its state group is
    /// hidden even if it is switched on itself. A wrong path fails here instead of reading as
    /// inactive.
    /// </summary>
    private bool Active(string path) => Gain.panel!.Find(path)!.ActiveInHierarchy;

    private const string Get = "Center/Bottom/stateGet/";
    private const string Collect = "Center/Bottom/stateCollect/";

    /// <summary>Shows the popup for the win of main level 12 and waits until its piece has landed.</summary>
    private Func<bool> WinAndLand()
    {
        var piece = screens.WinLevel(12);
        Assert.NotNull(piece);
        // Taken before the popup is dismissed. The returned function turns true once the post-win
        // step is over, so callers click first and then wait on it.
        var done = screens.PostWinStepDone();
        Assert.True(screens.RunUntil(() => Gain?.uiState == UIState.Showing && Gain.PieceFlying));
        // Input is held for the length of the flight, so a click cannot reach a button before the
        // piece has landed.
        Assert.True(MgrInput.block);
        Assert.True(screens.RunUntil(() => !Gain.PieceFlying, 3f));
        Assert.False(MgrInput.block);
        return done;
    }

    [Fact]
    public void APieceThatLeavesItsPictureOpenOffersOneMoreByVideoThenContinueOnly()
    {
        screens.Launch();
        var events = new EventSink();
        var done = WinAndLand();
        Assert.Contains("GET_PS count=1", events.Events);
        var piece = Gain.unlockInfo!;
        Assert.Equal((0, 0, 1), (piece.roundIndex, piece.groupIndex, piece.puzzleIndex));
        Assert.True(Gain.ctrLightPuzzle!.Pieces[piece.pieceIndex].Owner.ActiveSelf);
        Assert.False(Gain.ctrLightPuzzleRewardPiece!.Owner.ActiveSelf);
        Assert.True(Active(Get + "getAnotherBtn") && Active(Get + "tapContinueBtn"));
        Assert.False(Active(Get + "continueBtn") || Active("Center/Bottom/stateCollect") || Active("Center/Bottom/getAnotherBtnTest"));

        screens.Click(Gain.panel!.Find(Get + "getAnotherBtn"));

        // The test video finishes within the click, so the second piece is already saved and
        // flying on the next lines without a wait.
        Assert.Equal(new[] { AdPlacement.VAD_LP_GET_ANOTHER }, screens.Video.Shown);
        // One 1 for the piece from the win and one for the piece from the video.
        Assert.Equal(2, screens.Pictures.GetPuzzleSaveStr(0, 0, 1).Count(c => c == '1'));
        Assert.True(Gain.PieceFlying);
        Assert.True(MgrInput.block); // the second flight holds the input as the first did
        screens.Click(Gain.panel.Find(Get + "continueBtn")); // taken by nobody while the piece flies
        Assert.Equal(UIState.Showing, Gain.uiState);
        Assert.True(screens.RunUntil(() => !Gain.PieceFlying, 3f));
        Assert.False(MgrInput.block);
        // The second piece leaves just the plain continue button, so one win gives at most one
        // extra piece by video.
        Assert.True(Active(Get + "continueBtn"));
        Assert.False(Active(Get + "getAnotherBtn") || Active(Get + "tapContinueBtn"));

        screens.Click(Gain.panel.Find(Get + "continueBtn"));
        Assert.True(screens.RunUntil(done));
        Assert.Contains("GET_PS count=2", events.Events);
        // This event belongs to the tap-to-continue button, and leaving through the plain continue
        // button must not send it.
        Assert.DoesNotContain("CL_GEPI_CO", events.Names);
    }

    [Fact]
    public void TapToContinueReportsItselfAndTheVideoButtonGreysWithoutAVideo()
    {
        screens.Launch();
        var events = new EventSink();
        var done = WinAndLand();
        var another = Gain.panel!.Find(Get + "getAnotherBtn")!.GetComponent<CtrGainGetAnotherAdBtn>()!;
        // No override sprite means the normal look, and the grey look is an override with the
        // button's grey sprite.
        Assert.Null(another.btnBg!.OverrideSprite);

        // The ad layer says the videos ran out, then that one has loaded again.
        screens.Video.IsReady = false;
        // The button changes its look on these messages, so setting IsReady alone would not be
        // enough here.
        MgrMsg.Raise(MgrMsg.ADVRunOutOf, "test");
        Assert.Same(another.btn_Gray, another.btnBg.OverrideSprite);
        screens.Click(another.Owner);
        Assert.Empty(screens.Video.Shown);
        screens.Video.IsReady = true;
        MgrMsg.Raise(MgrMsg.ADVLoaded, "test");
        Assert.Null(another.btnBg.OverrideSprite);

        screens.Click(Gain.panel.Find(Get + "tapContinueBtn"));
        Assert.True(screens.RunUntil(done));
        Assert.Contains("CL_GEPI_CO", events.Names);
    }

    /// <summary>
    /// By 0.9 s the moving piece has reached its slot, but the flight still counts as running until
    /// TOTAL_SECONDS. Just then is the picture's own piece switched on, so the slot's piece is
    /// never visible under the moving one.
    /// </summary>
    [Fact]
    public void ThePieceLandsInItsSlotAfterTheFlightsOwnTime()
    {
        screens.Launch();
        screens.WinLevel(12);
        screens.PostWinStepDone();
        Assert.True(screens.RunUntil(() => Gain?.PieceFlying == true));
        int k = Gain.unlockInfo!.pieceIndex;
        var slot = Gain.ctrLightPuzzle!.GetPiecePos(k);
        Assert.False(Gain.ctrLightPuzzle.Pieces[k].Owner.ActiveSelf);
        var piece = Gain.ctrLightPuzzleRewardPiece!;
        // The piece index travels in the red channel of the image colour, read by the shared piece
        // material.
        Assert.Equal(LightPuzzlePieceCode.Encode(k), piece.pieceImg!.Color.R, 4);
        Assert.Same(LightPuzzlePieceCode.Material, piece.pieceImg.Material);

        screens.Seconds(0.9f);
        Assert.True(System.Numerics.Vector2.Distance(slot, piece.Owner.Transform.Position) < 0.5f);
        Assert.True(Gain.PieceFlying);
        screens.Seconds(CtrLightPuzzleRewardPiece.TOTAL_SECONDS - 0.9f + 0.1f);
        Assert.False(Gain.PieceFlying);
        Assert.True(Gain.ctrLightPuzzle.Pieces[k].Owner.ActiveSelf);
    }

    /// <summary>
    /// Collecting gives the 200 coins of the finished picture, and the video raises that to 600 in
    /// total.
    /// </summary>
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 600)]
    public void APieceThatFinishesItsPictureCollectsItsCoinsFromTheShownNumber(bool byVideo, int flown)
    {
        // Stored before Launch so that the game starts with it. The character at index 5 is the
        // one 0, so the next grant must be piece 5 and finishes the picture.
        PictureScreens.Store(0, 1, "111110111"); // picture 1 of group 0 misses piece 5
        screens.Launch();
        int before = MgrCoin.Instance.CoinCount;
        var done = WinAndLand();

        Assert.Equal(5, Gain.unlockInfo!.pieceIndex);
        // The 200 coins are in the balance as soon as the piece lands, while the popup's counter
        // still shows the old number and leaves the rise to the coin flight.
        Assert.Equal(before + 200, MgrCoin.Instance.CoinCount);
        Assert.Equal(200, screens.Pictures.PendingCoinSum);
        Assert.True(Active("Center/Bottom/stateCollect"));
        Assert.False(Active("Center/Bottom/stateGet"));
        Assert.True(Gain.ctrLightPuzzle!.picImg!.Owner.ActiveSelf); // the reveal showed the whole picture
        Assert.Equal(before, Gain.ctrShopCoinUI!.ShownCount);
        Assert.Equal("+200", Gain.panel!.Find(Collect + "coinIcon/Text")!.GetComponent<Text>()!.Value);

        var events = new EventSink();
        screens.Click(Gain.panel.Find(Collect + (byVideo ? "adBtn" : "collectBtn")));
        Assert.Equal(!byVideo, events.Names.Contains("CL_COPU_CO"));

        Assert.Equal(0, screens.Pictures.PendingCoinSum);
        // The video adds 400 to the 200 already credited, giving 600.
        Assert.Equal(before + (byVideo ? 600 : 200), MgrCoin.Instance.CoinCount);
        Assert.True(screens.RunUntil(done));
        Assert.Equal(before + flown, Gain.ctrShopCoinUI.ShownCount);
        Assert.Equal(byVideo ? new[] { AdPlacement.VAD_LP_PUZZLE_COMPLETE_EXTRA_COIN } : Array.Empty<string>(), screens.Video.Shown);
    }

    [Fact]
    public void AVideoClosedEarlyChangesNothing()
    {
        screens.Launch();
        WinAndLand();
        // The video is shown but ends unwatched, so no piece may be granted and the offer must
        // stay available.
        screens.Video.Watched = false;
        string before = screens.Pictures.GetPuzzleSaveStr(0, 0, 1);

        screens.Click(Gain.panel!.Find(Get + "getAnotherBtn"));

        Assert.Equal(before, screens.Pictures.GetPuzzleSaveStr(0, 0, 1));
        Assert.False(Gain.PieceFlying);
        Assert.True(Active(Get + "getAnotherBtn"));
    }

    /// <summary>
    /// The code is 0.1 * (row + 1) + 0.01 * (column + 1) + 0.005. Piece 5 is in row 1, column 2,
    /// which gives 0.2 + 0.03 + 0.005 = 0.235. The last 0.005 puts the value midway between
    /// hundredths, and rounding to eight bits moves it by at most about 0.002, so both digits
    /// survive.
    /// </summary>
    [Theory]
    [InlineData(0, 0.115f, 0, 0)]
    [InlineData(4, 0.225f, 1, 1)]
    [InlineData(8, 0.335f, 2, 2)]
    [InlineData(1, 0.125f, 0, 1)]
    [InlineData(3, 0.215f, 1, 0)]
    [InlineData(5, 0.235f, 1, 2)]
    [InlineData(6, 0.315f, 2, 0)]
    [InlineData(7, 0.325f, 2, 1)]
    public void EachPieceCarriesItsCellInItsColourThroughEightBitStorage(int piece, float code, int row, int column)
    {
        Assert.Equal(code, LightPuzzlePieceCode.Encode(piece), 5);
        Assert.Equal((row, column), LightPuzzlePieceCode.Decode(code));
    }

    [Fact]
    public void TheKeptPopupShowsTheNextGrantAfreshFiveWinsLater()
    {
        // The rating schedule starts at level 50, so no rating prompt comes between these wins.
        PrefsUtil.SetString(Pour.Game.Services.Review.MgrRateUs.RATE_USERINFO_KEY, "{\"baseRateLevelId\":50}");
        screens.Launch();
        screens.Pictures.random = (min, max) => min; // the coin at a counter of six says no
        var done = WinAndLand();
        var first = Gain.unlockInfo!;
        screens.Click(Gain.panel!.Find(Get + "tapContinueBtn"));
        Assert.True(screens.RunUntil(done));

        // Leaves the win popup for the next level. Both waits include the input block, because a
        // click made while input is held would be lost.
        void Next()
        {
            Assert.True(screens.RunUntil(() => screens.Screen<PopWinNext>()?.uiState == UIState.Showing && !MgrInput.block));
            screens.Click(screens.Screen<PopWinNext>().NextButton);
            Assert.True(screens.RunUntil(() => screens.Play.Page.uiState == UIState.Showing && screens.Screen<PopWinNext>().uiState == UIState.Close && !MgrInput.block),
                $"page {screens.Play.Page.uiState}, popups {string.Join(",", MgrUI.Instance.QueuedPops.Select(p => p.GetType().Name + ":" + p.uiState))}, block {MgrInput.block}");
        }
        Next();
        // Levels 13 to 16 give no piece. The next comes at level 17, five wins after the one at
        // level 12.
        for (int level = 13; level <= 16; level++)
        {
            Assert.Null(screens.WinLevel(level));
            Assert.NotEqual(UIState.Showing, Gain.uiState);
            Next();
        }
        var second = screens.WinLevel(17);
        Assert.NotNull(second);
        Assert.True(screens.RunUntil(() => Gain.uiState == UIState.Showing && Gain.PieceFlying));
        // The popup is reused, so it must hold the new grant and not the piece it showed before.
        Assert.Same(second, Gain.unlockInfo);
        Assert.NotSame(first, second);
        // The buttons start transparent again, although they had faded in fully the first time.
        Assert.Equal(0f, Gain.panel.Find(Get + "tapContinueBtn")!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(Gain.ctrLightPuzzle!.Pieces[second.pieceIndex].Owner.ActiveSelf);
        Assert.True(screens.RunUntil(() => !Gain.PieceFlying, 3f));
        Assert.True(Gain.ctrLightPuzzle.Pieces[second.pieceIndex].Owner.ActiveSelf);
        Assert.True(Active(Get + "getAnotherBtn"));
    }
}
