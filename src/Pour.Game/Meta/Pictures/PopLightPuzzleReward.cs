/*
 * Runs the reward popup of a finished picture group, from showing the prize to paying it out.
 * InitPanel looks up the nodes and wires the two buttons, and OnShowBegin fills them from the
 * InfoPieceUnlock passed as the parameter. Both claim handlers take the pending coins, work out
 * the range the counter has to run through and hand it to FlyRewards, whose end action HideSoon
 * closes the popup. The claiming flag ties these steps together, so one showing pays once even
 * when a video ends late.
 */
using System.Globalization;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// A finished group's reward: its scene and its coins. Claiming flies the coins to the counter and
/// the scene to the play page's theme button (a video triples the coins); the popup hides a moment
/// after the coins land and is destroyed.
/// </summary>
public sealed partial class PopLightPuzzleReward : BasePop
{
    public const string RES_PATH = RES_PREFIX + "LightPuzzle/" + nameof(PopLightPuzzleReward);
    public const string TITLE_KEY = "{0} pictures of {1} complete!";
    public const string CLAIM_EVENT = "CL_CLGR_CL";
    public const string PANEL_CLIP = "Show";
    public const float TOP_FADE = 0.5f;
    public const float HIDE_DELAY = 0.1f;

    /// <summary>
    /// Set when the rewards take off and cleared by the next OnShowBegin; while it is true both
    /// buttons are dead and a finishing video pays nothing.
    /// </summary>
    private bool claiming;

    public SceneObject? Panel { get; private set; }
    public SceneObject? top { get; private set; }
    public SceneObject? center { get; private set; }
    public SceneObject? bottom { get; private set; }
    public SceneObject? adClaimBtn { get; private set; }
    public SceneObject? claimBtn { get; private set; }
    public RectTransform? themeBtn { get; private set; }
    public CtrShopCoinUI? ctrShopCoinUI { get; private set; }
    public Text? titleTxt { get; private set; }
    public CtrBgReward? ctrBgReward { get; private set; }
    public CtrCoinReward? ctrCoinReward { get; private set; }
    public int coinTimes { get; private set; }
    /// <summary>
    /// Holds the bar with the coin counter, which stays transparent until FlyRewards fades it in
    /// for the landing coins.
    /// </summary>
    private CanvasGroup? topGroup;

    public override float HIDE_TIME_DEFAULT => 0f;
    protected override string ResPath() => RES_PATH;

    protected override void InitPanel()
    {
        base.InitPanel();
        Panel = panel!.Find("panel");
        top = Panel?.Find("Top");
        center = Panel?.Find("Center");
        bottom = center?.Find("Bottom");
        adClaimBtn = bottom?.Find("adBtn");
        claimBtn = bottom?.Find("claimBtn");
        themeBtn = top?.Find("themeBtn")?.GetComponent<RectTransform>();
        ctrShopCoinUI = top?.Find("shopCoin")?.GetOrAddComponent<CtrShopCoinUI>();
        ctrShopCoinUI?.Init();
        titleTxt = center?.Find("title")?.GetComponent<Text>();
        ctrBgReward = center?.Find("bgReward")?.GetOrAddComponent<CtrBgReward>();
        ctrBgReward?.Init();
        ctrCoinReward = center?.Find("coinReward")?.GetOrAddComponent<CtrCoinReward>();
        ctrCoinReward?.Init();
        adClaimBtn?.GetOrAddComponent<CtrLightPuzzleRewardAdBtn>();
        topGroup = top?.GetOrAddComponent<CanvasGroup>();
        if (adClaimBtn != null) MgrInput.Get(adClaimBtn).onClick = _ => OnAdClaimClick();
        if (claimBtn != null) MgrInput.Get(claimBtn).onClick = _ => OnClaimClick();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        claiming = false;
        ctrBgReward?.Owner.SetActive(true);
        ctrCoinReward?.Owner.SetActive(true);
        // Read once per showing, so the multiplier on the video button is the same one
        // OnAdClaimClick pays by.
        coinTimes = MgrLightPuzzle.Instance.GroupRewardTimes;
        adClaimBtn?.Find("Text")?.GetComponent<Text>().Localize("×" + coinTimes.ToString(CultureInfo.InvariantCulture));
        if (param is InfoPieceUnlock piece)
        {
            var item = MgrLightPuzzle.Instance.GetGroupReward(piece.roundIndex, piece.groupIndex);
            if (item != null)
            {
                ctrBgReward?.SetBg(item.bgId);
                ctrCoinReward?.SetCoin(item.coin);
            }
            SetTitle(piece);
        }
        else DebugUtil.LogError("PopLightPuzzleReward param format error");
        // The wallet already includes the pending coins, so they are taken off the displayed
        // number until they fly in. With 1500 coins owned and 500 pending the counter starts at
        // 1000.
        ctrShopCoinUI?.SetCoinText(MgrCoin.Instance.CoinCount - MgrLightPuzzle.Instance.PendingCoinSum);
        if (topGroup != null) topGroup.Alpha = 0f;
        var clips = Panel?.GetComponent<ClipPlayer>();
        if (clips != null && clips.HasClip(PANEL_CLIP)) clips.Play(PANEL_CLIP);
    }

    /// <summary>"6 pictures of Sweet Treats complete!", with the group's own number of pictures.</summary>
    public void SetTitle(InfoPieceUnlock piece)
    {
        // An unknown group still gives a title, with a count of 0 and an empty name.
        var group = MgrLightPuzzle.Instance.GetGroupInfo(piece.roundIndex, piece.groupIndex);
        titleTxt.Localize(TITLE_KEY, group?.puzzleList.Count ?? 0, MgrLanguage.GetText(group?.title ?? ""));
    }

    /// <summary>
    /// The state check also turns away taps made before the popup has reached Showing or after it
    /// has left it.
    /// </summary>
    private bool CanAct => uiState == UIState.Showing && !claiming;

    public void OnClaimClick()
    {
        if (!CanAct) return;
        AnalyticsUtil.LogEvent(CLAIM_EVENT);
        // Nothing is added to the wallet here, because the pending coins are already part of it.
        // Popping them takes them off the pending list, and the counter catches up, for example
        // from 1000 to 1500.
        int amount = MgrLightPuzzle.Instance.PopPendingCoin();
        int from = ctrShopCoinUI?.ShownCount ?? 0;
        FlyRewards(from, from + amount, HideSoon);
    }

    public void OnAdClaimClick()
    {
        if (!CanAct) return;
        MgrAd.Instance.ShowRewardVideo(AdPlacement.VAD_LP_GROUP_COMPLETE_EXTRA_COIN, () =>
        {
            // Checked again because the popup may have gone, or the plain claim may have started,
            // while the video was running. Leaving before PopPendingCoin keeps the pending list
            // untouched in that case.
            if (!IsAlive(this) || claiming) return;
            int amount = MgrLightPuzzle.Instance.PopPendingCoin();
            int from = ctrShopCoinUI?.ShownCount ?? 0;
            // One share is already in the wallet, so just the extra ones are added. With 500
            // pending and a multiplier of 3 this adds 1000, while the counter runs by the full
            // 1500, from 1000 to 2500.
            MgrCoin.Instance.Add(amount * (coinTimes - 1));
            FlyRewards(from, from + amount * coinTimes, HideSoon);
        }, null);
    }

    /// <summary>The coins fly from the reward to the counter and the scene to the theme button.</summary>
    public void FlyRewards(int from, int to, Action? end)
    {
        // Raised before any flight starts, so a second tap or a late video cannot claim again.
        claiming = true;
        var start = ctrCoinReward?.GetPos() ?? System.Numerics.Vector2.Zero;
        var target = themeBtn?.Owner.Transform.Position ?? System.Numerics.Vector2.Zero;
        ctrBgReward?.Owner.SetActive(false);
        ctrCoinReward?.Owner.SetActive(false);
        if (topGroup != null) TweenUtil.Fade(topGroup, 1f, TOP_FADE);
        // Without a counter there is nothing to fly to, so the end action runs at once and the
        // popup still closes.
        if (ctrShopCoinUI != null) MgrFlyCoin.Instance.FlyFromPos(start, from, to, ctrShopCoinUI, end);
        else end?.Invoke();
        ctrBgReward?.FlyTo(target);
    }

    /// <summary>
    /// Gives the landed coins a moment on the counter. The popup may be destroyed during the wait,
    /// hence the check before hiding.
    /// </summary>
    private void HideSoon() =>
        MgrDelay.Instance.DelaySeconds(HIDE_DELAY, () =>
        {
            if (IsAlive(this)) MgrUI.Instance.Hide<PopLightPuzzleReward>();
        }, block: true);
}
