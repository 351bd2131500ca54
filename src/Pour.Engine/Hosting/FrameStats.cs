using System.Diagnostics;
using Pour.Engine.Core;

namespace Pour.Engine.Hosting;

/// <summary>
/// Frame time and managed allocation of the window's frames, for measuring only: the first frames
/// (start-up, first uploads) are left out, then every frame's wall time and the bytes it allocated
/// on the main thread are summed. Reported as one log line when the window closes.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames skipped before counting starts.</summary>
    public int WarmUpFrames { get; set; } = 120;

    public int Frames { get; private set; }
    public double TotalMilliseconds { get; private set; }
    public long AllocatedBytes { get; private set; }
    public double WorstMilliseconds { get; private set; }

    // Room for about eighteen minutes at 60 fps, taken up front so measuring allocates nothing per frame.
    private readonly double[] times = new double[65536];
    private int seen;
    private long startTicks;
    private long startBytes;

    public double MeanMilliseconds => Frames > 0 ? TotalMilliseconds / Frames : 0;

    /// <summary>The middle frame time, less swayed than the mean by a busy machine's stalls.</summary>
    public double MedianMilliseconds
    {
        get
        {
            int n = Math.Min(Frames, times.Length);
            if (n == 0) return 0;
            var sorted = times[..n];
            Array.Sort(sorted);
            return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        }
    }
    public double BytesPerFrame => Frames > 0 ? (double)AllocatedBytes / Frames : 0;

    public void BeginFrame()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        long ticks = Stopwatch.GetTimestamp() - startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        if (seen++ < WarmUpFrames) return;
        double ms = ticks * 1000.0 / Stopwatch.Frequency;
        if (Frames < times.Length) times[Frames] = ms;
        Frames++;
        TotalMilliseconds += ms;
        WorstMilliseconds = Math.Max(WorstMilliseconds, ms);
        AllocatedBytes += bytes;
    }

    public override string ToString() =>
        Frames == 0
            ? $"frame stats: no frames after the first {WarmUpFrames}"
            : $"frame stats: {Frames} frames, mean {MeanMilliseconds:F3} ms, median {MedianMilliseconds:F3} ms, worst {WorstMilliseconds:F3} ms, {BytesPerFrame:F1} B allocated per frame";
}
