namespace Pour.Game.Meta.Theme;

/// <summary>What a shop row and its items ask of the tab they are in: the table behind it and its selection.</summary>
public interface IShopContent
{
    int ItemCount { get; }
    int IdAt(int index);
    bool IsOwned(int id);
    int CurrentId { get; }
    CtrShopItemBase? CurCtrItem { get; set; }
    /// <summary>Makes the item current in its model, which applies it to the play page at once.</summary>
    void Select(int id);
}
