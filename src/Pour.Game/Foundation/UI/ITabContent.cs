namespace Pour.Game.Foundation.UI;

/// <summary>A page of content switched by a tab.</summary>
public interface ITabContent
{
    void ShowTabContent();
    void HideTabContent();
}
