using System.Numerics;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Services.Ads;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Page;

/// <summary>
/// The boosters of the play page beside the tap: the extra tube, undo and restart, the video that
/// pays for them, and the ad badges of the three booster buttons. The session decides each press;
/// this redraws what it changed. A press waits for running pours and for an earlier press's answer.
/// </summary>
public sealed class PlayBoosters
{
    private readonly PageCorePlay page;
    private readonly BottleBoard board;
    private readonly PlayTapMode tapMode;
    private readonly SceneObject? undoBtn;
    private readonly CtrUndoBtn? ctrUndoBtn;
    private readonly CtrAddBottleBtn? ctrAddBottleBtn;
    private GuardedRewardedVideo? video;
    private bool sessionBound;
    /// <summary>A booster press whose answer (a video, a new tube) has not come back yet.</summary>
    private bool boosterBusy;

    public PlayBoosters(PageCorePlay page, BottleBoard board, PlayTapMode tapMode, SceneObject? undoBtn, CtrUndoBtn? ctrUndoBtn, CtrAddBottleBtn? ctrAddBottleBtn)
    {
        this.page = page;
        this.board = board;
        this.tapMode = tapMode;
        this.undoBtn = undoBtn;
        this.ctrUndoBtn = ctrUndoBtn;
        this.ctrAddBottleBtn = ctrAddBottleBtn;
    }

    /// <summary>The ad layer's video as the page sees it; a test answers through <see cref="GuardedRewardedVideo.Inner"/>.</summary>
    public GuardedRewardedVideo? RewardedVideo => video;

    /// <summary>Pour animations running: every button waits for them.</summary>
    private static bool Moving => CtrWaterBottle.CurMovingCount > 0;

    private PlaySession Session => PlaySession.Instance;
    private IReadOnlyList<CtrWaterBottle> bottleList => board.Bottles;
    private WaterGame? curGame => page.curGame;
    private CtrWaterBottle? CurCtrTuber => page.CurCtrTuber;
    private CtrTapBtn? ctrTapBtn => tapMode.CtrTapBtn;

    public void BindSession()
    {
        var session = Session;
        if (sessionBound) return;
        sessionBound = true;
        video = session.RewardedVideo as GuardedRewardedVideo ?? new GuardedRewardedVideo(session.RewardedVideo);
        session.RewardedVideo = video;
        session.OnTapsGranted += UpdateTapCount;
        session.OnUndosGranted += UpdateUndoBtnCount;
        session.OnExtraTubeAdded += OnExtraTubeAdded;
    }

    public void UnbindSession()
    {
        if (!sessionBound) return;
        sessionBound = false;
        var session = Session;
        session.OnTapsGranted -= UpdateTapCount;
        session.OnUndosGranted -= UpdateUndoBtnCount;
        session.OnExtraTubeAdded -= OnExtraTubeAdded;
    }

    private void UpdateTapCount() => tapMode.UpdateTapCount();

    /// <summary>
    /// A booster press, unless pours are running or an earlier press is still being answered: a
    /// second press while the first waits for its video would pay twice.
    /// </summary>
    public BoosterOutcome RunBooster(Func<BoosterOutcome> press)
    {
        if (Moving || boosterBusy || (video?.Pending ?? false) || curGame == null) return BoosterOutcome.Refused;
        boosterBusy = true;
        try { return press(); }
        finally { boosterBusy = false; }
    }

    // ---- extra tube, undo, restart ------------------------------------------------------------

    public void OnAddBottleClick()
    {
        if (RunBooster(Session.AddExtraTube) == BoosterOutcome.AtLimit) MgrToast.Instance.Show(PlaySession.EXTRA_TUBE_LIMIT_TEXT);
    }

    private void OnExtraTubeAdded(WaterGame game)
    {
        if (ReferenceEquals(game, curGame)) page.ShowGame(game);
    }

    public void OnUndoClick()
    {
        if (Moving || (video?.Pending ?? false)) return;
        var outcome = Session.Undo(out var move);
        if (outcome != BoosterOutcome.Done || move == null) return;
        // The model is already back; both views redraw from it (revealed units stay revealed).
        Redraw(move.bottleIndexAdd);
        Redraw(move.bottleIndexMinus);
        UpdateUndoBtnCount();
        CurCtrTuber?.UnSelectSelf();
    }

    private void Redraw(int index)
    {
        if (index >= 0 && index < bottleList.Count) bottleList[index].RestAllColorAndMask();
    }

    public void AddUndo(int n)
    {
        Session.AddUndo(n);
        UpdateUndoBtnCount();
    }

    public void UpdateUndoBtnCount() => ctrUndoBtn?.UpdateCount();

    public Vector2 GetUndoPos() => undoBtn?.Transform.Position ?? Vector2.Zero;

    public void OnRestartClick()
    {
        if (Moving) return;
        RestartGame();
    }

    /// <summary>Back to the start with the extra tube kept; then the restart interstitial or the restart popup's offer.</summary>
    public void RestartGame()
    {
        var game = curGame;
        if (game == null || Session.Restart(out var followUp) != BoosterOutcome.Done) return;
        page.ShowGame(game);
        if (followUp == RestartFollowUp.Interstitial) MgrAd.Instance.ShowInterstitial(AdPlacement.IAD_Retart, false);
        else if (followUp == RestartFollowUp.RestartPopup) MgrUI.Instance.Show<PopRestart>(page);
    }

    public void RefreshAdStateButtons()
    {
        bool ready = CtrCountBtn.IsRewardVideoReady;
        if (ready) { ctrAddBottleBtn?.SetHasAdState(); ctrUndoBtn?.SetHasAdState(); ctrTapBtn?.SetHasAdState(); }
        else { ctrAddBottleBtn?.SetNoAdState(); ctrUndoBtn?.SetNoAdState(); ctrTapBtn?.SetNoAdState(); }
    }
}
