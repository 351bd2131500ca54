using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The tap booster on the play page: taps hung under the bottles that can give their bottom run,
/// the targets of a chosen tap bottle flashing, the dimmed scene with its quit button in the bottom
/// bar's place, and the tap button's count. The session decides whether tap mode may begin.
/// </summary>
public sealed class PlayTapMode
{
    private readonly PageCorePlay page;
    private readonly BottleBoard board;
    private readonly RectTransform? bottom;
    private readonly Dictionary<CtrWaterBottle, CtrTap> useTapBottleDic = new();
    private readonly Dictionary<CtrWaterBottle, List<CtrWaterBottle>> flashBottleDic = new();
    private readonly List<CtrWaterBottle> keptTaps = new();
    private readonly SceneObject? tapBtn, tapMask, quitTabBtn, tapDim;
    private readonly CtrTapBtn? ctrTapBtn;
    private readonly RectTransform? barDim;

    public PlayTapMode(PageCorePlay page, BottleBoard board, SceneObject canvasObject, SceneObject center, RectTransform? bottom)
    {
        this.page = page;
        this.board = board;
        this.bottom = bottom;
        tapMask = canvasObject.Find("TapMask");
        quitTabBtn = tapMask?.Find("quitTabBtn");
        barDim = tapMask?.Find("barDim")?.Transform as RectTransform;
        tapDim = center.Find("TapDim");
        tapBtn = bottom?.Owner.Find("TapBtn");
        ctrTapBtn = tapBtn?.AddComponent<CtrTapBtn>();
        ctrTapBtn?.Init();
    }

    public SceneObject? TapBtn => tapBtn;
    public SceneObject? QuitTabBtn => quitTabBtn;
    public CtrTapBtn? CtrTapBtn => ctrTapBtn;

    private PlaySession Session => PlaySession.Instance;
    private IReadOnlyList<CtrWaterBottle> bottleList => board.Bottles;
    private WaterGame? curGame => page.curGame;
    private CtrWaterBottle? CurCtrTuber => page.CurCtrTuber;
    private bool TapState => page.TapState;

    public void OnTapClick()
    {
        if (TapState) return;
        var outcome = page.RunBooster(Session.BeginTap);
        if (outcome == BoosterOutcome.Unavailable) MgrToast.Instance.Show(PlaySession.TAP_UNAVAILABLE_TEXT);
        if (outcome != BoosterOutcome.Done) return;
        CurCtrTuber?.UnSelectSelf();
        ShowTapMask(true);
        var candidates = Session.TapCandidates;
        for (int i = 0; i < candidates.Count; i++)
        {
            int index = candidates[i];
            if (index < 0 || index >= bottleList.Count) continue;
            var view = bottleList[index];
            var tap = board.Pools.GetTap();
            tap.Bind(view);
            useTapBottleDic[view] = tap;
        }
    }

    public void OnQuitTapClick()
    {
        QuitTapMode();
        foreach (var view in bottleList) view.StopTopFlash();
    }

    public void QuitTapMode()
    {
        if (PlaySession.IsCreated) Session.QuitTap();
        ShowTapMask(false);
        RecycleTapsExcept(null);
    }

    /// <summary>
    /// Tap mode dims the scene behind the bottles and the bottom bar, which stays in its place under
    /// its own dimming strip; the strip takes the presses, so no other booster can be used meanwhile,
    /// and the quit button stands on it in the middle of the bar.
    /// </summary>
    private void ShowTapMask(bool on)
    {
        if (tapMask == null || tapMask.ActiveSelf == on) return;
        if (on) CoverBottomBar();
        tapMask.SetActive(on);
        tapDim?.SetActive(on);
    }

    /// <summary>The strip and the quit button take the bar's rectangle wherever the bar has been lifted to.</summary>
    private void CoverBottomBar()
    {
        if (bottom == null) return;
        float barTop = bottom.AnchoredPosition.Y + bottom.SizeDelta.Y * (1f - bottom.Pivot.Y);
        if (barDim != null)
        {
            // From the window's bottom edge to the bar's top, so no bright band is left under the bar.
            barDim.AnchorMin = Vector2.Zero;
            barDim.AnchorMax = new Vector2(1f, 0f);
            barDim.Pivot = new Vector2(0.5f, 0f);
            barDim.AnchoredPosition = Vector2.Zero;
            barDim.SizeDelta = new Vector2(0f, barTop);
        }
        if (quitTabBtn?.Transform is RectTransform quit)
            quit.AnchoredPosition = new Vector2(bottom.AnchoredPosition.X, barTop - bottom.SizeDelta.Y / 2f);
    }

    public bool IsTapBottle(CtrWaterBottle bottle) => useTapBottleDic.ContainsKey(bottle);

    /// <summary>
    /// A tap pour from <paramref name="keep"/> was made (the session has ended tap mode and spent the
    /// tap): the mask goes, only that bottle keeps its tap until its pour ends, the count shows one less.
    /// </summary>
    public void QuitTabState(CtrWaterBottle keep)
    {
        ShowTapMask(false);
        RecycleTapsExcept(keep);
        ctrTapBtn?.UpdateCount();
    }

    private void RecycleTapsExcept(CtrWaterBottle? keep)
    {
        keptTaps.Clear();
        foreach (var view in useTapBottleDic.Keys) if (view != keep) keptTaps.Add(view);
        foreach (var view in keptTaps) RecycleTap(view);
        keptTaps.Clear();
    }

    public CtrTap? GetTapOf(CtrWaterBottle bottle) => useTapBottleDic.TryGetValue(bottle, out var tap) ? tap : null;

    public void RecycleTap(CtrWaterBottle bottle)
    {
        StopTapTargetsFlash(bottle);
        if (useTapBottleDic.Remove(bottle, out var tap)) board.Pools.RecycleTap(tap);
    }

    public void FlashTapTargets(CtrWaterBottle bottle)
    {
        StopTapTargetsFlash(bottle);
        var targets = new List<CtrWaterBottle>();
        int n = curGame?.datalist.Count ?? 0;
        for (int i = 0; i < n && i < bottleList.Count; i++)
        {
            var other = bottleList[i];
            if (other == bottle || !other.CheckTapInFrom(bottle)) continue;
            other.FlashTopWater();
            targets.Add(other);
        }
        flashBottleDic[bottle] = targets;
    }

    public void StopTapTargetsFlash(CtrWaterBottle bottle)
    {
        if (!flashBottleDic.Remove(bottle, out var targets)) return;
        foreach (var other in targets) other.StopTopFlash();
    }

    public void AddTap(int n)
    {
        Session.AddTap(n);
        UpdateTapCount();
    }

    public void UpdateTapCount() => ctrTapBtn?.UpdateCount();

    public Vector2 GetTapPos() => tapBtn?.Transform.Position ?? Vector2.Zero;
}
