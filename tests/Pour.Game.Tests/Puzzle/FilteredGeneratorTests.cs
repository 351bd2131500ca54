using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

[Collection("PuzzleStatics")]
public class FilteredGeneratorTests
{
    [Fact]
    public void ImpossibleRangeStopsAfterTheBoundAndReports()
    {
        var impossible = new InfoMetricRange(5, 100, 100, 0, 0, 0, 0, 0, 0, 0, 0);
        bool ok = FilteredPuzzleGenerator.TryGenerateFiltered(new SeededRandom(1), 5, 2, 0, impossible, 500, out int seed, out int attempts, out var tubes);
        Assert.False(ok);
        Assert.Equal((500, -1), (attempts, seed));
        Assert.Empty(tubes);
        using var log = new LogCapture();
        Assert.Null(FilteredPuzzleGenerator.GenerateFiltered(5, 2, 0, impossible, out int none, maxAttempts: 50));
        Assert.Equal(-1, none);
        Assert.Contains("in 50 attempts", Assert.Single(log.Lines));
    }

    [Fact]
    public void AcceptedSeedRebuildsTheSameTubesAndMeetsTheRange()
    {
        var range = ConfColorCountDiff.Get(6, LevelDiff.Newbie)!;
        Assert.True(FilteredPuzzleGenerator.TryGenerateFiltered(new SeededRandom(5), 6, 2, 0, range, 100_000, out int seed, out _, out var tubes));
        var rebuilt = LevelFactory.BuildSeedTubes(seed, 6, 2, 0);
        Assert.Equal(tubes.Select(PuzzleFixtures.Colours), rebuilt.Select(PuzzleFixtures.Colours));
        Assert.Equal(8, tubes.Count);
        Assert.True(FilteredPuzzleGenerator.MatchesFilter(tubes.GetRange(0, 6), range));
        Assert.True(PuzzleTopRunCheck.Check(tubes));
    }
}
