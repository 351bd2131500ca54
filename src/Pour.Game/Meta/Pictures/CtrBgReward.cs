using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The scene a finished group pays, in the reward popup; claiming sends a copy of it flying to the
/// theme button. The flight holds the input, and gives it back however the flight ends: landed,
/// or cut short with its popup.
/// </summary>
public sealed class CtrBgReward : Behaviour
{
    public const Ease easeX = Ease.Linear;
    public const Ease easeY = Ease.InCubic;
    public const Ease easeScale = Ease.OutSine;
    public const float MOVE_TIME = 1.2f;
    public const float TARGET_SCALE = 0.3f;

    private SpriteLoadHandle? loadKey;

    public Image? bgImg { get; private set; }
    public SceneObject? FlyingCopy { get; private set; }

    public void Init() => bgImg = Owner.Find("bg")?.GetComponent<Image>();

    public void SetBg(int bgId)
    {
        BgPreviewLoader.Instance.CancelLoad(loadKey);
        loadKey = BgPreviewLoader.Instance.Load(bgId, sprite =>
        {
            loadKey = null;
            if (sprite != null && bgImg != null && IsAlive(bgImg)) bgImg.Sprite = sprite;
        });
    }

    public void FlyTo(Vector2 target)
    {
        MgrInput.BlockInput(true);
        bool released = false;
        void Release()
        {
            if (released) return;
            released = true;
            MgrInput.BlockInput(false);
        }

        var copy = MakeCopy();
        FlyingCopy = copy;
        var t = copy.Transform;
        t.MoveXTo(target.X, MOVE_TIME).SetEase(easeX);
        t.MoveYTo(target.Y, MOVE_TIME).SetEase(easeY);
        // The copy's tweens die with it, and a killed tween still runs its kill action.
        t.ScaleTo(TARGET_SCALE, MOVE_TIME).SetEase(easeScale).OnKill(() =>
        {
            if (SceneObject.IsAlive(copy)) SceneObject.Destroy(copy);
            Release();
        });
    }

    /// <summary>The scene as shown, as the last child of the view's parent so it flies over the popup.</summary>
    private SceneObject MakeCopy()
    {
        var source = bgImg != null ? bgImg.RectTransform : UIComponent.EnsureRect(Owner);
        var rect = RectTransform.Create(Owner.Name + "Fly", Owner.Parent);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = source.Rect.Size;
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = bgImg?.Sprite;
        image.Color = bgImg?.Color ?? Color.White;
        image.RaycastTarget = false;
        rect.Owner.SetAsLastSibling();
        rect.Owner.Transform.Position = source.Owner.Transform.Position;
        return rect.Owner;
    }

    protected override void OnDestroy()
    {
        if (BgPreviewLoader.IsCreated) BgPreviewLoader.Instance.CancelLoad(loadKey);
    }
}
