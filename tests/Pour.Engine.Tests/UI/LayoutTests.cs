/*
 * Checks the vertical, horizontal and grid layout groups, the content size fitter, and which
 * groups ask to run again. A test builds rects under a parent with a group, steps the host so that
 * layout runs, and compares child positions through Local. That helper measures from the parent's
 * top left with y down, so expected rects read like rows on a page although the UI itself runs y
 * up.
 */
using System.Numerics;
using Pour.Engine.UI;
using Rect = Pour.Engine.Rendering.Rect;

namespace Pour.Engine.Tests.UI;

[Collection("engine")]
public class LayoutTests
{
    /// <summary>
    /// Takes the child's lower-left and upper-right world corners into the parent's space and makes
    /// them relative to the parent's lower-left corner. The y axis is then flipped: the top edge is
    /// the parent's height less the child's upper y.
    /// </summary>
    private static Rect Local(RectTransform child, RectTransform parent)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        child.GetWorldCorners(c);
        var min = parent.InverseTransformPoint(c[0]) - parent.Rect.Min;
        var max = parent.InverseTransformPoint(c[2]) - parent.Rect.Min;
        // From the parent's top left, y down, as a list reads.
        var size = parent.Size;
        return new Rect(min.X, size.Y - max.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void AVerticalGroupStacksRowsAndAFitterSizesTheColumnToThem()
    {
        var ui = new UiFixture();
        // The height of 10 is a throwaway; the fitter replaces it with padding, rows and gaps, 180
        // in total.
        var column = UiFixture.Rect("column", ui.Root.Owner, Vector2.Zero, new Vector2(400, 10));
        var group = column.Owner.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 10, 20, 30);
        group.Spacing = 5;
        group.ChildAlignment = Pour.Engine.Text.TextAlign.UpperCenter;
        column.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (int i = 0; i < 3; i++) rows.Add(UiFixture.Rect($"row{i}", column.Owner, Vector2.Zero, new Vector2(100 + 50 * i, 40)));
        ui.Host.Step();

        Assert.Equal(20 + 3 * 40 + 2 * 5 + 30, column.Size.Y, 2);
        // Centring happens inside the padding: (380 - 100) / 2 + 10 = 150. The next row starts at
        // 20 + 40 + 5 = 65.
        Assert.Equal(new Rect(150, 20, 100, 40), Local(rows[0], column));
        Assert.Equal(new Rect(125, 65, 150, 40), Local(rows[1], column));
        Assert.Equal(new Rect(100, 110, 200, 40), Local(rows[2], column));

        // The hidden row gives up its height and one gap, so the third row moves up from 110 to 65
        // and the column shrinks to 135.
        rows[1].Owner.SetActive(false); // an inactive row leaves a gap no more
        ui.Host.Step();
        Assert.Equal(new Rect(100, 65, 200, 40), Local(rows[2], column));
        Assert.Equal(20 + 2 * 40 + 5 + 30, column.Size.Y, 2);
    }

    [Fact]
    public void AHorizontalGroupSharesFreeRoomByFlexibleSize()
    {
        var ui = new UiFixture();
        var bar = UiFixture.Rect("bar", ui.Root.Owner, Vector2.Zero, new Vector2(600, 100));
        var group = bar.Owner.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        var a = UiFixture.Rect("a", bar.Owner, Vector2.Zero, Vector2.Zero);
        var b = UiFixture.Rect("b", bar.Owner, Vector2.Zero, Vector2.Zero);
        a.Owner.AddComponent<LayoutElement>().PreferredWidth = 100;
        var eb = b.Owner.AddComponent<LayoutElement>();
        eb.PreferredWidth = 100;
        // Preferred widths use 200 of the 600 units. The 400 left over go to b, the one child with
        // a flexible share, which makes it 500 wide.
        eb.FlexibleWidth = 1;
        ui.Host.Step();
        Assert.Equal(new Rect(0, 0, 100, 100), Local(a, bar));
        Assert.Equal(new Rect(100, 0, 500, 100), Local(b, bar));
    }

    /// <summary>
    /// The two numbers are the expected top and then left, the reverse of the order in which Rect
    /// takes them.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, 4, 110f, 0f)]  // fifth cell: second row, first column
    [InlineData(GridCorner.UpperLeft, Axis.Vertical, 4, 0f, 220f)]    // two rows filled column by column: third column, top row
    [InlineData(GridCorner.UpperRight, Axis.Horizontal, 0, 0f, 330f)] // first cell at the right end of the top row
    public void AGridFillsCellsFromItsStartCorner(GridCorner corner, Axis axis, int index, float top, float left)
    {
        var ui = new UiFixture();
        // Four cells of 100 and three gaps of 10 fill 430 exactly, so a row holds four. Index 4
        // therefore starts the second row, and the last column begins at 330.
        var grid = UiFixture.Rect("grid", ui.Root.Owner, Vector2.Zero, new Vector2(430, 400));
        var layout = grid.Owner.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(10, 10);
        layout.StartCorner = corner;
        layout.StartAxis = axis;
        if (axis == Axis.Vertical) { layout.Constraint = GridConstraint.FixedRowCount; layout.ConstraintCount = 2; }
        var cells = new List<RectTransform>();
        // The 1 by 1 size does not matter, because the grid sets its cells to CellSize.
        for (int i = 0; i < 6; i++) cells.Add(UiFixture.Rect($"cell{i}", grid.Owner, Vector2.Zero, new Vector2(1, 1)));
        ui.Host.Step();
        Assert.Equal(new Rect(left, top, 100, 100), Local(cells[index], grid));
    }

    [Fact]
    public void LayoutRunsOnlyWhereSomethingChanged()
    {
        var ui = new UiFixture();
        var columns = new List<VerticalLayoutGroup>();
        for (int c = 0; c < 3; c++)
        {
            var column = UiFixture.Rect($"column{c}", ui.Root.Owner, new Vector2(-300 + 300 * c, 0), new Vector2(250, 800));
            columns.Add(column.Owner.AddComponent<VerticalLayoutGroup>());
            for (int i = 0; i < 4; i++) UiFixture.Rect($"row{i}", column.Owner, Vector2.Zero, new Vector2(200, 50));
        }
        // Layout must have settled before the check, or the groups would still be waiting for
        // their first run.
        ui.Host.Step();
        ui.Host.Step();
        Assert.All(columns, c => Assert.False(c.NeedsRun()));

        var row = columns[1].Owner.GetChild(2).Transform as RectTransform;
        // Resizing a child marks its own group at once, before a frame runs, and leaves the
        // neighbouring columns alone.
        row!.SizeDelta = new Vector2(200, 80);
        Assert.Equal(new[] { false, true, false }, columns.Select(c => c.NeedsRun()));
        ui.Host.Step();
        var below = (RectTransform)columns[1].Owner.GetChild(3).Transform;
        // The rows above are now 50, 50 and 80 high, so the fourth starts at 180.
        Assert.Equal(new Rect(0, 180, 200, 50), Local(below, columns[1].RectTransform));
    }
}
