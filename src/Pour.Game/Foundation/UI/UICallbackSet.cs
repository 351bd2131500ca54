using Pour.Engine.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>A state holder that runs the hook of each state it enters, and only on a real change.</summary>
public sealed class UICallbackSet : UICallback
{
    public Action? onLoaded;
    public Action? toShow;
    public Action? onShowComplete;
    public Action? toClose;
    public Action? onCloseComplete;
    public Action? onDestory;

    /// <summary>Puts the state back without running a hook (a load that found no template).</summary>
    internal void ForceState(UIState newState) => state = newState;

    public override void ChangeState(UIState newState)
    {
        if (newState == state) return;
        state = newState;
        var hook = newState switch
        {
            UIState.Loaded => onLoaded,
            UIState.ShowAnimating => toShow,
            UIState.Showing => onShowComplete,
            UIState.CloseAnimating => toClose,
            UIState.Close => onCloseComplete,
            UIState.OnDestroy => onDestory,
            _ => null,
        };
        if (hook == null) return;
        // A screen hook that throws must not stop the show or hide that called it: the caller still
        // has an input block to release.
        try { hook(); }
        catch (Exception e) { Log.Exception(e, "screen hook of " + newState); }
    }
}
