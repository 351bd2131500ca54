using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;

namespace Pour.Game.Play.Page;

/// <summary>The extra-tube button: its face turns grey once the game's extra tube is used or no video can pay for it.</summary>
public sealed class CtrAddBottleBtn : Behaviour
{
    public Sprite? greyBg;
    private Image? bg;
    private PageCorePlay? corePlay;

    public bool IsGrey => bg != null && bg.OverrideSprite != null;

    public void Init(PageCorePlay page)
    {
        corePlay = page;
        bg = Owner.Find("Image")?.GetComponent<Image>();
    }

    public void SetHasAdState()
    {
        if (corePlay != null && corePlay.CheckAdditionalBottle())
        {
            if (bg != null) bg.OverrideSprite = null;
            return;
        }
        SetNoAdState();
    }

    public void SetNoAdState()
    {
        if (bg != null) bg.OverrideSprite = greyBg;
    }
}
