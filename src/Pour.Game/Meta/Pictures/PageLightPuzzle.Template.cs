/*
 * Builds in code the bare object trees for the collection page and for one row of it, with no
 * group data in either. BuildTemplate makes the page with an empty "Content"; CreateRow in the
 * page's other half instantiates BuildGroupRow under that "Content" and adds the row's controller.
 * The two halves meet through object names: InitPanel and BuildRows look up "Top", "backBtn" and
 * "ScrollView" as strings, so renaming one here breaks that lookup without a compile error.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Meta.Pictures.LightPuzzleTemplates;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Pictures;

public sealed partial class PageLightPuzzle
{
    public const string TITLE_KEY = "Collection";
    /// <summary>
    /// Used both as the bar's height and as the list's top inset, so the viewport begins exactly
    /// where the bar ends.
    /// </summary>
    public const float TOP_HEIGHT = 240f;
    public const float ROW_WIDTH = 1000f;
    /// <summary>
    /// Sizes the row itself and is also handed to the list as itemHeight; the two must agree or
    /// rows would overlap or drift apart.
    /// </summary>
    public const float ROW_HEIGHT = 950f;
    public const float ROW_SPACING = 30f;
    public const float PICTURE_SIZE = 290f;
    /// <summary>Picture views in a row's template; a group with fewer hides the rest.</summary>
    public const int ROW_PICTURES = 6;
    public static readonly Color PageColor = Color.FromHex("#CDB8F2");

    /// <summary>
    /// The page: a full background, "Top" with "backBtn" and the title, and "ScrollView" (a masked
    /// viewport with the recycled list of rows on it and the rows' parent "Content").
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var page = UIBuild.Fill(nameof(PageLightPuzzle), parent).Owner;
        var background = UIBuild.Fill("bg", page).Owner.AddComponent<Image>();
        background.Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "lightpuzzle-page");
        background.Color = PageColor;

        var scroll = RectTransform.Create("ScrollView", page);
        scroll.Stretch();
        // Only the top edge is inset here; the bottom edge is raised later by
        // KeepClearOfTheBanner, when the page shows.
        scroll.OffsetMax = new Vector2(0, -TOP_HEIGHT);
        var catcher = scroll.Owner.AddComponent<Image>();
        // Alpha 0 keeps the image unseen while still giving the viewport a surface for drags that
        // start between rows.
        catcher.Color = new Color(1f, 1f, 1f, 0f);
        scroll.Owner.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", scroll.Owner);
        // Anchored to the viewport's top edge with its pivot there, so added height extends
        // downward and row 0 stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var view = scroll.Owner.AddComponent<ScrollRect>();
        view.Content = content;
        view.Horizontal = false;
        // Must sit on "ScrollView" itself: BuildRows fetches it from that object, and without it
        // logs an error and makes no rows.
        var list = scroll.Owner.AddComponent<InfiniteLightPuzzle>();
        list.itemHeight = ROW_HEIGHT;
        list.spacingY = ROW_SPACING;
        list.paddingTop = ROW_SPACING;

        var topBar = RectTransform.Create("Top", page);
        topBar.AnchorMin = new Vector2(0f, 1f);
        topBar.AnchorMax = new Vector2(1f, 1f);
        topBar.Pivot = new Vector2(0.5f, 1f);
        topBar.SizeDelta = new Vector2(0f, TOP_HEIGHT);
        Image(topBar, "topbar");
        RoundButton("backBtn", topBar.Owner, new Vector2(0f, 0.5f), new Vector2(120, 0), "btn_round_blue", "icon_home");
        Title(UIBuild.Box("title", topBar.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(640, 130)), TITLE_KEY, 80, 5, 6);
        return page;
    }

    /// <summary>
    /// One row: a card with the group's "title", "puzzles" (six small pictures, three to a line)
    /// and "GroupRewardsPreview" (the closed box "boxBg", the opened reward "rewards" with its scene
    /// "bgScenePreview", and the line "Text" under them).
    /// </summary>
    public static SceneObject BuildGroupRow(SceneObject? parent)
    {
        var row = RectTransform.Create("group", parent);
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(ROW_WIDTH, ROW_HEIGHT);
        Image(row, "panel");
        var ribbon = UIBuild.Box("ribbon", row.Owner, new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(760, 190));
        Image(ribbon, "ribbon");
        Title(UIBuild.Box("title", row.Owner, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(560, 100)), "", 56, 4, 5);

        var pictures = UIBuild.Box("puzzles", row.Owner, new Vector2(0.5f, 1f), new Vector2(0, -485), new Vector2(ROW_WIDTH, 640));
        for (int i = 0; i < ROW_PICTURES; i++)
        {
            // Steps are 290 + 20 = 310: columns at x -310, 0 and 310, lines at y 155 and -155.
            // Picture 4 gets column 4 % 3 - 1 = 0 and the lower line, so (0, -155).
            var at = new Vector2((i % 3 - 1) * (PICTURE_SIZE + 20), (i < 3 ? 1 : -1) * (PICTURE_SIZE + 20) / 2);
            var picture = Picture("puzzle" + i, pictures.Owner, new Vector2(0.5f, 0.5f), at, PICTURE_SIZE, large: false);
            picture.Owner.AddComponent<CtrLightPuzzleSmall>();
        }

        var reward = UIBuild.Box("GroupRewardsPreview", row.Owner, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(ROW_WIDTH - 80, 140));
        Image(reward, "panel_inset").Color = SlotColor;
        var box = UIBuild.Box("boxBg", reward.Owner, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(120, 120));
        Image(box, "icon_trophy");
        // Shares its anchor and offset with "boxBg", so one can stand in for the other; both are
        // left active here.
        var opened = UIBuild.Box("rewards", reward.Owner, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(90, 136));
        Image(opened, "card");
        var preview = UIBuild.Box("bgScenePreview", opened.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(78, 124));
        preview.Owner.AddComponent<Image>().RaycastTarget = false;
        var line = Text(UIBuild.Box("Text", reward.Owner, new Vector2(0.5f, 0.5f), new Vector2(70, 0), new Vector2(700, 110)), "", 50, Color.White, 3f);
        line.Alignment = Pour.Engine.Text.TextAlign.MiddleLeft;
        return row.Owner;
    }
}
