/*
 * Builds the language popup: a card with a vertically scrolling, masked list and an OK button.
 * BuildTemplate puts a single entry from BuildEntry into the grid as the pattern for the rest.
 * CtrLanguageItem.Init later finds "Text", "icon" and "gouBg/gou" inside each entry, so those
 * names and their nesting must stay as they are.
 */
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;
using static Pour.Game.Play.Page.PlayUIFactory;

namespace Pour.Game.Meta.Settings;

public sealed partial class PopLanguage
{
    public const int COLUMNS = 2;
    public static readonly Vector2 CellSize = new(360, 118);
    public static readonly Vector2 CellSpacing = new(20, 16);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The card "bg" with the title, "closeBtn", "okBtn" and the scroll view "Scroll View" whose
    /// "Viewport/Content" lays its entries out in a grid of two columns; the content holds one
    /// entry "languageItem", copied for every further language.
    /// </summary>
    public static SceneObject BuildTemplate(SceneObject? parent)
    {
        var card = SettingsCards.Popup(nameof(PopLanguage), parent, new Vector2(880, 1380), "Language");
        var view = UIBuild.Box("Scroll View", card.Owner, Centre, new Vector2(0, 20), new Vector2(780, 1000));
        var inset = Image(view, "panel_inset", raycast: true);
        inset.Color = new Color(1f, 1f, 1f, 0.8f);
        var scroll = view.Owner.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = UIBuild.Fill("Viewport", view.Owner);
        // Insets of 10 on each side leave 760 by 980 of the 780 by 1000 view for the entries.
        viewport.OffsetMin = new Vector2(10, 10);
        viewport.OffsetMax = new Vector2(-10, -10);
        viewport.Owner.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", viewport.Owner);
        // Anchored across the top edge with its pivot there, the content keeps the viewport's
        // width (size delta 0) and extends downwards as its height grows.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, CellSize.Y);
        var grid = content.Owner.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns fill the viewport exactly: 2 * 360 for the cells, 20 between them and 10 of
        // padding at either side make 760. Changing the cell width, spacing or padding breaks that
        // sum.
        grid.ConstraintCount = COLUMNS;
        grid.Padding = new Padding(10, 10, 10, 10);
        grid.ChildAlignment = TextAlign.UpperCenter;
        scroll.Viewport = viewport;
        scroll.Content = content;
        BuildEntry(content.Owner);
        SettingsCards.WideButton("okBtn", card.Owner, new Vector2(0, -590), "btn_green", "OK", 420);
        return card.Owner.Parent!;
    }

    /// <summary>One entry: a light card with the flag "icon", the language's name "Text" and the tick "gouBg/gou".</summary>
    public static SceneObject BuildEntry(SceneObject? parent)
    {
        var entry = RectTransform.Create("languageItem", parent);
        entry.SizeDelta = CellSize;
        Image(entry, "card", raycast: true);
        Image(UIBuild.Box("icon", entry.Owner, new Vector2(0f, 0.5f), new Vector2(52, 0), new Vector2(72, 48)), "panel_inset");
        // The name gets 196 of the entry's 360 units, leaving room for flag and tick; longer names
        // shrink from 44 down to 24 at the least.
        var name = Text(UIBuild.Box("Text", entry.Owner, Centre, new Vector2(12, 0), new Vector2(196, 90)), "English", 44, TextDark);
        name.BestFit = true;
        name.MinSize = 24;
        name.MaxSize = 44;
        var tickBg = UIBuild.Box("gouBg", entry.Owner, new Vector2(1f, 0.5f), new Vector2(-42, 0), new Vector2(58, 58));
        var ring = Image(tickBg, "btn_round_grey");
        ring.Type = ImageType.Simple;
        var tick = UIBuild.Fill("gou", tickBg.Owner);
        var face = Image(tick, "btn_round_green");
        face.Type = ImageType.Simple;
        // The mark is a child of "gou", so it shows and hides with the green face, while the grey
        // ring on the parent stays visible.
        Image(UIBuild.Box("mark", tick.Owner, Centre, new Vector2(0, 3), new Vector2(40, 40)), "icon_check");
        // The tick starts hidden; CtrLanguageItem.Select switches it on for the chosen language.
        tick.Owner.SetActive(false);
        return entry.Owner;
    }
}
