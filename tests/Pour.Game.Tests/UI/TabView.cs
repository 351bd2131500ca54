/*
 * Keeps the last selected state it was given and hands out its assigned page, null until one is
 * set.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class TabView : Behaviour, ITabItem
{
    public bool Selected { get; private set; }
    public TabPage? Page { get; set; }
    public void SetSelected(bool selected) => Selected = selected;
    public ITabContent? GetTabContent() => Page;
}
