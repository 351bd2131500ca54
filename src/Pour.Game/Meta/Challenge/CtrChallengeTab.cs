using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Challenge;

/// <summary>A tab header of the challenge page: the selected one is lit with its marker shown.</summary>
public sealed class CtrChallengeTab : Behaviour, ITabItem
{
    public const string SELECTCOLOR = "#af1010";
    public const string UNSELECTCOLOR = "#1f1945";

    public Sprite? selectedSprite;
    public SceneObject? tabContent_go;
    private ITabContent? tabContent;
    private Image? bgImg;
    private Text? titleTxt;
    private SceneObject? selectTriangel;

    public bool Selected { get; private set; }

    /// <summary>Binds the header's parts and the content it opens; the template calls it once it has set the content.</summary>
    public void Bind()
    {
        tabContent = tabContent_go?.GetComponent<InfiniteScrollChallenge>();
        bgImg = GetComponent<Image>();
        titleTxt = Owner.Find("Text")?.GetComponent<Text>();
        selectTriangel = Owner.Find("select");
    }

    public void SetSelected(bool on)
    {
        if (bgImg == null) Bind();
        Selected = on;
        if (bgImg != null) bgImg.OverrideSprite = on ? selectedSprite : null;
        if (selectTriangel != null && selectTriangel.ActiveSelf != on) selectTriangel.SetActive(on);
        if (titleTxt != null) titleTxt.Color = Color.FromHex(on ? SELECTCOLOR : UNSELECTCOLOR);
    }

    public ITabContent? GetTabContent()
    {
        if (tabContent == null) Bind();
        return tabContent;
    }
}
