using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Input;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Game.Play.Page;

/// <summary>
/// The play page: one bottle view per tube of the shown game in one or two rows, the buttons around
/// them, and the pools of every moving piece. The rules live in <see cref="PlaySession"/>; the page
/// asks it, then animates and shows what it did. The page is built once and stays loaded; bottle
/// views only grow in number, and views past the tube count hide and wait for a larger board.
/// </summary>
public sealed partial class PageCorePlay : BasePage, IPlayPage, IBottlePage
{
    public const int ONEROW_MAX_COUNT = PlayLayout.ONEROW_MAX_COUNT;
    public const int LAYERCONST = 10;
    public const int MAX_BOTTLE_COUNT = PlaySession.MAX_BOTTLE_COUNT;
    public const int MAX_BOTTLE_QUS_COUNT = 12;
    public const int MAX_ADDITIONAL_BOTTLE = PlaySession.MAX_ADDITIONAL_BOTTLE;
    /// <summary>Side margin of the bottom buttons, in UI units.</summary>
    public const float BOTTOM_BUTTON_MARGIN = 58f;
    /// <summary>Markers float this far (UI units) above a bottle's top.</summary>
    public const float MARK_RAISE = 50f;

    private readonly List<CtrWaterBottle> bottleList = new();
    private readonly List<Vector2> gouChaPosList = new();
    private ClonePool<CtrWaterBottle>? bottlePool;
    private ClonePool<CtrWaterFlow>? waterFlowPool;
    private ClonePool<CtrWaterMoveRising>? waterMoveRisingPool;
    private ClonePool<CtrWaterMovePouring>? waterMovePouringPool;
    private ClonePool<CtrSingleCompleteEffect>? singleCompletePool;
    private ClonePool<CtrCompleteEffect>? completeAllPool;
    private SceneObject? center, world;
    private Canvas? canvas;
    private RectTransform? top, bottom;
    private SpriteRenderer? bg_Img;
    private SceneObject? settingBtn, themeBtn, puzzleBtn, challengeBtn, addBtn, restartBtn, undoBtn;
    private CtrChallengeBtn? ctrChallengeBtn;
    private CtrUndoBtn? ctrUndoBtn;
    private CtrThemeBtn? ctrThemeBtn;
    private CtrAddBottleBtn? ctrAddBottleBtn;
    private CtrLevelTxt? ctrLevelTxt;
    private BottleSkinParts? skin;
    private bool built;
    private int laidOutWidth, laidOutHeight;
    private int lastFrameWidth, lastFrameHeight;

    public static GameState gameState => PlaySession.gameState;

    public static event Action<WaterGame>? OnGameWinData { add => PlaySession.OnGameWinData += value; remove => PlaySession.OnGameWinData -= value; }
    public static event Action<WaterGame>? OnGameWinUI { add => PlaySession.OnGameWinUI += value; remove => PlaySession.OnGameWinUI -= value; }
    public static event Action<WaterGame>? OnGameRestart { add => PlaySession.OnGameRestart += value; remove => PlaySession.OnGameRestart -= value; }

    /// <summary>World y of the settings button's bottom edge: the top of the play area.</summary>
    public float settingBtnBottomPosY { get; private set; }
    /// <summary>World y of the extra-tube button's top edge: the bottom of the play area.</summary>
    public float toolBtnTopPosY { get; private set; }

    public WaterGame? curGame { get; private set; }
    public CtrWaterBottle? CurCtrTuber { get; set; }
    public IReadOnlyList<CtrWaterBottle> Bottles => bottleList;
    public bool IsWinState => PlaySession.gameState == GameState.Win;
    public int CurrentLevel => curGame?.level ?? 0;
    public Camera? PlayCamera { get; private set; }
    public PlayLayout Layout { get; private set; }

    private PlaySession Session => PlaySession.Instance;

    /// <summary>The loaded panel's children, the world half, the pools, the controls and the handlers; once per run.</summary>
    protected override void InitPanel()
    {
        built = true;
        HideLaunchBackdrop();
        var root = panel!;
        world = BuildWorld();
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
        ctrChallengeBtn = challengeBtn?.GetOrAddComponent<CtrChallengeBtn>();
        ctrChallengeBtn?.Init();
        ctrThemeBtn = themeBtn?.GetOrAddComponent<CtrThemeBtn>();
        ctrThemeBtn?.Init();
        addBtn = bottom?.Owner.Find("AddBtn");
        restartBtn = bottom?.Owner.Find("RestartBtn");
        undoBtn = bottom?.Owner.Find("UndoBtn");
        ctrUndoBtn = undoBtn?.AddComponent<CtrUndoBtn>();
        ctrUndoBtn?.Init();
        CreatePools();
        ctrAddBottleBtn = addBtn?.GetOrAddComponent<CtrAddBottleBtn>();
        ctrAddBottleBtn?.Init(this);
        InitHintPool();
        InitTapBooster(root);
        InitGuideUI(root);
        CtrBottleClick.Build(center!, bottleList);
        BindButtons();
    }

    /// <summary>The launcher's backdrop stands in until a page draws; the board has its own camera and scene.</summary>
    private static void HideLaunchBackdrop() => World.Current.Find("Placeholder")?.SetActive(false);

    private void CreatePools()
    {
        CtrWaterBottle.RegisterTemplates();
        bottlePool = new ClonePool<CtrWaterBottle>(center!.Find("BottlesParent"), Template(CtrWaterBottle.TEMPLATE), null, null, v => v.Show(false));
        waterFlowPool = BottlePiecePools.Flows(center.Find("FlowingWaterParent"), Template(CtrWaterFlow.TEMPLATE));
        waterMoveRisingPool = BottlePiecePools.RisingWater(center.Find("WaterMoveParents"), Template(CtrWaterMoveRising.TEMPLATE));
        waterMovePouringPool = BottlePiecePools.PouringWater(center.Find("WaterMovePouringParents"), Template(CtrWaterMovePouringTemplate.TEMPLATE));
        var effects = center.Find("EffectParent");
        singleCompletePool = BottlePiecePools.CompleteGlows(effects, Template(CtrSingleCompleteEffect.TEMPLATE));
        completeAllPool = new ClonePool<CtrCompleteEffect>(effects, Template(CtrCompleteEffect.TEMPLATE), null, null, f => f.Dispose());
    }

    /// <summary>A pool's template by its resource path; a path nobody registered is a build fault.</summary>
    private static Func<SceneObject?, SceneObject> Template(string path) =>
        parent => Resources.Instantiate(path, parent) ?? throw new InvalidOperationException("no template " + path);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        LayoutBottomButtons();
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
        OnBgChanged(MgrBgScene.Instance.CurBgID);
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
        if (PlaySession.IsCreated) UnbindSession();
    }

    protected override void Update()
    {
        // A resized window lays the board out again for its new shape, but only from the frame after
        // the change: the canvas fits the new window in the layout phase, after this update, and the
        // board is measured against the canvas's buttons.
        bool settled = Screen.Width == lastFrameWidth && Screen.Height == lastFrameHeight;
        lastFrameWidth = Screen.Width;
        lastFrameHeight = Screen.Height;
        if (built && curGame != null && settled && (Screen.Width != laidOutWidth || Screen.Height != laidOutHeight) && skin != null)
        {
            LayoutBottles(curGame, null);
        }
        CountPlayTime();
    }

    // ---- entry and show --------------------------------------------------------------------

    /// <summary>A new or resumed game from the game flow: shown, then its guide and hints, then the bottom bar.</summary>
    public void StartGame(WaterGame game)
    {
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
        QuitTapMode();
        HideGouChaHints();
        CurCtrTuber = null;
        curGame = game;
        RefreshLevelText();
        PrepareBottles(game, end);
    }

    private void PrepareBottles(WaterGame game, Action? end)
    {
        if (skin != null && bottleList.Count > game.datalist.Count) LayoutBottles(game, null);
        var skins = MgrBottleSkin.Instance;
        if (skin != null && skin.BottleID == skins.CurBottleID)
        {
            CreateBottleViews(game.datalist);
            LayoutBottles(game, end);
            return;
        }
        // The loader blocks input until it answers, so no click reaches bottles that are half built.
        int id = skins.CurBottleID;
        BottleSkinLoader.Load(id, loaded =>
        {
            if (!ReferenceEquals(curGame, game)) return;
            if (loaded != null && id == MgrBottleSkin.Instance.CurBottleID) Reskin(loaded);
            else if (skin == null) Reskin(FallbackSkin(id));
            CreateBottleViews(game.datalist);
            LayoutBottles(game, end);
        });
    }

    /// <summary>Every view, hidden ones too, takes the skin.</summary>
    private void Reskin(BottleSkinParts parts)
    {
        skin = parts;
        foreach (var view in bottleList) view.ChangeBottle(parts);
    }

    /// <summary>The shape alone when no skin ever loaded: the water still shows, the glass is missing.</summary>
    private static BottleSkinParts FallbackSkin(int id)
    {
        Log.Warn($"play page: bottle skin {id} did not load and none is held; bottles show without glass");
        return BottleSkinParts.From(ConfBottle.Get(id), null, null, null);
    }

    private void CreateBottleViews(List<TubeContaier> tubes)
    {
        for (int i = bottleList.Count; i < tubes.Count; i++)
        {
            var view = bottlePool!.Get();
            view.InitUI(this, LAYERCONST * i, LAYERCONST * i + LAYERCONST);
            view.ChangeBottle(skin!);
            bottleList.Add(view);
        }
    }

    /// <summary>Binds view i to tube i at its place, hides the rest, then refreshes the buttons and saves.</summary>
    private void LayoutBottles(WaterGame game, Action? end)
    {
        if (skin == null) return;
        // Measured at every layout: the canvas fits the window only once it is enabled, after the build.
        LayoutBottomButtons();
        MeasurePlayArea();
        laidOutWidth = Screen.Width;
        laidOutHeight = Screen.Height;
        var layout = Layout;
        gouChaPosList.Clear();
        int n = game.datalist.Count;
        for (int i = 0; i < bottleList.Count; i++)
        {
            var view = bottleList[i];
            if (i >= n)
            {
                view.Show(false);
                continue;
            }
            var (centre, gap) = layout.CalcBottlePos(skin.BorderSize, i, n);
            view.Init(game.datalist[i], centre, gap);
            view.Show(true);
            gouChaPosList.Add(centre + new Vector2(0f, MARK_RAISE * layout.UIRootScale + view.Height_Rect_Actual * 0.5f));
        }
        // The session takes the game first: the extra-tube button asks it whether this game's tube is spent.
        Session.ShowGame(game);
        ctrUndoBtn?.StartGame(game);
        ctrTapBtn?.UpdateCount();
        RefreshAdStateButtons();
        RefreshGuideHand();
        end?.Invoke();
    }

    /// <summary>Centre of bottle i of n with the current skin, and its row's gap.</summary>
    public (Vector2 centre, float gap) CalcBottlePos(BottleSkinParts info, int i, int n) => Layout.CalcBottlePos(info.BorderSize, i, n);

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

    /// <summary>Nothing new in the theme shop until the shop's coins exist.</summary>
    public void RefreshThemeRedDot() => ctrThemeBtn?.ShowRedPoint(false);

    public void SetBackgroundSprite(Sprite sprite)
    {
        if (bg_Img == null) return;
        bg_Img.Sprite = sprite;
        if (PlayCamera != null) FitBackground(bg_Img, PlayCamera, new Vector2(Screen.Width, Screen.Height));
    }

    private void OnBgChanged(int id) => MgrBgScene.Instance.LoadCurrentBg(SetBackgroundSprite);

    /// <summary>A skin chosen in the shop: every view, hidden ones too, takes it, and the game is laid out again.</summary>
    private void OnBottleSkinChanged(int id)
    {
        BottleSkinLoader.Load(id, loaded =>
        {
            if (loaded == null || id != MgrBottleSkin.Instance.CurBottleID) return;
            Reskin(loaded);
            if (curGame != null) ShowGame(curGame);
        });
    }

    // ---- pools for the bottle views ----------------------------------------------------------

    public CtrWaterFlow GetWaterFlow() => waterFlowPool!.Get();
    public void RecycleWaterFlow(CtrWaterFlow flow) => waterFlowPool!.Release(flow);
    public CtrWaterMoveRising GetRisingWater() => waterMoveRisingPool!.Get();
    public void RecycleRisingWater(CtrWaterMoveRising wave) => waterMoveRisingPool!.Release(wave);
    public CtrWaterMovePouring GetPouringWater() => waterMovePouringPool!.Get();
    public void RecyclePouringWater(CtrWaterMovePouring copy) => waterMovePouringPool!.Release(copy);
    public CtrSingleCompleteEffect GetCompleteGlow() => singleCompletePool!.Get();
    public void RecycleCompleteGlow(CtrSingleCompleteEffect glow) => singleCompletePool!.Release(glow);
    public CtrCompleteEffect GetFirework() => completeAllPool!.Get();
    public void RecycleFirework(CtrCompleteEffect firework) => completeAllPool!.Release(firework);
}
