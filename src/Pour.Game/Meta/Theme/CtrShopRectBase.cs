/*
 * Joins one model table to a recycled scroll list: subclasses supply the table and its unlock
 * event, while this class builds the rows and serves them as their IShopContent. Init builds the
 * rows and subscribes; showing the tab then sends its title and price to the page and returns the
 * list to its start. An unlock event reaches OnItemUnlocked, which scrolls first and then lets the
 * row that shows the item reveal it.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>
/// One tab of the theme shop: a recycled list of rows of two cards over one table, the page's
/// title and price while it shows, and the reveal of an item bought at random.
/// </summary>
public abstract class CtrShopRectBase<TRow> : Behaviour, ITabContent, IShopContent where TRow : CtrShopRowBase, new()
{
    public const int ITEMS_PER_ROW = 2;

    protected MyInfiniteScrollV<TRow>? infinite;
    public readonly List<TRow> rowList = new();
    protected PageTheme? pageTheme;

    public CtrShopItemBase? CurCtrItem { get; set; }
    public MyInfiniteScrollV<TRow>? List => infinite;

    public abstract string TitleKey { get; }
    public abstract int Price { get; }
    public abstract int ItemCount { get; }
    public abstract int IdAt(int index);
    public abstract bool IsOwned(int id);
    public abstract int CurrentId { get; }
    public abstract int IndexOf(int id);
    public abstract void Select(int id);
    protected abstract MyInfiniteScrollV<TRow>? FindList();
    protected abstract Func<SceneObject?, SceneObject>? RowPrefab { get; }
    protected abstract void SubscribeUnlock();
    public abstract void UnsubscribeUnlock();

    public void Init(PageTheme page)
    {
        pageTheme = page;
        BuildRows();
        // Removing first keeps a repeated Init at one subscription; removing a handler that was
        // not added does nothing.
        UnsubscribeUnlock();
        SubscribeUnlock();
    }

    public void BuildRows()
    {
        infinite = FindList();
        var prefab = RowPrefab;
        if (infinite?.Content == null || prefab == null)
        {
            Log.Error(Owner.Path + ": the shop list has no content or row template");
            return;
        }
        // Rounded up so that an odd last item still gets a row: 7 items make 4 rows, and the last
        // row hides its second card. The list then answers how many row objects it needs for that
        // total.
        int rows = IntDivUtil.CeilDiv(ItemCount, ITEMS_PER_ROW);
        int needed = infinite.SetTotalCount(rows);
        rowList.Clear();
        for (int r = 0; r < needed; r++) rowList.Add(CreateRow(prefab, r));
        infinite.Init(rowList);
    }

    public TRow CreateRow(Func<SceneObject?, SceneObject> prefab, int row)
    {
        // The list and its content must exist by now; BuildRows checks both before it calls this.
        var made = pageTheme != null ? pageTheme.InstantiateUI(prefab, infinite!.Content!.Owner) : prefab(infinite!.Content!.Owner);
        var view = made.GetOrAddComponent<TRow>();
        view.Init(this, row);
        return view;
    }

    public void ShowTabContent()
    {
        pageTheme?.SetTitle(TitleKey);
        pageTheme?.SetCost(Price);
        ResetPos();
        if (!Owner.ActiveSelf) Owner.SetActive(true);
    }

    public void HideTabContent()
    {
        if (Owner.ActiveSelf) Owner.SetActive(false);
    }

    public void ResetPos() => infinite?.ResetScrollPos();

    public void ShowItemByIndex(int index)
    {
        // Item 5 is in row 5 / 2 = 2. A negative index must be stopped first, since -1 / 2 is 0 in
        // C# and would scroll to the first row.
        if (index >= 0) infinite?.MoveToRow(index / ITEMS_PER_ROW);
    }

    /// <summary>Scrolls to the new item (its row is bound again, so it already shows as owned) and reveals it once.</summary>
    public void OnItemUnlocked(int id)
    {
        // The scroll has to come first: a row can only reveal an item it is bound to at that
        // moment.
        ShowItemByIndex(IndexOf(id));
        foreach (var row in rowList)
            if (row.RevealUnlocked(id)) return;
    }

    /// <summary>
    /// The manager's event holds a reference to this tab, so a later unlock would otherwise call
    /// into a destroyed object.
    /// </summary>
    protected override void OnDestroy() => UnsubscribeUnlock();
}
