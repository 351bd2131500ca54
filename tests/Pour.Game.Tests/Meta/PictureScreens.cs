using System.Text;
using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Game.Tests.Data;
using Pour.Game.Tests.Flow;
using Pour.Game.Tests.Puzzle;
using Pour.Game.Tests.UI;
using Pour.Game.Services.Ads;
using Pour.Platform.Ads;

namespace Pour.Game.Tests.Meta;

/// <summary>
/// The whole game headless with the collection's screens: the shipped tables unless a test gives
/// its own, pieces stored before the start, wins played on the play page, clicks through the event
/// system and the session's rewarded video answering as the test says.
/// </summary>
internal sealed class PictureScreens : IDisposable
{
    public const string PICTURE_TABLE = "Configs/server/LightPuzzle/LightPuzzle.json";
    public const string REWARD_TABLE = "Configs/server/LightPuzzle/LightPuzzleReward.json";
    public const string SCENE_TABLE = "Configs/server/themeShop/BgScene.json";

    private readonly ShippedAssetsCopy? assets;

    public PlayFixture Play { get; } = new();

    /// <summary>
    /// The shipped tables, or these texts in their place (the game reads its tables at start), and
    /// the shipped scene table with picture-collection scenes added up to <paramref name="puzzleScenes"/>.
    /// </summary>
    public PictureScreens(string? pictures = null, string? rewards = null, int puzzleScenes = 4)
    {
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        ConfBgScene.Clear();
        if (pictures == null && rewards == null && puzzleScenes == 4) return;
        assets = new ShippedAssetsCopy();
        if (pictures != null) assets.Write(PICTURE_TABLE, Encoding.UTF8.GetBytes(pictures));
        if (rewards != null) assets.Write(REWARD_TABLE, Encoding.UTF8.GetBytes(rewards));
        assets.Write(SCENE_TABLE, Encoding.UTF8.GetBytes(ScenesUpTo(puzzleScenes)));
    }

    /// <summary>The shipped scenes with picture-collection scenes 11 to 10 + n there (those added have no art).</summary>
    private static string ScenesUpTo(int puzzleScenes)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", SCENE_TABLE)))!;
        var puzzle = root["allBgs"]!.AsArray().First(g => (int)g!["bgType"]! == 1)!["bgs"]!.AsArray();
        var ids = puzzle.Select(b => (int)b!["id"]!).ToHashSet();
        for (int id = 11; id < 11 + puzzleScenes; id++)
            if (ids.Add(id)) puzzle.Add(new JsonObject { ["bgType"] = 1, ["id"] = id, ["isServer"] = 0, ["bg"] = "none" + id, ["preview"] = "none" + id });
        return root.ToJsonString();
    }

    public MgrLightPuzzle Pictures => MgrLightPuzzle.Instance;

    /// <summary>The rewarded video every screen gets through the ad gate: ready and paid at once unless the test says otherwise.</summary>
    public InstantRewardedVideo Video { get; } = new();

    public void Launch()
    {
        AdSdks.RewardedVideo = Video;
        // No interstitial fills, so a win shows its popups alone.
        var quiet = new SimulatedAdSettings();
        quiet.Interstitial.FillRate = 0;
        AdSdks.Mediation = new DesktopAdMediation(quiet);
        Play.Launch();
        Play.Game.Step();
    }

    /// <summary>The screen's behaviour; null (despite the type) until it was first shown.</summary>
    public T Screen<T>() where T : BaseUI => MgrUI.Instance.GetHostObject().GetComponent<T>()!;

    /// <summary>
    /// Main level <paramref name="level"/> won by the page's own win path (the model's win, then its
    /// screen as when the last pour settles), so the post-win queue runs; the grant it made.
    /// </summary>
    public InfoPieceUnlock? WinLevel(int level)
    {
        var game = PuzzleFixtures.NewGame("1_1_1", "1", "2_2_2_2", "");
        game.level = level;
        MgrLevelProgress.Instance.SetCurrentLevel(level);
        MgrGameFlow.Instance.StartGame(game);
        Play.Game.Step();
        Play.WinNow();
        return Pictures.toUnlockPiece;
    }

    /// <summary>
    /// Whether the post-win queue has gone past the collection's step: the popup that follows it
    /// (the daily chest's or the win popup) is showing.
    /// </summary>
    public Func<bool> PostWinStepDone() => () => Shows<PopFirstWin>() || Shows<PopWinNext>();

    private bool Shows<T>() where T : BaseUI => Screen<T>() is { } screen && screen.uiState is UIState.ShowAnimating or UIState.Showing;

    public void Click(SceneObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.ActiveInHierarchy, target.Path + " is not shown");
        Play.Game.Host.Click(ScreenPoint.CentreOf(target));
    }

    public void Seconds(float seconds) => Play.Game.Frames((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> condition, float seconds = 10f)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++) Play.Game.Step();
        return condition();
    }

    public void Dispose()
    {
        Play.Dispose();
        assets?.Dispose();
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        ConfBgScene.Clear();
    }

    /// <summary>Pieces as an earlier run stored them.</summary>
    public static void Store(int group, int picture, string pieces) => PictureWorld.StorePieces(group, picture, pieces);

    /// <summary>Every picture of round 0's groups complete, bar the given pictures.</summary>
    public static void StoreRoundDone(int groups = 4, int pictures = 5)
    {
        for (int g = 0; g < groups; g++)
            for (int p = 0; p < pictures; p++) Store(g, p, MgrLightPuzzle.completePuzzleSaveStr);
    }

    public static void StoreCounters(int winCounter, int byWinCount)
    {
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, winCounter);
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, byWinCount);
    }
}
