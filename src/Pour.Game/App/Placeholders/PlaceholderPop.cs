using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// A popup whose screen is not built yet: an empty panel that logs its opening and closes itself
/// at once, doing what its default choice would, so the flow that opened it goes on.
/// </summary>
public abstract class PlaceholderPop : BasePop
{
    public override float OPEN_TIME_DEFAULT => 0f;
    public override float HIDE_TIME_DEFAULT => 0f;

    protected override SceneObject? LoadPanel() => UIBuild.Fill(GetType().Name, uiParent).Owner;

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        Placeholder.Note(GetType().Name + " shown with " + (param?.ToString() ?? "nothing"));
        Hide(null, AfterClose);
    }

    /// <summary>What the popup's default choice would lead to once it has closed.</summary>
    protected virtual void AfterClose() { }
}
