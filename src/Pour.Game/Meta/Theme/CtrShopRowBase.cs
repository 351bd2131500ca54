using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Theme;

/// <summary>One row of shop cards: item i shows table index i + cards per row × row; past the end of the table it is hidden.</summary>
public abstract class CtrShopRowBase : Behaviour, IInfiniteRow
{
    public int rowIndex { get; private set; }
    public readonly List<CtrShopItemBase> ctrShopItemArr = new();
    private IShopContent? content;

    public void Init(IShopContent owner, int row)
    {
        content = owner;
        ctrShopItemArr.Clear();
        Owner.GetComponentsInChildren(ctrShopItemArr, includeInactive: true);
        foreach (var item in ctrShopItemArr) item.InitUI();
        SetRow(row);
    }

    public int GetItemIndex() => rowIndex;

    public void SetRow(int row)
    {
        rowIndex = row;
        if (content == null) return;
        int perRow = ctrShopItemArr.Count;
        for (int i = 0; i < perRow; i++)
        {
            var item = ctrShopItemArr[i];
            int index = i + perRow * row;
            bool shown = index >= 0 && index < content.ItemCount;
            if (item.Owner.ActiveSelf != shown) item.Owner.SetActive(shown);
            if (!shown) continue;
            int id = content.IdAt(index);
            item.Init(content, id, content.IsOwned(id), id == content.CurrentId);
        }
    }

    /// <summary>The new item among this row's cards lifts its mask and becomes the selection; false when the row does not show it.</summary>
    public bool RevealUnlocked(int id)
    {
        foreach (var item in ctrShopItemArr)
        {
            if (!item.ActiveSelf || item.id != id) continue;
            item.SetUnlockState(true, animate: true);
            item.ClickFunc();
            return true;
        }
        return false;
    }
}
