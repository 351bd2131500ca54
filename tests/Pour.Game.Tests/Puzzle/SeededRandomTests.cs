/*
 * Pins the exact number sequence of SeededRandom and the boards LevelFactory deals from it. Fixed
 * draws and a comparison with the framework's seeded Random guard the generator, and worked deals
 * guard the way its numbers become tubes. Seed levels are rebuilt from these draws, so one
 * changed, added or dropped draw would alter their boards.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class SeededRandomTests
{
    /// <summary>
    /// int.MaxValue and int.MinValue start with the same draws as seed 0. int.MinValue needs its
    /// own handling, as it has no positive int counterpart.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1559595546, 1755192844, 1649316166 })]
    [InlineData(1, new[] { 534011718, 237820880, 1002897798 })]
    [InlineData(int.MaxValue, new[] { 1559595546, 1755192844 })]
    [InlineData(int.MinValue, new[] { 1559595546, 1755192844 })]
    public void RawDrawsMatchTheCheckValues(int seed, int[] draws)
    {
        var random = new SeededRandom(seed);
        foreach (int draw in draws) Assert.Equal(draw, random.Next());
    }

    [Fact]
    public void EmptyRangeStillConsumesADraw()
    {
        var random = new SeededRandom(0);
        // The answer can only be 0, yet the first draw, 1559595546, is spent, so the next call
        // returns the second.
        Assert.Equal(0, random.Next(0, 0));
        Assert.Equal(1755192844, random.Next());
    }

    /// <summary>The framework's legacy seeded generator follows the same recipe; it serves only as an oracle here.</summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(123456789)]
    [InlineData(2000000000)]
    [InlineData(int.MinValue + 1)]
    public void SequencesMatchAnIndependentImplementation(int seed)
    {
        var ours = new SeededRandom(seed);
        var oracle = new Random(seed);
        // The calls are interleaved on one pair of generators, so a method that takes too many or
        // too few draws upsets the ones after it.
        for (int i = 0; i < 300; i++)
        {
            Assert.Equal(oracle.Next(), ours.Next());
            Assert.Equal(oracle.Next(1000), ours.Next(1000));
            Assert.Equal(oracle.Next(-50, i), ours.Next(-50, i));
            // This span exceeds int.MaxValue, so its width overflows an int.
            Assert.Equal(oracle.Next(int.MinValue, int.MaxValue), ours.Next(int.MinValue, int.MaxValue));
            Assert.Equal(oracle.NextDouble(), ours.Sample());
        }
    }

    [Fact]
    public void Seed42DealsTheWorkedExample()
    {
        var puzzle = LevelFactory.CreatePuzzle(new SeededRandom(42), 4, 3, 2);
        // Each colour occurs four times; cutting the array into fours gives the three filled tubes
        // below, bottom unit first.
        Assert.Equal(new[] { 1, 2, 2, 2, 1, 0, 1, 0, 2, 1, 0, 0 }, puzzle.puzzle);
        var tubes = LevelFactory.BuildSeedTubes(42, 3, 2, 0);
        Assert.Equal(new[] { "1_2_2_2", "1_0_1_0", "2_1_0_0", "", "" }, tubes.Select(Colours));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, tubes.Select(t => t.index));
    }

    [Fact]
    public void HiddenUnitsLeaveOnlyTheTopOfFilledTubesVisible()
    {
        // Seven colours fill seven tubes, two stay empty, and 3 units are hidden in each filled
        // one.
        var tubes = LevelFactory.BuildSeedTubes(512, 7, 2, 3);
        Assert.Equal(9, tubes.Count);
        Assert.All(tubes.Take(7), t => Assert.Equal((4, 3), (t.TotalColorCount, t.maskCount)));
        Assert.All(tubes.Skip(7), t => Assert.Equal((0, 0), (t.TotalColorCount, t.maskCount)));
    }

    [Fact]
    public void BadBoundsAreArgumentErrors()
    {
        var random = new SeededRandom(3);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(5, 4));
    }
}
