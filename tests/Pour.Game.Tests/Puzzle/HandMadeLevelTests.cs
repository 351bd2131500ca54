/*
 * Checks the levels that are written out by hand in PuzzleCreaterDIY. Every listed number has to
 * build without logging and be solvable under the rules of play. A number with no such level goes
 * through LevelFactory.DiyLevel, which logs it and returns a small fixed board.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

[Collection("PuzzleStatics")]
public class HandMadeLevelTests
{
    public static TheoryData<int> Numbers => new() { 1, 2, 3, 4, 5, 6, 7, 9, 12, 17, 18, 20, 21, 24, 33, 35, 38, 41, 42, 45, 48, 51, 54, 57, 63, 67, 69, 80, 81 };

    [Theory, MemberData(nameof(Numbers))]
    public void EveryHandMadeLevelIsSolvableInPlay(int level)
    {
        using var log = new LogCapture();
        var tubes = PuzzleCreaterDIY.CreateLevelDIY(level);
        Assert.Empty(log.Lines);
        Assert.True(TubeSolver.IsSolvableInPlay(tubes));
    }

    [Fact]
    public void LevelSevenShowsOnlyTopUnits()
    {
        var tubes = PuzzleCreaterDIY.CreateLevelDIY(7);
        // Five full tubes of four units hide three each, leaving one visible, and the two empty
        // tubes have nothing to hide.
        Assert.Equal(new[] { 3, 3, 3, 3, 3, 0, 0 }, tubes.Select(t => t.maskCount));
        Assert.Equal("3_2_4_3", Colours(tubes[0]));
    }

    [Fact]
    public void UnknownNumberLogsAndGivesTheFallback()
    {
        using var log = new LogCapture();
        // 8 is absent from the list above, so it takes the fallback path.
        var tubes = LevelFactory.DiyLevel(8);
        Assert.Equal("diy:8", Assert.Single(log.Lines));
        Assert.Equal(new[] { "0_1_0_1", "1_0_1_0", "" }, tubes.Select(Colours));
    }
}
