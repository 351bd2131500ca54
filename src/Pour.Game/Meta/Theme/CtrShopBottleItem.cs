/*
 * Connects the shared card logic to the bottle previews: the base class asks for a load, keeps the
 * handle and passes it back here to cancel.
 */
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Theme;

/// <summary>A bottle skin's card.</summary>
public sealed class CtrShopBottleItem : CtrShopItemBase
{
    public const string LOCKED_KEY = "Randomly unlock with coins";

    protected override SpriteLoadHandle? LoadPreview(int itemId, Action<Sprite?> done) => MgrBottlePreview.Instance.Load(itemId, done);

    protected override void CancelPreview(SpriteLoadHandle? handle) => MgrBottlePreview.Instance.CancelLoad(handle);

    protected override string LockedToastKey() => LOCKED_KEY;
}
