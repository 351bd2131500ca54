using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the challenge page: an empty page that logs its opening and goes straight back to play.</summary>
public sealed class PageChallenge : BasePage
{
    protected override SceneObject? LoadPanel() => UIBuild.Fill(nameof(PageChallenge), uiParent).Owner;

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Placeholder.Note("PageChallenge shown with " + (param?.ToString() ?? "nothing"));
        MgrGameFlow.Instance.BackToPlay();
    }
}
