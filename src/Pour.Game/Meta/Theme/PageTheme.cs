/*
 * Runs the theme shop page, from finding its controls to taking the coins for a random unlock.
 * InitPanel looks up the controls under "Top" and "Center", gives both lists this page and binds
 * the clicks, so it has to run before the other methods have anything to act on. OnShowBegin then
 * brings the layout, coin text and video button up to date, and OnHideBegin stops the countdown it
 * may have started. Purchases go through OnRandomBuy, which picks the skin or scene manager by the
 * open tab, while OnAdReward adds the video's coins; the balance itself lives in MgrCoin.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Theme;

/// <summary>
/// The theme shop: a skins tab and a scenes tab of cards; owned cards are chosen by a tap, locked
/// ones are bought only at random for coins, and a video pays coins once every five minutes.
/// </summary>
public sealed partial class PageTheme : BasePage
{
    public const string NOT_ENOUGH_KEY = "You don't have enough coins";
    public const string NOTHING_LEFT_KEY = "Please look forward to the update";
    public const string BUY_SKIN_EVENT = "DR_TH_CO";
    public const string BUY_SCENE_EVENT = "DR_TH_BG";
    public const string SCENE_TAB_EVENT = "CL_TH_BA";

    private Text? titleTxt;
    private SceneObject? closeBtn;
    private CtrShopCoinUI? ctrShopCoinUI;
    private SceneObject? randomBuyBtn;
    private CtrShopBuyBtn? ctrBuyBtn;
    private CtrShopAdBtn? ctrShopAdBtn;
    private CtrBottleRect? ctrBottleRect;
    private CtrBgScenceRect? ctrBgScenceRect;
    private TabGroup<CtrThemeTab>? tabGroup;
    private RectTransform? centerRect;
    /// <summary>
    /// The bottom offset as built, read once in InitPanel. KeepClearOfTheBanner adds the banner
    /// height to this value and not to the current offset, so repeated shows don't push the area
    /// higher: with 20 here and a banner of 150, each show gives 170.
    /// </summary>
    private float centerBottom;

    public CtrBottleRect? Skins => ctrBottleRect;
    public CtrBgScenceRect? Scenes => ctrBgScenceRect;
    public CtrShopBuyBtn? BuyButton => ctrBuyBtn;
    public CtrShopAdBtn? AdButton => ctrShopAdBtn;
    public TabGroup<CtrThemeTab>? Tabs => tabGroup;
    public string TitleShown => titleTxt?.Value ?? "";
    /// <summary>
    /// Counts as the skins tab while there is no tab group or no current content, so a purchase
    /// then falls to skins.
    /// </summary>
    private bool SkinTabOpen => tabGroup?.CurTabContent == null || ReferenceEquals(tabGroup.CurTabContent, ctrBottleRect);

    protected override void InitPanel()
    {
        base.InitPanel();
        var top = panel!.Find("Top");
        var center = panel.Find("Center");
        centerRect = center?.Transform as RectTransform;
        centerBottom = centerRect?.OffsetMin.Y ?? 0;
        titleTxt = top?.Find("Title")?.GetComponent<Text>();
        closeBtn = top?.Find("closeBtn");
        ctrShopCoinUI = top?.Find("shopCoin")?.GetOrAddComponent<CtrShopCoinUI>();
        randomBuyBtn = center?.Find("PurchaseBtn");
        ctrBuyBtn = randomBuyBtn?.GetOrAddComponent<CtrShopBuyBtn>();
        ctrShopAdBtn = center?.Find("AdBtn")?.GetOrAddComponent<CtrShopAdBtn>();
        ctrBottleRect = center?.Find("Area/BottleScrollRect")?.GetOrAddComponent<CtrBottleRect>();
        ctrBgScenceRect = center?.Find("Area/BgScrollRect")?.GetOrAddComponent<CtrBgScenceRect>();
        // Each tab needs its list as content, so the method stops here before any child is
        // initialised or any click is bound.
        if (center == null || ctrBottleRect == null || ctrBgScenceRect == null)
        {
            Log.Error("PageTheme: the screen lacks its \"Center\" lists");
            return;
        }
        ctrShopCoinUI?.Init();
        ctrShopAdBtn?.Init(this);
        ctrBuyBtn?.Init();
        ctrBottleRect.Init(this);
        ctrBgScenceRect.Init(this);
        // The tabs get their lists before the group is built over them, because SkinTabOpen
        // compares the current tab's content with ctrBottleRect by reference.
        center.Find("tabBottle")?.GetOrAddComponent<CtrThemeTab>().Init(ctrBottleRect);
        center.Find("tabBG")?.GetOrAddComponent<CtrThemeTab>().Init(ctrBgScenceRect);
        tabGroup = new TabGroup<CtrThemeTab>(center, 0);
        // Added after the group is constructed, so nothing the constructor does can log this
        // event.
        tabGroup.AddSelectAction(1, _ => AnalyticsUtil.LogUIEvent(SCENE_TAB_EVENT));
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = _ => OnCloseClick();
        if (randomBuyBtn != null) MgrInputForClick.Get(randomBuyBtn).onClick = _ => OnRandomBuy();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        KeepClearOfTheBanner();
        ctrBottleRect?.ResetPos();
        ctrBgScenceRect?.ResetPos();
        RefreshCoins();
        // Read once, so the button's timer state and the decision to start the countdown agree.
        bool cooling = MgrShopAdCooldown.Instance.InCooldown;
        ctrShopAdBtn?.SetTimerState(cooling);
        ctrShopAdBtn?.Refresh();
        if (cooling && ctrShopAdBtn != null) MgrShopAdCooldown.Instance.StartCountdown(ctrShopAdBtn.timerTxt, OnCountdownEnd);
    }

    /// <summary>The lists and the two buttons stand above the banner's strip, so neither button lies under the ad.</summary>
    private void KeepClearOfTheBanner()
    {
        if (centerRect == null) return;
        float bottom = centerBottom + ScreenAdaptUtil.AdBannerHeight;
        if (centerRect.OffsetMin.Y == bottom) return;
        centerRect.OffsetMin = new System.Numerics.Vector2(centerRect.OffsetMin.X, bottom);
    }

    protected override void OnHideBegin()
    {
        base.OnHideBegin();
        MgrShopAdCooldown.Instance.StopCountdown();
    }

    public void OnCountdownEnd() => ctrShopAdBtn?.OnCountdownEnd();

    /// <summary>
    /// Buys a random locked item of the open tab. The coins are taken and the item granted in the
    /// same frame, before the store is written, so the file holds both or neither; nothing is taken
    /// when nothing is left to unlock.
    /// </summary>
    public void OnRandomBuy()
    {
        if (ctrBuyBtn == null || !ctrBuyBtn.CanBuy)
        {
            MgrToast.Instance.Show(NOT_ENOUGH_KEY);
            return;
        }
        // Held for the whole purchase, so the check, price, event and unlock all concern the same
        // kind of item.
        bool skins = SkinTabOpen;
        bool nothingLeft = skins ? MgrBottleSkin.Instance.AllOwned() : MgrBgScene.Instance.AllNormalUnlocked();
        if (nothingLeft)
        {
            MgrToast.Instance.Show(NOTHING_LEFT_KEY);
            return;
        }
        int price = skins ? MgrCoin.UNLOCK_BOTTLE_COIN_COUNT : MgrCoin.UNLOCK_BG_SCENCE_COIN_COUNT;
        // Spend has the final word on the price, whatever CanBuy said; on false the method leaves
        // before anything is logged or unlocked.
        if (!MgrCoin.Instance.Spend(price))
        {
            MgrToast.Instance.Show(NOT_ENOUGH_KEY);
            return;
        }
        AnalyticsUtil.LogUIEvent(skins ? BUY_SKIN_EVENT : BUY_SCENE_EVENT);
        bool unlocked = skins ? MgrBottleSkin.Instance.RandomUnlock() : MgrBgScene.Instance.RandomUnlock();
        if (!unlocked)
        {
            Log.Error("PageTheme: nothing was unlocked after the coins were taken; they are given back");
            // Returns exactly the price spent above, so a failed unlock leaves the balance where
            // it began.
            MgrCoin.Instance.Add(price);
        }
        RefreshCoins();
    }

    /// <summary>
    /// The balance rises at once and the flying coins only animate the text. The start is the
    /// number on screen: if 120 is shown and the reward were 50, the text runs from 120 to 170.
    /// Without a coin display there is nothing to fly to, and RefreshCoins is called instead.
    /// </summary>
    public void OnAdReward()
    {
        int from = ShownCoins;
        MgrCoin.Instance.Add(MgrCoin.SHOP_AD_COIN_COUNT);
        if (ctrShopCoinUI != null) MgrFlyCoin.Instance.FlyFromDefault(from, from + MgrCoin.SHOP_AD_COIN_COUNT, ctrShopCoinUI, null);
        else RefreshCoins();
    }

    public void SetCost(int price) => ctrBuyBtn?.ChangeCost(price);

    public void SetTitle(string key) => titleTxt.Localize(key);

    public void RefreshCoins() => ctrShopCoinUI?.SetCoinText(MgrCoin.Instance.CoinCount);

    /// <summary>
    /// The number on screen, which may differ from the balance while coins are flying; the balance
    /// stands in when there is no display.
    /// </summary>
    public int ShownCoins => ctrShopCoinUI?.ShownCount ?? MgrCoin.Instance.CoinCount;

    public void OnCloseClick() => MgrGameFlow.Instance.BackToPlay();
}
