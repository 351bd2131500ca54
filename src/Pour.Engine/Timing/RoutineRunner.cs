using System.Collections;
using Pour.Engine.Core;

namespace Pour.Engine.Timing;

/// <summary>A handle to a running routine; stopping it also stops the routines it is waiting on.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal int resumeFrame;
    internal bool atEndOfFrame;

    public Behaviour? Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal RoutineHandle(IEnumerator routine, Behaviour? owner)
    {
        stack.Push(routine);
        Owner = owner;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        waitingOn = null;
    }
}

/// <summary>
/// Runs routines: IEnumerators that yield what they wait for. null waits one frame; an
/// <see cref="IRoutineWait"/> until it is done; an IEnumerator runs nested; a handle waits for
/// another routine; <see cref="WaitEndOfFrame"/> resumes after drawing.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> running = new();
    private readonly List<RoutineHandle> scratch = new();

    public int Count => running.Count;

    public RoutineHandle Start(IEnumerator routine, Behaviour? owner = null)
    {
        var handle = new RoutineHandle(routine, owner);
        running.Add(handle);
        Advance(handle); // runs at once up to the first wait
        return handle;
    }

    public void StopOwnedBy(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].Stop();
    }

    public void StopAll()
    {
        foreach (var r in running) r.Stop();
        running.Clear();
    }

    /// <summary>Frame step: resumes every routine whose wait is over.</summary>
    public void Tick() => Resume(endOfFrame: false);

    /// <summary>After drawing: resumes routines that waited for the end of the frame.</summary>
    public void TickEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        scratch.Clear();
        scratch.AddRange(running);
        int frame = Time.FrameCount;
        foreach (var handle in scratch)
        {
            if (!handle.IsRunning) continue;
            if (handle.atEndOfFrame != endOfFrame) continue;
            if (handle.Owner != null && (handle.Owner.IsDestroyed || !handle.Owner.Owner.ActiveInHierarchy))
            {
                // A routine belongs to its behaviour: destroying it or deactivating its object ends it.
                handle.Stop();
                continue;
            }
            if (!endOfFrame && frame < handle.resumeFrame) continue;
            if (!IsWaitOver(handle.waitingOn)) continue;
            Advance(handle);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private static bool IsWaitOver(object? wait) => wait switch
    {
        null => true,
        IRoutineWait w => !w.KeepWaiting,
        RoutineHandle h => !h.IsRunning,
        _ => true,
    };

    private void Advance(RoutineHandle handle)
    {
        handle.waitingOn = null;
        handle.atEndOfFrame = false;
        while (handle.IsRunning && handle.stack.Count > 0)
        {
            var top = handle.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {handle.Owner?.ToString() ?? "no owner"}");
                handle.Stop();
                return;
            }
            if (!handle.IsRunning) return; // stopped from inside
            if (!moved)
            {
                handle.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    handle.stack.Push(nested);
                    continue;
                case WaitEndOfFrame:
                    handle.atEndOfFrame = true;
                    return;
                case IRoutineWait wait:
                    // Checked from the next frame on, even when already satisfied.
                    handle.waitingOn = wait;
                    handle.resumeFrame = Time.FrameCount + 1;
                    return;
                case RoutineHandle other:
                    if (!other.IsRunning) continue;
                    handle.waitingOn = other;
                    return;
                default:
                    handle.resumeFrame = Time.FrameCount + 1;
                    return;
            }
        }
        handle.IsRunning = false;
    }
}
