using System.Collections.Concurrent;

namespace Pour.Engine.Core;

/// <summary>
/// Work handed to the main thread by worker threads (HTTP completions, simulated SDK callbacks).
/// It runs at one fixed point of the frame, in the order it was posted.
/// </summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> queue = new();

    public static void Post(Action action) => queue.Enqueue(action);

    public static int Pending => queue.Count;

    public static void Reset() => queue = new ConcurrentQueue<Action>();

    /// <summary>Runs what was queued before this call; work posted meanwhile waits for the next frame.</summary>
    public static void RunPending()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "main-thread callback"); }
        }
    }
}
