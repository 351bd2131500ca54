using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Pour.Puzzle;
using WaterSortArith;

namespace Pour.Bench.Puzzle;

/// <summary>
/// The solver with the player's rules over two corpora: a sample of shipped levels (every 97th
/// level of every file list) and unsolvable positions (generated levels with one empty tube that
/// the solver exhausts). Nodes and time per position, median and worst, are printed at set-up;
/// the benchmarks time each whole corpus, and the memory diagnoser shows what a corpus allocates.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5)]
public class SolverBench
{
    private readonly List<List<TubeContaier>> shipped = new();
    private readonly List<List<TubeContaier>> unsolvable = new();

    [GlobalSetup]
    public void Setup()
    {
        string root = FindStreamingAssets();
        foreach (var source in new[] { LevelSource.MainLevel, LevelSource.ChallengeNormal, LevelSource.ChallengeHard })
        {
            int last = source == LevelSource.MainLevel ? 20000 : 1000;
            for (int group = 0; group < 2; group++)
            {
                for (int level = 1; level <= last; level += source == LevelSource.MainLevel ? 97 : 13)
                {
                    var address = LevelAddress.For(source, group, level);
                    if (LevelGameBuilder.TryBuild(File.ReadAllText(address.PathIn(root)), address, level, out var game, out _))
                        shipped.Add(game!.datalist_origianl);
                }
            }
        }
        var probe = new TubeSolver(SolverRules.Play);
        for (int seed = 1; unsolvable.Count < 100; seed++)
        {
            int colours = 6 + seed % 7;
            var tubes = LevelFactory.BuildSeedTubes(seed, colours, 1, 0);
            if (probe.Solve(tubes) == SolverOutcome.Unsolvable) unsolvable.Add(tubes);
        }
        Report("shipped", shipped);
        Report("unsolvable", unsolvable);
    }

    [Benchmark]
    public int SolveShippedSample() => SolveAll(shipped);

    [Benchmark]
    public int ExhaustUnsolvable() => SolveAll(unsolvable);

    private static int SolveAll(List<List<TubeContaier>> corpus)
    {
        var solver = new TubeSolver(SolverRules.Play);
        int solved = 0;
        foreach (var tubes in corpus) if (solver.Solve(tubes) == SolverOutcome.Solved) solved++;
        return solved;
    }

    private static void Report(string name, List<List<TubeContaier>> corpus)
    {
        var nodes = new List<int>();
        var micros = new List<double>();
        var solver = new TubeSolver(SolverRules.Play);
        foreach (var tubes in corpus)
        {
            var clock = Stopwatch.StartNew();
            solver.Solve(tubes);
            micros.Add(clock.Elapsed.TotalMilliseconds * 1000);
            nodes.Add(solver.Nodes);
        }
        nodes.Sort();
        micros.Sort();
        Console.WriteLine($"// solver {name}: {corpus.Count} positions; nodes median {nodes[nodes.Count / 2]} worst {nodes[^1]}; " +
                          $"time median {micros[micros.Count / 2]:F0} us worst {micros[^1]:F0} us; " +
                          $"visited set at worst about {nodes[^1] * 24 / 1024} KiB");
    }

    /// <summary>The repository's level files (the bench runs from its own build folder).</summary>
    public static string FindStreamingAssets()
    {
        string? root = BenchPaths.RepositoryRoot();
        return Path.Combine(root ?? AppContext.BaseDirectory, "assets", "StreamingAssets");
    }
}
