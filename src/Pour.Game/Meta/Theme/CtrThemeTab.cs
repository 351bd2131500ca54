/*
 * Ties a tab header to the content it opens: Init finds the icon and marker and stores the
 * content, which GetTabContent hands back. SetSelected changes only the header's look and its
 * flag, so the caller has to show or hide the content itself.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>A tab header of the theme shop: its icon lit and its marker shown while selected.</summary>
public sealed class CtrThemeTab : Behaviour, ITabItem
{
    public const string SELECTCOLOR = "#af1010";
    public const string UNSELECTCOLOR = "#1f1945";

    private Image? iconImg;
    private SceneObject? selectTriangel;
    private ITabContent? tabContent;

    public bool Selected { get; private set; }

    public void Init(ITabContent? content)
    {
        iconImg = Owner.Find("Image")?.GetComponent<Image>();
        selectTriangel = Owner.Find("select");
        tabContent = content;
    }

    public void SetSelected(bool on)
    {
        Selected = on;
        if (selectTriangel != null && selectTriangel.ActiveSelf != on) selectTriangel.SetActive(on);
        if (iconImg != null) iconImg.Color = Color.FromHex(on ? SELECTCOLOR : UNSELECTCOLOR);
    }

    public ITabContent? GetTabContent() => tabContent;
}
