using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Services.Ads;

namespace Pour.Game.Play.Page;

/// <summary>
/// The extra-tube button: its face turns grey, and its "+" goes, once the game's extra tube is used
/// or no video can pay for it.
/// </summary>
public sealed class CtrAddBottleBtn : CtrInspireBtnBase
{
    public Sprite? greyBg;
    private Image? bg;
    private SceneObject? plus;
    private PageCorePlay? corePlay;

    public bool IsGrey => bg != null && bg.OverrideSprite != null;

    protected override void OnInit() { }

    public void Init(PageCorePlay page)
    {
        corePlay = page;
        bg = Owner.Find("Image")?.GetComponent<Image>();
        plus = Owner.Find("plus");
    }

    public bool PlusShown => plus != null && plus.ActiveSelf;

    public override void SetHasAdState()
    {
        if (corePlay != null && corePlay.CheckAdditionalBottle())
        {
            if (bg != null) bg.OverrideSprite = null;
            plus?.SetActive(true);
            return;
        }
        SetNoAdState();
    }

    public override void SetNoAdState()
    {
        if (bg != null) bg.OverrideSprite = greyBg;
        plus?.SetActive(false);
    }
}
