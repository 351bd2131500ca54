namespace Pour.Game.Foundation.Core;

/// <summary>Runs its action on the first begin at which its start check holds.</summary>
public class ProcStepWaitStart : ProcStep
{
    public ProcStepFinishCheck? checkStartAction;

    public ProcStepWaitStart(ProcStepFinishCheck? startCheck) => checkStartAction = startCheck;

    public override void Begin()
    {
        if (checkStartAction != null && !checkStartAction()) return;
        doAction?.Invoke();
        isBegan = true;
    }
}
