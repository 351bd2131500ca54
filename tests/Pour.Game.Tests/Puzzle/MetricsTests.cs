/*
 * Checks the difficulty measures taken from a dealt board and the table that turns them into a
 * LevelDiff. Small boards written as text, bottom unit first, pin the run, colour and height
 * figures, then the range limits, the row search and the top-run check. The last test deals 400
 * seeds per colour count and holds DealtMetrics, which measures the flat puzzle array, to the same
 * results as the measures taken from tubes.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class MetricsTests
{
    /// <summary>
    /// In the first row each tube has three runs and three different colours, so the two sums are
    /// both 6. The last row shows that an empty list must give zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1_1_2_3", "2_3_3_1" }, 6, 6, 2, 2)]
    [InlineData(new[] { "0_0_0_0", "" }, 1, 1, 1, 1)]
    [InlineData(new string[0], 0, 0, 0, 0)]
    public void CountsRunsColoursAndEnds(string[] tubes, int horizontal, int average, int top, int bottom)
    {
        var list = Tubes(tubes);
        Assert.Equal((horizontal, average, top, bottom),
            (PuzzleMetrics.Horizontal(list), PuzzleMetrics.AverageCount(list), PuzzleMetrics.TopColorRate(list), PuzzleMetrics.BottomColorRate(list)));
    }

    /// <summary>
    /// Heights count from 1 at the bottom. Four units of one colour have mean height 2.5 and
    /// variance (2.25 + 0.25 + 0.25 + 2.25) / 4 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0_1", "1_0" }, 0.25f)]       // each colour at heights 1 and 2
    [InlineData(new[] { "0_0_0_0" }, 1.25f)]
    [InlineData(new[] { "9_9", "" }, 0.25f)]          // colour id beyond the tube count
    [InlineData(new[] { "", "" }, 0f)]                // no units at all
    public void VerticalIsTheMeanVarianceOfHeights(string[] tubes, float expected)
    {
        float vertical = PuzzleMetrics.Vertical(Tubes(tubes));
        // Without any units the mean has nothing to divide by, so a 0/0 is caught here by name.
        Assert.False(float.IsNaN(vertical));
        Assert.Equal(expected, vertical, 4);
    }

    [Fact]
    public void RangeBoundsAreInclusive()
    {
        var range = new InfoMetricRange(5, 6, 6, 6, 6, 0.5f, 0.5f, 2, 2, 2, 2);
        Assert.True(range.Accept(6, 6, 0.5f, 2, 2));
        Assert.False(range.Accept(7, 6, 0.5f, 2, 2));
    }

    /// <summary>
    /// A failed search still writes Newbie, so callers must read the returned bool to tell it from
    /// a real Newbie row.
    /// </summary>
    [Theory]
    [InlineData(5, 16, 14, 0.85f, 2, 3, true, LevelDiff.Easy)]
    [InlineData(5, 19, 14, 0.7f, 3, 3, true, LevelDiff.Newbie)]
    [InlineData(12, 46, 47, 1.05f, 11, 11, true, LevelDiff.Hard)]
    [InlineData(5, 2, 2, 5f, 1, 1, false, LevelDiff.Newbie)]
    [InlineData(11, 40, 40, 1f, 9, 9, false, LevelDiff.Newbie)]   // no profile for 11 colours
    public void FindDiffGivesTheFirstAcceptingRow(int colours, int h, int a, float v, int t, int b, bool found, LevelDiff diff)
    {
        Assert.Equal(found, ConfColorCountDiff.FindDiff(colours, h, a, v, t, b, out var result));
        Assert.Equal(diff, result);
    }

    [Theory]
    [InlineData(new[] { "1_2_2", "3_1" }, true)]
    [InlineData(new[] { "1_2_2_2", "3_1" }, false)]
    public void TopRunCheckRejectsThreeOnTop(string[] tubes, bool accepted) => Assert.Equal(accepted, PuzzleTopRunCheck.Check(Tubes(tubes)));

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(12)]
    public void DealtMetricsEqualTheTubeMetricsToTheBit(int colours)
    {
        for (int seed = 0; seed < 400; seed++)
        {
            var puzzle = LevelFactory.CreatePuzzle(new SeededRandom(seed), 4, colours, 2);
            var tubes = new List<WaterSortArith.TubeContaier>();
            // The 0 hides no units.
            LevelFactory.FillTubes(puzzle, 0, tubes);
            var dealt = DealtMetrics.Measure(puzzle.puzzle, 4);
            Assert.Equal((PuzzleMetrics.Horizontal(tubes), PuzzleMetrics.AverageCount(tubes), PuzzleMetrics.TopColorRate(tubes), PuzzleMetrics.BottomColorRate(tubes)),
                (dealt.Horizontal, dealt.AverageCount, dealt.TopColorRate, dealt.BottomColorRate));
            // Comparing bits allows no tolerance and even tells 0 from -0, so both versions must
            // do their float arithmetic alike.
            Assert.Equal(BitConverter.SingleToInt32Bits(PuzzleMetrics.Vertical(tubes)), BitConverter.SingleToInt32Bits(dealt.Vertical));
            Assert.Equal(PuzzleTopRunCheck.Check(tubes), dealt.MaxTopRun <= PuzzleTopRunCheck.MAX_TOP_RUN);
        }
    }
}
