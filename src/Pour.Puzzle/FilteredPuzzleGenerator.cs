using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// Draws seeds until the generated puzzle matches a difficulty profile. The number of attempts is
/// bounded, because some ranges cannot be met by any seed; running out is reported, not looped on.
/// </summary>
public static class FilteredPuzzleGenerator
{
    public const int DEFAULT_MAX_ATTEMPTS = 200_000;

    private static SeededRandom seedSource = new();
    private static readonly object seedLock = new();

    /// <summary>
    /// The run's one source of candidate seeds, time-seeded when first used and kept: each generated
    /// level takes the next draws, so two requests in a run never try the same seeds again. A tool
    /// that wants a repeatable run sets its own.
    /// </summary>
    public static SeededRandom SeedSource
    {
        get { lock (seedLock) return seedSource; }
        set { lock (seedLock) seedSource = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The tubes of the first seed that passes, null (and a log line) when none did within the bound.</summary>
    public static List<TubeContaier>? GenerateFiltered(int colours, int emptyTubes, int hiddenUnits, InfoMetricRange range, out int seed,
        int maxAttempts = DEFAULT_MAX_ATTEMPTS)
    {
        bool found;
        List<TubeContaier> tubes;
        lock (seedLock) found = TryGenerateFiltered(seedSource, colours, emptyTubes, hiddenUnits, range, maxAttempts, out seed, out _, out tubes);
        if (found) return tubes;
        PuzzleLog.Error($"filtered generator: no puzzle of {colours} colours met the range in {maxAttempts} attempts");
        return null;
    }

    /// <summary>Seeds come from the given generator, so a caller that seeds it gets a repeatable result.</summary>
    public static bool TryGenerateFiltered(SeededRandom seeds, int colours, int emptyTubes, int hiddenUnits, InfoMetricRange range,
        int maxAttempts, out int seed, out int attempts, out List<TubeContaier> tubes)
    {
        tubes = new List<TubeContaier>();
        seed = -1;
        for (attempts = 1; attempts <= maxAttempts; attempts++)
        {
            int candidate = seeds.Next();
            var puzzle = LevelFactory.CreatePuzzle(new SeededRandom(candidate), LevelFactory.CAPACITY_DEFAULT, colours, emptyTubes);
            // Most seeds fail here, measured on the unit list before any tube is built.
            var metrics = DealtMetrics.Measure(puzzle.puzzle, puzzle.tube_Capacity);
            if (metrics.MaxTopRun > PuzzleTopRunCheck.MAX_TOP_RUN || !metrics.Accept(range)) continue;
            var filled = new List<TubeContaier>(puzzle.TubeCount);
            LevelFactory.FillTubes(puzzle, hiddenUnits, filled);
            LevelFactory.AddEmptyTubes(puzzle, filled);
            seed = candidate;
            tubes = filled;
            return true;
        }
        attempts = maxAttempts;
        return false;
    }

    public static bool MatchesFilter(IReadOnlyList<TubeContaier> tubes, InfoMetricRange range) =>
        range.Accept(PuzzleMetrics.Horizontal(tubes), PuzzleMetrics.AverageCount(tubes), PuzzleMetrics.Vertical(tubes),
            PuzzleMetrics.TopColorRate(tubes), PuzzleMetrics.BottomColorRate(tubes));
}
