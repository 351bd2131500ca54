/*
 * Wires callbacks into steps for a ProcStepQueue, which tests a step's finish only after it has
 * begun, so AlwaysTrue adds no wait beyond the begin itself.
 */
namespace Pour.Game.Foundation.Core;

/// <summary>Ready-made steps.</summary>
public static class ProcSteps
{
    public static bool AlwaysTrue() => true;

    public static ProcStep Delay(float seconds, Action? action) =>
        new IntervalTask(seconds).Init(action, AlwaysTrue, null);

    public static ProcStep Custom(Action? action, ProcStepFinishCheck? finishCheck, Action? finishAction) =>
        new OnceTask().Init(action, finishCheck, finishAction);

    public static ProcStep WaitStart(ProcStepFinishCheck? startCheck, Action? action) =>
        new ProcStepWaitStart(startCheck).Init(action, AlwaysTrue, null);
}
