/*
 * Switches a button's background between its own sprite and a grey override as video availability
 * changes. Init must run first: it finds the parts and registers the button with MgrInspireBtn,
 * and OnDestroy takes it out again.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Services.Ads;

namespace Pour.Game.Meta;

/// <summary>A video button of the restart popup: grey while no video is ready, clickable either way.</summary>
public sealed class CtrRestartInspireBtn : Behaviour, IInspireBtn
{
    private Image? bg;
    private Text? coinTxt;
    private bool registered;

    /// <summary>
    /// Read from the override sprite itself, so there is no separate flag to keep in step; false
    /// without a background.
    /// </summary>
    public bool Grey => bg?.OverrideSprite != null;

    public void Init()
    {
        bg = Owner.GetComponent<Image>();
        coinTxt = Owner.Find("Text")?.GetComponent<Text>();
        registered = true;
        MgrInspireBtn.Instance.Register(this);
    }

    public void SetHasAdState()
    {
        if (bg != null) bg.OverrideSprite = null;
    }

    public void SetNoAdState()
    {
        if (bg != null) bg.OverrideSprite = CommonSpriteLoader.Instance?.Gray_Btn ?? UISprites.Load("btn_grey");
    }

    protected override void OnDestroy()
    {
        if (registered && MgrInspireBtn.IsCreated) MgrInspireBtn.Instance.Unregister(this);
    }
}
