using Pour.Engine.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

/// <summary>A list row that only remembers which data row it shows.</summary>
public sealed class RowView : Behaviour, IInfiniteRow
{
    public int Index { get; private set; } = -1;
    public int GetItemIndex() => Index;
    public void SetRow(int index) => Index = index;
}
