namespace Pour.Game.Foundation.UI;

/// <summary>Holds a screen's state; a fresh screen counts as destroyed until it is first loaded.</summary>
public class UICallback
{
    public UIState state { get; protected set; } = UIState.OnDestroy;

    public virtual void ChangeState(UIState newState) => state = newState;
}
