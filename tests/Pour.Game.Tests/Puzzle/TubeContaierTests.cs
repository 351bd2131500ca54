/*
 * Pins the rules of a single tube: its capacity, the runs at both ends, the tally of different
 * colours, and when it takes units from another tube. Tubes are written bottom unit first and hold
 * four. The target is the object called and the source its argument, for the strict pour as well
 * as for the tap check. The tally is stored, not worked out on reading, so whatever fills
 * colorList has to keep it up to date.
 */
using Pour.Puzzle;
using WaterSortArith;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class TubeContaierTests
{
    /// <summary>
    /// An empty tube answers -1 for its end colours, which cannot be mistaken for colour 0, and
    /// refuses a removal by returning false.
    /// </summary>
    [Fact]
    public void EmptyTubeReportsNoColours()
    {
        var tube = new TubeContaier(0, 4);
        Assert.Equal((-1, -1, 0, 0, 0), (tube.TopColor, tube.BottomColor, tube.TopColorCount, tube.BottomColorCount, tube.ColorSortCount));
        Assert.False(tube.RemoveTop(1));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, "1_2_3_4")]
    [InlineData(new[] { 7, 7 }, "7_7")]
    public void ConstructorDropsUnitsBeyondCapacity(int[] colours, string expected)
    {
        var tube = new TubeContaier(0, 0, 4, colours);
        // Adding to a full tube changes nothing: 1_2_3_4 stays as it is, while 7_7 has room and
        // becomes 7_7_9.
        tube.AddTop(9, 1);
        Assert.Equal(colours.Length >= 4 ? expected : expected + "_9", Colours(tube));
    }

    /// <summary>
    /// In the last row 1_1_2_1 has three runs but only two colours, so the tally is 2: it counts
    /// colours, not runs.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 2 }, 2, 3, 1, 1, 2)]
    [InlineData(new[] { 3, 3, 3, 3 }, 3, 4, 3, 4, 1)]
    [InlineData(new[] { 1, 1, 2, 1 }, 1, 1, 1, 2, 2)]
    public void RunsAndTally(int[] colours, int top, int topRun, int bottom, int bottomRun, int sorts)
    {
        var tube = Tube(colours);
        Assert.Equal((top, topRun, bottom, bottomRun, sorts),
            (tube.TopColor, tube.TopColorCount, tube.BottomColor, tube.BottomColorCount, tube.ColorSortCount));
    }

    public static TheoryData<string, string, bool, string, string> StrictPours => new()
    {
        // source, target, poured, source after, target after
        { "3_3_3_3", "", false, "3_3_3_3", "" },          // a complete tube never pours
        { "3_3", "", false, "3_3", "" },                  // one colour into an empty tube
        { "1_2_2", "5_2", true, "1", "5_2_2_2" },          // two free units: the run fits
        { "1_2_2", "5_0_2", false, "1_2_2", "5_0_2" },      // one free unit: the run does not fit
        { "1_2", "3", false, "1_2", "3" },                // tops differ
        { "1_2", "", true, "1", "2" },
        { "", "1", false, "", "1" },
    };

    [Theory, MemberData(nameof(StrictPours))]
    public void StrictPourMovesTheWholeRunOnlyWhenItFits(string source, string target, bool poured, string sourceAfter, string targetAfter)
    {
        var tubes = Tubes(source, target);
        Assert.Equal(poured, tubes[1].PourInFrom(tubes[0], -1));
        Assert.Equal((sourceAfter, targetAfter), (Colours(tubes[0]), Colours(tubes[1])));
        // The tally must match the contents on both sides, after a refused pour as well as a
        // completed one.
        Assert.Equal(tubes[0].colorList.Distinct().Count(), tubes[0].ColorSortCount);
        Assert.Equal(tubes[1].colorList.Distinct().Count(), tubes[1].ColorSortCount);
    }

    /// <summary>
    /// A tap takes from the bottom of the source. So 1_2_2 may go onto 3_1, whose top is 1, but not
    /// onto 3_2, although both tops are 2.
    /// </summary>
    public static TheoryData<int, string, string, bool> TapRules => new()
    {
        { 0, "1_2_2", "", true },       // an empty target accepts any valid source
        { 0, "1_2_2", "3_1", true },    // target top equals source bottom
        { 0, "1_2_2", "3_2", false },
        { 1, "1_2_2", "", false },      // hidden units
        { 0, "", "", false },           // empty source
        { 0, "2_2", "", false },        // one colour only
        { 0, "1_2", "1_1_1_1", false }, // full target
    };

    [Theory, MemberData(nameof(TapRules))]
    public void TapRule(int sourceMask, string source, string target, bool allowed)
    {
        var tubes = Tubes(source, target);
        tubes[0].maskCount = sourceMask;
        // This only asks for permission; no unit moves.
        Assert.Equal(allowed, tubes[1].CanTapInFrom(tubes[0]));
    }

    [Fact]
    public void TubeReadFromJsonHasNoTallyUntilRecounted()
    {
        // Reading fills the fields but not the tally, so Recount must run before ColorSortCount is
        // used. It leaves the mask and index alone.
        Assert.True(PuzzleJson.TryReadTube("{\"index\":2,\"maskCount\":1,\"capacity\":4,\"colorList\":[1,2,2]}", out var tube, out _));
        Assert.Equal(0, tube!.ColorSortCount);
        tube.Recount();
        Assert.Equal((2, 1, 2), (tube.ColorSortCount, tube.maskCount, tube.index));
    }
}
