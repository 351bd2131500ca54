using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// A video button of the collection's popups that turns grey while no video is ready: its face
/// (its own image) and, where it has one, its coin ("coinIcon") show the grey sprites the template set.
/// </summary>
public abstract class CtrGreyVideoBtn : CtrInspireBtnBase
{
    public Sprite? btn_Gray { get; set; }
    public Sprite? coin_Gray { get; set; }
    public Image? btnBg { get; private set; }
    public Image? btnCoin { get; private set; }

    /// <summary>Whether the button has a coin that greys too.</summary>
    protected virtual bool HasCoin => true;

    protected override void OnInit()
    {
        btnBg = Owner.GetComponent<Image>();
        btnCoin = HasCoin ? Owner.Find("coinIcon")?.GetComponent<Image>() : null;
    }

    public override void SetHasAdState()
    {
        if (btnBg != null) btnBg.OverrideSprite = null;
        if (btnCoin != null) btnCoin.OverrideSprite = null;
    }

    public override void SetNoAdState()
    {
        if (btnBg != null) btnBg.OverrideSprite = btn_Gray;
        if (btnCoin != null) btnCoin.OverrideSprite = coin_Gray;
    }
}
