/*
 * Binds a row of cells to consecutive levels of one list. Init finds the cells once, and SetRow
 * can then be called again with another index to reuse the same cells for other levels. Taps
 * travel back from a cell through SetPlayingLevel to the page.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Meta.Challenge;

/// <summary>One row of a challenge list: its cells show levels row · cells + 1 onwards.</summary>
public sealed class CtrChallengeLevelRow : Behaviour, IInfiniteRow
{
    private int index;
    private PageChallenge? pageChallenge;
    public readonly List<CtrChallengeLevel> ctrLevelList = new();

    public LevelSource source { get; set; }
    public PageChallenge? Page => pageChallenge;
    public int Index => index;

    public void Init(PageChallenge page, int row, LevelSource listSource)
    {
        // Set before SetRow, which reads it to look up each level's state.
        source = listSource;
        pageChallenge = page;
        ctrLevelList.Clear();
        // Cells hidden past the end of the list must be found too; the order found decides which
        // level each one shows.
        Owner.GetComponentsInChildren(ctrLevelList, includeInactive: true);
        foreach (var cell in ctrLevelList) cell.InitUI(this);
        SetRow(row);
    }

    public int GetItemIndex() => index;

    /// <summary>Binds every cell to its level again; a cell past the end of the list is hidden.</summary>
    public void SetRow(int r)
    {
        index = r;
        int n = ctrLevelList.Count;
        for (int i = 0; i < n; i++)
        {
            var cell = ctrLevelList[i];
            // Rows count from 0 and levels from 1: with 5 cells, row 2 shows levels 11 to 15.
            int level = r * n + i + 1;
            bool inList = MgrChallengeProgress.IsInList(level);
            cell.Show(inList);
            // A hidden cell keeps its old level and state until a later row binds it.
            if (!inList) continue;
            cell.Level = level;
            cell.RefreshLevelText();
            cell.RefreshReachText();
            cell.ApplyState(MgrChallengeProgress.Instance.GetState(source, level));
        }
    }

    public void SetPlayingLevel(CtrChallengeLevel? cell) => pageChallenge?.SetPlayingLevel(cell);
}
