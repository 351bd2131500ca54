/*
 * Follows one finished group from the win to the claimed reward. The win puts the picture's and
 * the group's coins into the wallet at once and keeps them as pending; each popup then takes its
 * own share off, and the shown count catches up with the wallet. Tests reach the reward popup
 * through FinishGroupZero and the piece popup's collect button, or open it directly for a group
 * just completed. Input stays blocked while scene and coins fly, and it must be released even if
 * the popup is destroyed on the way.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Analytics;

namespace Pour.Game.Tests.Meta;

/// <summary>A finished group's reward popup after the piece popup, its claims, and the single-picture popup of the page.</summary>
public sealed class PictureRewardPopupTests : IDisposable
{
    private readonly PictureScreens screens = new();

    public void Dispose() => screens.Dispose();

    private PopSingleLightPuzzleGain Gain => screens.Screen<PopSingleLightPuzzleGain>();
    private PopLightPuzzleReward? Reward => screens.Screen<PopLightPuzzleReward>();

    /// <summary>Group 0 finished but for piece 5 of picture 1, which the win of level 12 grants.</summary>
    private Func<bool> FinishGroupZero()
    {
        // The loop completes all five pictures, then the next line reopens picture 1, so the order
        // matters. The first grant by wins goes to picture 1 of group 0, whose only gap is piece
        // 5.
        for (int p = 0; p < 5; p++) PictureScreens.Store(0, p, MgrLightPuzzle.completePuzzleSaveStr);
        PictureScreens.Store(0, 1, "111110111");
        screens.Launch();
        Assert.NotNull(screens.WinLevel(12));
        // The returned function tells whether the step after the win has ended, which must wait
        // for the reward popup as well.
        var done = screens.PostWinStepDone();
        // The collect button can be clicked only once the piece has landed and its state is
        // active.
        Assert.True(screens.RunUntil(() => Gain?.uiState == UIState.Showing && !Gain.PieceFlying && Gain.panel!.Find("Center/Bottom/stateCollect")!.ActiveInHierarchy, 4f));
        return done;
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 1500)]
    public void AFinishedGroupShowsItsSceneAndCoinsAfterThePiecePopupAndClaimsThem(bool byVideo, int flown)
    {
        int coinsBefore = 0;
        var done = FinishGroupZero();
        coinsBefore = MgrCoin.Instance.CoinCount - 700; // the picture's 200 and the group's 500 are in already
        Assert.True(MgrBgScene.Instance.IsUnlocked(11));
        Assert.Equal(700, screens.Pictures.PendingCoinSum);
        Assert.Null(Reward?.panel);

        screens.Click(Gain.panel!.Find("Center/Bottom/stateCollect/collectBtn"));
        Assert.True(screens.RunUntil(() => Reward?.uiState == UIState.Showing));
        Assert.False(done());
        var reward = Reward!;
        // The piece popup took the picture's 200 off the pending 700. The shown count is the
        // wallet less what is pending: before + 700 - 500 = before + 200.
        Assert.Equal(500, screens.Pictures.PendingCoinSum);
        Assert.Equal(coinsBefore + 200, reward.ctrShopCoinUI!.ShownCount);
        Assert.Equal("+500", reward.ctrCoinReward!.coinTxt!.Value);
        Assert.Equal("5 pictures of Sweet Treats complete!", reward.titleTxt!.Value);
        Assert.True(screens.RunUntil(() => reward.ctrBgReward!.bgImg!.Sprite != null));

        // Created just before the click, so that it records only what the claim sends. The plain
        // claim logs this event and the video claim does not.
        var events = new EventSink();
        screens.Click(reward.Panel!.Find(byVideo ? "Center/Bottom/adBtn" : "Center/Bottom/claimBtn"));
        Assert.Equal(!byVideo, events.Names.Contains("CL_CLGR_CL"));

        Assert.Equal(0, screens.Pictures.PendingCoinSum);
        // The video adds twice the group's 500 to the wallet. The flight then carries 500 + 1000 =
        // 1500, and the shown count ends at before + 200 + 1500, equal to the wallet.
        Assert.Equal(coinsBefore + 700 + (byVideo ? 1000 : 0), MgrCoin.Instance.CoinCount);
        Assert.NotNull(reward.ctrBgReward!.FlyingCopy);
        Assert.True(MgrInput.block);
        Assert.True(screens.RunUntil(done, 5f));
        Assert.Equal(coinsBefore + 200 + flown, reward.ctrShopCoinUI.ShownCount);
        Assert.True(screens.RunUntil(() => !MgrInput.block, 3f));
        Assert.False(Component.IsAlive(reward)); // destroyed on hide
    }

    [Fact]
    public void ARewardPopupDestroyedWhileItsSceneFliesGivesTheInputBack()
    {
        FinishGroupZero();
        screens.Click(Gain.panel!.Find("Center/Bottom/stateCollect/collectBtn"));
        Assert.True(screens.RunUntil(() => Reward?.uiState == UIState.Showing));
        var reward = Reward!;
        screens.Click(reward.Panel!.Find("Center/Bottom/claimBtn"));
        var copy = reward.ctrBgReward!.FlyingCopy;
        Assert.True(SceneObject.IsAlive(copy));
        // Short enough for the scene copy to be still in flight when the popup is destroyed.
        screens.Seconds(0.3f);
        int held = MgrInput.blockTimer; // the scene's flight and the coins' own

        SceneObject.Destroy(reward.panel);
        screens.Play.Game.Step();

        Assert.False(SceneObject.IsAlive(copy));
        // Only the scene flight's hold is given back here; the coins' own hold runs out by itself
        // in the wait below.
        Assert.Equal(held - 1, MgrInput.blockTimer);
        Assert.True(screens.RunUntil(() => !MgrInput.block, 3f));
    }

    [Fact]
    public void TheTitleCountsTheGroupsOwnPictures()
    {
        string table = PictureWorld.Pictures(6, 2, 1, 1).Replace("\"Group 1\"", "\"Ocean Life\"");
        using var sized = new PictureScreens(table, PictureWorld.Rewards(1), puzzleScenes: 4);
        PictureScreens.Store(1, 0, MgrLightPuzzle.completePuzzleSaveStr);
        PictureScreens.Store(1, 1, "011111111");
        sized.Launch();
        // Piece 0 is the only gap, so this completes group 1 and makes its reward due without a
        // win.
        Assert.True(MgrLightPuzzle.Instance.UnlockRandomPiece(0, 1, 1, out _));

        var reward = MgrUI.Instance.ShowOver<PopLightPuzzleReward>(new InfoPieceUnlock(0, 1, 1, 0));
        sized.Play.Game.Step();

        Assert.Equal("2 pictures of Ocean Life complete!", reward.titleTxt!.Value);
        // The popup shows the group's coins alone; the 200 for the picture finished by the same
        // piece is not added in.
        Assert.Equal("+400", reward.ctrCoinReward!.coinTxt!.Value);
    }
}
