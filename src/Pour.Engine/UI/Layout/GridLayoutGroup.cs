/*
 * Turns a child count into columns and rows, then gives each collected child a cell by its index.
 * GridSize does the counting for both Apply, which places the children, and PreferredSize, which
 * tells a fitter or parent group how much room the cells need. Each property setter marks the
 * layout dirty, so nothing moves until the next layout run.
 */
using System.Numerics;

namespace Pour.Engine.UI;

/// <summary>
/// Children in cells of one size, filled row by row (or column by column) from a start corner. The
/// column count is fixed, follows from a fixed row count, or is as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100), spacing;
    private GridCorner startCorner;
    private Axis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => startCorner; set { startCorner = value; SetDirty(); } }
    /// <summary>Horizontal fills a row before the next one.</summary>
    public Axis StartAxis { get => startAxis; set { startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; SetDirty(); } }
    /// <summary>
    /// Kept at 1 or more because GridSize divides by it.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); SetDirty(); } }

    /// <summary>(columns, rows) for a number of cells in the current rect.</summary>
    public (int columns, int rows) GridSize(int count)
    {
        if (count <= 0) return (0, 0);
        int columns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount: columns = constraintCount; break;
            // Rounds up so that no cell is left over: 7 cells in 3 rows give (7 + 2) / 3 = 3
            // columns.
            case GridConstraint.FixedRowCount: columns = (count + constraintCount - 1) / constraintCount; break;
            default:
                float width = RectTransform.Rect.Width - Padding.Horizontal;
                // One spacing is added to the width because the last column has none after it:
                // width 320, cells 100 and spacing 10 give 330 / 110 = 3 columns. The small extra
                // keeps rounding error from losing a column that fits exactly.
                columns = Math.Max(1, (int)MathF.Floor((width + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                break;
        }
        columns = Math.Clamp(columns, 1, count);
        int rows = (count + columns - 1) / columns;
        if (constraint == GridConstraint.FixedRowCount) rows = Math.Min(rows, constraintCount);
        return (columns, rows);
    }

    internal override float PreferredSize(Axis axis)
    {
        int count = CollectChildren().Count;
        // A flexible width can't be derived from the current width, which a fitter may be about to
        // set from this result, so a roughly square grid is assumed: 10 children ask for 4
        // columns. The 0 rows go unused on this axis.
        var (columns, rows) = constraint == GridConstraint.Flexible && axis == Axis.Horizontal
            ? ((int)MathF.Ceiling(MathF.Sqrt(count)), 0) : GridSize(count);
        return axis == Axis.Horizontal
            ? Padding.Horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X
            : Padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void Apply()
    {
        var list = CollectChildren();
        if (list.Count == 0) return;
        var (columns, rows) = GridSize(list.Count);
        var rect = RectTransform.Rect;
        float blockWidth = columns * cellSize.X + (columns - 1) * spacing.X;
        float blockHeight = rows * cellSize.Y + (rows - 1) * spacing.Y;
        // A block wider than the rect makes the free space negative, so centre or right alignment
        // starts it left of the padding.
        float startX = Padding.Left + (rect.Width - Padding.Horizontal - blockWidth) * AlignmentFactor(Axis.Horizontal);
        float startY = Padding.Top + (rect.Height - Padding.Vertical - blockHeight) * AlignmentFactor(Axis.Vertical);
        bool fromRight = startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < list.Count; i++)
        {
            int column, row;
            if (startAxis == Axis.Horizontal) { column = i % columns; row = i / columns; }
            else { row = i % rows; column = i / rows; }
            // Mirroring the index keeps the fill order but starts it at the opposite side: with 3
            // columns, column 0 becomes 2.
            if (fromRight) column = columns - 1 - column;
            if (fromBottom) row = rows - 1 - row;
            Place(list[i], startX + column * (cellSize.X + spacing.X), startY + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}
