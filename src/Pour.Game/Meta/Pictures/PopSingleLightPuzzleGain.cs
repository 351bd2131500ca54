/*
 * Drives the popup shown after a win, from the flight of the new piece to the player's way out.
 * OnShowBegin prepares the picture with the new slot empty, OnShowEnd starts the flight, and
 * AfterPieceLanded fades in the way to go on. RefreshState then chooses between the buttons for an
 * unfinished picture and those for a finished one, asking MgrLightPuzzle for the saved progress.
 * PieceFlying and collecting lock the buttons during flights of the piece and of the coins. As the
 * popup is kept after hiding, OnShowBegin has to reset whatever the previous showing left behind.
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
/// The piece a win granted: it flies into its slot of the large picture, then the player may watch a
/// video for one more piece of the same picture, or, once the picture is finished, collect its coins
/// (three times as many by video). Every flight holds the input until its piece has landed. The
/// popup stays loaded between wins and hides by moving away.
/// </summary>
public sealed partial class PopSingleLightPuzzleGain : BasePop
{
    public const string RES_PATH = RES_PREFIX + "LightPuzzle/" + nameof(PopSingleLightPuzzleGain);
    /// <summary>
    /// Extra pieces by video in one showing; once it is reached, RefreshState swaps the offer for
    /// the plain continue button.
    /// </summary>
    public const int MAX_GETANOTHER_COUNT = 1;
    public const float BUTTONS_DELAY = 0.5f;
    public const float BUTTONS_FADE = 0.3f;
    public const string TAP_CONTINUE_EVENT = "CL_GEPI_CO";
    public const string COLLECT_EVENT = "CL_COPU_CO";

    private SceneObject? stateGet, stateCollect;
    private SceneObject? getState_getAnotherBtn, getState_continueBtn, getState_tapContinueBtn;
    private SceneObject? collectState_adBtn, collectState_collectBtn;
    /// <summary>
    /// The first fades the "tap to continue" line, the second the plain collect button; both stay
    /// transparent until the won piece has landed.
    /// </summary>
    private CanvasGroup? tapContinueCg1, tapContinueCg2;
    /// <summary>
    /// True from the start of the coin flight until the next showing, so the reward cannot be
    /// collected twice.
    /// </summary>
    private bool collecting;

    public SceneObject? top { get; private set; }
    public SceneObject? center { get; private set; }
    public SceneObject? bottom { get; private set; }
    public CtrLightPuzzleLarge? ctrLightPuzzle { get; private set; }
    public CtrLightPuzzleRewardPiece? ctrLightPuzzleRewardPiece { get; private set; }
    public CtrShopCoinUI? ctrShopCoinUI { get; private set; }
    /// <summary>
    /// Counts finished videos, not taps, and starts from 0 at each showing.
    /// </summary>
    public int getAnotherCount { get; private set; }
    public InfoPieceUnlock? unlockInfo { get; private set; }
    public int puzzleRewardCoin => MgrLightPuzzle.Instance.PuzzleRewardCoins;
    public int puzzleRewardtimes => MgrLightPuzzle.Instance.PuzzleRewardTimes;

    /// <summary>A piece is on its way; the buttons wait for it.</summary>
    public bool PieceFlying { get; private set; }

    public override float HIDE_TIME_DEFAULT => 0f;
    protected override bool DestroyOnHide() => false;
    protected override string ResPath() => RES_PATH;

    protected override void SetPanelActive(bool on) => SceneObjectUtil.SetVisible(panel, on);

    protected override void InitPanel()
    {
        base.InitPanel();
        top = panel!.Find("Top");
        center = panel.Find("Center");
        bottom = panel.Find("Center/Bottom");
        ctrLightPuzzle = panel.Find("Center/puzzleAndRewardPiece/puzzleLarge")?.GetOrAddComponent<CtrLightPuzzleLarge>();
        ctrLightPuzzle?.InitUI();
        ctrLightPuzzleRewardPiece = panel.Find("Center/puzzleAndRewardPiece/puzzlePiece")?.GetOrAddComponent<CtrLightPuzzleRewardPiece>();
        ctrLightPuzzleRewardPiece?.Init();
        ctrShopCoinUI = panel.Find("Top/shopCoin")?.GetOrAddComponent<CtrShopCoinUI>();
        ctrShopCoinUI?.Init();
        stateGet = bottom?.Find("stateGet");
        stateCollect = bottom?.Find("stateCollect");
        getState_getAnotherBtn = stateGet?.Find("getAnotherBtn");
        getState_continueBtn = stateGet?.Find("continueBtn");
        getState_tapContinueBtn = stateGet?.Find("tapContinueBtn");
        collectState_adBtn = stateCollect?.Find("adBtn");
        collectState_collectBtn = stateCollect?.Find("collectBtn");
        tapContinueCg1 = getState_tapContinueBtn?.GetOrAddComponent<CanvasGroup>();
        tapContinueCg2 = collectState_collectBtn?.GetOrAddComponent<CanvasGroup>();

        // These labels are set once when the panel is set up, not per showing.
        stateCollect?.Find("coinIcon/Text")?.GetComponent<Text>().Localize("+" + puzzleRewardCoin.ToString(CultureInfo.InvariantCulture));
        collectState_adBtn?.Find("Text")?.GetComponent<Text>().Localize("×" + puzzleRewardtimes.ToString(CultureInfo.InvariantCulture));
        bottom?.Find("getAnotherBtnTest")?.SetActive(false);

        OnClick(getState_getAnotherBtn, OnGetAnotherClick);
        OnClick(getState_continueBtn, OnContinueClick);
        OnClick(getState_tapContinueBtn, OnTapContinueClick);
        OnClick(collectState_adBtn, OnCollectAdClick);
        OnClick(collectState_collectBtn, OnCollectClick);
    }

    /// <summary>
    /// Wires a button that may be absent from the tree; a missing one is skipped.
    /// </summary>
    private static void OnClick(SceneObject? button, Action action)
    {
        if (button != null) MgrInputForClick.Get(button).onClick = _ => action();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        getAnotherCount = 0;
        collecting = false;
        if (param is InfoPieceUnlock piece)
        {
            unlockInfo = piece;
            var pictures = MgrLightPuzzle.Instance;
            ctrLightPuzzle?.SetData(piece.roundIndex, piece.groupIndex, piece.puzzleIndex,
                pictures.GetPuzzleInfo(piece.roundIndex, piece.groupIndex, piece.puzzleIndex),
                pictures.GetPuzzleSaveStr(piece.roundIndex, piece.groupIndex, piece.puzzleIndex));
            // The picture is kept in its unfinished look even if this piece completes it; the
            // reveal waits for the landing in FlyPiece.
            ctrLightPuzzle?.SetNoUnlockAllState();
            ctrLightPuzzle?.HidePieceAt(piece.pieceIndex); // it arrives by flight
            ctrLightPuzzleRewardPiece?.ResetForFly();
            ctrLightPuzzleRewardPiece?.SetVisible(false);
            LightPuzzleSpriteLoader.Instance.Load(piece.roundIndex, piece.groupIndex, piece.puzzleIndex, sprite =>
            {
                // The sprite may arrive after the popup has gone, or not at all, so both are
                // checked before it is used.
                if (sprite != null && IsAlive(this)) ctrLightPuzzleRewardPiece?.SetSprite(sprite);
            });
        }
        else
        {
            // Without a piece OnShowEnd starts no flight and IsShownPictureComplete is false.
            unlockInfo = null;
            DebugUtil.LogError("PopSingleLightPuzzleGain param is null");
        }
        // Pending coins are already in the wallet but not yet shown to the player. With 1200 coins
        // and 200 pending the counter reads 1000, and collecting brings it to 1200.
        ctrShopCoinUI?.SetCoinText(MgrCoin.Instance.CoinCount - MgrLightPuzzle.Instance.PendingCoinSum);
        RefreshState();
        if (tapContinueCg1 != null) tapContinueCg1.Alpha = 0f;
        if (tapContinueCg2 != null) tapContinueCg2.Alpha = 0f;
    }

    /// <summary>
    /// Asks the saved progress, not the picture on screen, so it can be true while the last piece
    /// is still in the air.
    /// </summary>
    public bool IsShownPictureComplete =>
        unlockInfo != null && MgrLightPuzzle.Instance.IsPuzzleComplete(unlockInfo.roundIndex, unlockInfo.groupIndex, unlockInfo.puzzleIndex);

    /// <summary>
    /// Chooses the buttons. A finished picture shows the collect group. Otherwise, with no extra
    /// piece taken (0 &lt; 1) the video offer and the tap line appear, and after one (1 &lt; 1
    /// fails) the continue button replaces them.
    /// </summary>
    public void RefreshState()
    {
        bool complete = IsShownPictureComplete;
        stateCollect?.SetActive(complete);
        stateGet?.SetActive(!complete);
        if (complete) return;
        bool more = getAnotherCount < MAX_GETANOTHER_COUNT;
        getState_getAnotherBtn?.SetActive(more);
        getState_tapContinueBtn?.SetActive(more);
        getState_continueBtn?.SetActive(!more);
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        if (unlockInfo == null) return;
        // The flight waits until the popup has finished opening.
        FlyPiece(unlockInfo.pieceIndex, AfterPieceLanded);
    }

    /// <summary>Flies piece k into its slot with the input held; the end action, the slot and the reveal follow the landing.</summary>
    public void FlyPiece(int piece, Action? end)
    {
        var flying = ctrLightPuzzleRewardPiece;
        // With no piece or picture to animate, the end action still runs, so whatever waits for
        // the landing goes on. No block is taken on this path.
        if (flying == null || ctrLightPuzzle == null)
        {
            end?.Invoke();
            return;
        }
        // Pairs with ReleaseBlock in the landing callback; an exit added between the two would
        // leave the input held.
        TakeBlock();
        PieceFlying = true;
        flying.ResetForFly();
        flying.SetVisible(true);
        flying.SetData(piece);
        flying.FlyTo(ctrLightPuzzle.GetPiecePos(piece), () =>
        {
            // The flag and the block are cleared before the end action, so that action finds the
            // popup usable again.
            PieceFlying = false;
            ReleaseBlock();
            end?.Invoke();
            // The slot is filled before the flying copy disappears, so the piece stays visible
            // throughout.
            ctrLightPuzzle.ShowPieceAt(piece);
            flying.SetVisible(false);
            // The reveal is played here for the won piece and the extra one alike, whichever
            // completes the picture.
            if (IsShownPictureComplete) ctrLightPuzzle.PlayUnlockAni();
        });
    }

    private void AfterPieceLanded() =>
        MgrDelay.Instance.DelaySeconds(BUTTONS_DELAY, () =>
        {
            if (!IsAlive(this)) return;
            // Both groups are faded although one may be in the inactive state: an extra piece can
            // complete the picture later and bring up the collect button, which must be visible by
            // then.
            if (tapContinueCg1 != null) TweenUtil.Fade(tapContinueCg1, 1f, BUTTONS_FADE);
            if (tapContinueCg2 != null) TweenUtil.Fade(tapContinueCg2, 1f, BUTTONS_FADE);
        });

    /// <summary>Buttons act while the popup shows, no piece is flying and no coins are on their way.</summary>
    private bool CanAct => uiState == UIState.Showing && !PieceFlying && !collecting;

    public void OnGetAnotherClick()
    {
        if (!CanAct || getAnotherCount >= MAX_GETANOTHER_COUNT) return;
        MgrAd.Instance.ShowRewardVideo(AdPlacement.VAD_LP_GET_ANOTHER, () =>
        {
            if (!IsAlive(this)) return;
            // The order matters: the count and the unlock both come before RefreshState, which
            // reads them to pick the buttons. The new buttons can appear while the piece still
            // flies, but CanAct holds them until it lands.
            getAnotherCount++;
            GetAnother();
            RefreshState();
        }, null);
    }

    public void GetAnother()
    {
        var piece = unlockInfo;
        // There is no piece left to grant in a finished picture, and no picture to add to without
        // a parameter.
        if (piece == null || IsShownPictureComplete) return;
        if (!MgrLightPuzzle.Instance.UnlockRandomPiece(piece.roundIndex, piece.groupIndex, piece.puzzleIndex, out int index)) return;
        // No end action is needed, because the fade belongs to the landing of the first piece.
        FlyPiece(index, null);
    }

    public void OnContinueClick()
    {
        if (!CanAct) return;
        MgrUI.Instance.Hide<PopSingleLightPuzzleGain>();
    }

    public void OnTapContinueClick()
    {
        if (!CanAct) return;
        AnalyticsUtil.LogEvent(TAP_CONTINUE_EVENT);
        MgrUI.Instance.Hide<PopSingleLightPuzzleGain>();
    }

    public void OnCollectClick()
    {
        // The counter is needed both as the start value and as the target of the flight, so
        // nothing is collected without it.
        if (!CanAct || ctrShopCoinUI == null) return;
        AnalyticsUtil.LogEvent(COLLECT_EVENT);
        int from = ctrShopCoinUI.ShownCount;
        // The wallet already holds this amount as pending coins, so just the display moves.
        FlyRewardCoins(from, from + puzzleRewardCoin, HideAfterCoins);
    }

    public void OnCollectAdClick()
    {
        if (!CanAct || ctrShopCoinUI == null) return;
        MgrAd.Instance.ShowRewardVideo(AdPlacement.VAD_LP_PUZZLE_COMPLETE_EXTRA_COIN, () =>
        {
            // Looked at again after the video, since the popup may have gone or the coins may have
            // been collected in the meantime.
            if (!IsAlive(this) || collecting || ctrShopCoinUI == null) return;
            int from = ctrShopCoinUI.ShownCount;
            // The single share is in the wallet already. For a reward of 200 and a multiplier of 3
            // this adds 400, and the counter runs by 600, say from 1000 to 1600.
            MgrCoin.Instance.Add(puzzleRewardCoin * (puzzleRewardtimes - 1));
            FlyRewardCoins(from, from + puzzleRewardCoin * puzzleRewardtimes, HideAfterCoins);
        }, null);
    }

    /// <summary>The coins fly to the counter; the picture's amount leaves the pending list, as it now shows.</summary>
    public void FlyRewardCoins(int from, int to, Action? end)
    {
        collecting = true;
        // The popped amount is not used, as the callers have already worked out the range from
        // puzzleRewardCoin.
        MgrLightPuzzle.Instance.PopPendingCoin();
        // Both callers have checked that the counter exists.
        MgrFlyCoin.Instance.FlyFromDefault(from, to, ctrShopCoinUI!, end);
    }

    private void HideAfterCoins()
    {
        if (IsAlive(this)) MgrUI.Instance.Hide<PopSingleLightPuzzleGain>();
    }
}
