/*
 * Binds the shared shop tab logic to the background scene manager: count, ids, ownership and
 * selection are read from MgrBgScene at each call, so no copy is kept here that could go stale.
 * The list and its row template are looked up on this same object, so an InfiniteShopBgScene must
 * sit beside this component.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>The background scenes tab of the theme shop; a scene from the picture collection shows as owned at the next binding but is not revealed here.</summary>
public sealed class CtrBgScenceRect : CtrShopRectBase<CtrBgSceneRow>
{
    public const string TITLE_KEY = "Theme";

    public override string TitleKey => TITLE_KEY;
    public override int Price => MgrCoin.UNLOCK_BG_SCENCE_COIN_COUNT;
    public override int ItemCount => MgrBgScene.Instance.Count;
    /// <summary>
    /// An index the manager has no scene for gives NONE instead of failing.
    /// </summary>
    public override int IdAt(int index) => MgrBgScene.Instance.InfoAt(index)?.id ?? MgrBgScene.NONE;
    public override bool IsOwned(int id) => MgrBgScene.Instance.IsUnlocked(id);
    public override int CurrentId => MgrBgScene.Instance.CurBgID;
    public override int IndexOf(int id) => MgrBgScene.Instance.IndexOf(id);
    public override void Select(int id) => MgrBgScene.Instance.Select(id);
    protected override MyInfiniteScrollV<CtrBgSceneRow>? FindList() => GetComponent<InfiniteShopBgScene>();
    protected override Func<SceneObject?, SceneObject>? RowPrefab => GetComponent<InfiniteShopBgScene>()?.rowPrefab;
    protected override void SubscribeUnlock() => MgrBgScene.Instance.OnBgUnlock += OnSceneUnlocked;
    public override void UnsubscribeUnlock() => MgrBgScene.Instance.OnBgUnlock -= OnSceneUnlocked;

    private void OnSceneUnlocked(InfoBgScene scene)
    {
        // Scenes of other types stop here, so their unlock neither scrolls the list nor changes
        // the selection.
        if (scene.bgType == BgType.Normal) OnItemUnlocked(scene.id);
    }
}
