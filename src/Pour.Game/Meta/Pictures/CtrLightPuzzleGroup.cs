/*
 * Fills one recycled row of the collection page from the picture manager. Init runs once the row's
 * object exists: it finds the parts, prepares the picture views and ends in SetRow. SetRow can
 * then be called again with another index, and rewrites the title, pictures and reward box from
 * that index alone.
 */
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// One row of the collection page: a group's title, its pictures and its reward box. Row r stands
/// for group r mod 4 of round r / 4. Picture views beyond the group's pictures are hidden.
/// </summary>
public sealed class CtrLightPuzzleGroup : Behaviour, IInfiniteRow
{
    private readonly List<CtrLightPuzzle> puzzleList = new();

    public int index { get; private set; } = -1;
    public Text? groupTitleTxt { get; private set; }
    public CtrLightPuzzleGroupReward? ctrLightPuzzleGroupReward { get; private set; }
    public IReadOnlyList<CtrLightPuzzle> Pictures => puzzleList;

    public int Round => index / ConfLightPuzzle.GROUPS_PER_ROUND;
    /// <summary>
    /// Row 6 gives group 2 of round 1. Before SetRow the index is -1 and names no group.
    /// </summary>
    public int Group => index % ConfLightPuzzle.GROUPS_PER_ROUND;

    public void Init(int row)
    {
        groupTitleTxt = Owner.Find("title")?.GetComponent<Text>();
        ctrLightPuzzleGroupReward = Owner.Find("GroupRewardsPreview")?.GetOrAddComponent<CtrLightPuzzleGroupReward>();
        ctrLightPuzzleGroupReward?.FindParts();
        puzzleList.Clear();
        var pictures = Owner.Find("puzzles");
        if (pictures != null)
            foreach (var child in pictures.Children)
            {
                // A picture view already on the child is kept; otherwise the small one is added,
                // which picks whole or pieces by itself.
                var view = child.GetComponent<CtrLightPuzzle>() ?? child.AddComponent<CtrLightPuzzleSmall>();
                view.InitUI();
                view.InitClickEvent();
                puzzleList.Add(view);
            }
        SetRow(row);
    }

    public int GetItemIndex() => index;

    public void SetRow(int row)
    {
        index = row;
        var pictures = MgrLightPuzzle.Instance;
        var strings = pictures.GetGroupSaveStrs(Round, Group);
        var info = pictures.GetGroupInfo(Round, Group);
        // A group without info counts zero pictures, so the views are all hidden and the title is
        // empty.
        int count = info?.puzzleList.Count ?? 0;
        for (int i = 0; i < puzzleList.Count; i++)
        {
            bool used = i < count;
            puzzleList[i].Owner.SetActive(used);
            // A picture with no save string of its own is shown as complete.
            if (used) puzzleList[i].SetData(Round, Group, i, info!.puzzleList[i], i < strings.Count ? strings[i] : MgrLightPuzzle.completePuzzleSaveStr);
        }
        groupTitleTxt.Localize(info?.title ?? "");
        ctrLightPuzzleGroupReward?.Init(pictures.IsGroupComplete(Round, Group), pictures.GetGroupReward(Round, Group));
    }
}
