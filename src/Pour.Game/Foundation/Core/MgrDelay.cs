using System.Collections;
using Pour.Engine.Timing;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Runs an action later: after scaled or real seconds, after frames, or when a condition holds,
/// optionally blocking pointer input meanwhile. The waits run on the managers' routine host, so
/// they finish even when the screen that asked has gone; callers test their own state in the action.
/// </summary>
public sealed class MgrDelay : MgrSingleton<MgrDelay>
{
    public void DelaySeconds(float seconds, Action? action, bool block = false) =>
        StartRoutine(Run(new WaitSeconds(seconds), action, block));

    public void DelayRealtime(float seconds, Action? action, bool block = false) =>
        StartRoutine(Run(new WaitRealSeconds(seconds), action, block));

    public void DelayFrames(int frames, Action? action, bool block = false) =>
        StartRoutine(RunFrames(frames, action, block));

    public void WaitUntil(Func<bool> condition, Action? action, bool block = false) =>
        StartRoutine(RunUntil(condition, action, block));

    private static IEnumerator Run(IRoutineWait wait, Action? action, bool block)
    {
        if (block) MgrInput.BlockInput(true);
        yield return wait;
        Finish(action, block);
    }

    private static IEnumerator RunFrames(int frames, Action? action, bool block)
    {
        if (block) MgrInput.BlockInput(true);
        for (int i = 0; i < frames; i++) yield return null;
        Finish(action, block);
    }

    private static IEnumerator RunUntil(Func<bool> condition, Action? action, bool block)
    {
        if (block) MgrInput.BlockInput(true);
        while (!condition()) yield return null;
        Finish(action, block);
    }

    /// <summary>The block is lifted before the action runs, so an action that throws cannot leave input locked.</summary>
    private static void Finish(Action? action, bool block)
    {
        if (block) MgrInput.BlockInput(false);
        action?.Invoke();
    }
}
