/*
 * Tests the loaders that fetch batch texts and deliver a WaterGame through a callback. The
 * constructor installs a FakeSource in both static loaders and the Dispose method puts the earlier
 * sources back, so each test starts with an empty cache and known files. Tests then call a loader
 * and judge it by the games delivered, the failures reported and the paths recorded in Fetched.
 */
using Pour.Game.Puzzle;
using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

[Collection("PuzzleStatics")]
public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>Serves texts by path and counts fetches; can be made to answer twice or fail.</summary>
    private sealed class FakeSource : ILevelTextSource
    {
        public readonly Dictionary<string, string> Files = new();
        public readonly List<string> Fetched = new();
        public bool AnswerTwice;

        /// <summary>
        /// Calls back before returning, which is why tests can inspect their lists straight after a
        /// load. With AnswerTwice set, the same answer comes a second time, to show that a loader
        /// acts on the first one only.
        /// </summary>
        public void LoadText(string path, Action<string> onText, Action<string> onFailure)
        {
            Fetched.Add(path);
            if (!Files.TryGetValue(path, out string? text))
            {
                onFailure("no such file");
                if (AnswerTwice) onFailure("no such file");
                return;
            }
            onText(text);
            if (AnswerTwice) onText(text);
        }
    }

    private readonly FakeSource source = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the static values from
    /// before the fake is installed.
    /// </summary>
    private readonly ILevelTextSource previousMain = LocalLevelLoader.TextSource;
    private readonly ILevelTextSource previousChallenge = ChallengeLevelLoader.TextSource;
    private readonly int previousGroup = LocalLevelLoader.groupIndex;

    public LevelLoaderTests()
    {
        LocalLevelLoader.TextSource = source;
        ChallengeLevelLoader.TextSource = source;
        // A batch cached by an earlier test would otherwise be served without a fetch and upset
        // the recorded paths.
        LocalLevelLoader.ClearCache();
        LocalLevelLoader.groupIndex = 0;
        LevelRequest.StreamingAssetsRoot = "/sa";
        source.Files["/sa/Configs/Local/games/Level0/1"] = Batch(1);
        source.Files["/sa/Configs/Local/games/Level0/101"] = Batch(101);
        source.Files["/sa/Configs/Local/games/Challenge1/Hard/1"] = Batch(1);
    }

    public void Dispose()
    {
        LocalLevelLoader.TextSource = previousMain;
        ChallengeLevelLoader.TextSource = previousChallenge;
        LocalLevelLoader.groupIndex = previousGroup;
        LocalLevelLoader.ClearCache();
        LevelRequest.StreamingAssetsRoot = null;
    }

    /// <summary>
    /// Produces 100 lines whose seed equals the level number, so the seed of a game reveals which
    /// line it came from. The fifth line is deliberately unreadable: level 5 in the first batch,
    /// 105 in the second.
    /// </summary>
    private static string Batch(int first) =>
        string.Join("\r\n", Enumerable.Range(first, 100).Select(n => n == first + 4 ? "broken" : $"{n}_7_5|True|{n}"));

    private List<WaterGame> Load(int level)
    {
        var games = new List<WaterGame>();
        LocalLevelLoader.LoadLevel(level, games.Add, null);
        return games;
    }

    [Fact]
    public void BatchIsFetchedOnceAndRefetchedAfterAnotherBatch()
    {
        Assert.Equal(2, Load(2).Single().randomSeed);
        Assert.Equal(3, Load(3).Single().randomSeed);
        Assert.Equal(150, Load(150).Single().randomSeed);
        // Only the latest batch is kept. Levels 2 and 3 share one fetch, 150 replaces that batch,
        // and 4 therefore has to fetch the first file again.
        Load(4);
        Assert.Equal(new[] { "/sa/Configs/Local/games/Level0/1", "/sa/Configs/Local/games/Level0/101", "/sa/Configs/Local/games/Level0/1" }, source.Fetched);
    }

    [Theory]
    [InlineData(5)]      // bad line in a present file
    [InlineData(250)]    // missing file
    public void FailureIsReportedOnceAndAPlayableFallbackIsDelivered(int level)
    {
        // Both rows get doubled answers: level 5 receives its text twice, level 250 its failure
        // twice. Still, one failure and one game must arrive, and the game keeps the requested
        // level with -1 as its seed.
        source.AnswerTwice = true;
        var failures = new List<string>();
        var games = new List<WaterGame>();
        LocalLevelLoader.LoadLevel(level, games.Add, failures.Add);
        var game = Assert.Single(games);
        Assert.Single(failures);
        Assert.Equal((level, -1), (game.level, game.randomSeed));
        Assert.True(TubeSolver.IsSolvable(game.datalist));
        Assert.NotEmpty(game.datalist);
    }

    [Fact]
    public void ChallengeReadsItsListOfTheGroupAndSetsTheSource()
    {
        LocalLevelLoader.groupIndex = 1;
        var games = new List<WaterGame>();
        ChallengeLevelLoader.LoadLevel(LevelSource.ChallengeHard, 12, games.Add);
        ChallengeLevelLoader.LoadLevel(LevelSource.ChallengeHard, 12, games.Add);
        // Two loads of the same challenge level fetch twice, unlike main levels, which reuse their
        // batch.
        Assert.Equal(2, source.Fetched.Count);
        Assert.All(games, g => Assert.Equal((12, LevelSource.ChallengeHard, LevelDiff.Meidum), (g.randomSeed, g.source, g.diff)));
    }
}
