/*
 * Times the filtered level search for one table row per parameter value. Rows turns the table into
 * "colours/difficulty" strings, BenchmarkDotNet puts each one in Row and calls Setup, and Setup
 * parses it into the two fields the timed method reads. Setup also runs the same search once,
 * untimed, to print how many attempts the row costs.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Pour.Puzzle;

namespace Pour.Bench.Puzzle;

/// <summary>
/// The filtered generator for every row of the colour/difficulty table: one operation accepts
/// LEVELS levels from a fixed seed stream. Attempts per accepted level are printed at set-up.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class GeneratorBench
{
    private const int LEVELS = 5;
    private const int MAX_ATTEMPTS = 2_000_000;

    public static IEnumerable<string> Rows()
    {
        foreach (var (colours, rows) in ConfColorCountDiff.colorCountDIffDic)
            for (int diff = 0; diff < rows.Count; diff++) yield return $"{colours}/{diff}";
    }

    [ParamsSource(nameof(Rows))]
    public string Row { get; set; } = "5/0";

    private int colours;
    private InfoMetricRange range = new();

    [GlobalSetup]
    public void Setup()
    {
        // For example, "5/0" gives 5 colours and the difficulty whose number is 0, the index Rows
        // counted within that colour's list.
        var parts = Row.Split('/');
        colours = int.Parse(parts[0]);
        range = ConfColorCountDiff.Get(colours, (LevelDiff)int.Parse(parts[1]))!;
        var seeds = new SeededRandom(1);
        long attempts = 0;
        int accepted = 0;
        for (int i = 0; i < LEVELS; i++)
        {
            bool ok = FilteredPuzzleGenerator.TryGenerateFiltered(seeds, colours, 2, 0, range, MAX_ATTEMPTS, out _, out int tried, out _);
            attempts += tried;
            if (ok) accepted++;
        }
        // With no level accepted the total of attempts is printed, which avoids a division by
        // zero; 1200 attempts for 3 accepted levels print 400.
        Console.WriteLine($"// generator row {Row}: {accepted}/{LEVELS} accepted, {(accepted == 0 ? attempts : attempts / accepted)} attempts per accepted level");
    }

    [Benchmark]
    public int AcceptFiveLevels()
    {
        // The stream starts again from seed 1 in each invocation, so iterations repeat the same
        // searches as Setup and their times are comparable.
        var seeds = new SeededRandom(1);
        int accepted = 0;
        for (int i = 0; i < LEVELS; i++)
        {
            if (FilteredPuzzleGenerator.TryGenerateFiltered(seeds, colours, 2, 0, range, MAX_ATTEMPTS, out _, out _, out _)) accepted++;
        }
        // Returning the count keeps the work from being optimised away.
        return accepted;
    }
}
