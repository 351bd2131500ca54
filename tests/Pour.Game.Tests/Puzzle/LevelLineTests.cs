/*
 * Covers the path from the text of a level batch to a playable game. TryGetLine cuts one line out
 * of a batch, TryParse turns it into a LevelLine, and LevelGameBuilder combines that with a
 * LevelAddress and the requested number. A line either carries a seed or lists its tubes
 * explicitly, and refused input comes back as false with an error text instead of an exception.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class LevelLineTests
{
    /// <summary>
    /// The first of the underscore numbers is not checked, so "x" passes, and surplus fields are
    /// ignored. Spaces, letter case in the flag and a trailing carriage return are tolerated.
    /// Explicit lines have no seed to compare, so -1 stands on both sides for them.
    /// </summary>
    [Theory]
    [InlineData("37_9_7|True|512", true, 9, 7, 512)]
    [InlineData("x_9_7_extra| true |-12|ignored", true, 9, 7, -12)]
    [InlineData(" 2_4_2 | FALSE |0_1_0_1,1_0_1_0,,\r", false, 4, 2, -1)]
    public void GoodLinesParse(string text, bool isSeed, int tubes, int colours, int seed)
    {
        Assert.True(LevelLine.TryParse(text, out var line, out string error), error);
        Assert.Equal((isSeed, tubes, colours, line.IsSeed ? line.Seed : -1), (line.IsSeed, line.TubeCount, line.ColorCount, seed));
    }

    /// <summary>
    /// Besides malformed text, these rows refuse zero colours, 30 tubes, a tube with five units, a
    /// negative colour and a board without any units.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("37_9_7|True")]
    [InlineData("37_9|True|5")]
    [InlineData("37_a_7|True|5")]
    [InlineData("37_9_7|Maybe|5")]
    [InlineData("37_9_7|True|five")]
    [InlineData("37_9_0|True|5")]
    [InlineData("37_30_7|True|5")]
    [InlineData("2_4_2|False|0_1_x,1")]
    [InlineData("2_4_2|False|0_1_0_1_0,1")]
    [InlineData("2_4_2|False|0_-1,1")]
    [InlineData("2_4_2|False|,,")]
    public void BadLinesAreRefused(string text)
    {
        Assert.False(LevelLine.TryParse(text, out _, out string error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void ExplicitLineListsTubesAndEmptyOnes()
    {
        // Each comma separates two tubes, so the two trailing commas yield two empty tubes after
        // the filled ones.
        Assert.True(LevelLine.TryParse("2_4_2|False|0_1_0_1,1_0_1_0,,", out var line, out _));
        var tubes = PuzzleCreaterDIY.CreateLevel(0, 0, line.Tubes);
        Assert.Equal(new[] { "0_1_0_1", "1_0_1_0", "", "" }, tubes.Select(Colours));
    }

    [Fact]
    public void HiddenUnitsOnAnExplicitLineLeaveTheTopUnitOfShortTubesVisible()
    {
        // The requested mask of 3 is cut to one less than the units in the tube: four units hide
        // 3, two hide 1, and one hides none. The fifth value belongs to the additional empty tube
        // asked for by the first argument.
        var tubes = PuzzleCreaterDIY.CreateLevel(1, 3, new[] { new[] { 0, 1, 0, 1 }, new[] { 1, 0 }, new[] { 1 }, Array.Empty<int>() });
        Assert.Equal(new[] { 3, 1, 0, 0, 0 }, tubes.Select(t => t.maskCount));
    }

    [Fact]
    public void CrlfBatchTextIsReadLineByLine()
    {
        string batch = "1_7_5|True|10\r\n2_7_5|True|20\r\n";
        // Line numbers count from 1, and the carriage return must not remain on the returned line.
        Assert.True(LevelLine.TryGetLine(batch, 2, out string line, out _));
        Assert.Equal("2_7_5|True|20", line);
        Assert.False(LevelLine.TryGetLine(batch, 5, out _, out string error));
        Assert.Contains("missing", error);
    }

    [Fact]
    public void BuiltGameKeepsTheRequestedNumberAndUsesTheWrappedParameters()
    {
        // 20001 wraps to 19001, whose type and difficulty the game uses, while the game still
        // reports 20001 as its level.
        var address = LevelAddress.For(LevelSource.MainLevel, 1, 20001);
        Assert.True(LevelLine.TryParse("19001_10_8|True|77", out var line, out _));
        var game = LevelGameBuilder.Build(line, address, 20001);
        var p = InfoLevelParam.For(LevelSource.MainLevel, 19001);
        Assert.Equal((20001, 77, p.type, p.diff, LevelSource.MainLevel, 1), (game.level, game.randomSeed, game.type, game.diff, game.source, game.analyseInfo.group));
        Assert.Equal(10, game.datalist.Count);
    }

    [Fact]
    public void SeedLineOnAHiddenLevelShowsOnlyTopUnits()
    {
        // 14 is a QustionMark level, so the board built from the seed gets masks as well.
        var address = LevelAddress.For(LevelSource.MainLevel, 0, 14);
        Assert.True(LevelLine.TryParse("14_7_5|True|3", out var line, out _));
        var game = LevelGameBuilder.Build(line, address, 14);
        Assert.Equal(new[] { 3, 3, 3, 3, 3, 0, 0 }, game.datalist.Select(t => t.maskCount));
    }
}
