/*
 * Loads a scene card's preview through BgPreviewLoader and chooses the locked message by the
 * scene's type.
 */
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Theme;

/// <summary>A background scene's card; scenes of the picture collection are not for sale.</summary>
public sealed class CtrShopBgItem : CtrShopItemBase
{
    public const string PUZZLE_KEY = "Unlock by collecting puzzle pieces";

    public InfoBgScene? info => MgrBgScene.Instance.Info(id);

    protected override SpriteLoadHandle? LoadPreview(int itemId, Action<Sprite?> done) => BgPreviewLoader.Instance.Load(itemId, done);

    protected override void CancelPreview(SpriteLoadHandle? handle) => BgPreviewLoader.Instance.CancelLoad(handle);

    /// <summary>
    /// An id without info gives a null type, which does not equal LightPuzzleOnly, so it gets the
    /// same message as a locked bottle.
    /// </summary>
    protected override string LockedToastKey() => info?.bgType == BgType.LightPuzzleOnly ? PUZZLE_KEY : CtrShopBottleItem.LOCKED_KEY;
}
