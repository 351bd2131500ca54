/*
 * Builds the theme shop's object tree in code, with BuildTemplate laying out the page and the
 * helpers making the lists, rows and tab headers. Rows are not made with the page: each list only
 * stores a function that its tab calls later, once per row object. Object names act as a contract,
 * because the controllers find their children by name and skip a missing one without an error. The
 * tab headers and the two buttons get no shop controller here, only their visuals and, for the
 * buttons, a click animation.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Theme;

public sealed partial class PageTheme
{
    /// <summary>
    /// Used both for the size of a built row and for the itemHeight of the two lists, so the cards
    /// and the list's layout change together.
    /// </summary>
    public const float ROW_HEIGHT = 600f;
    public const float ROW_SPACING = 30f;
    private const float TAB_HEIGHT = 150f, BOTTOM_HEIGHT = 250f;

    /// <summary>
    /// The shop's tree: "Top" (title, close button, coin counter "shopCoin"), and "Center" with the
    /// tab headers "tabBottle" and "tabBG", "Area" holding "BottleScrollRect" and "BgScrollRect", and
    /// the buttons "PurchaseBtn" and "AdBtn".
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var page = MetaPageParts.Page(nameof(PageTheme), parent, CtrBottleRect.TITLE_KEY, 460, out var top, out var center);
        var coins = UIBuild.Box("shopCoin", top, new Vector2(0f, 0.5f), new Vector2(190, -10), new Vector2(300, 96));
        UIBuild.Image(coins, "coin_bar", Color.White).RaycastTarget = false;
        UIBuild.Image(UIBuild.Box("Image", coins.Owner, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(100, 100)), "icon_coin", Color.White).RaycastTarget = false;
        Text(UIBuild.Box("Text", coins.Owner, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(180, 80)), "0", 52, Color.White, 3f);

        // The list area leaves 250 free for the buttons and 150 + 20 = 170 for the tab headers.
        var area = MetaPageParts.Area(center, BOTTOM_HEIGHT, TAB_HEIGHT + 20);
        var skinList = ListView<InfiniteShopTube, CtrBottleRect>(area, "BottleScrollRect");
        skinList.itemHeight = ROW_HEIGHT;
        skinList.spacingY = ROW_SPACING;
        skinList.paddingTop = ROW_SPACING;
        // Stored, not run: BuildRows fetches this function through RowPrefab, and each call makes
        // a new row under the parent it is given.
        skinList.rowPrefab = p => Row<CtrTubeRow, CtrShopBottleItem>(p, new Vector2(300, 440));
        var sceneList = ListView<InfiniteShopBgScene, CtrBgScenceRect>(area, "BgScrollRect");
        sceneList.itemHeight = ROW_HEIGHT;
        sceneList.spacingY = ROW_SPACING;
        sceneList.paddingTop = ROW_SPACING;
        sceneList.rowPrefab = p => Row<CtrBgSceneRow, CtrShopBgItem>(p, new Vector2(380, 500));
        Tab(center, "tabBottle", -230, "icon_tube");
        Tab(center, "tabBG", 230, "icon_palette");

        // The two buttons have centres 460 apart and are 420 wide, which leaves 40 between them.
        var buy = UIBuild.Box("PurchaseBtn", center, new Vector2(0.5f, 0f), new Vector2(-230, 120), new Vector2(420, 170));
        // Only the button's face takes taps; the icons on it are switched off as targets so that
        // they do not catch a tap meant for the button.
        UIBuild.Image(buy, "btn_green", Color.White).RaycastTarget = true;
        UIBuild.Image(UIBuild.Box("coin", buy.Owner, new Vector2(0f, 0.5f), new Vector2(90, 8), new Vector2(96, 96)), "icon_coin", Color.White).RaycastTarget = false;
        Text(UIBuild.Box("Text", buy.Owner, new Vector2(0.5f, 0.5f), new Vector2(45, 8), new Vector2(240, 110)), "500", 64, Color.White, 4f);
        buy.Owner.AddComponent<BehavClickBtnAni>().Reset();

        var ad = UIBuild.Box("AdBtn", center, new Vector2(0.5f, 0f), new Vector2(230, 120), new Vector2(420, 170));
        UIBuild.Image(ad, "btn_orange", Color.White).RaycastTarget = true;
        // CtrShopAdBtn.Init looks up "Image", "coin", "Text" and "timer" by these names; the first
        // three are hidden while the timer shows.
        UIBuild.Image(UIBuild.Box("Image", ad.Owner, new Vector2(0f, 0.5f), new Vector2(80, 8), new Vector2(86, 86)), "icon_video", Color.White).RaycastTarget = false;
        UIBuild.Image(UIBuild.Box("coin", ad.Owner, new Vector2(0f, 0.5f), new Vector2(175, 8), new Vector2(80, 80)), "icon_coin", Color.White).RaycastTarget = false;
        Text(UIBuild.Box("Text", ad.Owner, new Vector2(0.5f, 0.5f), new Vector2(85, 8), new Vector2(200, 110)), "+200", 56, Color.White, 4f);
        var timer = Text(UIBuild.Box("timer", ad.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(360, 110)), "05:00", 64, Color.White, 4f);
        // The timer shares the button's space with the icons, so it starts hidden until
        // SetTimerState swaps them.
        timer.Owner.SetActive(false);
        ad.Owner.AddComponent<BehavClickBtnAni>().Reset();
        return page;
    }

    private static TList ListView<TList, TContent>(SceneObject area, string name)
        where TList : Behaviour, new() where TContent : Behaviour, new()
    {
        var view = MetaPageParts.ScrollView(area, name, out _);
        // The list and the tab controller go on the same object because the controller finds its
        // list, and through it the row template, with GetComponent.
        var list = view.AddComponent<TList>();
        view.AddComponent<TContent>();
        return list;
    }

    /// <summary>A row of two cards: the card face (which takes the tap), "preview", "lockMask", "questionMark" and the frame "kuang".</summary>
    private static SceneObject Row<TRow, TItem>(SceneObject? parent, Vector2 previewSize)
        where TRow : Behaviour, new() where TItem : Behaviour, new()
    {
        var row = RectTransform.Create("Row", parent);
        // Anchor and pivot are both at the top centre, so a row's position is measured from the
        // top edge of its parent to its own top edge.
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(960, ROW_HEIGHT);
        // The constant belongs to a generic class and needs some type argument to be named; its
        // value is the same for each, so scene rows use this one too.
        for (int i = 0; i < CtrShopRectBase<CtrTubeRow>.ITEMS_PER_ROW; i++)
        {
            // Card centres are 470 apart and cards 440 wide, which leaves 30 between them. There
            // are only two positions: with a larger ITEMS_PER_ROW, the third card would land on
            // the second.
            var item = UIBuild.Box("Item" + i, row.Owner, new Vector2(0.5f, 0.5f), new Vector2(i == 0 ? -235 : 235, 0), new Vector2(440, 570));
            UIBuild.Image(item, "card", Color.White).RaycastTarget = true;
            var preview = UIBuild.Box("preview", item.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, previewSize);
            // No sprite is given here; the card sets one when its preview has loaded, and the
            // aspect is preserved within previewSize.
            var picture = UIBuild.Image(preview, null, Color.White);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            var mask = UIBuild.Box("lockMask", item.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 530));
            UIBuild.Image(mask, "panel_inset", new Color(0.23f, 0.17f, 0.43f, 0.9f)).RaycastTarget = false;
            UIBuild.Image(UIBuild.Box("lock", mask.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(110, 110)), "icon_lock", Color.White).RaycastTarget = false;
            // A child of the card, not of the mask, so SetUnlockState switches it by itself: in a
            // reveal it goes at once while the mask fades out.
            Text(UIBuild.Box("questionMark", item.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(300, 260)), "?", 220, Color.White, 6f);
            // The frame is 16 larger than the 440 by 570 card in both directions, so a border of 8
            // shows on each side.
            var frame = UIBuild.Box("kuang", item.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(456, 586));
            UIBuild.Image(frame, "card_selected", Color.White).RaycastTarget = false;
            UIBuild.Image(UIBuild.Box("tick", frame.Owner, new Vector2(1f, 0f), new Vector2(-56, 56), new Vector2(84, 84)), "tick", Color.White).RaycastTarget = false;
            frame.Owner.SiblingIndex = 0; // under the preview, over the card
            // The row's Init collects these components, and a card's place among them sets its
            // item: with two cards, row 3 shows indexes 6 and 7.
            item.Owner.AddComponent<TItem>();
        }
        // CreateRow asks for this component with GetOrAddComponent, so it gets this one and adds
        // no second.
        row.Owner.AddComponent<TRow>();
        return row.Owner;
    }

    private static void Tab(SceneObject center, string name, float x, string icon)
    {
        var tab = UIBuild.Box(name, center, new Vector2(0.5f, 1f), new Vector2(x, -TAB_HEIGHT / 2f), new Vector2(420, TAB_HEIGHT));
        UIBuild.Image(tab, "tab_on", Color.White).RaycastTarget = true;
        // The icon starts in the unselected colour, while nothing here hides the marker;
        // SetSelected has to run on each header to make the two agree.
        UIBuild.Image(UIBuild.Box("Image", tab.Owner, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(110, 110)), icon, Color.FromHex(CtrThemeTab.UNSELECTCOLOR)).RaycastTarget = false;
        var marker = UIBuild.Box("select", tab.Owner, new Vector2(0.5f, 0f), new Vector2(0, -6), new Vector2(60, 16));
        // A white texture leaves the marker's colour to the image tint alone.
        UIBuild.Image(marker, null, Color.FromHex(CtrThemeTab.SELECTCOLOR)).Sprite = new Sprite(Texture.White, pixelsPerUnit: 1f, name: "tab-marker");
    }
}
