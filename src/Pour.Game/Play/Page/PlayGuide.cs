using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Play.Bottle;
using Pour.Game.Play.Flow;
using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The lessons of main levels 1 and 2 on the play page (the line of text and the pointing hand),
/// and the ticks and crosses over the other bottles while one is raised on main level 2.
/// </summary>
public sealed class PlayGuide
{
    public const string GUIDE_PICK = "Click tube to pick up";
    public const string GUIDE_POUR = "Click another tube to pour";
    public const string GUIDE_SAME = "Only SAME COLOR water can be poured on top of each other";
    /// <summary>Where the guide line sits in the guide layer (UI units from its middle).</summary>
    public static readonly Vector2 GUIDE_TEXT_POS = new(2.09f, -718.2f);
    /// <summary>The least gap in UI units between the guide line and the banner's strip under it.</summary>
    public const float GUIDE_TEXT_BANNER_GAP = 10f;

    private readonly PageCorePlay page;
    private readonly BottleBoard board;
    private readonly HashSet<CtrWaterBottle> gouChaHelpBottleSet = new();
    private readonly List<CtrGouCha> activeGouchaList = new();
    private readonly List<CtrWaterBottle> guideBottles = new();
    private readonly ClonePool<CtrGouCha> gouChaPool;
    private readonly CtrHand? ctrHand;
    private readonly Text? guideTxt;
    private int guideLevel;
    private CtrWaterBottle? handTarget;

    public bool GouChaHelp { get; private set; }
    public CtrHand? Hand => ctrHand;
    /// <summary>The bottle the tutorial hand points at, or none.</summary>
    public CtrWaterBottle? HandTarget => ctrHand != null && ctrHand.Owner.ActiveSelf ? handTarget : null;
    public int GuideLevel => guideLevel;
    public Text? GuideText => guideTxt;
    public IReadOnlyList<CtrGouCha> ActiveMarks => activeGouchaList;

    public PlayGuide(PageCorePlay page, BottleBoard board, SceneObject canvasObject, SceneObject center)
    {
        this.page = page;
        this.board = board;
        Resources.RegisterTemplate(CtrGouCha.TEMPLATE, CtrGouCha.Build);
        gouChaPool = new ClonePool<CtrGouCha>(center.Find("MarkParent"), BottlePools.Template(CtrGouCha.TEMPLATE), g => g.Init(), null, g => g.Show(false));
        ctrHand = center.Find("GuideUI/Hand")?.GetComponent<CtrHand>();
        ctrHand?.Init();
        guideTxt = canvasObject.Find("GuideUI/guideTxt")?.GetComponent<Text>();
        PageCorePlay.OnGameWinData += HideLessonOnSolve;
    }

    /// <summary>Off the page's events when the page goes.</summary>
    public void Unbind()
    {
        PageCorePlay.OnGameWinData -= HideLessonOnSolve;
        if (guideLevel != 0) ClearGuideOnWinUI(false);
    }

    private IReadOnlyList<CtrWaterBottle> bottleList => board.Bottles;
    private IReadOnlyList<Vector2> gouChaPosList => board.MarkPoints;
    private WaterGame? curGame => page.curGame;

    private void ShowGuideText(string key)
    {
        // A solved board has nothing left to teach; the lesson's handlers wait for the win screen.
        if (guideTxt == null || (curGame != null && PlaySession.IsWon(curGame))) return;
        guideTxt.Owner.SetActive(true);
        guideTxt.Localize(key);
    }

    /// <summary>
    /// Main levels 1 and 2 teach the two rules: pick a tube up, pour on the same colour. The lessons
    /// stay on the views until a win screen clears them, also through games played in between.
    /// Level 1's hand starts under bottle 0 and swaps between bottles 0 and 1 as either is raised;
    /// it does not follow a solution.
    /// </summary>
    public void SetupGuide(WaterGame game)
    {
        if (game.source != LevelSource.MainLevel || (game.level != 1 && game.level != 2)) return;
        // A lesson set up again while the last one is still bound takes its place, so no view carries
        // the handlers twice and no old text talks over the new.
        if (guideLevel != 0) ClearGuide(game);
        guideLevel = game.level;
        int n = Math.Min(game.datalist.Count, bottleList.Count);
        for (int i = 0; i < n; i++) guideBottles.Add(bottleList[i]);
        foreach (var view in guideBottles)
        {
            view.OnSelect += OnGuideSelect;
            view.OnUnSelectSelf += OnGuideUnselect;
        }
        // Level 2's line stays where level 1's is: higher up it would cross the lower row of bottles.
        PlaceGuideText();
        if (guideLevel == 1)
        {
            ShowGuideText(GUIDE_PICK);
            if (guideBottles.Count > 0) PointHandAt(guideBottles[0]);
        }
        else
        {
            ctrHand?.Show(false);
            ShowGuideText(GUIDE_SAME);
        }
        ClearGuideOnWinUI(true);
    }

    private void OnGuideSelect(CtrWaterBottle view)
    {
        if (guideLevel == 2) { ShowGuideText(GUIDE_SAME); return; }
        ShowGuideText(GUIDE_POUR);
        // The hand points at the other bottle of the first pair.
        if (guideBottles.Count < 2) return;
        if (view == guideBottles[0]) PointHandAt(guideBottles[1]);
        else if (view == guideBottles[1]) PointHandAt(guideBottles[0]);
    }

    private void PointHandAt(CtrWaterBottle view)
    {
        handTarget = view;
        ctrHand?.PlaceBelow(view);
    }

    /// <summary>After a new layout the hand follows its bottle to the bottle's new place.</summary>
    public void RefreshGuideHand()
    {
        if (guideLevel != 0) PlaceGuideText();
        if (handTarget != null && ctrHand != null && ctrHand.Owner.ActiveSelf) ctrHand.PlaceBelow(handTarget);
    }

    /// <summary>
    /// The guide line at its place, lifted only as far as it takes to stand above the banner's strip: a
    /// short window (landscape) would otherwise put the lesson under the ad.
    /// </summary>
    private void PlaceGuideText()
    {
        if (guideTxt?.Transform is not RectTransform textRect || textRect.ParentRect is not { } parent) return;
        float lowest = -parent.Size.Y * 0.5f + ScreenAdaptUtil.AdBannerHeight + textRect.SizeDelta.Y * textRect.Pivot.Y + GUIDE_TEXT_BANNER_GAP;
        textRect.AnchoredPosition = new Vector2(GUIDE_TEXT_POS.X, MathF.Max(GUIDE_TEXT_POS.Y, lowest));
    }

    private void OnGuideUnselect(CtrWaterBottle view) => ShowGuideText(guideLevel == 2 ? GUIDE_SAME : GUIDE_PICK);

    private void ClearGuideOnWinUI(bool bind)
    {
        if (bind) PageCorePlay.OnGameWinUI += ClearGuide;
        else PageCorePlay.OnGameWinUI -= ClearGuide;
    }

    /// <summary>The board is solved: the line and the hand go at once, not only when the win screen comes.</summary>
    private void HideLessonOnSolve(WaterGame game)
    {
        if (guideLevel == 0) return;
        guideTxt?.Owner.SetActive(false);
        ctrHand?.Show(false);
    }

    private void ClearGuide(WaterGame game)
    {
        foreach (var view in guideBottles)
        {
            view.OnSelect -= OnGuideSelect;
            view.OnUnSelectSelf -= OnGuideUnselect;
        }
        guideBottles.Clear();
        guideTxt?.Owner.SetActive(false);
        ctrHand?.Show(false);
        handTarget = null;
        guideLevel = 0;
        ClearGuideOnWinUI(false);
    }

    /// <summary>Ticks and crosses over the other bottles while one is raised (main level 2).</summary>
    public void SetGouChaHelp(bool on)
    {
        if (curGame == null || GouChaHelp == on) return;
        GouChaHelp = on;
        if (on)
        {
            foreach (var view in bottleList)
            {
                view.OnSelect += ShowGouChaHints;
                view.OnPouringIn += HideGouChaHints;
                view.OnUnSelectSelf += HideGouChaHints;
                view.OnUnSelect += HideGouChaHints;
                gouChaHelpBottleSet.Add(view);
            }
            return;
        }
        foreach (var view in gouChaHelpBottleSet)
        {
            view.OnSelect -= ShowGouChaHints;
            view.OnPouringIn -= HideGouChaHints;
            view.OnUnSelectSelf -= HideGouChaHints;
            view.OnUnSelect -= HideGouChaHints;
        }
        gouChaHelpBottleSet.Clear();
        HideGouChaHints();
    }

    private void ShowGouChaHints(CtrWaterBottle selected)
    {
        HideGouChaHints();
        int n = Math.Min(curGame?.datalist.Count ?? 0, Math.Min(bottleList.Count, gouChaPosList.Count));
        for (int i = 0; i < n; i++)
        {
            var view = bottleList[i];
            if (view == selected) continue;
            var mark = gouChaPool.Get();
            mark.ShowGouOrCha(view.CheckPourInFrom(selected), gouChaPosList[i]);
            activeGouchaList.Add(mark);
        }
    }

    private void HideGouChaHints(CtrWaterBottle _) => HideGouChaHints();

    public void HideGouChaHints()
    {
        foreach (var mark in activeGouchaList) gouChaPool.Release(mark);
        activeGouchaList.Clear();
    }
}
