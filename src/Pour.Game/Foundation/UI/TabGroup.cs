/*
 * Collects tabs and contents from a root, paints the initial selection by index, then hooks up the
 * clicks. From then on OnTabClick drives every switch and asks the clicked tab itself for its
 * content, so a tab's own content must be the one at the same index. Actions added through
 * AddSelectAction run at the end of a switch.
 */
using Pour.Engine.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Tabs that switch pages of content: tab i and content i under one root belong together; a click on
/// another tab deselects the current one, hides its content and shows the clicked tab's.
/// </summary>
public sealed class TabGroup<T> where T : Component, ITabItem
{
    public readonly List<T> itabList = new();
    public readonly List<ITabContent> tabContentList = new();
    public readonly Dictionary<T, Action<T>> OnTabSelectDic = new();

    public T? CurTab { get; private set; }
    public ITabContent? CurTabContent { get; private set; }

    public TabGroup(SceneObject root, int defaultIndex)
    {
        // Inactive objects are searched too, because the content of an unselected tab may be
        // hidden already.
        root.GetComponentsInChildren(itabList, includeInactive: true);
        root.GetComponentsInChildren(tabContentList, includeInactive: true);
        if (itabList.Count == 0)
        {
            Log.Error(root.Path + ": a tab group without tabs");
            return;
        }
        if (defaultIndex < 0 || defaultIndex >= itabList.Count)
        {
            Log.Warn($"{root.Path}: default tab {defaultIndex} of {itabList.Count}; the first is selected");
            defaultIndex = 0;
        }
        CurTab = itabList[defaultIndex];
        // With 3 tabs and 2 contents, default tab 2 is selected with a null content.
        CurTabContent = defaultIndex < tabContentList.Count ? tabContentList[defaultIndex] : null;
        for (int i = 0; i < itabList.Count; i++)
        {
            bool selected = i == defaultIndex;
            itabList[i].SetSelected(selected);
            if (i < tabContentList.Count)
            {
                if (selected) tabContentList[i].ShowTabContent();
                else tabContentList[i].HideTabContent();
            }
        }
        foreach (var tab in itabList) MgrInputForClick.Get(tab.Owner).onClick = OnTabClick;
    }

    /// <summary>
    /// The constructor has already made the first selection, so an action added for the default tab
    /// waits until that tab is clicked after another one.
    /// </summary>
    public void AddSelectAction(int index, Action<T> action)
    {
        if (index < 0 || index >= itabList.Count)
        {
            Log.Warn($"tab group: no tab {index} for a select action");
            return;
        }
        var tab = itabList[index];
        // Delegates combine in order: actions added earlier for the same tab run first.
        OnTabSelectDic[tab] = OnTabSelectDic.TryGetValue(tab, out var old) ? old + action : action;
    }

    public void OnTabClick(SceneObject clicked)
    {
        var tab = clicked.GetComponent<T>();
        // A click on the current tab stops here, so its select actions do not run again.
        if (tab == null || tab == CurTab) return;
        if (CurTab != null)
        {
            CurTab.SetSelected(false);
            CurTab.GetTabContent()?.HideTabContent();
        }
        CurTab = tab;
        CurTabContent = tab.GetTabContent();
        tab.SetSelected(true);
        CurTabContent?.ShowTabContent();
        // Runs last, so an action already sees the new CurTab and its shown content.
        if (OnTabSelectDic.TryGetValue(tab, out var action)) action(tab);
    }
}
