/*
 * Checks the arithmetic that places bottles in the play area, with no game booted: one fixed frame
 * is asked for positions and the numbers are compared in world units. Place splits n bottles into
 * rows, and CalcBottlePos turns an index into a centre and the gap used in its row. The tests
 * cover the row split, the gaps across, the heights, and what extra screen height does to them.
 */
using System.Numerics;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Tests.Play;

public sealed class PlayLayoutTests
{
    // The reference portrait screen: 5.625 world units wide, play area from -3.68 to 3.99.
    private static readonly PlayLayout Frame = new(10f / 1920f, 5.625f, Vector2.Zero, -3.68f, 3.99f, 0f, 0f, 540f);
    /// <summary>
    /// Skin size in UI units, which the tests multiply by UIRootScale (10/1920) to get world units:
    /// 120 wide becomes 0.625 and 500 high becomes about 2.604.
    /// </summary>
    private static readonly Vector2 Skin = new(120, 500);

    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 3, 3)]
    [InlineData(7, 4, 3)]
    [InlineData(9, 5, 4)]
    [InlineData(12, 6, 6)]
    [InlineData(15, 8, 7)]
    [InlineData(16, 8, 8)]
    public void BottlesFillOneRowOfUpToFiveElseTwoWithTheOddOneOnTop(int n, int upper, int lower)
    {
        // The rows are recovered from the heights alone: bottles level with bottle 0 count as the
        // upper row and the rest as the lower, so 15 must split into 8 and 7.
        var ys = new List<float>();
        for (int i = 0; i < n; i++) ys.Add(Frame.CalcBottlePos(Skin, i, n).centre.Y);
        int upperCount = ys.Count(y => Math.Abs(y - ys[0]) < 1e-4f);
        Assert.Equal(upper, upperCount);
        Assert.Equal(lower, n - upperCount);
        // Upper row first in the list, and only above the lower row.
        for (int i = 1; i < upper; i++) Assert.Equal(ys[0], ys[i], 4);
        for (int i = upper; i < n; i++) Assert.True(ys[i] < ys[0] - 1f, $"bottle {i} of {n} should be in the lower row");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(16)]
    public void EveryRowHasEqualGapsIncludingBothScreenEdges(int n)
    {
        float width = Skin.X * Frame.UIRootScale;
        var (_, inRowFirst, _) = PlayLayout.Place(0, n);
        // Visits the first bottle of each row. With 11 bottles the upper row holds 6, so the
        // starts are 0 and 6; with 4 the second start would be 4, which the filter drops.
        foreach (int first in new[] { 0, inRowFirst }.Distinct().Where(i => i < n))
        {
            var (_, m, _) = PlayLayout.Place(first, n);
            // A row of m bottles has m + 1 equal gaps. For 5 bottles that is (5.625 - 5 × 0.625) /
            // 6, about 0.417; for a row of 8 it shrinks to about 0.069, still above zero.
            float gap = Frame.CalcBottlePos(Skin, first, n).gap;
            float left = -Frame.ScreenWidth / 2f;
            float previousRight = left;
            for (int c = 0; c < m; c++)
            {
                float x = Frame.CalcBottlePos(Skin, first + c, n).centre.X;
                Assert.Equal(gap, x - width / 2f - previousRight, 4);
                previousRight = x + width / 2f;
            }
            Assert.Equal(gap, Frame.ScreenWidth / 2f - previousRight, 4);
            Assert.True(gap > 0f, $"{n} bottles should fit with room between them");
        }
    }

    [Fact]
    public void OneRowStandsAtFiftyTwoHundredthsOfThePlayArea()
    {
        float y = Frame.CalcBottlePos(Skin, 2, 5).centre.Y;
        // The play area is 7.67 high, so the expected centre is -3.68 + 3.9884, about 0.308.
        Assert.Equal(-3.68f + 0.52f * (3.99f + 3.68f), y, 4);
    }

    [Fact]
    public void TwoRowsStayInsideThePlayAreaAndApart()
    {
        float h = Skin.Y * Frame.UIRootScale;
        float upper = Frame.CalcBottlePos(Skin, 0, 16).centre.Y;
        float lower = Frame.CalcBottlePos(Skin, 15, 16).centre.Y;
        Assert.True(lower - h / 2f > Frame.ToolBtnTopPosY, "the lower row clears the bottom buttons");
        Assert.True(upper + h / 2f < Frame.SettingBtnBottomPosY, "the upper row stays under the top bar");
        Assert.True(upper - lower > h, "the rows do not overlap");
    }

    [Fact]
    public void ATallerScreenSpreadsTheRowsFurther()
    {
        // The copy differs from Frame in ExtraHeight alone. Of 8 bottles, 0 stands in the upper
        // row and 7 in the lower, so the difference of their heights is the distance between rows.
        var tall = Frame with { ExtraHeight = 1.2f };
        float normal = Frame.CalcBottlePos(Skin, 0, 8).centre.Y - Frame.CalcBottlePos(Skin, 7, 8).centre.Y;
        float spread = tall.CalcBottlePos(Skin, 0, 8).centre.Y - tall.CalcBottlePos(Skin, 7, 8).centre.Y;
        Assert.True(spread > normal);
    }
}
