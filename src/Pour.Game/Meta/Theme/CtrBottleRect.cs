/*
 * Binds the shared shop tab logic to the bottle skin manager, passing each question about the
 * table straight on to MgrBottleSkin. The list and its row template come from the InfiniteShopTube
 * on the same object.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>The bottle skins tab of the theme shop.</summary>
public sealed class CtrBottleRect : CtrShopRectBase<CtrTubeRow>
{
    public const string TITLE_KEY = "Tube";

    public override string TitleKey => TITLE_KEY;
    public override int Price => MgrCoin.UNLOCK_BOTTLE_COIN_COUNT;
    public override int ItemCount => MgrBottleSkin.Instance.Count;
    public override int IdAt(int index) => MgrBottleSkin.Instance.IdAt(index);
    public override bool IsOwned(int id) => MgrBottleSkin.Instance.IsOwned(id);
    public override int CurrentId => MgrBottleSkin.Instance.CurBottleID;
    public override int IndexOf(int id) => MgrBottleSkin.Instance.IndexOf(id);
    public override void Select(int id) => MgrBottleSkin.Instance.Select(id);
    protected override MyInfiniteScrollV<CtrTubeRow>? FindList() => GetComponent<InfiniteShopTube>();
    protected override Func<SceneObject?, SceneObject>? RowPrefab => GetComponent<InfiniteShopTube>()?.rowPrefab;
    /// <summary>
    /// The event already carries the item id, so the base handler is attached directly.
    /// Unsubscribing has to name the same method, as a removal only works on an equal delegate.
    /// </summary>
    protected override void SubscribeUnlock() => MgrBottleSkin.Instance.OnBottleUnlock += OnItemUnlocked;
    public override void UnsubscribeUnlock() => MgrBottleSkin.Instance.OnBottleUnlock -= OnItemUnlocked;
}
