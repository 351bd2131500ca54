using System.Collections;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.App.Placeholders;
using Pour.Game.Meta;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Puzzle;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Page;

public sealed partial class PageCorePlay
{
    /// <summary>Seconds between two fireworks while the win popup waits.</summary>
    public const float FIREWORK_INTERVAL = 1.5f;
    public const float FIREWORK_SCALE_BASE = 80f;

    private readonly Dictionary<CtrWaterBottle, CtrTap> useTapBottleDic = new();
    private readonly Dictionary<CtrWaterBottle, List<CtrWaterBottle>> flashBottleDic = new();
    private readonly List<CtrWaterBottle> keptTaps = new();
    private ClonePool<CtrTap>? tapPool;
    private SceneObject? tapBtn, tapMask, quitTabBtn, tapDim;
    private CtrTapBtn? ctrTapBtn;
    private GuardedRewardedVideo? video;
    private RoutineHandle? completeEffectCor;
    private bool sessionBound;
    /// <summary>A booster press whose answer (a video, a new tube) has not come back yet.</summary>
    private bool boosterBusy;

    public bool TapState => PlaySession.IsCreated && Session.TapState;

    public bool CheckAdditionalBottle() => PlaySession.IsCreated && Session.CheckAdditionalBottle();

    /// <summary>Pour animations running: every button waits for them.</summary>
    private static bool Moving => CtrWaterBottle.CurMovingCount > 0;

    private void InitTapBooster(SceneObject canvasObject)
    {
        tapPool = BottlePiecePools.Taps(center!.Find("TapParent"), Template(CtrTap.TEMPLATE));
        tapMask = canvasObject.Find("TapMask");
        quitTabBtn = tapMask?.Find("quitTabBtn");
        tapDim = center.Find("TapDim");
        tapBtn = bottom?.Owner.Find("TapBtn");
        ctrTapBtn = tapBtn?.AddComponent<CtrTapBtn>();
        ctrTapBtn?.Init();
        Bind(tapBtn, OnTapClick);
        Bind(quitTabBtn, OnQuitTapClick);
    }

    private void BindButtons()
    {
        Bind(addBtn, OnAddBottleClick);
        Bind(restartBtn, OnRestartClick);
        Bind(undoBtn, OnUndoClick);
        Bind(settingBtn, OnSettingClick);
        Bind(challengeBtn, OnChallengeClick);
        Bind(puzzleBtn, OnPuzzleClick);
        Bind(themeBtn, OnThemeClick);
        MgrBottleSkin.Instance.OnBottleChanged += OnBottleSkinChanged;
        MgrBgScene.Instance.OnBgChanged += OnBgChanged;
        BindSession();
    }

    /// <summary>A button's click through the click relay, which drops it while input is blocked.</summary>
    private static void Bind(SceneObject? button, Action handler)
    {
        if (button != null) MgrInputForClick.Get(button).onClick = _ => handler();
    }

    private void BindSession()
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

    private void UnbindSession()
    {
        if (!sessionBound) return;
        sessionBound = false;
        var session = Session;
        session.OnTapsGranted -= UpdateTapCount;
        session.OnUndosGranted -= UpdateUndoBtnCount;
        session.OnExtraTubeAdded -= OnExtraTubeAdded;
    }

    /// <summary>The ad layer's video as the page sees it; a test answers through <see cref="GuardedRewardedVideo.Inner"/>.</summary>
    public GuardedRewardedVideo? RewardedVideo => video;

    // ---- extra tube, undo, restart ------------------------------------------------------------

    public void OnAddBottleClick()
    {
        if (RunBooster(Session.AddExtraTube) == BoosterOutcome.AtLimit) MgrToast.Instance.Show(PlaySession.EXTRA_TUBE_LIMIT_TEXT);
    }

    private void OnExtraTubeAdded(WaterGame game)
    {
        if (ReferenceEquals(game, curGame)) ShowGame(game);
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
        ShowGame(game);
        if (followUp == RestartFollowUp.Interstitial) Placeholder.Note("MgrAd.ShowInterstitial " + PlaySession.IAD_Retart);
        else if (followUp == RestartFollowUp.RestartPopup) Placeholder.Note("PopRestart with the play page");
    }

    public void RefreshAdStateButtons()
    {
        bool ready = CtrCountBtn.IsRewardVideoReady;
        if (ready) { ctrAddBottleBtn?.SetHasAdState(); ctrUndoBtn?.SetHasAdState(); ctrTapBtn?.SetHasAdState(); }
        else { ctrAddBottleBtn?.SetNoAdState(); ctrUndoBtn?.SetNoAdState(); ctrTapBtn?.SetNoAdState(); }
    }

    // ---- moves and the win ----------------------------------------------------------------------

    /// <summary>A bottle click asks for a pour; the session makes it, records it, saves it and wins with it.</summary>
    public MoveOutcome Pour(CtrWaterBottle source, CtrWaterBottle target) => Session.Pour(TubeIndex(source), TubeIndex(target));

    public MoveOutcome TapPour(CtrWaterBottle source, CtrWaterBottle target) => Session.TapPour(TubeIndex(source), TubeIndex(target));

    /// <summary>Every shown view is bound to the tube of the same place in the shown game.</summary>
    private static int TubeIndex(CtrWaterBottle view) => view.data?.index ?? -1;

    public void OnWinData() => Session.OnWinData();

    /// <summary>The last pour has settled: fireworks, no banner, and the win popup.</summary>
    public void ShowWinUI()
    {
        if (!Session.ShowWinUI()) return;
        StopCompleteEffect();
        completeEffectCor = StartRoutine(Fireworks());
        MgrAd.Instance.SetBanner(false, false);
        // Until the post-win queue exists the win popup is shown at once; its hide stops the fireworks.
        // The hook is one-shot and needs the popup's screen, which the first show creates.
        MgrUI.Instance.Show<PopWinNext>(curGame);
        MgrUI.Instance.RegisterHideEndAction<PopWinNext>(StopCompleteEffect);
    }

    /// <summary>Developer command: the win as if solved, its screen at once.</summary>
    public void WinNow()
    {
        OnWinData();
        ShowWinUI();
    }

    public void StopCompleteEffect()
    {
        if (completeEffectCor == null) return;
        StopRoutine(completeEffectCor);
        completeEffectCor = null;
    }

    private IEnumerator Fireworks()
    {
        var layout = Layout;
        float halfWidth = layout.ScreenWidth / 1.5f;
        var root = layout.RootPosition;
        while (true)
        {
            yield return new WaitSeconds(FIREWORK_INTERVAL);
            var point = root + new Vector2(Range(-halfWidth, halfWidth), Range(toolBtnTopPosY, settingBtnBottomPosY));
            // Sizes vary around the effect's own size, as the original 60 to 99 percent scales did.
            GetFirework().Play(point, Random.Shared.Next(60, 100) / FIREWORK_SCALE_BASE);
        }
    }

    private static float Range(float min, float max) => min + (float)Random.Shared.NextDouble() * (max - min);

    /// <summary>Whole seconds of play while this page is current and nothing covers it.</summary>
    private void CountPlayTime()
    {
        if (curGame == null || !PlaySession.IsCreated || !ReferenceEquals(MgrUI.Instance.CurPage, this) || MgrUI.Instance.TopPop != null) return;
        Session.AddPlayTime(Time.DeltaTime);
    }

    // ---- other buttons ----------------------------------------------------------------------------

    public void OnSettingClick()
    {
        LogButtonEvent("CL_GA_SE", MgrLevelProgress.Instance.CurrentLevel);
        Placeholder.Note("PopSettingCtr.ShowUI");
    }

    public void OnChallengeClick()
    {
        bool inChallenge = curGame?.source is LevelSource.ChallengeNormal or LevelSource.ChallengeHard;
        LogButtonEvent(inChallenge ? "CL_HO_RE" : "CL_HO_CH", MgrLevelProgress.Instance.CurrentLevel);
        Placeholder.Note(inChallenge ? "PopChallengePause" : "PageChallenge");
    }

    public void OnThemeClick()
    {
        // The coin count joins this event once coins are kept.
        LogButtonEvent("CL_GA_TH", MgrGameFlow.Instance.CurGame?.level ?? 0);
        Placeholder.Note("PageTheme");
    }

    /// <summary>A top button's event: the level-file group and a level.</summary>
    private static void LogButtonEvent(string name, int level)
    {
        AnalyticsUtil.LogEvent(name);
        Log.Info($"play event {name}: group={LocalLevelLoader.groupIndex} level={level}");
    }

    public void OnPuzzleClick() => Placeholder.Note("PageLightPuzzle");
}
