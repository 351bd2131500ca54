using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Flow;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The collection page: one row per group of every round reached so far, in a recycled list that
/// opens at the current round's first group. Rows are made once (more only when a new round needs
/// more than fit before) and bound again to whichever group they show.
/// </summary>
public sealed partial class PageLightPuzzle : BasePage
{
    public const string RES_PATH = RES_PREFIX + "LightPuzzle/" + nameof(PageLightPuzzle);

    private readonly List<CtrLightPuzzleGroup> groupCtrList = new();

    public InfiniteLightPuzzle? infiniteLightPuzzle { get; private set; }
    public SceneObject? top { get; private set; }
    public SceneObject? backBtn { get; private set; }
    public bool needUpdateUI { get; private set; }
    public IReadOnlyList<CtrLightPuzzleGroup> Rows => groupCtrList;

    protected override string ResPath() => RES_PATH;

    protected override void InitPanel()
    {
        base.InitPanel();
        BuildRows();
        top = panel!.Find("Top");
        backBtn = top?.Find("backBtn");
        MgrLightPuzzle.Instance.OnStartRound -= OnRoundStarted;
        MgrLightPuzzle.Instance.OnStartRound += OnRoundStarted;
        if (backBtn != null) MgrInputForClick.Get(backBtn).onClick = _ => OnBackClick();
    }

    public void BuildRows()
    {
        infiniteLightPuzzle = panel!.Find("ScrollView")?.GetComponent<InfiniteLightPuzzle>();
        if (infiniteLightPuzzle == null)
        {
            Log.Error("PageLightPuzzle: no recycled list on \"ScrollView\"");
            return;
        }
        int needed = infiniteLightPuzzle.SetTotalCount(MgrLightPuzzle.Instance.TotalGroupCount);
        while (groupCtrList.Count < needed) groupCtrList.Add(CreateRow(groupCtrList.Count));
        infiniteLightPuzzle.Init(groupCtrList.GetRange(0, needed));
    }

    public CtrLightPuzzleGroup CreateRow(int row)
    {
        var made = InstantiateUI(BuildGroupRow, infiniteLightPuzzle!.Content!.Owner);
        var view = made.GetOrAddComponent<CtrLightPuzzleGroup>();
        view.Init(row);
        return view;
    }

    /// <summary>The rows laid out again for the groups there are now; rows beyond the list's need stay hidden.</summary>
    public void RefreshRows()
    {
        BuildRows();
        int used = infiniteLightPuzzle?.actualRequireCount ?? 0;
        for (int i = 0; i < groupCtrList.Count; i++) groupCtrList[i].Owner.SetActive(i < used);
        needUpdateUI = false;
    }

    public void OnRoundStarted(bool isNew)
    {
        Log.Info("Round:" + MgrLightPuzzle.Instance.CurrentRound);
        needUpdateUI = true;
    }

    protected override void OnShowBegin()
    {
        base.OnShowBegin();
        KeepClearOfTheBanner();
        if (needUpdateUI) RefreshRows();
        infiniteLightPuzzle?.MoveToRow(MgrLightPuzzle.Instance.CurrentRound * ConfLightPuzzle.GROUPS_PER_ROUND);
    }

    /// <summary>The list ends above the banner's strip, so the last row can always be scrolled into sight.</summary>
    private void KeepClearOfTheBanner()
    {
        var scroll = infiniteLightPuzzle?.ScrollRect?.RectTransform;
        if (scroll == null) return;
        float bottom = ScreenAdaptUtil.AdBannerHeight;
        if (scroll.OffsetMin.Y == bottom) return;
        scroll.OffsetMin = new System.Numerics.Vector2(scroll.OffsetMin.X, bottom);
        infiniteLightPuzzle!.Setup();
    }

    public void OnBackClick()
    {
        if (uiState == UIState.Showing) MgrGameFlow.Instance.BackToPlay();
    }

    protected override void OnDestroying()
    {
        if (MgrLightPuzzle.IsCreated) MgrLightPuzzle.Instance.OnStartRound -= OnRoundStarted;
        base.OnDestroying();
    }
}
