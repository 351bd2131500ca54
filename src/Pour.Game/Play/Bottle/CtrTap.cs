/*
 * Attaches a tap picture to a bottle and keeps it sorted just in front of that bottle's glass.
 * Bind parents, scales and places the tap, then subscribes to the bottle's layer changes and
 * switches on its target flashing; Unbind takes both subscriptions back. PlayOpen and PlayClose
 * only turn the picture and record the state.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The water tap of the tap booster, hung under a bottle's bottom. It draws unmasked in front of the
/// bottle's glass and follows the bottle's sorting band.
/// </summary>
public sealed class CtrTap : Behaviour
{
    public const string TEMPLATE = "Prefab/tap";

    /// <summary>Height of the tap picture in UI units.</summary>
    public const float HEIGHT = 110f;

    private SpriteRenderer? spriteRender;
    private CtrWaterBottle? ctrWaterBottle;
    private Action<int>? layerHandler;

    public bool IsOpen { get; private set; }
    public CtrWaterBottle? Bottle => ctrWaterBottle;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject("tap", parent);
        var image = new SceneObject("Image", root).AddComponent<SpriteRenderer>();
        image.Sprite = PlaySprites.Get(PlaySprites.TAP);
        root.AddComponent<CtrTap>();
        return root;
    }

    public void Init() => spriteRender = Owner.Find("Image")?.GetComponent<SpriteRenderer>();

    /// <summary>
    /// Unbind a tap from its old bottle first: the bottle and handler stored here are overwritten,
    /// and Unbind needs them to unsubscribe. The bottle must have been through InitUI, or
    /// BindTapFlash throws.
    /// </summary>
    public void Bind(CtrWaterBottle view)
    {
        Init();
        ctrWaterBottle = view;
        Owner.SetParent(view.Owner);
        float s = PlayScale.UIRootScale;
        if (spriteRender?.Sprite is { } sprite)
        {
            // One factor for both axes gives the picture its height of 110 UI units and keeps its
            // proportions.
            float k = HEIGHT * s / sprite.Size.Y;
            spriteRender.Transform.LocalScale = new Vector2(k, k);
            // The sprite hangs from its top edge, which meets the bottom of the glass.
            view.tapOffsetHeight = HEIGHT * s * sprite.Pivot.Y;
        }
        Transform.Position = view.BottomCenter();
        // The event reports only later changes, so the present order is applied by hand first.
        SetLayerAbove(view.GetBorderLayer());
        layerHandler = SetLayerAbove;
        view.OnSetBorderLayer += layerHandler;
        Show(true);
        view.BindTapFlash();
    }

    /// <summary>
    /// A second call does nothing, as the bottle is cleared here. The tap stays shown and parented
    /// to the bottle; hiding or moving it is left to the caller.
    /// </summary>
    public void Unbind()
    {
        if (ctrWaterBottle != null)
        {
            if (layerHandler != null) ctrWaterBottle.OnSetBorderLayer -= layerHandler;
            ctrWaterBottle.UnbindTapFlash();
        }
        ctrWaterBottle = null;
        layerHandler = null;
    }

    public void SetLayerAbove(int order)
    {
        // With the glass at order 10 the tap draws at 11.
        if (spriteRender != null) spriteRender.SortingOrder = order + 1;
    }

    public void SetPosition(Vector2 world) => Transform.Position = world;

    public void PlayOpen() => Turn(true);

    public void PlayClose() => Turn(false);

    private void Turn(bool open)
    {
        // Changes at once, before the 0.2 s turn has finished, and even when there is no picture
        // to turn.
        IsOpen = open;
        if (spriteRender == null) return;
        TweenEngine.Kill(spriteRender.Transform);
        spriteRender.Transform.LocalRotateTo(open ? -18f : 0f, 0.2f).SetEase(Ease.OutBack);
    }

    public void Show(bool on)
    {
        if (Owner.ActiveSelf != on) Owner.SetActive(on);
    }
}
