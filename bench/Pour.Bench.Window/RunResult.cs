using System.Text.Json;

namespace Pour.Bench.Window;

/// <summary>
/// One child run: its wall and CPU seconds from launch to exit and what its report said (the two
/// instants as seconds after launch, the main thread's allocated bytes so far after each frame).
/// </summary>
public sealed record RunResult(int Frames, double WallSeconds, double CpuSeconds, double FirstFrameSeconds, double FirstPlayableSeconds,
    int FirstPlayableFrame, long[] AllocatedByFrame, int PoursStarted)
{
    /// <summary>Reads a report; the two instants are taken against the bench's own clock reading at launch.</summary>
    public static RunResult From(string reportPath, long launchTicks, double wall, double cpu)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(reportPath));
        var r = doc.RootElement;
        double perTick = 1.0 / r.GetProperty("ticksPerSecond").GetInt64();
        double Since(string key)
        {
            long ticks = r.GetProperty(key).GetInt64();
            return ticks == 0 ? double.NaN : (ticks - launchTicks) * perTick;
        }
        return new RunResult(r.GetProperty("frames").GetInt32(), wall, cpu, Since("firstFrameTicks"), Since("firstPlayableTicks"),
            r.GetProperty("firstPlayableFrame").GetInt32(), r.GetProperty("allocatedBytesByFrame").EnumerateArray().Select(e => e.GetInt64()).ToArray(), r.GetProperty("poursStarted").GetInt32());
    }
}
