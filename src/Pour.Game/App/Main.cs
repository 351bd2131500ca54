using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Loading;
using Pour.Game.Play.Beta;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Puzzle;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Config;
using Pour.Game.Services.Crash;
using Pour.Game.Services.Focus;
using Pour.Game.Services.Notify;
using Pour.Game.Services.Promotion;
using Pour.Game.Services.Review;
using Pour.Platform.AndroidPlugin;
using Pour.Puzzle;

namespace Pour.Game.App;

/// <summary>
/// The entry component. When it starts it runs the whole start-up: frame rate, game config, the
/// UI root, privacy flags and screen metrics, the init queue, and one of two service paths
/// depending on whether the player has already accepted the privacy terms.
/// </summary>
public sealed class Main : Behaviour
{
    /// <summary>The frame rate until start-up completes.</summary>
    public const int INIT_FRAME = 120;
    public const string UI_ROOT_NAME = "UIRoot";
    public const string MAIN_NAME = "Main";

    /// <summary>
    /// The rectangle under which every canvas of the game lies. It is the UI kit's
    /// <see cref="GameUIRoot.Current"/>, so the screens, the toast and the screen metrics read the
    /// one root set here.
    /// </summary>
    public static Transform? UIRoot
    {
        get => GameUIRoot.Current;
        private set => GameUIRoot.Current = value;
    }

    /// <summary>False until start-up has finished; it gates the manager frame loop.</summary>
    public static bool Inited { get; private set; }

    /// <summary>Set before start-up by the desktop build's developer option: the overlay is built and shown.</summary>
    public static bool DevPanel { get; set; }

    /// <summary>Set before start-up by the desktop build's test switch: one error is logged once start-up completes.</summary>
    public static bool ForceError { get; set; }

    public InitQueue? Queue { get; private set; }

    private int measuredWidth, measuredHeight;

    /// <summary>
    /// Builds the scene the game starts from (the UI root with its canvas and the event system, the
    /// screen templates, the local tables to build, and the object of <see cref="Main"/>);
    /// start-up runs on the next frame. The Android plugin stand-in is installed here once.
    /// </summary>
    public static Main Boot(IAndroidPlugin? plugin = null)
    {
        AndroidPluginBridge.Plugin = plugin ?? new DesktopAndroidPlugin();
        WaterGame.Environment = new LiveGameEnvironment();
        PuzzleLog.Error = Log.Error;
        LevelFactory.Files = new ShippedLevelFiles();
        MgrGameFlow.ShowPlayPage = () => MgrUI.Instance.Show<PageCorePlay>();
        var uiRoot = GameUIRoot.Build(UI_ROOT_NAME).Owner;
        // The shared grey faces of a reward button that has no video to offer just now.
        var common = uiRoot.AddComponent<CommonSpriteLoader>();
        common.Gray_Btn = UISprites.Load("btn_grey");
        common.Gray_Coin = UISprites.Load("icon_coin_grey");
        GameScreens.RegisterAll();
        ConfBottle.Register();
        PromotionConf.Register();
        UIBuild.Fill(MgrUIGroup.PROMOTION_CANVAS, uiRoot);
        AdCutsceneTemplate.Build(uiRoot);
        AdSdks.EnsureInstalled();
        return new SceneObject(MAIN_NAME).AddComponent<Main>();
    }

    /// <summary>
    /// Readies, on a worker thread, the JSON readers of the files start-up reads, in the order it
    /// reads them (the configuration list, the skins, the scenes, the dates, the languages), so the
    /// executable can start it before it opens the window and the first frames do not wait on them.
    /// The task gives how many readers were readied.
    /// </summary>
    public static Task<int> WarmUpInBackground() => JsonUtil.WarmUpInBackground(
        typeof(Dictionary<string, List<string>>), typeof(List<InfoBottle>), typeof(InfoBgScenceConf),
        typeof(MyDateTime), typeof(LanInitFile), typeof(LanguageFile));

    /// <summary>
    /// A window of a new shape is measured again, so the canvas matches its width or its height as
    /// a window of that shape would from the start; the canvas takes the new fit in this frame's layout pass.
    /// </summary>
    protected override void Update()
    {
        if (UIRoot != null && (Pour.Engine.Rendering.Screen.Width != measuredWidth || Pour.Engine.Rendering.Screen.Height != measuredHeight)) MeasureScreen();
    }

    private void MeasureScreen()
    {
        measuredWidth = Pour.Engine.Rendering.Screen.Width;
        measuredHeight = Pour.Engine.Rendering.Screen.Height;
        ScreenAdaptUtil.Init();
    }

    protected override void Start()
    {
        Application.TargetFrameRate = INIT_FRAME;
        MgrGameConfig.Instance.Init();
        Owner.DontDestroyOnLoad();
        UIRoot = FindUIRoot();
        if (DevPanel) StartDevPanel();
        GetOrAddComponent<GlobalEventFunction>();
        MgrPrivacy.Instance.Init();
        MeasureScreen();
        bool agreed = MgrPrivacy.Instance.IsAgreed;
        if (!agreed)
        {
            CtrNotification.MarkFirstEnter();
            if (CtrNotification.IsAndroid13OrNewer) CtrNotification.AutoRequestAtStart();
        }

        var queue = AddComponent<InitQueue>();
        Queue = queue;
        queue.AddMember(MgrLocalConf.Instance);
        queue.AddMember(MgrServerConf.Instance);
        queue.AddMember(MgrDataInit.Instance);
        queue.AddMember(MgrUIGroup.Instance);
        queue.PushCompleteAction(OnInitComplete);

        if (agreed)
        {
            Log.Info("start-up: consent given");
            InitServices();
            MgrUserRegister.Register(false);
            InitAds();
            queue.Begin();
            AnalyticsUtil.LogEvent(EventNames.GAME_COLD_START);
            MgrMsg.Raise(MgrMsg.GameStart, nameof(MgrMsg.GameStart));
        }
        else
        {
            Log.Info("start-up: first launch, waiting for consent");
            MgrMsg.GameStart += InitServices;
            MgrUI.Instance.Show<PageLoading>(queue);
            MgrLevelAnalytics.SaveInstallTime();
            LocalLevelLoader.InitGroup();
        }
    }

    /// <summary>Audio and the crash handler start only once the player has accepted the terms.</summary>
    public static void InitServices()
    {
        var main = World.Current.Find(MAIN_NAME);
        if (main != null) main.GetOrAddComponent<CrashHandler>();
        else Log.Error("Main.InitServices: no Main object for the crash handler");
        MgrAdvertisingId.Instance.RequestAdvertisingId();
        MgrAudio.Instance.Init();
    }

    public static void InitAds()
    {
        SdkBootstrap.Init();
        MgrRewardVideo.Instance.Request();
        MgrInterstitial.Instance.Request(true);
        MgrBanner.Instance.Request(false);
    }

    private static void OnInitComplete()
    {
        MgrAd.Instance.SetBanner(true, false);
        AnalyticsDispatcher.Init();
        int rate = Application.RefreshRate;
        Application.TargetFrameRate = rate;
        Application.VSync = rate > 60;
        Inited = true;
        Log.Info($"start-up: complete at {rate} Hz");
        if (ForceError) Log.Error("Main: a forced error, as the --force-error switch asks");
        MgrGameFlow.Instance.ContinueGame();
    }

    private static void StartDevPanel()
    {
        MgrBetaMode.IsOn = true;
        MgrBetaMode.Instance.Init();
        Log.Info("start-up: developer panel on");
    }

    private static Transform FindUIRoot()
    {
        var found = World.Current.Find(UI_ROOT_NAME);
        if (found != null) return found.Transform;
        Log.Warn("Main: no \"UIRoot\" in the scene; making an empty one");
        var made = new SceneObject(UI_ROOT_NAME);
        made.DontDestroyOnLoad();
        return made.Transform;
    }

    /// <summary>Forgets every static of the game, for a fresh run in tests.</summary>
    public static void ResetForTests()
    {
        UIRoot = null;
        Inited = false;
        DevPanel = false;
        ForceError = false;
        SystemClipboard.ResetForTests();
        CrashHandler.ResetForTests();
        PromotionConf.ResetForTests();
        MgrBase.ResetAll();
        MgrLocalConf.ResetTables();
        MgrMsg.Reset();
        SavedValueKeys.ResetForTests();
        SceneObjectUtil.ResetForTests();
        GlobalEventFunction.ResetForTests();
        MgrPrivacy.ResetInstance();
        AnalyticsSdks.ResetForTests();
        DotCommonParams.ResetForTests();
        EventDispatcher.ResetInstance();
        AnalyticsDispatcher.attributionConst.tokenTable.Clear();
        MgrUserRegister.ResetStatics();
        MgrUserMilestone.ResetStatics();
        MgrAppFly.ResetForTests();
        SdkBootstrap.ResetForTests();
        AdSdks.ResetForTests();
        SdkKeys.Reset();
        MgrUMP.ResetForTests();
        MgrAppFocus.ResetForTests();
        CtrNotification.ResetForTests();
        LocalClock.Reset();
        TimeScaleUtil.scale = 0;
        MgrLanguage.ResetStatics();
        AtlasLoader.atlasDic.Clear();
        AndroidPluginBridge.ResetForTests();
        ServerLinks.Reset();
        MgrServerConfigReader.ResetForTests();
        HttpAgentHolder.ResetForTests();
        MgrInput.ResetForTests();
        ScreenAdaptUtil.ResetForTests();
        SafeAreaInfo.ResetForTests();
        ScreenLanguage.ResetForTests();
        UISprites.Clear();
        CtrNotification.ResetForTests();
        MgrLocalNotif.ResetForTests();
        InAppReviewAndroid.ResetForTests();
    }
}
