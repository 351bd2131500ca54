using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Pour.Puzzle;

namespace Pour.Bench.Puzzle;

/// <summary>
/// Building one level file of 100 lines as the `levels` command does (seed search, filter and
/// solver proof), for an early, a middle and a late main batch and a late challenge batch. The full
/// build is these files times 440, spread over the machine's cores.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 3)]
public class LevelFileBench
{
    [Params("Main/1", "Main/5001", "Main/19901", "Hard/901")]
    public string File { get; set; } = "Main/1";

    [Benchmark]
    public int BuildOneFile()
    {
        var parts = File.Split('/');
        var source = parts[0] == "Main" ? LevelSource.MainLevel : LevelSource.ChallengeHard;
        int batch = int.Parse(parts[1]);
        var maker = new LevelLineMaker();
        int length = 0;
        for (int line = 0; line < LevelAddress.BATCH_SIZE; line++) length += maker.MakeLine(source, 0, batch + line)?.Length ?? 0;
        return length;
    }
}
