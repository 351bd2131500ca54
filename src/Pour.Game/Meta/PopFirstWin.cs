using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta;

/// <summary>
/// The daily win chest: on the day's first win (for a player past two wins) or tenth win, a video
/// opens the chest and its coins fly into the counter. The post-win queue keeps a slot for it but
/// does not open it.
/// </summary>
public sealed partial class PopFirstWin : BasePop
{
    public const string VAD_FirstWinClaim = "AD_RV_FI";
    public const string VAD_TenthWinClaim = "AD_RV_TE";
    public const int FIRST_WIN_COINS = 300;
    public const int TENTH_WIN_COINS = 400;
    public const float CHEST_OPEN_SECONDS = 0.5f;
    public const float HIDE_DELAY = 0.2f;

    private Text? titleTxt;
    private SceneObject? rewardBtn, closeBtn, content, contentText, boxClose, boxOpen;
    private Transform? boxTransform;
    private CtrShopCoinUI? ctrShopCoinUI;
    private ClipPlayer? claimBtnAni;
    private Action? claim;

    public CtrShopCoinUI? Counter => ctrShopCoinUI;
    public bool ChestOpen => boxOpen?.ActiveSelf == true;
    /// <summary>The claim the button would make now: the video placement, or none.</summary>
    public string? ClaimPlacement { get; private set; }

    protected override bool DestroyOnHide() => false;

    protected override void InitPanel()
    {
        base.InitPanel();
        var root = panel!;
        var top = root.Find("Top");
        content = root.Find("Content");
        titleTxt = root.Find("Title/Text")?.GetComponent<Text>();
        rewardBtn = content?.Find(CtrRewardClaimBtn.BUTTON_PATH);
        closeBtn = content?.Find("CloseBtn");
        boxTransform = content?.Find("Box")?.Transform;
        boxClose = content?.Find("box_close");
        boxOpen = content?.Find("box_open");
        contentText = content?.Find("Text");
        claimBtnAni = content?.GetComponent<ClipPlayer>();
        if (claimBtnAni != null) claimBtnAni.Owner.GetOrAddComponent<CtrRewardClaimBtn>();
        ctrShopCoinUI = top?.Find("coinBG")?.GetOrAddComponent<CtrShopCoinUI>();
        ctrShopCoinUI?.Init();
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = OnCloseClick;
        if (rewardBtn != null) MgrInputForClick.Get(rewardBtn).onClick = _ => claim?.Invoke();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        boxClose?.SetActive(true);
        boxOpen?.SetActive(false);
        rewardBtn?.SetActive(true);
        contentText?.SetActive(true);
        // Each show decides its own claim: a handler left from an earlier show would pay that show's amount.
        claim = null;
        ClaimPlacement = null;
        var today = MgrTodayWin.Instance;
        if (today.IsFirstWinOfDay) Offer(EventNames.POPUP_FIRSTWIN, FIRST_WIN_TITLE, VAD_FirstWinClaim, FIRST_WIN_COINS);
        if (today.IsTenthWin) Offer(EventNames.POPUP_TENTHWIN, TENTH_WIN_TITLE, VAD_TenthWinClaim, TENTH_WIN_COINS);
        ctrShopCoinUI?.SetCoinText(MgrCoin.Instance.CoinCount);
    }

    private void Offer(string uiEvent, string title, string placement, int coins)
    {
        AnalyticsUtil.LogUIEvent(uiEvent);
        titleTxt.Localize(title);
        ClaimPlacement = placement;
        claim = () =>
        {
            if (!MgrAd.Instance.IsRewardVideoReady) return;
            ClaimByVideo(placement, coins, () => MgrDelay.Instance.DelaySeconds(HIDE_DELAY, () => MgrUI.Instance.Hide<PopFirstWin>(), block: true));
        };
    }

    /// <summary>
    /// The video pays: the coins are added at once (a quit during the chest's opening keeps them),
    /// then the chest opens and they fly in from the number the counter shows.
    /// </summary>
    public void ClaimByVideo(string placement, int coins, Action? end)
    {
        try
        {
            PlaySession.Instance.RewardedVideo.Show(placement, () =>
            {
                if (!IsAlive(this) || !SceneObject.IsAlive(panel))
                {
                    MgrCoin.Instance.Add(coins);
                    Log.Warn($"rewarded {placement}: the chest popup went before the video closed; {coins} coins added without the flight");
                    return;
                }
                rewardBtn?.SetActive(false);
                contentText?.SetActive(false);
                OpenChestAndFly(coins, end);
            }, static () => { });
        }
        catch (Exception e) { Log.Exception(e, "rewarded video " + placement); }
    }

    public void OpenChestAndFly(int coins, Action? end)
    {
        boxClose?.SetActive(false);
        boxOpen?.SetActive(true);
        int from = ctrShopCoinUI?.ShownCount ?? MgrCoin.Instance.CoinCount;
        MgrCoin.Instance.Add(coins);
        MgrInput.BlockInput(true);
        MgrTimer.Delay(CHEST_OPEN_SECONDS, () =>
        {
            MgrInput.BlockInput(false);
            Vector2 start = Vector2.Zero;
            if (boxTransform != null && SceneObject.IsAlive(boxTransform.Owner)) start = boxTransform.Position;
            else DebugUtil.LogError("Error in First Win AddCoin boxTransform is null");
            if (ctrShopCoinUI != null && IsAlive(ctrShopCoinUI)) MgrFlyCoin.Instance.FlyFromWorldPos(start, from, from + coins, ctrShopCoinUI, end);
            else end?.Invoke();
        });
    }

    public void OnCloseClick(SceneObject? clicked = null)
    {
        MgrUI.Instance.Hide<PopFirstWin>();
        if (MgrTodayWin.Instance.IsFirstWinOfDay) AnalyticsUtil.LogUIEvent(EventNames.CLICK_FIRSTWIN_CLOSE);
        if (MgrTodayWin.Instance.IsTenthWin) AnalyticsUtil.LogUIEvent(EventNames.CLICK_TENTHWIN_CLOSE);
    }
}
