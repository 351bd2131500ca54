/*
 * Checks the coin balance and the parts of the play page that follow it. The first two tests use a
 * bare test host and call Init before using the manager, since that is where the saved balance is
 * read. The others launch a play page and step frames after a change, so that the theme dot and
 * the counter can catch up with the balance.
 */
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Tests.Foundation;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta;

public sealed class CoinTests
{
    /// <summary>
    /// The price may equal the balance, so 300 buys something for 300 and 301 is refused. Spending
    /// 0 from 0 still succeeds and is announced with the value 0.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true, 0)]
    [InlineData(300, 301, false, 300)]
    [InlineData(0, 0, true, 0)]
    public void SpendTakesTheBalanceOnlyWhenItIsEnoughAndAnnouncesOnlyAChange(int balance, int price, bool spent, int left)
    {
        using var game = new GameTestHost();
        // Written before Init, which loads the balance from this key.
        PrefsUtil.SetInt(MgrCoin.COIN_COUNT_SAVE_KEY, balance);
        var coins = MgrCoin.Instance;
        coins.Init();
        var heard = new List<int>();
        coins.OnCoinChanged += heard.Add;

        Assert.Equal(spent, coins.Spend(price));
        Assert.Equal(left, coins.CoinCount);
        Assert.Equal(spent ? new[] { left } : Array.Empty<int>(), heard);
        // The fallback of -1 tells a missing key apart from a saved balance of 0.
        Assert.Equal(left, PrefsUtil.GetInt(MgrCoin.COIN_COUNT_SAVE_KEY, -1));
    }

    [Fact]
    public void AnAddIsSavedBeforeItsListenersRunSoAFailingOneCostsNothing()
    {
        using var game = new GameTestHost();
        var coins = MgrCoin.Instance;
        coins.Init();
        int seenInPrefs = -1;
        // The throwing listener is added first, so the second one hears the change only if each
        // listener's failure is caught separately.
        coins.OnCoinChanged += _ => throw new InvalidOperationException("a broken listener");
        coins.OnCoinChanged += n => seenInPrefs = PrefsUtil.GetInt(MgrCoin.COIN_COUNT_SAVE_KEY, -1);

        coins.Add(200);
        coins.Add(500);

        Assert.Equal(700, coins.CoinCount);
        Assert.Equal(700, seenInPrefs);
        Assert.True(game.Logged("MgrCoin.OnCoinChanged"));
        // After the relaunch a fresh Init has just the saved value to go by, which proves that 700
        // reached storage.
        game.Relaunch();
        MgrCoin.Instance.Init();
        Assert.Equal(700, MgrCoin.Instance.CoinCount);
    }

    /// <summary>The theme button's dot on the play page follows the balance through the coin event.</summary>
    [Theory]
    [InlineData(499, false, false, false)]
    [InlineData(500, false, false, true)]
    [InlineData(999, true, false, false)]
    [InlineData(1000, true, false, true)]
    [InlineData(1000, true, true, false)]
    public void TheThemeDotShowsWhenTheBalanceBuysSomethingStillLocked(int balance, bool allSkins, bool allScenes, bool dot)
    {
        using var play = new PlayPageFixture().Launch(mainLevel: 5);
        // With something locked in both groups the dot appears at 500. Once the skins are owned
        // just scenes remain, and the threshold rises to 1000.
        if (allSkins) foreach (int id in ConfBottle.NotOwnedIds()) MgrBottleSkin.Instance.Unlock(id);
        if (allScenes) foreach (int id in ConfBgScene.GetAllNormalLockBgID()) MgrBgScene.Instance.Unlock(id);
        Assert.Equal(allSkins, ConfBottle.NotOwnedIds().Count == 0);
        Assert.Equal(allScenes, ConfBgScene.GetAllNormalLockBgID().Count == 0);

        MgrCoin.Instance.Add(balance);
        play.Game.Step();

        Assert.Equal(dot, MgrCoin.Instance.HasThemeRedDot());
        Assert.Equal(dot, play.PanelChild("Top/themeBtn/redPoint")!.ActiveSelf);
        Assert.Equal(balance.ToString(), play.Page.CoinCounter!.CoinTxt!.Value);
    }

    [Fact]
    public void ThePageCounterWaitsUnderAPopupSoItNeverRunsAheadOfTheCoinsFlyingIn()
    {
        using var play = new PlayPageFixture().Launch(mainLevel: 5);
        var popup = MgrUI.Instance.Show<PopFirstWin>();
        // The balance changes at once, but the text stays at 0 while the popup covers the page and
        // catches up after it hides.
        MgrCoin.Instance.Add(300);
        play.Game.Frames(5);
        Assert.Equal("0", play.Page.CoinCounter!.CoinTxt!.Value);
        MgrUI.Instance.Hide<PopFirstWin>();
        Assert.True(play.Game.Host.RunUntil(() => play.Page.CoinCounter.CoinTxt.Value == "300", 2f));
    }

    [Fact]
    public void ACounterWhoseTextIsNoNumberReadsAsTheBalance()
    {
        using var play = new PlayPageFixture().Launch(mainLevel: 5);
        MgrCoin.Instance.Add(340);
        play.Game.Step();
        var counter = play.Page.CoinCounter!;
        Assert.Equal(340, counter.ShownCount);

        // These are Arabic-Indic digits, which .NET integer parsing rejects. They also spell 340,
        // so the log check is what shows that the fallback to the balance was taken.
        counter.CoinTxt!.Value = "٣٤٠";
        Assert.Equal(340, counter.ShownCount);
        Assert.True(play.Game.Logged("is not a number"));
    }
}
