using System.Collections;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Meta.Settings;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using Pour.Game.Services.Promotion;
using Pour.Game.Services.Ads;

namespace Pour.Game.Play.Page;

/// <summary>
/// The play page: the coordinator of the board (<see cref="BottleBoard"/>: the bottle views and the
/// pools of every moving piece), its measures (<see cref="PlayPageLayout"/>), the boosters
/// (<see cref="PlayBoosters"/>), the tap mode (<see cref="PlayTapMode"/>) and the lessons
/// (<see cref="PlayGuide"/>). The rules live in <see cref="PlaySession"/>; the page asks it, then
/// animates and shows what it did. The page is built once and stays loaded.
/// </summary>
public sealed partial class PageCorePlay : BasePage, IPlayPage, IBottlePage
{
    public const int ONEROW_MAX_COUNT = PlayLayout.ONEROW_MAX_COUNT;
    public const int LAYERCONST = BottleBoard.LAYERCONST;
    public const int MAX_BOTTLE_COUNT = PlaySession.MAX_BOTTLE_COUNT;
    public const int MAX_BOTTLE_QUS_COUNT = 12;
    public const int MAX_ADDITIONAL_BOTTLE = PlaySession.MAX_ADDITIONAL_BOTTLE;
    public const string GUIDE_PICK = PlayGuide.GUIDE_PICK;
    public const string GUIDE_POUR = PlayGuide.GUIDE_POUR;
    public const string GUIDE_SAME = PlayGuide.GUIDE_SAME;
    /// <summary>Seconds between two fireworks while the win popup waits.</summary>
    public const float FIREWORK_INTERVAL = 1.5f;
    public const float FIREWORK_SCALE_BASE = 80f;

    private BottleBoard? board;
    private PlayPageLayout? layout;
    private PlayTapMode? tapMode;
    private PlayBoosters? boosters;
    private PlayGuide? guide;
    private RoutineHandle? completeEffectCor;
    /// <summary>Fireworks still in the air; they go with the win screen, not three seconds into the next level.</summary>
    private readonly List<CtrCompleteEffect> liveFireworks = new();
    private SceneObject? center, world;
    private Canvas? canvas;
    private RectTransform? top, bottom;
    private SpriteRenderer? bg_Img;
    private SceneObject? settingBtn, themeBtn, puzzleBtn, challengeBtn, addBtn, restartBtn, undoBtn, promotionIcon;
    private CtrChallengeBtn? ctrChallengeBtn;
    private CtrUndoBtn? ctrUndoBtn;
    private CtrThemeBtn? ctrThemeBtn;
    private CtrAddBottleBtn? ctrAddBottleBtn;
    private CtrLevelTxt? ctrLevelTxt;
    private CtrShopCoinUI? ctrShopCoinUI;
    private int coinsShown;
    private PopSettingCtr? popSettingCtr;
    private bool built;
    private bool resizePending;

    public static GameState gameState => PlaySession.gameState;

    public static event Action<WaterGame>? OnGameWinData { add => PlaySession.OnGameWinData += value; remove => PlaySession.OnGameWinData -= value; }
    public static event Action<WaterGame>? OnGameWinUI { add => PlaySession.OnGameWinUI += value; remove => PlaySession.OnGameWinUI -= value; }
    public static event Action<WaterGame>? OnGameRestart { add => PlaySession.OnGameRestart += value; remove => PlaySession.OnGameRestart -= value; }

    /// <summary>World y of the settings button's bottom edge: the top of the play area.</summary>
    public float settingBtnBottomPosY => layout?.settingBtnBottomPosY ?? 0f;
    /// <summary>World y of the extra-tube button's top edge: the bottom of the play area.</summary>
    public float toolBtnTopPosY => layout?.toolBtnTopPosY ?? 0f;

    public WaterGame? curGame { get; private set; }
    public CtrWaterBottle? CurCtrTuber { get; set; }
    public IReadOnlyList<CtrWaterBottle> Bottles => board?.Bottles ?? Array.Empty<CtrWaterBottle>();
    public bool IsWinState => PlaySession.gameState == GameState.Win;
    public int CurrentLevel => curGame?.level ?? 0;
    public Camera? PlayCamera { get; private set; }
    public PlayLayout Layout => layout?.Layout ?? default;
    public BottleBoard? Board => board;
    public BottlePools Pools => board?.Pools ?? throw new InvalidOperationException("play page used before it was built");

    public bool TapState => PlaySession.IsCreated && Session.TapState;
    public bool CheckAdditionalBottle() => PlaySession.IsCreated && Session.CheckAdditionalBottle();
    /// <summary>The ad layer's video as the page sees it; a test answers through <see cref="GuardedRewardedVideo.Inner"/>.</summary>
    public GuardedRewardedVideo? RewardedVideo => boosters?.RewardedVideo;

    public bool GouChaHelp => guide?.GouChaHelp ?? false;
    public CtrHand? Hand => guide?.Hand;
    /// <summary>The bottle the tutorial hand points at, or none.</summary>
    public CtrWaterBottle? HandTarget => guide?.HandTarget;
    public int GuideLevel => guide?.GuideLevel ?? 0;
    public Text? GuideText => guide?.GuideText;
    public IReadOnlyList<CtrGouCha> ActiveMarks => guide?.ActiveMarks ?? Array.Empty<CtrGouCha>();

    private PlaySession Session => PlaySession.Instance;

    /// <summary>The loaded panel's children, the world half, the pools, the controls and the handlers; once per run.</summary>
    protected override void InitPanel()
    {
        built = true;
        HideLaunchBackdrop();
        var root = panel!;
        world = PlayWorld.Build();
        GameUIRoot.EnsureEventSystem();
        center = world.Find("Center");
        PlayCamera = center?.Find("Main Camera")?.GetComponent<Camera>();
        canvas = (root.Transform as RectTransform)?.Canvas;
        bg_Img = world.Find("bgMask/bg")?.GetComponent<SpriteRenderer>();
        top = root.Find("Top")?.Transform as RectTransform;
        bottom = root.Find("Bottom")?.Transform as RectTransform;
        ctrLevelTxt = root.Find("CenterForText/LevelTxt")?.AddComponent<CtrLevelTxt>();
        ctrLevelTxt?.Init();
        settingBtn = top?.Owner.Find("settingBtn");
        themeBtn = top?.Owner.Find("themeBtn");
        puzzleBtn = top?.Owner.Find("puzzleBtn");
        challengeBtn = top?.Owner.Find("challengeBtn");
        promotionIcon = top?.Owner.Find(PROMOTION_ICON);
        ctrChallengeBtn = challengeBtn?.GetOrAddComponent<CtrChallengeBtn>();
        ctrChallengeBtn?.Init();
        ctrThemeBtn = themeBtn?.GetOrAddComponent<CtrThemeBtn>();
        ctrThemeBtn?.Init();
        ctrShopCoinUI = top?.Owner.Find(COIN_BAR)?.GetOrAddComponent<CtrShopCoinUI>();
        ctrShopCoinUI?.Init();
        addBtn = bottom?.Owner.Find("AddBtn");
        restartBtn = bottom?.Owner.Find("RestartBtn");
        undoBtn = bottom?.Owner.Find("UndoBtn");
        ctrUndoBtn = undoBtn?.AddComponent<CtrUndoBtn>();
        ctrUndoBtn?.Init();
        board = new BottleBoard(center!, this);
        popSettingCtr = root.Find(PopSettingCtr.OBJECT_NAME)?.AddComponent<PopSettingCtr>();
        ctrAddBottleBtn = addBtn?.GetOrAddComponent<CtrAddBottleBtn>();
        ctrAddBottleBtn?.Init(this);
        guide = new PlayGuide(this, board, root, center!);
        tapMode = new PlayTapMode(this, board, root, center!, bottom);
        boosters = new PlayBoosters(this, board, tapMode, undoBtn, ctrUndoBtn, ctrAddBottleBtn);
        layout = new PlayPageLayout(canvas, PlayCamera, center, bg_Img, board, bottom, settingBtn, restartBtn, tapMode.TapBtn, undoBtn, addBtn,
            root.Find("CenterForText"));
        BindButtons();
    }

    /// <summary>The launcher's backdrop stands in until a page draws; the board has its own camera and scene.</summary>
    private static void HideLaunchBackdrop() => World.Current.Find("Placeholder")?.SetActive(false);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        layout?.LayoutBottomButtons();
    }

    /// <summary>A language change writes the caption again in the new language.</summary>
    protected override void RefreshTexts(string code)
    {
        base.RefreshTexts(code);
        RefreshLevelText();
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        if (world != null && !world.ActiveSelf) world.SetActive(true);
        RefreshThemeRedDot();
        RefreshCoinCount();
        OnBgChanged(MgrBgScene.Instance.CurBgID);
        if (promotionIcon != null) InAppPromotionTool.Instance?.ShowIcon(promotionIcon.Transform, null, null);
    }

    /// <summary>Another page is current: the board, its camera and its scene go with this page.</summary>
    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        world?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!built) return;
        if (world != null) SceneObject.Destroy(world);
        if (MgrBottleSkin.IsCreated) MgrBottleSkin.Instance.OnBottleChanged -= OnBottleSkinChanged;
        if (MgrBgScene.IsCreated) MgrBgScene.Instance.OnBgChanged -= OnBgChanged;
        if (MgrCoin.IsCreated) MgrCoin.Instance.OnCoinChanged -= OnCoinChanged;
        if (PlaySession.IsCreated) { boosters?.UnbindSession(); guide?.Unbind(); }
    }

    protected override void Update()
    {
        // A window of a new shape lays the board out again once the canvas has taken the new shape.
        if (layout != null && layout.WindowReshaped() && curGame != null && board?.Skin != null)
        {
            resizePending = true;
            LayoutBottles(curGame, null);
        }
        // The glasses take the new shape's size once no pour is running (a pour keeps the size it began with).
        if (resizePending && CtrWaterBottle.CurMovingCount == 0 && curGame != null && board?.Skin is { } skin)
        {
            resizePending = false;
            layout?.Measure();
            board.Reskin(skin);
            LayoutBottles(curGame, null);
        }
        FollowCoinCount();
        CountPlayTime();
    }

    // ---- entry and show --------------------------------------------------------------------

    /// <summary>A new or resumed game from the game flow: shown, then its guide and hints, then the bottom bar.</summary>
    public void StartGame(WaterGame game)
    {
        StopCompleteEffect();
        Session.TakeNewGame(game);
        ShowGame(game, () =>
        {
            SetupGuide(game);
            SetGouChaHelp(game.source == LevelSource.MainLevel && game.level == 2);
        });
        UpdateBottomBar(game);
    }

    /// <summary>Shows a game (also after a restart, the extra tube and a skin change).</summary>
    public void ShowGame(WaterGame game, Action? end = null)
    {
        UpdateChallengeButton(game);
        tapMode?.QuitTapMode();
        HideGouChaHints();
        CurCtrTuber = null;
        curGame = game;
        RefreshLevelText();
        PrepareBottles(game, end);
    }

    private void PrepareBottles(WaterGame game, Action? end)
    {
        var board = this.board!;
        if (board.Skin != null && board.Bottles.Count > game.datalist.Count) LayoutBottles(game, null);
        var skins = MgrBottleSkin.Instance;
        if (board.Skin != null && board.Skin.BottleID == skins.CurBottleID)
        {
            board.CreateBottleViews(game.datalist);
            LayoutBottles(game, end);
            return;
        }
        // The loader blocks input until it answers, so no click reaches bottles that are half built.
        int id = skins.CurBottleID;
        BottleSkinLoader.LoadForBoard(id, loaded =>
        {
            if (!ReferenceEquals(curGame, game)) return;
            if (id == MgrBottleSkin.Instance.CurBottleID || board.Skin == null) board.Reskin(loaded);
            board.CreateBottleViews(game.datalist);
            LayoutBottles(game, end);
        });
    }

    /// <summary>Binds view i to tube i at its place, hides the rest, then refreshes the buttons and saves.</summary>
    private void LayoutBottles(WaterGame game, Action? end)
    {
        if (board?.Skin == null || layout == null) return;
        layout.Measure();
        board.PlaceBottles(game, layout.CalcBottlePos);
        // The session takes the game first: the extra-tube button asks it whether this game's tube is spent.
        Session.ShowGame(game);
        ctrUndoBtn?.StartGame(game);
        tapMode?.CtrTapBtn?.UpdateCount();
        RefreshAdStateButtons();
        guide?.RefreshGuideHand();
        end?.Invoke();
    }

    /// <summary>Centre of bottle i of n with the current skin, and its row's gap.</summary>
    public (Vector2 centre, float gap) CalcBottlePos(BottleSkinParts info, int i, int n) =>
        layout?.CalcBottlePos(info.BorderSize, i, n) ?? Layout.CalcBottlePos(info.BorderSize, i, n);

    public bool IsAllSorted() => curGame != null && curGame.IsAllSorted();

    // ---- small operations ------------------------------------------------------------------

    public void RefreshLevelText()
    {
        if (curGame != null) ctrLevelTxt?.Refresh(curGame);
    }

    public void UpdateChallengeButton(WaterGame game)
    {
        if (game.source is LevelSource.ChallengeNormal or LevelSource.ChallengeHard) ctrChallengeBtn?.SetPauseState();
        else ctrChallengeBtn?.SetNormalState();
    }

    /// <summary>Main levels 1 and 2 play without the bottom bar; challenges leave it as it was.</summary>
    public void UpdateBottomBar(WaterGame game)
    {
        if (game.source == LevelSource.MainLevel) bottom?.Owner.SetActive(game.level > 2);
    }

    public void RefreshThemeRedDot() => ctrThemeBtn?.ShowRedPoint(MgrCoin.Instance.HasThemeRedDot());

    /// <summary>The top bar's coin counter, which coin flights may land on.</summary>
    public CtrShopCoinUI? CoinCounter => ctrShopCoinUI;

    /// <summary>The balance less the reward coins that have not flown in yet.</summary>
    public void RefreshCoinCount()
    {
        coinsShown = MgrCoin.Instance.CoinCount - MgrLightPuzzle.Instance.PendingCoinSum;
        ctrShopCoinUI?.SetCoinText(coinsShown);
    }

    /// <summary>
    /// The counter catches up with the balance only while nothing covers the page and no coins fly:
    /// a popup's own counter counts its reward up, and this one must not have jumped ahead beneath it.
    /// </summary>
    private void FollowCoinCount()
    {
        if (ctrShopCoinUI == null || MgrUI.Instance.TopPop != null || MgrFlyCoin.Instance.flying > 0) return;
        if (MgrCoin.Instance.CoinCount - MgrLightPuzzle.Instance.PendingCoinSum != coinsShown) RefreshCoinCount();
    }

    private void OnCoinChanged(int coins) => RefreshThemeRedDot();

    public void SetBackgroundSprite(Sprite sprite)
    {
        if (bg_Img == null) return;
        bg_Img.Sprite = sprite;
        if (PlayCamera != null) PlayPageLayout.FitBackground(bg_Img, PlayCamera, new Vector2(Screen.Width, Screen.Height));
    }

    private void OnBgChanged(int id) => MgrBgScene.Instance.LoadCurrentBg(SetBackgroundSprite);

    /// <summary>A skin chosen in the shop: every view, hidden ones too, takes it, and the game is laid out again.</summary>
    private void OnBottleSkinChanged(int id)
    {
        BottleSkinLoader.Load(id, loaded =>
        {
            if (loaded == null || id != MgrBottleSkin.Instance.CurBottleID) return;
            board?.Reskin(loaded);
            if (curGame != null) ShowGame(curGame);
        });
    }

    // ---- pools for the bottle views ----------------------------------------------------------

    public CtrWaterFlow GetWaterFlow() => Pools.GetWaterFlow();
    public void RecycleWaterFlow(CtrWaterFlow flow) => Pools.RecycleWaterFlow(flow);
    public CtrWaterMoveRising GetRisingWater() => Pools.GetRisingWater();
    public void RecycleRisingWater(CtrWaterMoveRising wave) => Pools.RecycleRisingWater(wave);
    public CtrWaterMovePouring GetPouringWater() => Pools.GetPouringWater();
    public void RecyclePouringWater(CtrWaterMovePouring copy) => Pools.RecyclePouringWater(copy);
    public CtrSingleCompleteEffect GetCompleteGlow() => Pools.GetCompleteGlow();
    public void RecycleCompleteGlow(CtrSingleCompleteEffect glow) => Pools.RecycleCompleteGlow(glow);
    public CtrCompleteEffect GetFirework() => Pools.GetFirework();
    public void RecycleFirework(CtrCompleteEffect firework) => Pools.RecycleFirework(firework);

    // ---- buttons, boosters and tap mode -------------------------------------------------------

    private void BindButtons()
    {
        Bind(tapMode?.TapBtn, OnTapClick);
        Bind(tapMode?.QuitTabBtn, OnQuitTapClick);
        Bind(addBtn, OnAddBottleClick);
        Bind(restartBtn, OnRestartClick);
        Bind(undoBtn, OnUndoClick);
        Bind(settingBtn, OnSettingClick);
        Bind(challengeBtn, OnChallengeClick);
        Bind(puzzleBtn, OnPuzzleClick);
        Bind(themeBtn, OnThemeClick);
        MgrBottleSkin.Instance.OnBottleChanged += OnBottleSkinChanged;
        MgrBgScene.Instance.OnBgChanged += OnBgChanged;
        MgrCoin.Instance.OnCoinChanged += OnCoinChanged;
        boosters?.BindSession();
    }

    /// <summary>A button's click through the click relay, which drops it while input is blocked.</summary>
    private static void Bind(SceneObject? button, Action handler) => MgrInputForClick.OnClick(button, handler);

    internal BoosterOutcome RunBooster(Func<BoosterOutcome> press) => boosters?.RunBooster(press) ?? BoosterOutcome.Refused;

    public void OnTapClick() => tapMode?.OnTapClick();
    public void OnQuitTapClick() => tapMode?.OnQuitTapClick();
    public void OnAddBottleClick() => boosters?.OnAddBottleClick();
    public void OnUndoClick() => boosters?.OnUndoClick();
    public void OnRestartClick() => boosters?.OnRestartClick();
    public void RestartGame() => boosters?.RestartGame();
    public void AddUndo(int n) => boosters?.AddUndo(n);
    public void AddTap(int n) => tapMode?.AddTap(n);
    /// <summary>Undos for the current game, saved with it; the button shows them when told to.</summary>
    public void AddUndoData(int n) => Session.AddUndo(n);
    /// <summary>Taps for the player, saved; the button shows them when told to.</summary>
    public void AddTapData(int n) => Session.AddTap(n);
    public void PlayUndoBtnReceiveAni() => PlayReceiveAni(undoBtn);
    public void PlayTapBtnReceiveAni() => PlayReceiveAni(tapMode?.TapBtn);

    private static void PlayReceiveAni(SceneObject? button)
    {
        if (button?.GetComponent<ClipPlayer>() is { } clips && clips.HasClip(RECEIVE_CLIP)) clips.Play(RECEIVE_CLIP);
    }
    public void UpdateUndoBtnCount() => boosters?.UpdateUndoBtnCount();
    public void UpdateTapCount() => tapMode?.UpdateTapCount();
    public Vector2 GetUndoPos() => boosters?.GetUndoPos() ?? Vector2.Zero;
    public Vector2 GetTapPos() => tapMode?.GetTapPos() ?? Vector2.Zero;
    public void RefreshAdStateButtons() => boosters?.RefreshAdStateButtons();

    public bool IsTapBottle(CtrWaterBottle bottle) => tapMode?.IsTapBottle(bottle) ?? false;
    public void QuitTabState(CtrWaterBottle keep) => tapMode?.QuitTabState(keep);
    public CtrTap? GetTapOf(CtrWaterBottle bottle) => tapMode?.GetTapOf(bottle);
    public void RecycleTap(CtrWaterBottle bottle) => tapMode?.RecycleTap(bottle);
    public void FlashTapTargets(CtrWaterBottle bottle) => tapMode?.FlashTapTargets(bottle);
    public void StopTapTargetsFlash(CtrWaterBottle bottle) => tapMode?.StopTapTargetsFlash(bottle);

    // ---- guide and hints ------------------------------------------------------------------------

    public void SetupGuide(WaterGame game) => guide?.SetupGuide(game);
    public void SetGouChaHelp(bool on) => guide?.SetGouChaHelp(on);
    public void HideGouChaHints() => guide?.HideGouChaHints();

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
        QueueWinPopup();
        // Earlier kinds (a picture piece, the daily chest's slot) show before the win popup.
        MgrWinPopQueue.Instance.Start();
    }

    /// <summary>The win popup's step: it shows the popup, and the popup's hide stops the fireworks and ends the step.</summary>
    public void QueueWinPopup()
    {
        var game = curGame;
        MgrWinPopQueue.Instance.Add(WinPopKind.PopNext, MgrWinPopQueue.Step(done =>
        {
            MgrUI.Instance.Show<PopWinNext>(game);
            // The hook is one-shot and needs the popup's screen, which the first show creates.
            MgrUI.Instance.RegisterHideEndAction<PopWinNext>(() =>
            {
                StopCompleteEffect();
                done();
            });
        }));
    }

    /// <summary>Developer command: the win as if solved, its screen at once.</summary>
    public void WinNow()
    {
        OnWinData();
        ShowWinUI();
    }

    /// <summary>No more fireworks, and those still in the air go at once.</summary>
    public void StopCompleteEffect()
    {
        if (completeEffectCor != null) StopRoutine(completeEffectCor);
        completeEffectCor = null;
        foreach (var firework in liveFireworks)
            if (SceneObject.IsAlive(firework.Owner)) firework.Dispose();
        liveFireworks.Clear();
    }

    /// <summary>Fireworks in the air now.</summary>
    public int FireworksShown
    {
        get
        {
            int n = 0;
            foreach (var firework in liveFireworks) if (SceneObject.IsAlive(firework.Owner) && firework.Owner.ActiveInHierarchy) n++;
            return n;
        }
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
            // Sizes of 60 to 99 over a base of 80: from a little under to a little over the effect's own size.
            var firework = GetFirework();
            liveFireworks.RemoveAll(static f => !SceneObject.IsAlive(f.Owner));
            liveFireworks.Add(firework);
            firework.Play(point, Random.Shared.Next(60, 100) / FIREWORK_SCALE_BASE);
        }
    }

    private static float Range(float min, float max) => min + (float)Random.Shared.NextDouble() * (max - min);

    /// <summary>Whole seconds of play while this page is current and nothing covers it.</summary>
    private void CountPlayTime()
    {
        if (curGame == null || !PlaySession.IsCreated || !ReferenceEquals(MgrUI.Instance.CurPage, this) || MgrUI.Instance.TopPop != null) return;
        Session.AddPlayTime(Time.DeltaTime);
    }

    // ---- top bar --------------------------------------------------------------------------------

    /// <summary>The settings panel opens only while no bottle is moving.</summary>
    public void OnSettingClick()
    {
        if (CtrWaterBottle.CurMovingCount > 0) return;
        PlayTopButtons.OnSettingClick(popSettingCtr);
    }

    public PopSettingCtr? SettingPanel => popSettingCtr;
    public void OnChallengeClick() => PlayTopButtons.OnChallengeClick(curGame);
    public void OnThemeClick() => PlayTopButtons.OnThemeClick();
    public void OnPuzzleClick() => PlayTopButtons.OnPuzzleClick();
}
