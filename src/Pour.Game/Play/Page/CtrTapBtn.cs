using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Play.Page;

/// <summary>The tap booster button's count (the player's taps), and the video badge once none are left.</summary>
public sealed class CtrTapBtn : Behaviour
{
    private Text? countText;
    private SceneObject? ad;

    public string CountShown => countText?.Value ?? "";
    public bool AdShown => ad != null && ad.ActiveSelf;

    public void Init()
    {
        countText = Owner.Find("Image/Text")?.GetComponent<Text>();
        ad = Owner.Find("ad");
    }

    public void UpdateCount() => ShowCount(MgrTapCount.Instance.TapCount.CurData);

    public void ShowCount(int n) => PlayButtonCount.Show(countText, ad, n);

    public void SetHasAdState() => PlayButtonCount.SetHasAd(countText, ad);

    public void SetNoAdState() => PlayButtonCount.SetNoAd(countText, ad);
}
