/*
 * Lays five cells out in a grid and checks one cell's position, parent and size, and the row and
 * column counts that GridLayoutUtil leaves in static members after the call. Each data row picks a
 * start corner, a start axis and the cell to look at.
 */
using System.Numerics;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Tests.UI;

public sealed class GridLayoutTests : IDisposable
{
    private readonly ScreenFixture screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>Five cells of 100 with 20 between in a 500x400 parent: 4 to a row, or 3 to a column.</summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, 3, 410f, -50f, 2, 4)]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, 4, 50f, -170f, 2, 4)]
    [InlineData(GridCorner.UpperRight, Axis.Horizontal, 0, 410f, -50f, 2, 4)]
    [InlineData(GridCorner.LowerLeft, Axis.Horizontal, 0, 50f, -170f, 2, 4)]
    [InlineData(GridCorner.LowerRight, Axis.Horizontal, 4, 410f, -50f, 2, 4)]
    [InlineData(GridCorner.UpperLeft, Axis.Vertical, 4, 170f, -170f, 3, 2)]
    [InlineData(GridCorner.UpperRight, Axis.Vertical, 0, 170f, -50f, 3, 2)]
    public void CellsFillFromTheStartCornerAlongTheStartAxis(GridCorner corner, Axis axis, int index, float x, float y, int rows, int cols)
    {
        // Four cells take 4 * 100 + 3 * 20 = 460 of the 500 width, and three take 340 of the 400
        // height; one more would not fit.
        var parent = UIBuild.Box("Grid", screens.Root.Owner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 400));
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(UIBuild.Box("Cell" + i, screens.Root.Owner, Vector2.Zero, Vector2.Zero, Vector2.One));
        GridLayoutUtil.Layout(parent, cells, new Vector2(100, 100), new Vector2(20, 20), null, corner, axis, TextAlign.UpperLeft);

        // Centres lie at x = 50 + 120 * column and y = -50 - 120 * row. From the upper right, cell
        // 0 is in column 3, so x = 410: the spare 40 stays on the right.
        Assert.Equal(new Vector2(x, y), cells[index].AnchoredPosition);
        Assert.Equal((rows, cols), (GridLayoutUtil.row, GridLayoutUtil.col));
        Assert.Same(parent.Owner, cells[index].Owner.Parent);
        Assert.Equal(new Vector2(100, 100), cells[index].Size);
    }
}
