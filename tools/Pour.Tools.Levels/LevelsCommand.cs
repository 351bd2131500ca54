using System.Collections.Concurrent;
using System.Diagnostics;
using Pour.Puzzle;

namespace Pour.Tools;

/// <summary>
/// Builds every shipped level file: main levels Level{g}/1 ... 19901 and challenge levels
/// Challenge{g}/Normal and /Hard 1 ... 901, 100 lines each, for both groups. Files are built in
/// parallel but each from its own seeds only, so the output is the same on every run.
/// </summary>
public sealed class LevelsCommand : IToolCommand
{
    public const int MAIN_LAST_BATCH = 19901;
    public const int CHALLENGE_LAST_BATCH = 901;

    public string Name => "levels";
    public string Summary => "build all level files under assets/StreamingAssets/Configs/Local/games [--out DIR]";

    public int Run(string[] args)
    {
        string root = RepoPaths.Option(args, "--out") ?? RepoPaths.StreamingAssets();
        var files = AllFiles();
        var clock = Stopwatch.StartNew();
        int failed = 0, offRow = 0;
        long attempts = 0, nodes = 0;
        // Heaviest files first (the first main batch and the challenge lists), one file at a time
        // per worker, so no long file is left to run alone at the end.
        var order = Enumerable.Range(0, files.Count).OrderByDescending(i => EstimatedCost(files[i])).ThenBy(i => i).ToList();
        var partitions = Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(partitions, () => (maker: new LevelLineMaker(), attempts: 0L, nodes: 0L), (i, _, local) =>
        {
            var (source, group, batch) = files[i];
            var address = LevelAddress.For(source, group, batch);
            var lines = new string[LevelAddress.BATCH_SIZE];
            for (int line = 0; line < lines.Length; line++)
            {
                string? text = local.maker.MakeLine(source, group, batch + line);
                local.attempts += local.maker.Attempts;
                local.nodes += local.maker.SolverNodes;
                if (!local.maker.MetRow) Interlocked.Increment(ref offRow);
                if (text == null)
                {
                    Interlocked.Increment(ref failed);
                    Console.Error.WriteLine($"no line for {source} group {group} level {batch + line}");
                    text = "";
                }
                lines[line] = text;
            }
            string path = address.PathIn(root);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, string.Join("\n", lines));
            return local;
        }, local =>
        {
            Interlocked.Add(ref attempts, local.attempts);
            Interlocked.Add(ref nodes, local.nodes);
        });
        Console.WriteLine($"{files.Count} files, {files.Count * LevelAddress.BATCH_SIZE} levels in {clock.Elapsed.TotalSeconds:F1} s; " +
                          $"{attempts} seeds tried, {nodes} solver nodes; {offRow} lines outside their difficulty row; {failed} levels without a line");
        return failed == 0 ? 0 : 1;
    }

    private static int EstimatedCost((LevelSource source, int group, int batch) file) =>
        file.source != LevelSource.MainLevel ? 2 : file.batch == 1 ? 3 : file.batch < 1000 ? 1 : 0;

    public static List<(LevelSource source, int group, int batch)> AllFiles()
    {
        var files = new List<(LevelSource, int, int)>();
        for (int group = 0; group < LevelAddress.GROUP_COUNT; group++)
        {
            for (int batch = 1; batch <= MAIN_LAST_BATCH; batch += LevelAddress.BATCH_SIZE) files.Add((LevelSource.MainLevel, group, batch));
            for (int batch = 1; batch <= CHALLENGE_LAST_BATCH; batch += LevelAddress.BATCH_SIZE)
            {
                files.Add((LevelSource.ChallengeNormal, group, batch));
                files.Add((LevelSource.ChallengeHard, group, batch));
            }
        }
        return files;
    }
}
