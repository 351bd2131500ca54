using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Pour.Bench.Play;

/// <summary>
/// Start-up of a returning player, from an empty scene to the first frame on which the play page's
/// board takes clicks: managers, the init queue, level 1, the page build and the skin load.
/// Each run starts cold over a fresh data folder.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, iterationCount: 15)]
public class PlayPageStartBench
{
    private PlayBenchGame? game;

    [IterationSetup]
    public void Fresh() => game = new PlayBenchGame();

    [Benchmark]
    public int ToFirstInteractiveFrame() => game!.Boot();

    [IterationCleanup]
    public void Cleanup() => game?.Dispose();
}
