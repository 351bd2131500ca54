/*
 * Tests the daily win popup: which claim it offers, how a watched video pays out, and how its
 * claim button follows video availability. Launch must come first, because it starts the game and
 * swaps in a video service that holds each video until the test closes it. Open sets today's win
 * count and shows the popup, and Close waits until it is fully closed so that it can be shown
 * again.
 */
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta;

public sealed class FirstWinPopupTests : IDisposable
{
    private readonly PlayPageFixture play = new();
    private readonly HeldRewardedVideo video = new();

    public void Dispose() => play.Dispose();

    /// <summary>A player with three wins behind them.</summary>
    private void Launch()
    {
        PrefsUtil.SetInt(Pour.Puzzle.LevelProgress.WIN_COUNT_SAVE_KEY, 3);
        play.Launch(5);
        play.UseVideo(video);
    }

    /// <summary>
    /// The count is set before Show because the popup picks its claim while showing: 1 and 10 wins
    /// each have their own placement, 4 has none.
    /// </summary>
    private PopFirstWin Open(int todayWins)
    {
        MgrTodayWin.Instance.TodayWinCount = todayWins;
        var popup = MgrUI.Instance.Show<PopFirstWin>();
        Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Showing, 2f));
        return popup;
    }

    private void Close(PopFirstWin popup)
    {
        MgrUI.Instance.Hide<PopFirstWin>();
        Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Close, 2f));
    }

    [Fact]
    public void EveryShowDecidesItsOwnClaimSoAnOrdinaryDayOffersNone()
    {
        Launch();
        var popup = Open(todayWins: 10);
        Assert.Equal(PopFirstWin.VAD_TenthWinClaim, popup.ClaimPlacement);
        Close(popup);

        Open(todayWins: 4);
        // Read through the reference from the first Open, so this relies on the popup object being
        // reused and on the old claim being cleared.
        Assert.Null(popup.ClaimPlacement);
        play.ClickUI("CanvasPop/PopFirstWin/Content/btnscale/ClaimBtn");
        Assert.Empty(video.Shown);
        Close(popup);

        Open(todayWins: 1);
        Assert.Equal(PopFirstWin.VAD_FirstWinClaim, popup.ClaimPlacement);
        play.ClickUI("CanvasPop/PopFirstWin/Content/btnscale/ClaimBtn");
        Assert.Equal(new[] { PopFirstWin.VAD_FirstWinClaim }, video.Shown);
    }

    [Fact]
    public void AWatchedClaimAddsTheCoinsAtOnceThenTheChestOpensAndTheyFlyIn()
    {
        Launch();
        MgrCoin.Instance.Add(50);
        var popup = Open(todayWins: 1);
        Assert.Equal(50, popup.Counter!.ShownCount);
        play.ClickUI("CanvasPop/PopFirstWin/Content/btnscale/ClaimBtn");
        // The video stays open until this call, so the checks that follow see the state right
        // after the reward, before any frame has run.
        video.CloseAll(watched: true);

        Assert.Equal(50 + PopFirstWin.FIRST_WIN_COINS, MgrCoin.Instance.CoinCount);
        Assert.Equal(50 + PopFirstWin.FIRST_WIN_COINS, Prefs.GetInt(MgrCoin.COIN_COUNT_SAVE_KEY, 0));
        Assert.True(popup.ChestOpen);
        Assert.True(MgrInput.block);
        Assert.True(play.Game.Host.RunUntil(() => popup.uiState == UIState.Close, 4f), "the popup hides after the flight");
        // The reward is 300, so the counter ends at 50 + 300 = 350 when the flight is over.
        Assert.Equal("350", popup.Counter.CoinTxt!.Value);
        // Input was blocked during the flight, and a count of 0 shows that each block was
        // released.
        Assert.Equal(0, MgrInput.blockTimer);
    }

    [Fact]
    public void TheClaimButtonPulsesWhileAVideoIsReadyAndTurnsGreyWhileNone()
    {
        Launch();
        Open(todayWins: 1);
        var claim = play.Game.Host.Find("UIRoot/CanvasPop/PopFirstWin/Content")!.GetComponent<CtrRewardClaimBtn>()!;
        Assert.True(claim.Pulsing && !claim.Grey);
        video.IsReady = false;
        // The button picks up a change in readiness on a frame update, so one step is needed
        // before its look changes.
        play.Game.Step();
        Assert.True(claim.Grey && !claim.Pulsing);
        play.ClickUI("CanvasPop/PopFirstWin/Content/btnscale/ClaimBtn");
        Assert.Empty(video.Shown);
        video.IsReady = true;
        play.Game.Step();
        Assert.True(claim.Pulsing && !claim.Grey);
    }
}
