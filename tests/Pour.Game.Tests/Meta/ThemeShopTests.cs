/*
 * Plays the theme shop through a launched game and checks buying, tab prices, locked cards, layout
 * above the banner and the coin video's rest. Most tests go through Open, which stores a coin
 * balance, launches at level 23 and presses the theme button; the two tests without a video start
 * by hand, because the video service has to be swapped before the page opens. Presses go in by UI
 * path, frames are then stepped, and the managers' state is compared with what the page shows.
 * xUnit builds the class anew for each case, so the fixture and its game are not shared between
 * cases.
 */
using System.Text.Json;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Theme;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Play;

namespace Pour.Game.Tests.Meta;

/// <summary>The theme shop opened from the play page's theme button and pressed as a player would.</summary>
public sealed class ThemeShopTests : IDisposable
{
    /// <summary>
    /// Path below UIRoot, ending in a slash so that a child's path can be appended. ClickUI takes
    /// it as it is, while Host.Find needs "UIRoot/" in front.
    /// </summary>
    private const string PAGE = "CanvasPage/PageTheme/";

    private readonly PlayPageFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Looked up on the host object at each use, so it yields a page only once the shop has been
    /// opened; before that the result is null despite the "!".
    /// </summary>
    private PageTheme Shop => MgrUI.Instance.GetHostObject().GetComponent<PageTheme>()!;

    /// <summary>
    /// The order matters: coins go into the prefs before Launch so that the game starts with them,
    /// and unlocks go through the live managers after Launch but before the theme button, so that
    /// the page opens on the finished state.
    /// </summary>
    private PageTheme Open(int coins, bool allSkins = false, bool allScenes = false, bool sceneTab = false)
    {
        PrefsUtil.SetInt(MgrCoin.COIN_COUNT_SAVE_KEY, coins);
        play.Launch(23);
        if (allSkins) foreach (int id in ConfBottle.NotOwnedIds()) MgrBottleSkin.Instance.Unlock(id);
        if (allScenes) foreach (int id in ConfBgScene.GetAllNormalLockBgID()) MgrBgScene.Instance.Unlock(id);
        play.ClickButton("Top/themeBtn");
        play.Run(0.3f);
        Assert.Same(Shop, MgrUI.Instance.CurPage);
        // The page opens on the skin tab, so the scene tab takes one more press and time to
        // switch.
        if (sceneTab)
        {
            play.ClickUI(PAGE + "Center/tabBG");
            play.Run(0.2f);
        }
        return Shop;
    }

    /// <summary>
    /// Walks the list by position and turns each position into an id first, because IsOwned asks
    /// for an id.
    /// </summary>
    private int OwnedSkins => Enumerable.Range(0, MgrBottleSkin.Instance.Count).Count(i => MgrBottleSkin.Instance.IsOwned(MgrBottleSkin.Instance.IdAt(i)));
    /// <summary>
    /// Only the difference between two readings matters: the total stays put and an unlocked normal
    /// scene leaves the locked list, so one purchase raises the result by 1.
    /// </summary>
    private static int OwnedNormalScenes => ConfBgScene.GetBgTotalCount() - ConfBgScene.GetAllNormalLockBgID().Count;

    /// <summary>coins, tab, all skins owned, all normal scenes owned → can buy, red dot, what a press of the buy button leaves: the balance, what was unlocked, the toast.</summary>
    public static TheoryData<int, bool, bool, bool, bool, bool, int, int, string> Cases => new()
    {
        { 499, false, false, false, false, false, 499, 0, PageTheme.NOT_ENOUGH_KEY },
        { 500, false, false, false, true, true, 0, 1, "" },
        { 500, false, true, false, true, false, 500, 0, PageTheme.NOTHING_LEFT_KEY },
        { 999, true, true, false, false, false, 999, 0, PageTheme.NOT_ENOUGH_KEY },
        { 1000, true, true, false, true, true, 0, 1, "" },
        { 1000, true, false, true, true, true, 1000, 0, PageTheme.NOTHING_LEFT_KEY },
        { 1000, true, true, true, true, false, 1000, 0, PageTheme.NOTHING_LEFT_KEY },
    };

    /// <summary>
    /// Skins cost 500 and scenes 1000. CanBuy looks at the coins alone: with 500 coins and all
    /// skins owned it is still true, yet the press leaves 500 and shows the nothing-left toast. The
    /// red dot weighs both tabs and what is left: with 1000 coins and all normal scenes owned it
    /// stays lit on the scene tab, because a skin can still be bought.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBuyButtonUnlocksOneRandomItemOnlyWithEnoughCoinsAndSomethingLeft(int coins, bool sceneTab, bool allSkins, bool allScenes,
        bool canBuy, bool redDot, int balanceAfter, int unlocked, string toast)
    {
        var shop = Open(coins, allSkins, allScenes, sceneTab);
        Assert.Equal(redDot, MgrCoin.Instance.HasThemeRedDot());
        Assert.Equal(sceneTab ? 1000 : 500, shop.BuyButton!.Price);
        Assert.Equal(canBuy, shop.BuyButton.CanBuy);
        Assert.Equal(sceneTab ? "Theme" : "Tube", shop.TitleShown);
        // Both counts are taken before the press, so that the skins and scenes Open unlocked do
        // not count as bought.
        int skinsBefore = OwnedSkins, scenesBefore = OwnedNormalScenes;
        play.ClickUI(PAGE + "Center/PurchaseBtn");
        play.Run(0.1f);
        Assert.Equal(balanceAfter, MgrCoin.Instance.CoinCount);
        // The expected pair puts the unlock on the open tab and 0 on the other, so an item of the
        // wrong kind fails too: 500 coins on the skin tab give (1, 0), 1000 on the scene tab give
        // (0, 1).
        Assert.Equal(sceneTab ? (0, unlocked) : (unlocked, 0), (OwnedSkins - skinsBefore, OwnedNormalScenes - scenesBefore));
        // For a row with an empty toast both sides are "", so the toast is compared only where a
        // press is refused.
        Assert.Equal(toast, toast == "" ? "" : MgrToast.Instance.value);
    }

    /// <summary>
    /// A bought skin is revealed once: the list shows its card, the mask fades, the card becomes the
    /// selection and the model changes skin exactly once, which the play page draws on its return.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBuyAndVideoButtonsStandAboveTheBannersStrip(bool sceneTab)
    {
        Open(600, sceneTab: sceneTab);
        // The division brings the banner's height into the same pixels as Screen.Height and the
        // edges read below.
        float banner = ScreenAdaptUtil.AdBannerHeight / ScreenAdaptUtil.ActualScreenHeightScale;
        // Guards the loop: with a strip of no height, a button at the very bottom of the screen
        // would pass.
        Assert.True(banner > 1f, $"the banner's strip is {banner} pixels high");
        float height = Pour.Engine.Rendering.Screen.Height;
        foreach (string button in new[] { "Center/PurchaseBtn", "Center/AdBtn", "Center/Area" })
        {
            var (_, bottom) = play.UIScreenEdges(PAGE + button);
            // Edges are measured downwards from the top, so a button clears the strip when its
            // bottom is at most height minus banner, with one pixel allowed for rounding.
            Assert.True(bottom <= height - banner + 1f, $"{button} reaches {bottom}, the banner starts at {height - banner}");
        }
    }

    [Fact]
    public void ABoughtSkinIsRevealedSelectedOnceAndDrawnOnThePlayPage()
    {
        var shop = Open(500);
        int before = MgrBottleSkin.Instance.CurBottleID;
        var changes = new List<int>();
        // Subscribed after the shop is open, so the list holds only what the purchase raises; a
        // second event for the same skin would make it longer than one entry.
        MgrBottleSkin.Instance.OnBottleChanged += changes.Add;
        play.ClickUI(PAGE + "Center/PurchaseBtn");
        // One frame only: the new skin is already selected while its mask is still more than half
        // opaque. A longer run would miss the start of the fade.
        play.Game.Step();
        int bought = MgrBottleSkin.Instance.CurBottleID;
        Assert.NotEqual(before, bought);
        Assert.Equal(new[] { bought }, changes);
        // A row can hold cards it does not show, hence the ActiveSelf filter; Single also demands
        // that the bought id stands on exactly one shown card.
        var card = shop.Skins!.rowList.SelectMany(r => r.ctrShopItemArr).Single(i => i.ActiveSelf && i.id == bought);
        Assert.True(card.Selected && card.IsUnlock && card.LockMaskShown && card.LockMaskAlpha > 0.5f);
        Assert.Same(card, shop.Skins.CurCtrItem);
        Assert.Single(shop.Skins.rowList.SelectMany(r => r.ctrShopItemArr), i => i.Selected && i.ActiveSelf);
        play.Run(0.7f);
        Assert.False(card.LockMaskShown);
        Assert.Equal("0", play.Game.Host.Find("UIRoot/" + PAGE + "Top/shopCoin/Text")!.GetComponent<Pour.Engine.UI.Text>()!.Value);

        play.ClickUI(PAGE + "Top/closeBtn");
        // Waits for the skin manager's Dirty flag as well as for the page, since the play page can
        // be current before it has taken over the new skin.
        Assert.True(play.Game.Host.RunUntil(() => MgrUI.Instance.CurPage == play.Page && !MgrBottleSkin.Instance.Dirty, 3f));
        play.Run(0.3f);
        Assert.All(play.Page.Bottles, b => Assert.Same(MgrBottleSkin.Instance.Border, b.Border!.Sprite));
    }

    /// <summary>Coins and the item are written by the same flush: the file never holds one without the other.</summary>
    [Fact]
    public void ThePurchaseReachesTheFileAsOneStep()
    {
        Open(700);
        string file = Path.Combine(play.Game.DataDir, Prefs.FileName);
        // The file is read straight after this press with no further frames run, so coins and item
        // must already be written by then: 700 - 500 leaves 200.
        play.ClickUI(PAGE + "Center/PurchaseBtn");
        int bought = MgrBottleSkin.Instance.CurBottleID;
        using (var doc = JsonDocument.Parse(File.ReadAllText(file)))
        {
            var values = doc.RootElement.GetProperty("values");
            Assert.Equal(200, values.GetProperty(MgrCoin.COIN_COUNT_SAVE_KEY).GetProperty("int").GetInt32());
            Assert.Contains(bought.ToString(System.Globalization.CultureInfo.InvariantCulture),
                values.GetProperty(MgrBottleSkin.BOTTLE_UNLOCK_STATE_KEY).GetProperty("string").GetString());
        }
        // A restart from the saved data must bring back balance, ownership and selection together.
        play.Game.Kill();
        play.Launch(23);
        Assert.Equal((200, true, bought), (MgrCoin.Instance.CoinCount, MgrBottleSkin.Instance.IsOwned(bought), MgrBottleSkin.Instance.CurBottleID));
    }

    /// <summary>Tab, id of the locked card tapped → the toast; the selection stays.</summary>
    [Theory]
    [InlineData(false, 2, CtrShopBottleItem.LOCKED_KEY)]
    [InlineData(true, 2, CtrShopBottleItem.LOCKED_KEY)]
    [InlineData(true, 12, CtrShopBgItem.PUZZLE_KEY)]
    public void TappingALockedCardOnlySaysHowToGetIt(bool sceneTab, int id, string toast)
    {
        var shop = Open(0, sceneTab: sceneTab);
        int current = sceneTab ? MgrBgScene.Instance.CurBgID : MgrBottleSkin.Instance.CurBottleID;
        CtrShopItemBase card;
        if (sceneTab)
        {
            // Scrolls the card into view first, so that a row shows it; the list wants a position,
            // so the id goes through IndexOf.
            shop.Scenes!.ShowItemByIndex(MgrBgScene.Instance.IndexOf(id));
            card = shop.Scenes.rowList.SelectMany(r => r.ctrShopItemArr).Single(i => i.ActiveSelf && i.id == id);
        }
        else card = shop.Skins!.rowList.SelectMany(r => r.ctrShopItemArr).Single(i => i.ActiveSelf && i.id == id);
        play.Run(0.1f);
        Assert.False(card.IsUnlock);
        // Pressed at the card's own place on the screen, as it was found by id and not by a path.
        play.Game.Host.Click(PlayPageFixture.UIScreen(card.Owner));
        play.Run(0.1f);
        Assert.Equal(toast, MgrToast.Instance.value);
        Assert.Equal(current, sceneTab ? MgrBgScene.Instance.CurBgID : MgrBottleSkin.Instance.CurBottleID);
    }

    /// <summary>A scene the picture collection grants shows as owned at the next binding, without scrolling to it or taking the selection.</summary>
    [Fact]
    public void ASceneFromThePictureCollectionIsNotRevealedInTheShop()
    {
        var shop = Open(0, sceneTab: true);
        int current = MgrBgScene.Instance.CurBgID;
        // Unlocked straight on the manager, past the shop's buy button, so the shop has no
        // purchase of its own to reveal.
        MgrBgScene.Instance.Unlock(13);
        play.Run(0.1f);
        Assert.Equal(0f, shop.Scenes!.List!.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(current, MgrBgScene.Instance.CurBgID);
        shop.Scenes.ShowItemByIndex(MgrBgScene.Instance.IndexOf(13));
        var card = shop.Scenes.rowList.SelectMany(r => r.ctrShopItemArr).Single(i => i.ActiveSelf && i.id == 13);
        Assert.True(card.IsUnlock && !card.LockMaskShown && !card.Selected);
    }

    [Fact]
    public void TheCoinVideoPaysAndThenRestsFiveMinutesShownAsACountdown()
    {
        var shop = Open(100);
        var video = new HeldRewardedVideo();
        // The held video stays open until CloseAll, which lets the test look at the request before
        // the reward: one showing, then 100 coins become 300.
        play.UseVideo(video);
        play.ClickUI(PAGE + "Center/AdBtn");
        Assert.Equal(new[] { CtrShopAdBtn.VAD_AddCoin }, video.Shown);
        video.CloseAll(watched: true);
        play.Game.Step();
        Assert.Equal(300, MgrCoin.Instance.CoinCount);
        // The coins fly to the shop's counter first, with input held until they land.
        play.Run(2f);
        Assert.True(shop.AdButton!.TimerShown && shop.AdButton.LooksGrey);
        Assert.Equal("05:00", shop.AdButton.timerTxt!.Value);
        // The rest is measured on the game's UTC clock, which the test moves by hand; two seconds
        // of frames left it at 05:00. After 1.5 seconds 298.5 remain, shown rounded down as 04:58,
        // and the run that follows gives the label time to refresh.
        play.Game.UtcNow = play.Game.UtcNow.AddSeconds(1.5);
        play.Run(1.1f);
        Assert.Equal("04:58", shop.AdButton.timerTxt.Value);
        play.ClickUI(PAGE + "Center/AdBtn");
        Assert.Single(video.Shown); // resting: no second video

        // Closed and opened again, the countdown goes on.
        play.ClickUI(PAGE + "Top/closeBtn");
        play.Run(0.3f);
        // Closing the page stops the counting but not the rest itself, which is why the timer is
        // back on reopening.
        Assert.False(MgrShopAdCooldown.Instance.CountingDown);
        play.ClickButton("Top/themeBtn");
        play.Run(0.3f);
        Assert.True(shop.AdButton.TimerShown && MgrShopAdCooldown.Instance.CountingDown);

        // With the earlier 1.5 seconds this passes the five minutes, so the button must recover
        // while the page stays open.
        play.Game.UtcNow = play.Game.UtcNow.AddMinutes(5);
        play.Run(1.1f);
        Assert.False(shop.AdButton.TimerShown || shop.AdButton.LooksGrey);
        Assert.False(MgrShopAdCooldown.Instance.InCooldown);
    }

    [Fact]
    public void WithNoVideoTheCoinButtonIsGreyAndDoesNothing()
    {
        PrefsUtil.SetInt(MgrCoin.COIN_COUNT_SAVE_KEY, 100);
        play.Launch(23);
        var video = new HeldRewardedVideo { IsReady = false };
        play.UseVideo(video);
        play.ClickButton("Top/themeBtn");
        play.Run(0.3f);
        // Grey without a timer tells a missing video from the rest after a watched one, where both
        // show.
        Assert.True(Shop.AdButton!.LooksGrey && !Shop.AdButton.TimerShown);
        play.ClickUI(PAGE + "Center/AdBtn");
        Assert.Empty(video.Shown);
        Assert.Equal(100, MgrCoin.Instance.CoinCount);
    }

    [Fact]
    public void WithNoVideoTheCoinButtonWearsTheSharedGreyFaces()
    {
        play.Launch(23);
        play.UseVideo(new HeldRewardedVideo { IsReady = false });
        play.ClickButton("Top/themeBtn");
        play.Run(0.3f);
        var button = play.Game.Host.Find("UIRoot/" + PAGE + "Center/AdBtn")!;
        var face = button.GetComponent<Pour.Engine.UI.Image>()!;
        var coin = button.Find("coin")!.GetComponent<Pour.Engine.UI.Image>()!;
        // The grey art is laid over the normal sprite as an override, so the override is what has
        // to be read; its name alone does not prove that the texture loaded, hence the width check
        // at the end.
        Assert.Equal("btn_grey", face.OverrideSprite?.Name);
        Assert.Equal("icon_coin_grey", coin.OverrideSprite?.Name);
        Assert.True(coin.OverrideSprite!.Texture.Width > 1, "the grey coin's art did not load");
    }
}
