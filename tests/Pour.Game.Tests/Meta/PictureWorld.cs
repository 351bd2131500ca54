using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Play.Flow;
using Pour.Game.Tests.Foundation;
using Pour.Puzzle;

namespace Pour.Game.Tests.Meta;

/// <summary>
/// The picture collection on its own: a fresh game world whose managers run every frame, the
/// collection's tables from texts the test gives, scripted draws for both random sources and wins
/// of main levels handed to the level progress and the collection in the order the win event does.
/// </summary>
public sealed class PictureWorld : IDisposable
{
    public GameTestHost Game { get; } = new();

    /// <summary>The class's own draws (the 50 % test, the group draw), taken in order; 0 when none is left.</summary>
    public Queue<int> OwnDraws { get; } = new();

    /// <summary>The shared draws (picture, piece), taken in order; 0 when none is left.</summary>
    public Queue<int> SharedDraws { get; } = new();

    /// <summary>Every (min, max) the collection asked of its own source.</summary>
    public List<(int Min, int Max)> OwnAsks { get; } = new();

    public PictureWorld(string? pictures = null, string? rewards = null, int puzzleScenes = 4)
    {
        AddDriver();
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        Assert.True(new ConfBgScene().InitConf(Scenes(puzzleScenes), null));
        Assert.True(new ConfLightPuzzle().InitConf(pictures ?? Pictures(5, 1, 1, 1), null));
        Assert.True(new ConfLightPuzzleReward().InitConf(rewards ?? Rewards(1), null));
    }

    private static void AddDriver() => new SceneObject("driver").AddComponent<ManagerFrameDriver>();

    /// <summary>A second start over the same preference store and tables; <see cref="Start"/> follows.</summary>
    public void Relaunch()
    {
        Game.Relaunch();
        AddDriver();
    }

    /// <summary>Starts the level progress and the collection as the data managers do, with the draws scripted.</summary>
    public MgrLightPuzzle Start()
    {
        MgrBgScene.Instance.Init();
        MgrLevelProgress.Instance.Init();
        var pictures = MgrLightPuzzle.Instance;
        pictures.random = (min, max) => Draw(OwnDraws, min, max, true);
        pictures.RandomRange = (min, max) => Draw(SharedDraws, min, max, false);
        pictures.Init();
        return pictures;
    }

    private int Draw(Queue<int> draws, int min, int max, bool own)
    {
        if (own) OwnAsks.Add((min, max));
        int x = draws.Count > 0 ? draws.Dequeue() : min;
        Assert.InRange(x, min, max - 1);
        return x;
    }

    /// <summary>Wins main level <paramref name="level"/> (or a challenge level): the progress counts it, then the collection hears of it.</summary>
    public InfoPieceUnlock? Win(int level, LevelSource source = LevelSource.MainLevel)
    {
        if (source == LevelSource.MainLevel) MgrLevelProgress.Instance.SetCurrentLevel(level);
        var game = new WaterGame(level, -1) { source = source };
        MgrLevelProgress.Instance.HandleWin(game);
        MgrLightPuzzle.Instance.OnGameWin(game);
        return MgrLightPuzzle.Instance.toUnlockPiece;
    }

    /// <summary>Stores a picture's pieces before the collection starts, as an earlier run left them.</summary>
    public static void StorePieces(int group, int picture, string pieces)
    {
        PrefsUtil.SetString(MgrLightPuzzle.PieceSaveKey(group, picture), pieces);
        PrefsUtil.SetInt(MgrLightPuzzle.PieceCountSaveKey(group, picture), pieces.Count(c => c == '1'));
    }

    /// <summary>A picture table whose every round has groups of the given picture counts.</summary>
    public static string Pictures(params int[] groupSizes) => PicturesOfRounds(1, groupSizes);

    public static string PicturesOfRounds(int roundCount, params int[] groupSizes)
    {
        var round = "{\"puzzleGroupList\":[" + string.Join(",", groupSizes.Select((n, g) =>
            "{\"title\":\"Group " + g + "\",\"puzzleList\":[" +
            string.Join(",", Enumerable.Range(0, n).Select(p => "{\"name\":\"Picture " + g + "-" + p + "\",\"isServer\":0,\"link\":\"\"}")) +
            "]}")) + "]}";
        return "{\"version\":1,\"cVersion\":1,\"httpUrl\":\"\",\"rounds\":[" + string.Join(",", Enumerable.Repeat(round, roundCount)) + "]}";
    }

    /// <summary>Rewards of 300, 400, 500, 600 coins and scenes 11 + 4r + g for round r's groups.</summary>
    public static string Rewards(int roundCount, int groups = 4) =>
        "{\"version\":1,\"cVersion\":1,\"rounds\":[" + string.Join(",", Enumerable.Range(0, roundCount).Select(r =>
            "{\"rewardList\":[" + string.Join(",", Enumerable.Range(0, groups).Select(g =>
                "{\"coin\":" + (300 + 100 * g) + ",\"bgId\":" + (11 + 4 * r + g) + "}")) + "]}")) + "]}";

    /// <summary>Normal scene 1 and picture-collection scenes 11 onwards.</summary>
    public static string Scenes(int puzzleScenes) =>
        "{\"version\":1,\"cVersion\":1,\"httpUrl\":\"\",\"allBgs\":[{\"bgType\":0,\"bgs\":[{\"id\":1}]},{\"bgType\":1,\"bgs\":[" +
        string.Join(",", Enumerable.Range(0, puzzleScenes).Select(i => "{\"id\":" + (11 + i) + "}")) + "]}]}";

    public void Dispose()
    {
        ConfLightPuzzle.Clear();
        ConfLightPuzzleReward.Clear();
        ConfBgScene.Clear();
        Game.Dispose();
    }
}
