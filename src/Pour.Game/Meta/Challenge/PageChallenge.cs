using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Meta.Challenge;

/// <summary>
/// The challenge page: a normal and a hard tab, each a recycled list of every challenge level in
/// rows of cells. It stays loaded between games, so the list positions and the cell whose level is
/// being played survive a game; back from a level just won, that cell plays its tick.
/// </summary>
public sealed partial class PageChallenge : BasePage
{
    public const string TITLE_KEY = "Challenge";
    public const string ROW_TEMPLATE = "ChallengeLevelRow";

    private RectTransform? top;
    private RectTransform? center;
    private SceneObject? closeBtn;
    private Text? titleTxt;
    private InfiniteScrollChallenge? normalInfinite;
    private InfiniteScrollChallenge? hardInfinite;
    private TabGroup<CtrChallengeTab>? tabGroup;
    private CtrChallengeLevel? playingChallengeLevel;

    public InfiniteScrollChallenge? NormalList => normalInfinite;
    public InfiniteScrollChallenge? HardList => hardInfinite;
    public TabGroup<CtrChallengeTab>? Tabs => tabGroup;
    public CtrChallengeLevel? PlayingLevel => playingChallengeLevel;

    protected override void InitPanel()
    {
        base.InitPanel();
        top = panel!.Find("Top")?.Transform as RectTransform;
        center = panel.Find("Center")?.Transform as RectTransform;
        closeBtn = top?.Owner.Find("closeBtn");
        titleTxt = top?.Owner.Find("Title")?.GetComponent<Text>();
        if (center == null)
        {
            Log.Error("PageChallenge: the screen has no \"Center\"");
            return;
        }
        normalInfinite = BuildList(center.Owner, "Area/NormalScrollRect", LevelSource.ChallengeNormal);
        hardInfinite = BuildList(center.Owner, "Area/HardScrollRect", LevelSource.ChallengeHard);
        if (normalInfinite != null) normalInfinite.OnShow += ScrollNormalToCurrent;
        if (hardInfinite != null) hardInfinite.OnShow += ScrollHardToCurrent;
        tabGroup = new TabGroup<CtrChallengeTab>(center.Owner, 0);
        if (closeBtn != null) MgrInputForClick.Get(closeBtn).onClick = _ => MgrGameFlow.Instance.BackToPlay();
    }

    /// <summary>
    /// Builds one list: as many rows as hold every level with the template's cells per row, of which
    /// only enough row objects to cover the view are made; the rest are shown by recycling them.
    /// </summary>
    private InfiniteScrollChallenge? BuildList(SceneObject root, string path, LevelSource source)
    {
        var list = root.Find(path)?.GetComponent<InfiniteScrollChallenge>();
        var template = list?.Content?.Owner.Find(ROW_TEMPLATE)?.GetComponent<CtrChallengeLevelRow>();
        if (list == null || template == null)
        {
            Log.Error($"PageChallenge: no list with a \"{ROW_TEMPLATE}\" at {path}");
            return null;
        }
        var templateCells = new List<CtrChallengeLevel>();
        template.Owner.GetComponentsInChildren(templateCells, includeInactive: true);
        int cells = Math.Max(1, templateCells.Count);
        list.CellsPerRow = cells;
        int rowCount = IntDivUtil.CeilDiv(MgrChallengeProgress.TOTAL_PUZZLE_COUNT, cells);
        template.Init(this, 0, source);
        int needed = list.SetTotalCount(rowCount);
        var rows = new List<CtrChallengeLevelRow> { template };
        for (int c = 1; c < needed; c++)
        {
            var copy = InstantiateUI(parent => BuildRow(parent, source, cells), list.Content!.Owner);
            var row = copy.GetComponent<CtrChallengeLevelRow>()!;
            row.Init(this, c, source);
            rows.Add(row);
        }
        list.Init(rows);
        return list;
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        // Progress may have moved while the page was hidden (a level won, a hard twin opened, the main
        // line advanced): every row object shows its level's state again before anything plays.
        Rebind(normalInfinite);
        Rebind(hardInfinite);
        if (param is WaterGame && Component.IsAlive(playingChallengeLevel))
        {
            playingChallengeLevel!.PlayPassed();
            return;
        }
        ScrollNormalToCurrent();
        ScrollHardToCurrent();
    }

    private static void Rebind(InfiniteScrollChallenge? list)
    {
        if (list == null) return;
        foreach (var row in list.itemList) row.SetRow(row.GetItemIndex());
    }

    public void ScrollNormalToCurrent() => normalInfinite?.MoveToLevel(MgrChallengeProgress.Instance.GetMinLevelToPass(LevelSource.ChallengeNormal));

    public void ScrollHardToCurrent() => hardInfinite?.MoveToLevel(MgrChallengeProgress.Instance.GetMinLevelToPass(LevelSource.ChallengeHard));

    public void SetTitle(string key) => titleTxt.Localize(key);

    public void SetPlayingLevel(CtrChallengeLevel? cell) => playingChallengeLevel = cell;
}
