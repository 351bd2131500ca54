/*
 * Paints the hot-start cutscene with the background the scene manager currently holds. Init finds
 * the image, loads once and subscribes to later changes; OnDestroy unsubscribes. Both loads end in
 * SetSprite.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Meta;

namespace Pour.Game.Services.Ads;

/// <summary>The hot-start cutscene's picture: the player's current background scene, kept in step when it changes.</summary>
public sealed class CtrHotStartCutscene : Behaviour
{
    private Image? bgImg;

    public Image? BgImage => bgImg;

    public void Init()
    {
        bgImg = Owner.Find("bg")?.GetComponent<Image>();
        if (!MgrBgScene.IsCreated) return;
        var scenes = MgrBgScene.Instance;
        LoadBg(scenes.CurBgID);
        scenes.OnBgChanged += LoadBg;
    }

    protected override void OnDestroy()
    {
        if (MgrBgScene.IsCreated) MgrBgScene.Instance.OnBgChanged -= LoadBg;
    }

    public void LoadBg(int id)
    {
        if (!MgrBgScene.IsCreated) return;
        MgrBgScene.Instance.LoadCurrentBg(SetSprite);
    }

    public void SetSprite(Sprite sprite)
    {
        // The sprite arrives through a callback, so the image may be missing or already destroyed
        // by then.
        if (bgImg == null || !Component.IsAlive(bgImg)) return;
        bgImg.Sprite = sprite;
        bgImg.Color = Color.White;
    }
}
