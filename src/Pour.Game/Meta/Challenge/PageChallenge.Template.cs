using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using Pour.Puzzle;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Challenge;

public sealed partial class PageChallenge
{
    public const float ROW_HEIGHT = 250f;
    public const float ROW_SPACING = 26f;
    public const int CELLS_PER_ROW = 4;
    private const float CELL_WIDTH = 220f, CELL_STEP = 238f, TAB_HEIGHT = 130f;

    /// <summary>
    /// The page's tree: "Top" (title and close button) and "Center" with the two tab headers and
    /// "Area" holding "NormalScrollRect" and "HardScrollRect", each list's content holding one row
    /// template "ChallengeLevelRow" of four cells.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent) => BuildTemplate(parent, CELLS_PER_ROW);

    public static SceneObject BuildTemplate(SceneObject? parent, int cellsPerRow)
    {
        var page = MetaPageParts.Page(nameof(PageChallenge), parent, TITLE_KEY, 640, out _, out var center);
        var area = MetaPageParts.Area(center, 0, TAB_HEIGHT + 20);
        var normal = BuildListView(area, "NormalScrollRect", LevelSource.ChallengeNormal, cellsPerRow);
        var hard = BuildListView(area, "HardScrollRect", LevelSource.ChallengeHard, cellsPerRow);
        // Tab i opens content i: the headers come after the lists, so the lists stay in the order of their tabs.
        Tab(center, "tabNormal", -230, "Normal", normal);
        Tab(center, "tabHard", 230, "Hard", hard);
        return page;
    }

    private static SceneObject BuildListView(SceneObject area, string name, LevelSource source, int cellsPerRow)
    {
        var view = MetaPageParts.ScrollView(area, name, out var content);
        var list = view.AddComponent<InfiniteScrollChallenge>();
        list.itemHeight = ROW_HEIGHT;
        list.spacingY = ROW_SPACING;
        list.paddingTop = 20f;
        BuildRow(content.Owner, source, cellsPerRow);
        return view;
    }

    /// <summary>One row of cells; the page makes the further rows it needs from here, as many cells to a row as its template has.</summary>
    public static SceneObject BuildRow(SceneObject? parent, LevelSource source, int cellsPerRow)
    {
        var row = RectTransform.Create(ROW_TEMPLATE, parent);
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(CELL_STEP * cellsPerRow, ROW_HEIGHT);
        for (int i = 0; i < cellsPerRow; i++) BuildCell(row.Owner, i, cellsPerRow, source);
        row.Owner.AddComponent<CtrChallengeLevelRow>();
        return row.Owner;
    }

    private static void BuildCell(SceneObject row, int i, int cellsPerRow, LevelSource source)
    {
        float x = (i - (cellsPerRow - 1) / 2f) * CELL_STEP;
        var cell = UIBuild.Box("Cell" + i, row, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(CELL_WIDTH, ROW_HEIGHT));
        var bg = UIBuild.Fill("bg", cell.Owner);
        UIBuild.Image(bg, "card", Color.White).RaycastTarget = true;
        bg.Owner.AddComponent<BehavClickBtnAni>().Reset();
        var locked = UIBuild.Box("lockState", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -78), new Vector2(96, 96));
        UIBuild.Image(locked, "icon_lock", Color.White).RaycastTarget = false;
        var reach = Text(UIBuild.Box("ReachText", bg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 72), new Vector2(200, 110)), "", 32, TextDark, 0f);
        reach.BestFit = true;
        reach.MinSize = 18;
        reach.MaxSize = 32;
        Text(UIBuild.Box("LevelTxt", bg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(200, 110)), "1", 78, Color.White, 5f);
        var unlockBg = UIBuild.Fill("unlockBg", bg.Owner);
        var unlock = UIBuild.Box("unlock", unlockBg.Owner, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(190, 190));
        UIBuild.Image(unlock, "glow", new Color(1f, 1f, 1f, 0.45f)).RaycastTarget = false;
        var btn = UIBuild.Box("btn", unlockBg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 58), new Vector2(170, 76));
        // The press goes to "bg", which carries the press effect; a press that began on the card must end there to click.
        UIBuild.Image(btn, "btn_green", Color.White).RaycastTarget = false;
        UIBuild.Image(UIBuild.Box("icon", btn.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(52, 52)), "icon_play", Color.White).RaycastTarget = false;
        var tick = UIBuild.Box("gou", unlockBg.Owner, new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(90, 90));
        UIBuild.Image(tick, "tick", Color.White).RaycastTarget = false;
        // The level number stays above the glow behind it.
        bg.Owner.Find("LevelTxt")!.SetAsLastSibling();
        CtrChallengeLevel control = source == LevelSource.ChallengeHard
            ? cell.Owner.AddComponent<CtrChallengeLevelHard>()
            : cell.Owner.AddComponent<CtrChallengeLevelNormal>();
        control.passKuangBlueOverride = UISprites.Load("card_selected");
        control.playBlueOverride = UISprites.Load("btn_blue");
    }

    private static void Tab(SceneObject center, string name, float x, string key, SceneObject content)
    {
        var tab = UIBuild.Box(name, center, new Vector2(0.5f, 1f), new Vector2(x, -TAB_HEIGHT / 2f), new Vector2(420, TAB_HEIGHT));
        UIBuild.Image(tab, "tab_off", Color.White).RaycastTarget = true;
        Text(UIBuild.Fill("Text", tab.Owner), key, 56, Color.FromHex(CtrChallengeTab.UNSELECTCOLOR), 0f);
        var marker = UIBuild.Box("select", tab.Owner, new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(60, 16));
        UIBuild.Image(marker, null, Color.FromHex(CtrChallengeTab.SELECTCOLOR)).Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "tab-marker");
        var header = tab.Owner.AddComponent<CtrChallengeTab>();
        header.selectedSprite = UISprites.Load("tab_on");
        header.tabContent_go = content;
        header.Bind();
    }
}
