using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Flow;
using Pour.Game.Tests.Foundation;
using Pour.Game.Tests.Puzzle;
using Pour.Platform.Ads;
using Pour.Platform.Ads.Overlay;
using Pour.Puzzle;

namespace Pour.Game.Tests.Play;

/// <summary>
/// The real game, headless, past start-up (consent given) with the play page showing its first
/// board. Bottles and buttons are pressed through the event system at their screen positions, as
/// a player's mouse would.
/// </summary>
public sealed class PlayPageFixture : IDisposable
{
    public GameTestHost Game { get; } = new();

    /// <summary>Consent given; every rewarded video is ready and pays as it is asked for, unless a test installs its own.</summary>
    public PlayPageFixture()
    {
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        AdSdks.RewardedVideo = new InstantRewardedVideo();
        // No interstitial fills, so a win shows its popups alone.
        var quiet = new SimulatedAdSettings();
        quiet.Interstitial.FillRate = 0;
        AdSdks.Mediation = new DesktopAdMediation(quiet);
    }

    /// <summary>The rewarded videos every screen gets through the gate.</summary>
    public void UseVideo(IRewardedVideo? video) => AdSdks.RewardedVideo = video;

    public const string PANEL = "CanvasPage/PageCorePlay/";

    public PageCorePlay Page => MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>()!;
    public PlaySession Session => PlaySession.Instance;
    public WaterGame Cur => Page.curGame!;

    /// <summary>Boots and steps until the first board stands; a main level above 2 plays with no tutorial.</summary>
    public PlayPageFixture Launch(int mainLevel = 1)
    {
        if (mainLevel > 1) PrefsUtil.SetInt(LevelProgress.CURRENT_LEVEL_SAVE_KEY, mainLevel);
        CtrWaterBottle.ResetShared();
        Game.Boot();
        Assert.True(Game.Host.RunUntil(() => Main.Inited && BoardShown(), 5f), "the play page never showed a board");
        Game.Step();
        return this;
    }

    private bool BoardShown()
    {
        var page = MgrUI.IsCreated ? MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>() : null;
        return page?.curGame != null && page.Bottles.Count >= page.curGame.datalist.Count && PlaySession.IsCreated && ReferenceEquals(PlaySession.Instance.CurGame, page.curGame);
    }

    /// <summary>A new game of the given tubes ("1_2" bottom first, "" empty) through the game flow, laid out.</summary>
    public WaterGame Play(params string[] tubes) => Play(PuzzleFixtures.NewGame(tubes));

    public WaterGame Play(WaterGame game)
    {
        MgrGameFlow.Instance.StartGame(game);
        Assert.True(Game.Host.RunUntil(BoardShown, 3f), "the board was not laid out");
        return game;
    }

    /// <summary>The simulated videos play for a tenth of a second; steps until one is ready to show.</summary>
    public void QuickVideos()
    {
        var sdk = (DesktopAdMediation)AdSdks.Mediation;
        sdk.Settings.VideoLength = 0.1;
        sdk.Settings.VideoLingerSeconds = 0;
        WaitForVideo();
    }

    /// <summary>Steps until the simulated mediation has a rewarded video ready (the booster buttons then offer it).</summary>
    public void WaitForVideo() =>
        Assert.True(Game.Host.RunUntil(() => MgrAd.Instance.IsRewardVideoReady, 5f), "no rewarded video became ready");

    /// <summary>Steps until the video on screen has paid and closed and the second of blocked input after its start is over.</summary>
    public void WatchVideo(Func<bool> paid) =>
        Assert.True(Game.Host.RunUntil(() => paid() && !MgrRewardVideo.Instance.Playing && !MgrInput.block, 5f), "the video never paid");

    public CtrWaterBottle this[int index] => Page.Bottles[index];

    public Vector2 BottleScreen(int index)
    {
        var rect = this[index].ClickRect();
        return Pour.Engine.Rendering.Camera.Main!.WorldToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
    }

    public void ClickBottle(int index) => Game.Host.Click(BottleScreen(index));

    /// <summary>A UI object's centre in window pixels.</summary>
    public Vector2 UIScreen(string path) => UIScreen(Game.Host.Find("UIRoot/" + path) ?? throw new InvalidOperationException("no " + path));

    /// <summary>A simulated ad's control, by its path under the ad canvas, pressed as the player would.</summary>
    public void ClickOverlay(string path) =>
        Game.Host.Click(UIScreen(Game.Host.Find(SimulatedAdCanvas.NAME + "/" + path) ?? throw new InvalidOperationException("no " + path)));

    public static Vector2 UIScreen(SceneObject obj)
    {
        var rect = (RectTransform)obj.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return Vector2.Transform(centre, rect.Canvas!.WorldToScreen);
    }

    /// <summary>A UI object's top and bottom edges in window pixels (y grows downwards).</summary>
    public (float top, float bottom) UIScreenEdges(string path) =>
        UIScreenEdges(Game.Host.Find("UIRoot/" + path) ?? throw new InvalidOperationException("no " + path));

    /// <summary>A UI object's top and bottom edges in window pixels, whatever canvas it is on.</summary>
    public static (float top, float bottom) UIScreenEdges(SceneObject obj)
    {
        var rect = (RectTransform)obj.Transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float a = Vector2.Transform(corners[0], rect.Canvas!.WorldToScreen).Y, b = Vector2.Transform(corners[1], rect.Canvas!.WorldToScreen).Y;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>Bottle i's glass: its top and bottom edges and its centre's x, in window pixels.</summary>
    public (float top, float bottom, float x) BottleScreenEdges(int index)
    {
        var camera = Pour.Engine.Rendering.Camera.Main!;
        var centre = BottleScreen(index);
        var rect = this[index].ClickRect();
        float half = this[index].Height_Rect_Actual / 2f;
        var mid = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        float a = camera.WorldToScreen(mid + new Vector2(0, half)).Y, b = camera.WorldToScreen(mid - new Vector2(0, half)).Y;
        return (MathF.Min(a, b), MathF.Max(a, b), centre.X);
    }

    public void ClickUI(string path) => Game.Host.Click(UIScreen(path));

    public void ClickButton(string name) => ClickUI(PANEL + name);

    public SceneObject? PanelChild(string path) => Game.Host.Find("UIRoot/" + PANEL + path);

    /// <summary>The win popup, once it has been made.</summary>
    public PopWinNext? WinPopup => MgrUI.Instance.GetHostObject().GetComponent<PopWinNext>();

    public bool WinPopupShowing => WinPopup?.uiState == UIState.Showing;

    /// <summary>Closes the restart popup a restart opened (a video is ready on a first run before 1.0.28), by its close button.</summary>
    public void CloseRestartPopup()
    {
        Assert.True(Game.Host.RunUntil(() => MgrUI.Instance.GetHostObject().GetComponent<PopRestart>()?.uiState == UIState.Showing, 2f), "no restart popup");
        ClickUI("CanvasPop/PopRestart/bg/closeBtn");
        Assert.True(Game.Host.RunUntil(() => MgrUI.Instance.GetHostObject().GetComponent<PopRestart>() == null, 2f), "the restart popup stayed");
    }

    /// <summary>Steps until every pour has stopped (and a little after).</summary>
    public void Settle(float extra = 0.1f)
    {
        Assert.True(Game.Host.RunUntil(() => CtrWaterBottle.CurMovingCount == 0, 10f), "pours never finished");
        Run(extra);
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += HeadlessHostDelta) Game.Step();
    }

    private const float HeadlessHostDelta = 1f / 60f;

    public static string Board(WaterGame game) => PlayFixture.Board(game);

    /// <summary>The game as the store holds it, or null.</summary>
    public static WaterGame? SavedBoard() => PlayFixture.SavedGame;

    public void Dispose()
    {
        CtrWaterBottle.ResetShared();
        Game.Dispose();
    }
}
