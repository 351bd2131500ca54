namespace Pour.Game.Foundation.UI;

/// <summary>A row object of a recycled list: which data row it shows, and showing another.</summary>
public interface IInfiniteRow
{
    int GetItemIndex();
    void SetRow(int index);
}
