using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>Stand-in for the UI manager: opens a page by type under the UI root and hides the one before.</summary>
public sealed class MgrUI : MgrSingleton<MgrUI>
{
    public PlaceholderPage? CurPage { get; private set; }

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Placeholder.Note("MgrUI.Init");
        inited = true;
    }

    public T Show<T>(object? param = null) where T : PlaceholderPage, new()
    {
        var parent = Main.UIRoot?.Owner;
        var obj = parent?.Find(typeof(T).Name) ?? new SceneObject(typeof(T).Name, parent);
        var page = obj.GetOrAddComponent<T>();
        if (CurPage != null && CurPage != page && Component.IsAlive(CurPage)) CurPage.Owner.SetActive(false);
        obj.SetActive(true);
        page.Param = param;
        CurPage = page;
        page.OnShown();
        return page;
    }
}
