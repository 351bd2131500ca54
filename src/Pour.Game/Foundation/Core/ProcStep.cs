namespace Pour.Game.Foundation.Core;

/// <summary>One step of a <see cref="ProcStepQueue"/>; the base runs its action on every begin until it finishes.</summary>
public class ProcStep
{
    public Action? doAction;
    public ProcStepFinishCheck? checkFinishAction;
    public Action? doFinish;
    public bool isBegan;

    public virtual bool CheckFinish()
    {
        if (checkFinishAction != null && !checkFinishAction()) return false;
        doFinish?.Invoke();
        return true;
    }

    public virtual ProcStep Init(Action? action, ProcStepFinishCheck? finishCheck, Action? finishAction)
    {
        doAction = action;
        checkFinishAction = finishCheck;
        doFinish = finishAction;
        isBegan = false;
        return this;
    }

    public virtual void Begin()
    {
        doAction?.Invoke();
        isBegan = true;
    }
}
