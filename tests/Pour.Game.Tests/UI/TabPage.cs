/*
 * Shows or hides a tab's content by switching its owner object on and off.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class TabPage : Behaviour, ITabContent
{
    public void ShowTabContent() => Owner.SetActive(true);
    public void HideTabContent() => Owner.SetActive(false);
}
