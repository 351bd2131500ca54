using System.Diagnostics;
using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.App;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Game.Play.Page;
using Pour.Puzzle;

namespace Pour;

/// <summary>
/// Watches a window run for a benchmark: when the first frame was shown, when the board first took
/// clicks, and how many bytes the main thread had allocated by the end of each frame. With
/// pouring on, once the board takes clicks it starts one pour a frame from an idle glass into the
/// next idle glass that accepts it, so a board that never solves keeps pouring as long as it runs.
/// Nothing here allocates once the board is found.
/// </summary>
public sealed class BenchProbe
{
    private readonly bool pour;
    private readonly long createdTicks = Stopwatch.GetTimestamp();
    private readonly TimeSpan startToCreated;
    private PageCorePlay? page;
    private long firstFrameTicks, firstPlayableTicks;
    private double firstFrameCpuSeconds = -1, firstPlayableCpuSeconds = -1;
    private int firstPlayableFrame, frames, poursStarted;
    private readonly long[] allocatedByFrame;

    /// <param name="frames">The frames the run will take (0: unknown, only the last frame's allocations are kept).</param>
    public BenchProbe(bool pour, int frames)
    {
        this.pour = pour;
        allocatedByFrame = new long[Math.Max(1, frames)];
        using var self = Process.GetCurrentProcess();
        startToCreated = DateTime.Now - self.StartTime;
    }

    public void OnFrameShown(int framesRun)
    {
        long now = Stopwatch.GetTimestamp();
        frames = framesRun;
        if (firstFrameTicks == 0)
        {
            firstFrameTicks = now;
            firstFrameCpuSeconds = CpuSeconds();
        }
        if (page == null && Playable(out var shown))
        {
            page = shown;
            firstPlayableTicks = now;
            firstPlayableFrame = framesRun;
            firstPlayableCpuSeconds = CpuSeconds();
        }
        if (pour && page != null) StartOnePour(page);
        allocatedByFrame[Math.Min(framesRun, allocatedByFrame.Length) - 1] = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Processor time of every thread of the process so far (the JIT's, the GL driver's, the text workers').</summary>
    private static double CpuSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    private static bool Playable(out PageCorePlay? shown)
    {
        shown = MgrUI.IsCreated ? MgrUI.Instance.GetHostObject().GetComponent<PageCorePlay>() : null;
        return Main.Inited && shown?.curGame != null && shown.Bottles.Count >= shown.curGame.datalist.Count
            && PlaySession.IsCreated && PlaySession.Instance.CanPlay && !MgrInput.block;
    }

    private void StartOnePour(PageCorePlay shown)
    {
        var bottles = shown.Bottles;
        int count = bottles.Count;
        for (int i = 0; i < count; i++)
        {
            var from = bottles[i];
            if (!Idle(from) || from.data!.IsEmpty) continue;
            for (int step = 1; step < count; step++)
            {
                var to = bottles[(i + step) % count];
                if (!Idle(to) || !PlayMoves.CanPour(from.data, to.data!)) continue;
                from.OnClick();
                to.OnClick();
                poursStarted++;
                return;
            }
        }
    }

    private static bool Idle(CtrWaterBottle view) =>
        view.data != null && view.Owner.ActiveInHierarchy && view.AniStep == BottleAniStep.NoMoving && view.PouringInCount == 0 && view.ClickEnabled;

    private double SinceStart(long ticks) => ticks == 0 ? -1 : (startToCreated + Stopwatch.GetElapsedTime(createdTicks, ticks)).TotalSeconds;

    /// <summary>
    /// Writes one JSON object: frames run, the first frame and the first playable frame as seconds
    /// since the process started and as raw monotonic clock ticks (comparable between processes on
    /// this machine), the process's CPU seconds at both, and the main thread's allocated bytes so far at the end of each frame.
    /// </summary>
    public bool TryWrite(string path)
    {
        var c = CultureInfo.InvariantCulture;
        string json = string.Create(c, $$"""
            {"frames":{{frames}},"firstFrameSeconds":{{SinceStart(firstFrameTicks):0.######}},"firstPlayableSeconds":{{SinceStart(firstPlayableTicks):0.######}},"firstPlayableFrame":{{firstPlayableFrame}},"firstFrameCpuSeconds":{{firstFrameCpuSeconds:0.###}},"firstPlayableCpuSeconds":{{firstPlayableCpuSeconds:0.###}},"firstFrameTicks":{{firstFrameTicks}},"firstPlayableTicks":{{firstPlayableTicks}},"ticksPerSecond":{{Stopwatch.Frequency}},"poursStarted":{{poursStarted}},"allocatedBytesByFrame":[{{string.Join(",", allocatedByFrame[..Math.Min(frames, allocatedByFrame.Length)])}}]}
            """);
        try
        {
            File.WriteAllText(path, json + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the bench report \"{path}\" was not written: {e.Message}");
            return false;
        }
    }
}
