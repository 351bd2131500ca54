namespace Pour.Game.Foundation.UI;

/// <summary>A tab button: shows whether it is selected and knows the page of content it opens.</summary>
public interface ITabItem
{
    void SetSelected(bool selected);
    ITabContent? GetTabContent();
}
