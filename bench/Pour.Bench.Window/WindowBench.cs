/*
 * Measures what a frame costs by launching each scene as a child process and reading back the
 * report it writes. Run goes through the scenes round by round, and RunOnce prepares a folder,
 * launches one child, waits for it and returns its figures. Print then works on the collected
 * pairs, so it comes after Run. PerFrame turns a short and a long run into per-frame figures for
 * both the progress line and the tables.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pour.Bench.Window;

/// <summary>
/// Runs the game's window and the bare scene as child processes, in turns. Each scene runs twice a
/// round, for N1 and for N2 frames; the difference of the two runs over N2 − N1 is one frame's wall
/// and CPU time, with start-up and shutdown cancelled out, and CPU counts every thread of the child
/// (the software GL rasteriser draws on threads of its own). Every game figure is a ratio against the
/// bare scene of the same round, so a loaded machine slows both alike.
/// </summary>
public sealed class WindowBench
{
    private readonly int frames1, frames2, rounds;
    private readonly string work;
    private readonly List<Scene> scenes;
    /// <summary>
    /// Keyed by scene name, so names must be distinct. Each list gains one pair per round, so the
    /// same index means the same round in every scene; Print relies on that for its ratios.
    /// </summary>
    private readonly Dictionary<string, List<(RunResult Short, RunResult Long)>> results = new();
    private readonly TextWriter output;

    public WindowBench(List<Scene> scenes, int frames1, int frames2, int rounds, string work, TextWriter output)
    {
        this.scenes = scenes;
        this.frames1 = frames1;
        this.frames2 = frames2;
        this.rounds = rounds;
        this.work = work;
        this.output = output;
        foreach (var s in scenes) results[s.Name] = new();
    }

    public void Run()
    {
        for (int round = 1; round <= rounds; round++)
        {
            output.Write($"round {round}/{rounds}:");
            foreach (var scene in scenes)
            {
                var shortRun = RunOnce(scene, frames1, round);
                var longRun = RunOnce(scene, frames2, round);
                results[scene.Name].Add((shortRun, longRun));
                output.Write($" {scene.Name} {PerFrame(shortRun, longRun).Wall * 1000:0.00} ms;");
                output.Flush();
            }
            output.WriteLine();
        }
    }

    private RunResult RunOnce(Scene scene, int frames, int round)
    {
        // Scene, round and frame count together keep the paths of different runs apart:
        // "14-glasses-standing-r1-200" is the short run of round 1.
        string tag = $"{Slug(scene.Name)}-r{round}-{frames}";
        string data = Path.Combine(work, tag);
        Directory.CreateDirectory(data);
        // Without this file the game starts over an empty data folder, which is what makes a first
        // launch.
        if (scene.Prefs != null) File.WriteAllText(Path.Combine(data, "prefs.json"), scene.Prefs);
        string report = Path.Combine(work, tag + ".json");
        string log = Path.Combine(work, tag + ".log");

        var psi = new ProcessStartInfo(scene.Executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(scene.Executable)!,
        };
        foreach (var a in scene.Arguments) psi.ArgumentList.Add(a);
        // The bare scene's command line does not know --data-dir and would end with a usage error.
        if (!scene.IsBare) { psi.ArgumentList.Add("--data-dir"); psi.ArgumentList.Add(data); }
        foreach (var a in new[] { "--frames", frames.ToString(CultureInfo.InvariantCulture), "--bench-report", report }) psi.ArgumentList.Add(a);

        var lines = new StringBuilder();
        // The counter is a running total over all reaped children, so one run's CPU time is the
        // difference of two readings. That holds because children run one at a time; an Xvfb still
        // running has not been reaped and is not in it.
        double cpuBefore = NativeTimes.ChildrenCpuSeconds();
        long launch = Stopwatch.GetTimestamp();
        using (var child = Process.Start(psi) ?? throw new InvalidOperationException("could not start " + scene.Executable))
        {
            // The two streams raise their events on other threads, possibly at once, so the shared
            // builder is locked.
            child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.AppendLine(e.Data); };
            child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.AppendLine(e.Data); };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            // Without a timeout this also waits for both redirected streams to end, so the log is
            // complete. The child has to be reaped before its CPU time shows in the second
            // reading.
            child.WaitForExit();
            double wall = Stopwatch.GetElapsedTime(launch).TotalSeconds;
            double cpu = NativeTimes.ChildrenCpuSeconds() - cpuBefore;
            // Written before the checks below, so the log named in their messages exists when they
            // throw.
            lock (lines) File.WriteAllText(log, lines.ToString());
            if (child.ExitCode != 0 || !File.Exists(report))
                throw new InvalidOperationException($"{scene.Name} ({frames} frames) exited with {child.ExitCode}; see {log}");
            var result = RunResult.From(report, launch, wall, cpu);
            // A window closed early still exits with 0 but reports fewer frames. PerFrame divides
            // by the requested counts and indexes the allocations up to them, so such a run cannot
            // be used.
            if (result.Frames != frames) throw new InvalidOperationException($"{scene.Name} ran {result.Frames} of {frames} frames; see {log}");
            return result;
        }
    }

    /// <summary>
    /// Wall and CPU from the two runs' difference; allocations within the long run, from frame N1 to N2: the mean
    /// per frame, and the share of those frames that allocated anything (a pour's start, a new step of its
    /// animation), so a cost on events is told from a cost on every frame.
    /// </summary>
    private (double Wall, double Cpu, double Bytes, double AllocatingShare) PerFrame(RunResult shortRun, RunResult longRun)
    {
        // With 200 and 600 frames, n is 400; runs of 3 s and 7 s then give 4 / 400 = 0.01 s, or 10
        // ms a frame.
        double n = frames2 - frames1;
        var bytes = longRun.AllocatedByFrame;
        int allocating = 0;
        // The figures are running totals, so a frame allocated when its total exceeds the one
        // before. The loop needs frames1 to be at least 1, and covers exactly n frames: 10
        // allocating ones of 400 give 2.5 %.
        for (int f = frames1; f < frames2; f++) if (bytes[f] > bytes[f - 1]) allocating++;
        return ((longRun.WallSeconds - shortRun.WallSeconds) / n, (longRun.CpuSeconds - shortRun.CpuSeconds) / n,
            (bytes[frames2 - 1] - bytes[frames1 - 1]) / n, allocating / n * 100);
    }

    /// <summary>Prints the tables: per-frame cost and its ratio to the bare scene, then start-up.</summary>
    public void Print()
    {
        // Throws when no bare scene is in the list, as there would be nothing to compare with; the
        // --only filter keeps it for this reason.
        var bare = scenes.First(s => s.IsBare);
        var bareRounds = results[bare.Name];
        output.WriteLine();
        output.WriteLine($"per frame, from runs of {frames1} and {frames2} frames, {rounds} rounds: min / median / max");
        output.WriteLine($"{"scene",-32} {"wall ms",-22} {"CPU ms",-22} {"wall ratio",-20} {"CPU ratio",-20} {"B/frame (main thread)",-24} {"frames allocating %",-20}");
        foreach (var scene in scenes)
        {
            var rs = results[scene.Name];
            var per = rs.Select(r => PerFrame(r.Short, r.Long)).ToList();
            var barePer = bareRounds.Select(r => PerFrame(r.Short, r.Long)).ToList();
            // Each round is divided by the bare scene's same round before the spread is taken, so
            // the median is a median of ratios, not a ratio of medians. The bare scene's own row
            // comes out as 1.00.
            var wallRatio = per.Select((p, i) => p.Wall / barePer[i].Wall);
            var cpuRatio = per.Select((p, i) => p.Cpu / barePer[i].Cpu);
            output.WriteLine($"{scene.Name,-32} {Spread(per.Select(p => p.Wall * 1000), "0.00"),-22} {Spread(per.Select(p => p.Cpu * 1000), "0.00"),-22} " +
                             $"{Spread(wallRatio, "0.00"),-20} {Spread(cpuRatio, "0.00"),-20} {Spread(per.Select(p => p.Bytes), "0"),-24} {Spread(per.Select(p => p.AllocatingShare), "0.0"),-20}");
        }

        output.WriteLine();
        output.WriteLine($"start-up, seconds from process launch, all {rounds * 2} runs of each scene: min / median / max");
        output.WriteLine($"{"scene",-32} {"first frame",-26} {"first playable frame",-26}");
        foreach (var scene in scenes)
        {
            // Start-up comes before the frame count matters, so short and long runs both serve as
            // samples: four rounds give eight.
            var runs = results[scene.Name].SelectMany(r => new[] { r.Short, r.Long }).ToList();
            // A dash means the scene has no board to play; "n/a" means it has one but some run
            // never reported it playable.
            string playable = scene.HasBoard ? Spread(runs.Select(r => r.FirstPlayableSeconds), "0.000") : "-";
            output.WriteLine($"{scene.Name,-32} {Spread(runs.Select(r => r.FirstFrameSeconds), "0.000"),-26} {playable,-26}");
        }

        output.WriteLine();
        output.WriteLine("aims: the 14-glass page standing and pouring at most 2x the bare scene, the first-launch page at most 1.5x,");
        output.WriteLine("      0 B per steady frame, the first playable frame within 0.5 s of process launch");
        output.WriteLine();
        foreach (var scene in scenes.Where(s => s.HasBoard))
        {
            var runs = results[scene.Name].SelectMany(r => new[] { r.Short, r.Long }).ToList();
            int latest = runs.Max(r => r.FirstPlayableFrame);
            // Zero is tested first because the maximum would hide it when other runs did become
            // playable. In the next case the short run ended before the board took clicks, so the
            // difference of the two runs includes frames from before that point.
            if (runs.Any(r => r.FirstPlayableFrame == 0)) output.WriteLine($"warning: {scene.Name}: the board never took clicks in some runs");
            else if (latest >= frames1) output.WriteLine($"warning: {scene.Name}: the board took clicks only at frame {latest}, after the short run's end");
            else output.WriteLine($"{scene.Name}: the board takes clicks by frame {latest}");
            if (scene.Pours) output.WriteLine($"{scene.Name}: pours started in a long run: {Spread(results[scene.Name].Select(r => (double)r.Long.PoursStarted), "0")}");
        }
    }

    /// <summary>
    /// Formats minimum, median and maximum. An even count takes the mean of the middle two: 1, 2,
    /// 4, 9 gives 1 / 3 / 9. A single NaN turns the whole cell into "n/a", so a missing instant is
    /// not passed over.
    /// </summary>
    private static string Spread(IEnumerable<double> values, string format)
    {
        var sorted = values.OrderBy(v => v).ToList();
        if (sorted.Count == 0 || sorted.Any(double.IsNaN)) return "n/a";
        double median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        var c = CultureInfo.InvariantCulture;
        return $"{sorted[0].ToString(format, c)} / {median.ToString(format, c)} / {sorted[^1].ToString(format, c)}";
    }

    /// <summary>
    /// Replaces whatever is not a letter or digit, so an added argument stays usable in a file
    /// name: "level 1 --msaa" becomes "level-1---msaa".
    /// </summary>
    private static string Slug(string name) => new(name.Select(ch => char.IsLetterOrDigit(ch) ? ch : '-').ToArray());
}
