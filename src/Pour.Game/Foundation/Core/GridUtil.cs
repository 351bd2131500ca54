namespace Pour.Game.Foundation.Core;

public static class GridUtil
{
    /// <summary>Adds to cell (x, y) only when both indices lie inside the array.</summary>
    public static int[,] AddToCell(int[,] grid, int x, int y, int value)
    {
        if (x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1)) grid[x, y] += value;
        return grid;
    }
}
