using System.Numerics;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// Where the bottles of a board stand: one row of up to five, else two rows with the odd bottle in
/// the upper one, every row spread with equal gaps at both screen edges and between bottles. All
/// lengths are world units except those named in UI units; the play page measures the frame it needs.
/// </summary>
public readonly record struct PlayLayout(
    float UIRootScale,
    float ScreenWidth,
    Vector2 RootPosition,
    float ToolBtnTopPosY,
    float SettingBtnBottomPosY,
    float ExtraHeight,
    float SafeTopHeight,
    float MaxBorderHeight)
{
    public const int ONEROW_MAX_COUNT = 5;
    /// <summary>One row stands this far up the space between the bottom buttons and the top bar.</summary>
    public const float ONE_ROW_HEIGHT_RATE = 0.52f;
    public const float ROW_GAP_UI = 120f;

    /// <summary>Columns of bottle i of n: its column, the count in its row, and its row (0 upper).</summary>
    public static (int column, int inRow, int row) Place(int i, int n)
    {
        if (n <= ONEROW_MAX_COUNT) return (i, n, 0);
        int upper = n - n / 2;
        return i < upper ? (i, upper, 0) : (i - upper, n / 2, 1);
    }

    /// <summary>The gap of a row: what is left of the total, shared by count + 1 gaps.</summary>
    public static float CalcGap(float total, float width, int count) => (total - count * width) / (count + 1);

    /// <summary>Centre of bottle i of n for a skin of the given size (UI units), and the gap of its row.</summary>
    public (Vector2 centre, float gap) CalcBottlePos(Vector2 borderSize, int i, int n)
    {
        float s = UIRootScale;
        var (column, inRow, row) = Place(i, n);
        float width = s * borderSize.X;
        float gap = CalcGap(ScreenWidth, width, inRow);
        float x = RootPosition.X - ScreenWidth / 2f + width * (column + 0.5f) + gap * (column + 1);
        float baseY = RootPosition.Y + ToolBtnTopPosY;
        if (n <= ONEROW_MAX_COUNT)
            return (new Vector2(x, baseY + ONE_ROW_HEIGHT_RATE * (SettingBtnBottomPosY - ToolBtnTopPosY)), gap);

        // Taller screens than the reference spread the rows a little further apart.
        float e = ExtraHeight;
        float m0 = ROW_GAP_UI + 0.27f * e;
        float lift = 0.15f * e;
        float o = m0 * s - 0.333f * SafeTopHeight;
        float lower = 0.5f * s * borderSize.Y + o + (MaxBorderHeight - borderSize.Y) * s;
        float y = row == 1 ? baseY + lower : baseY + lower + 0.95f * (s * borderSize.Y + o) + lift;
        return (new Vector2(x, y), gap);
    }
}
