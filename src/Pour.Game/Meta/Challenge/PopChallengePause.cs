using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Meta.Challenge;

/// <summary>The pause of a challenge game: quit to the current main level, or go back to the challenge as it was.</summary>
public sealed partial class PopChallengePause : BasePop
{
    protected override void InitPanel()
    {
        base.InitPanel();
        Bind("bg/quitBtn", () => Close(MgrGameFlow.Instance.StartCurrentLevel));
        Bind("bg/continueBtn", () => Close(null));
        Bind("bg/closeBtn", () => Close(null));
    }

    private void Bind(string path, Action action)
    {
        var button = panel!.Find(path);
        if (button == null) Log.Error("PopChallengePause: no " + path);
        else MgrInputForClick.Get(button).onClick = _ => action();
    }

    /// <summary>Hides the popup; the action (quitting the challenge) runs once it is gone.</summary>
    public void Close(Action? then)
    {
        if (uiState != UIState.Showing) return;
        MgrUI.Instance.Hide<PopChallengePause>(null, then);
    }
}
