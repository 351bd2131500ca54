using Pour.Game.Foundation.UI;
using Pour.Game.Play.Page;

namespace Pour.Game.Play.Beta;

/// <summary>One button of the developer panel: bound once when it is added, labelled, run on each click.</summary>
public abstract class CheatCommand
{
    public virtual void Init() { }

    public abstract string Name { get; }

    public abstract void Execute();

    /// <summary>The play page, when it is the current page; most commands do nothing elsewhere.</summary>
    protected static PageCorePlay? CurrentPlayPage => MgrUI.IsCreated ? MgrUI.Instance.CurPage as PageCorePlay : null;

    /// <summary>A tool panel of the overlay by name, shown or hidden in turn.</summary>
    protected static void TogglePanel(string name)
    {
        var panel = MgrBetaMode.BetaMode?.Find(name);
        panel?.SetActive(!panel.ActiveSelf);
    }
}
