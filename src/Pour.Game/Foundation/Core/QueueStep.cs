namespace Pour.Game.Foundation.Core;

/// <summary>One step of a <see cref="PriorityStepQueue{TEnum,TSelf}"/>: an action, a finish check and a finish action.</summary>
public class QueueStep
{
    public Action? doAction;
    public Func<bool>? checkFinishAction;
    public Action? doFinish;
    public bool isBegan;

    public virtual void Begin()
    {
        doAction?.Invoke();
        isBegan = true;
    }

    public virtual QueueStep Init(Action? action, Func<bool>? finishCheck, Action? finishAction)
    {
        doAction = action;
        checkFinishAction = finishCheck;
        doFinish = finishAction;
        isBegan = false;
        return this;
    }

    /// <summary>False while the finish check says no; otherwise runs the finish action and says yes.</summary>
    public virtual bool CheckFinish()
    {
        if (checkFinishAction != null && !checkFinishAction()) return false;
        doFinish?.Invoke();
        return true;
    }

    public QueueStep Clone() => new QueueStep().Init(doAction, checkFinishAction, doFinish);
}
