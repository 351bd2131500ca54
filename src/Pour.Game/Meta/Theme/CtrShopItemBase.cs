/*
 * Drives one shop card through binding, preview loading, unlocking and selection. Its row calls
 * InitUI to find the child objects, then Init each time the card is given an item, so one card
 * stands for different ids as the list scrolls. The cards of a tab share content.CurCtrItem, which
 * lets a tap on one clear the frame of another. Subclasses supply the preview loader and the
 * locked message.
 */
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Tweening;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>
/// One card of the theme shop: an owned item shows its preview and is selected by a tap; a locked
/// one shows a mask and a question mark and is only bought at random.
/// </summary>
public abstract class CtrShopItemBase : Behaviour
{
    public const float UNLOCK_FADE_SECONDS = 0.5f;

    public int id { get; private set; }
    public bool IsUnlock { get; private set; }
    protected IShopContent? content;
    private Image? previewImg;
    private SceneObject? kuang;
    private SceneObject? questionMark;
    private SceneObject? lockMask;
    private CanvasGroup? lockMaskCG;
    private SpriteLoadHandle? loadKey;
    /// <summary>
    /// The id the preview was last requested for; int.MinValue until the first request.
    /// </summary>
    private int previewFor = int.MinValue;

    public bool Selected => kuang?.ActiveSelf ?? false;
    public bool LockMaskShown => lockMask?.ActiveSelf ?? false;
    public float LockMaskAlpha => lockMaskCG?.Alpha ?? 0f;
    public bool PreviewShown => previewImg is { } img && img.Owner.ActiveSelf && img.Sprite != null;
    public bool ActiveSelf => Owner.ActiveSelf;

    public virtual void InitUI()
    {
        previewImg = Owner.Find("preview")?.GetComponent<Image>();
        lockMask = Owner.Find("lockMask");
        if (lockMask != null) lockMaskCG = lockMask.GetOrAddComponent<CanvasGroup>();
        kuang = Owner.Find("kuang");
        questionMark = Owner.Find("questionMark");
        MgrInputForClick.Get(Owner).onClick = _ => ClickFunc();
    }

    public void Init(IShopContent owner, int itemId, bool owned, bool selected)
    {
        content = owner;
        id = itemId;
        SetUnlockState(owned, animate: false);
        SetSelected(selected);
        // A card later bound to another item may stay in CurCtrItem; its frame is already off
        // then, so clearing it again changes nothing.
        if (selected) owner.CurCtrItem = this;
        // A preview already loaded for this item is kept. If the earlier load has given no sprite,
        // the code goes on and asks again.
        if (previewFor == itemId && previewImg?.Sprite != null) return;
        CancelPreview(loadKey);
        previewFor = itemId;
        if (previewImg != null) previewImg.Sprite = null;
        loadKey = LoadPreview(itemId, sprite =>
        {
            // The card may have moved on during the load: a sprite for item 3 that arrives after
            // the card was bound to item 7 fails this comparison and is dropped.
            if (!IsAlive(this) || previewFor != itemId || previewImg == null) return;
            previewImg.Sprite = sprite;
        });
    }

    protected abstract SpriteLoadHandle? LoadPreview(int itemId, Action<Sprite?> done);
    protected abstract void CancelPreview(SpriteLoadHandle? handle);
    /// <summary>What a tap on a locked card says.</summary>
    protected abstract string LockedToastKey();

    public void SetUnlockState(bool unlocked, bool animate)
    {
        // Without this, a fade begun for an earlier item could go on and hide the mask of a locked
        // one.
        if (lockMaskCG != null) TweenEngine.Kill(lockMaskCG);
        if (unlocked && animate && lockMask != null && lockMaskCG != null)
        {
            // Scrolling to the new item has usually bound the card as owned, which hid the mask,
            // so it is shown again at full alpha to have something to fade.
            lockMask.SetActive(true);
            lockMaskCG.Alpha = 1f;
            var mask = lockMask;
            TweenUtil.Fade(lockMaskCG, 0f, UNLOCK_FADE_SECONDS).SetEase(Ease.InSine).OnComplete(() => mask.SetActive(false));
        }
        else if (lockMask != null)
        {
            lockMask.SetActive(!unlocked);
            if (lockMaskCG != null) lockMaskCG.Alpha = 1f;
        }
        // The question mark must be the opposite of unlocked, so equal values mean it has to be
        // switched.
        if (questionMark != null && questionMark.ActiveSelf == unlocked) questionMark.SetActive(!unlocked);
        if (previewImg != null && previewImg.Owner.ActiveSelf != unlocked) previewImg.Owner.SetActive(unlocked);
        IsUnlock = unlocked;
    }

    public void SetSelected(bool on)
    {
        if (kuang != null && kuang.ActiveSelf != on) kuang.SetActive(on);
    }

    public virtual void ClickFunc()
    {
        if (content == null) return;
        if (!IsUnlock)
        {
            MgrToast.Instance.Show(LockedToastKey());
            return;
        }
        // The previous card is cleared before this one is lit, because both can be the same card;
        // the other order would leave it without a frame.
        if (content.CurCtrItem is { } previous && IsAlive(previous)) previous.SetSelected(false);
        content.CurCtrItem = this;
        SetSelected(true);
        content.Select(id);
    }
}
