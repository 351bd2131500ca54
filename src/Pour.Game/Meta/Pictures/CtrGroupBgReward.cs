/*
 * Puts a scene's preview sprite, asked for by id, on the image of its own object. One load handle
 * is kept, so a new request or the view's destruction cancels a load still pending.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Pictures;

/// <summary>The preview of a group's reward scene; a newer scene's request cancels the one before.</summary>
public sealed class CtrGroupBgReward : Behaviour
{
    private SpriteLoadHandle? loadKey;
    private int shownId = -1;

    public Image? bgImg { get; private set; }

    public void Init() => bgImg = Owner.GetComponent<Image>();

    public void SetBg(int bgId)
    {
        if (bgImg == null) Init();
        // The same id is skipped only once the image has a sprite; until then it is requested
        // again.
        if (bgId == shownId && bgImg?.Sprite != null) return;
        shownId = bgId;
        BgPreviewLoader.Instance.CancelLoad(loadKey);
        loadKey = BgPreviewLoader.Instance.Load(bgId, sprite =>
        {
            loadKey = null;
            if (sprite != null && bgImg != null && IsAlive(bgImg)) bgImg.Sprite = sprite;
        });
    }

    protected override void OnDestroy()
    {
        if (BgPreviewLoader.IsCreated) BgPreviewLoader.Instance.CancelLoad(loadKey);
    }
}
