using System.Globalization;
using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Text;
using Pour.Engine.UI;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// Places objects in a grid inside a parent once, without a layout component: as many cells as fit
/// along the start axis, from a start corner, each cell anchored at the parent's top left.
/// </summary>
public static class GridLayoutUtil
{
    /// <summary>Rows and columns of the last layout.</summary>
    public static IntPair targetRect { get; private set; }
    public static int row { get; private set; }
    public static int col { get; private set; }
    public static int maxCount { get; private set; }

    public static void Layout(RectTransform parent, IReadOnlyList<RectTransform>? objects, Vector2 cellSize, Vector2 spacing,
        Padding? margin, GridCorner startCorner, Axis startAxis, TextAlign childAlignment)
    {
        if (objects == null || objects.Count == 0) return;
        var m = margin ?? Padding.None;
        int n = objects.Count;
        foreach (var obj in objects)
        {
            obj.Owner.SetParent(parent.Owner);
            obj.AnchorMin = obj.AnchorMax = new Vector2(0, 1);
            obj.SizeDelta = cellSize;
        }
        var step = cellSize + spacing;
        var size = parent.Size;
        bool horizontal = startAxis == Axis.Horizontal;
        float room = horizontal ? spacing.X + size.X - m.Left - m.Right : spacing.Y + size.Y - m.Top - m.Bottom;
        float stride = horizontal ? step.X : step.Y;
        // A parent too small for one cell still gets one cell per line rather than a division by zero.
        maxCount = stride > 0 ? Math.Max(1, (int)MathF.Floor(room / stride)) : 1;
        int lines = (n + maxCount - 1) / maxCount;
        if (horizontal)
        {
            row = lines;
            col = Math.Min(n, maxCount);
        }
        else
        {
            col = lines;
            row = Math.Min(n, maxCount);
        }
        targetRect = new IntPair(row, col);
        DebugUtil.Log("targetRect" + targetRect);

        var pivot = objects[0].Pivot;
        float x0 = cellSize.X * pivot.X + m.Left;
        float y0 = cellSize.Y * (1 - pivot.Y) + m.Top;
        switch (childAlignment)
        {
            case TextAlign.UpperRight:
            case TextAlign.MiddleRight: x0 += m.Right; break;
            case TextAlign.LowerCenter: x0 += m.Bottom; break;
            case TextAlign.LowerRight: x0 += m.Right; y0 += m.Bottom; break;
            case TextAlign.LowerLeft: y0 += m.Bottom; break;
        }

        int perLine = horizontal ? col : row;
        for (int k = 0; k < n; k++)
        {
            int i = k / perLine, j = k % perLine;
            var position = Place(startCorner, horizontal, i, j, x0, y0, step);
            objects[k].AnchoredPosition = position;
            DebugUtil.Log(string.Format(CultureInfo.InvariantCulture, "grid cell {0}: {1}", k, position));
        }
    }

    /// <summary>Along the horizontal axis i is the row and j the column; along the vertical axis the other way round.</summary>
    private static Vector2 Place(GridCorner corner, bool horizontal, int i, int j, float x0, float y0, Vector2 step)
    {
        int columnsLeft = col - 1, rowsLeft = row - 1;
        return (corner, horizontal) switch
        {
            (GridCorner.UpperLeft, true) => new(x0 + step.X * j, -(y0 + step.Y * i)),
            (GridCorner.UpperLeft, false) => new(x0 + step.X * i, -(y0 + step.Y * j)),
            (GridCorner.UpperRight, true) => new(x0 + step.X * (columnsLeft - j), -(y0 + step.Y * i)),
            (GridCorner.UpperRight, false) => new(x0 + step.X * (columnsLeft - i), -(y0 + step.Y * j)),
            (GridCorner.LowerLeft, true) => new(x0 + step.X * j, -(y0 + step.Y * (rowsLeft - i))),
            (GridCorner.LowerLeft, false) => new(x0 + step.X * i, y0 - step.Y * (rowsLeft - j)),
            (GridCorner.LowerRight, true) => new(x0 + step.X * (columnsLeft - j), -(y0 + step.Y * (rowsLeft - i))),
            _ => new(x0 + step.X * (columnsLeft - i), y0 - step.Y * (rowsLeft - j)),
        };
    }
}
