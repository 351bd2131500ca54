using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Notify;

/// <summary>
/// What the notification prompts share: their buttons under "bg", and a check each time the game
/// comes back while the prompt shows (the player may have granted the permission meanwhile).
/// </summary>
public abstract class NotifPromptPop : BasePop
{
    /// <summary>The child of "bg" at a path, its press relayed to the action.</summary>
    protected SceneObject? Button(string path, Action click)
    {
        var button = panel!.Find("bg")?.Find(path);
        if (button != null) MgrInputForClick.Get(button).onClick = _ => click();
        return button;
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        MgrMsg.GameEnter -= OnReturn;
        MgrMsg.GameEnter += OnReturn;
    }

    protected override void OnHideBegin()
    {
        base.OnHideBegin();
        MgrMsg.GameEnter -= OnReturn;
    }

    protected override void OnDestroyed()
    {
        MgrMsg.GameEnter -= OnReturn;
        base.OnDestroyed();
    }

    /// <summary>The game came back to the foreground while the prompt shows.</summary>
    protected abstract void OnReturn();
}
