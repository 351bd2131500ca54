/*
 * Exercises the filtered seed search, which draws seeds from a random source until one builds a
 * board whose metrics fit a given range. TryGenerateFiltered takes its source and attempt bound as
 * arguments, while GenerateFiltered draws from the static SeedSource, so one test swaps that
 * static and puts it back. An accepted seed has to be enough on its own to rebuild the same board
 * through LevelFactory.
 */
using Pour.Puzzle;

namespace Pour.Game.Tests.Puzzle;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because these tests
/// replace static state that other puzzle tests also reach.
/// </summary>
[Collection("PuzzleStatics")]
public class FilteredGeneratorTests
{
    [Fact]
    public void ImpossibleRangeStopsAfterTheBoundAndReports()
    {
        var impossible = new InfoMetricRange(5, 100, 100, 0, 0, 0, 0, 0, 0, 0, 0);
        bool ok = FilteredPuzzleGenerator.TryGenerateFiltered(new SeededRandom(1), 5, 2, 0, impossible, 500, out int seed, out int attempts, out var tubes);
        Assert.False(ok);
        // A search that gives up reports the whole bound as attempts and -1 as the seed, with an
        // empty tube list rather than null.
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
        // Six colours plus two empty tubes make eight, and only the first six, the filled ones,
        // are handed to the filter.
        Assert.True(FilteredPuzzleGenerator.MatchesFilter(tubes.GetRange(0, 6), range));
        Assert.True(PuzzleTopRunCheck.Check(tubes));
    }

    [Fact]
    public void EachRequestTakesTheNextSeedsOfTheRunsOneSource()
    {
        var everything = new InfoMetricRange(5, 0, 1000, 0, 1000, 0f, 1000f, 0, 1000, 0, 1000);
        var saved = FilteredPuzzleGenerator.SeedSource;
        try
        {
            FilteredPuzzleGenerator.SeedSource = new SeededRandom(42);
            // A second source with the same start value replays the draws of SeedSource. The wide
            // range accepts the first seed, so each request uses one draw and both sources stand
            // at the same position after the loop, ready for the comparison with the stricter
            // range.
            var draws = new SeededRandom(42);
            for (int request = 0; request < 3; request++)
            {
                Assert.NotNull(FilteredPuzzleGenerator.GenerateFiltered(5, 2, 0, everything, out int seed));
                Assert.Equal(draws.Next(), seed);
            }
            // A range that turns seeds down: the answer is the first passing draw after the last request's.
            var range = ConfColorCountDiff.Get(5, LevelDiff.Newbie)!;
            Assert.NotNull(FilteredPuzzleGenerator.GenerateFiltered(5, 2, 0, range, out int picked));
            Assert.True(FilteredPuzzleGenerator.TryGenerateFiltered(draws, 5, 2, 0, range, FilteredPuzzleGenerator.DEFAULT_MAX_ATTEMPTS, out int expected, out _, out _));
            Assert.Equal(expected, picked);
        }
        finally { FilteredPuzzleGenerator.SeedSource = saved; }
    }
}
