using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Challenge;

/// <summary>One list of the challenge page: a recycled list of level rows that is also the content of its tab.</summary>
public sealed class InfiniteScrollChallenge : MyInfiniteScrollV<CtrChallengeLevelRow>, ITabContent
{
    /// <summary>Rows kept above the row of the level scrolled to.</summary>
    public const int SHOWROWS = 2;

    /// <summary>Raised as the tab shows, before the list becomes visible.</summary>
    public event Action? OnShow;

    /// <summary>Levels per row, taken from the row template the page built the list with.</summary>
    public int CellsPerRow { get; set; } = 4;

    public void ShowTabContent()
    {
        if (Owner.ActiveSelf) return;
        OnShow?.Invoke();
        Owner.SetActive(true);
    }

    public void HideTabContent()
    {
        if (Owner.ActiveSelf) Owner.SetActive(false);
    }

    /// <summary>Scrolls so the level's row shows with two rows above it; the first two screens of levels keep the top.</summary>
    public void MoveToLevel(int level)
    {
        int perRow = Math.Max(1, CellsPerRow);
        MoveToRow(level - 1 > 2 * perRow - 1 ? (level - 1) / perRow - SHOWROWS : 0);
    }
}
