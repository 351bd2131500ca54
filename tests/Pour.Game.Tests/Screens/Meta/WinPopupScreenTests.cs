/*
 * Brings up the win, daily chest and restart popups on a launched play page and checks colours at
 * chosen points of the screenshots. Each test waits for its popup to show, then runs a measured
 * time so that the shot falls while coins or a badge are still flying. Those run times are
 * therefore part of the checks: if an animation's length changes, the shot may miss the flight.
 * Points are given to BoardShot.AtUI as fractions of an object's rectangle.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Tests.Play;
using Pour.Game.Tests.Puzzle;
using Pour.Tests.Support;
using static Pour.Tests.Support.ScreenShot;

namespace Pour.Game.Tests.Screens.Meta;

/// <summary>The popups after a win drawn by the real renderer, with coins in the air.</summary>
[NeedsDisplay]
public class WinPopupScreenTests
{
    /// <summary>
    /// Expected tint of the win popup's middle star; the flying coins are judged by looser channel
    /// limits instead.
    /// </summary>
    private static readonly Color CoinGold = Color.FromHex("#FFC83D");

    private static BoardShot Shot(PlayPageFixture f, string name) => new(Take(f.Game.Host, name));

    /// <summary>The first coin drawn somewhere in the air: its centre is gold.</summary>
    private static void AssertACoinFlies(PlayPageFixture f, BoardShot shot)
    {
        // Counts the active coins whose probed point is gold. One is enough, since at any moment
        // some coins may be inactive or hidden behind others.
        int gold = 0;
        for (int i = 1; i <= MgrFlyCoin.COIN_COUNT; i++)
        {
            var coin = f.Game.Host.Find("UIRoot/FlyObjects/FlyManyCoin/Coin" + i)!;
            if (!coin.ActiveInHierarchy) continue;
            var seen = shot.AtUI(coin, 0.5f, 0.62f);
            // Limits rather than one exact colour, so shading on the coin does not matter: #FFC83D
            // is about 1.0, 0.78, 0.24 and passes all three.
            if (seen.R > 0.85f && seen.G > 0.6f && seen.B < 0.45f) gold++;
        }
        Assert.True(gold > 0, "no coin shows gold in the air");
    }

    [Fact]
    public void TheWinPopupWithCoinsFlyingIntoTheTopBar()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            // Gives the counter a known start of 120, which the checks at the end rely on.
            MgrCoin.Instance.Add(120);
            // One pour from a win: bottle 1 holds the last unit of colour 1 and bottle 0 the other
            // three, while the other two bottles are already full of one colour.
            var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2", "3_3_3_3");
            game.level = 5;
            f.Play(game);
            f.ClickBottle(1);
            f.ClickBottle(0);
            Assert.True(f.Game.Host.RunUntil(() => f.WinPopupShowing, 3f));
            f.Run(0.3f);
            // As the picture collection's reward will: coins already added fly from the middle to the top bar.
            var counter = f.Page.CoinCounter!;
            // Runs the counter from 120 to 320. Only the display is animated; this call gets the
            // two totals handed to it.
            MgrFlyCoin.Instance.FlyFromDefault(counter.ShownCount, counter.ShownCount + 200, counter);
            f.Run(0.8f);
            var shot = Shot(f, "win-popup-coins.png");
            // The target folder must already exist, as File.Copy does not create it; overwrite
            // lets a second run replace the picture.
            File.Copy(Path.Combine(VirtualDisplay.ScreensDir, "win-popup-coins.png"), "/work/shots/17/win-popup-coins.png", overwrite: true);
            AssertACoinFlies(f, shot);
            var label = f.Game.Host.Find("UIRoot/FlyObjects/FlyManyCoin/startPosParent/CoinCountText")!;
            AssertTinted(Color.FromHex("#FFE45C"), shot.AtUI(label, 0.47f, 0.5f), "the +200 label");
            var card = f.Game.Host.Find("UIRoot/CanvasPop/PopWinNext/Top")!;
            AssertTinted(CoinGold, shot.AtUI(card.Find("parent/stars/star3/s1")!, 0.5f, 0.6f), "the middle star");
            // After 0.8 seconds the coins are in the air but the number has not yet moved.
            Assert.Equal(120, counter.ShownCount);
            f.Run(0.3f);
            // Both ends are left out on purpose: 120 would mean the count has not begun, 320 that
            // it is already over.
            Assert.InRange(counter.ShownCount, 121, 319);
        });
    }

    [Fact]
    public void TheDailyChestOpenWithItsCoinsInTheAir()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            var popup = MgrUI.Instance.Show<PopFirstWin>();
            Assert.True(f.Game.Host.RunUntil(() => popup.uiState == UIState.Showing, 2f));
            popup.OpenChestAndFly(PopFirstWin.FIRST_WIN_COINS, null);
            // Waits out the chest's opening, then 0.35 seconds more, so the lid is up and the
            // coins are on their way.
            f.Run(PopFirstWin.CHEST_OPEN_SECONDS + 0.35f);
            var shot = Shot(f, "first-win-chest.png");
            File.Copy(Path.Combine(VirtualDisplay.ScreensDir, "first-win-chest.png"), "/work/shots/17/first-win-chest.png", overwrite: true);
            AssertACoinFlies(f, shot);
            Assert.True(popup.ChestOpen);
            var chest = f.Game.Host.Find("UIRoot/CanvasPop/PopFirstWin/Content/box_open")!;
            AssertTinted(Color.FromHex("#b0602e"), shot.AtUI(chest, 0.17f, 0.85f), "the chest's wood");
        });
    }

    [Fact]
    public void TheRestartPopupAndItsRewardInFlight()
    {
        VirtualDisplay.Run(() =>
        {
            using var f = new PlayPageFixture().Launch(5);
            // An unsolved board with four units of each colour and two empty bottles, so no win
            // popup gets in the way of the restart button.
            var game = PuzzleFixtures.NewGame("1_2_1_2", "2_1_2_1", "3_3_4_4", "4_4_3_3", "", "");
            game.level = 5;
            f.Play(game);
            f.Run(0.2f);
            f.ClickButton("Bottom/RestartBtn");
            // Until the restart popup is up, the host object may be one without a PopRestart,
            // hence the null check inside the poll.
            Assert.True(f.Game.Host.RunUntil(() => MgrUI.Instance.GetHostObject().GetComponent<PopRestart>()?.uiState == UIState.Showing, 2f));
            f.Run(0.2f);
            var shot = Shot(f, "restart-popup.png");
            File.Copy(Path.Combine(VirtualDisplay.ScreensDir, "restart-popup.png"), "/work/shots/17/restart-popup.png", overwrite: true);
            var card = f.Game.Host.Find("UIRoot/CanvasPop/PopRestart/bg")!;
            AssertTinted(Color.FromHex("#33c44a"), shot.AtUI(card.Find("addUndoBtn")!, 0.5f, 0.25f), "the undo video button");
            AssertTinted(Color.FromHex("#3a8ef0"), shot.AtUI(card.Find("addTapBtn")!, 0.5f, 0.25f), "the tap video button");
            var chest = f.Game.Host.Find("UIRoot/CanvasPop/PopRestart/Content/box_close")!;
            AssertTinted(Color.FromHex("#b0602e"), shot.AtUI(chest, 0.17f, 0.85f), "the closed chest");

            f.ClickUI("CanvasPop/PopRestart/bg/addUndoBtn");
            // The reward starts only after the chest's opening wait and the closing delay; the
            // extra 0.35 seconds land in the middle of the flight.
            f.Run(PopRestart.OPEN_WAIT + PopRestart.CLOSE_DELAY + 0.35f);
            var flight = Shot(f, "restart-reward-flight.png");
            File.Copy(Path.Combine(VirtualDisplay.ScreensDir, "restart-reward-flight.png"), "/work/shots/17/restart-reward-flight.png", overwrite: true);
            var icon = PopRestart.FlyingIcon!;
            // Checked before the colour, because the pixel at a hidden badge's place would belong
            // to whatever lies behind it.
            Assert.True(icon.Owner.ActiveInHierarchy, "the undo badge is in the air");
            AssertTinted(Color.FromHex("#35b04a"), flight.AtUI(icon.Owner, 0.5f, 0.85f), "the flying undo badge");
        });
    }
}
