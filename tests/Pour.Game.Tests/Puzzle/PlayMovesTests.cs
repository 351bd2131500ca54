using Pour.Puzzle;
using WaterSortArith;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class PlayMovesTests
{
    public static TheoryData<int, string, string, int, string, int> Pours => new()
    {
        // source mask, source, target, amount (0 = refused), source after, source mask after
        { 0, "1_2_2_2", "3_3_2", 1, "1_2_2", 0 },   // partial pour: one free unit
        { 0, "1_2_2_2", "", 3, "1", 0 },
        { 3, "2_2_2_2", "", 1, "2_2_2", 0 },      // one visible unit on hidden ones of the same colour: moves one, then all show
        { 2, "3_1_1_1", "", 2, "3_1", 1 },        // hidden unit below the visible run stays behind
        { 3, "4_4_1_2", "", 1, "4_4_1", 2 },      // only the top hidden run shows
        { 3, "4_1_1_2", "", 1, "4_1_1", 1 },
        { 0, "1_2", "1_1_1_1", 0, "1_2", 0 },      // full target
        { 0, "1_2", "3", 0, "1_2", 0 },            // tops differ
        { 0, "", "", 0, "", 0 },
    };

    [Theory, MemberData(nameof(Pours))]
    public void PourMovesTheVisibleTopRunThatFitsAndUncovers(int mask, string source, string target, int amount, string sourceAfter, int maskAfter)
    {
        var tubes = Tubes(source, target);
        tubes[0].maskCount = mask;
        int topBefore = tubes[0].TopColor;
        var move = PlayMoves.Pour(tubes[0], tubes[1]);
        Assert.Equal(amount, move?.changeCount ?? 0);
        Assert.Equal((sourceAfter, maskAfter), (Colours(tubes[0]), tubes[0].maskCount));
        if (move != null)
        {
            Assert.Equal((OperateType.Normal, 0, 1, topBefore), (move.opMethod, move.bottleIndexMinus, move.bottleIndexAdd, move.colorCode));
        }
    }

    [Fact]
    public void PourNeverCarriesHiddenUnits()
    {
        // Visible run of 1s is two long, but the hidden unit under it is a 1 as well.
        var tubes = Tubes("1_1_1", "");
        tubes[0].maskCount = 1;
        var move = PlayMoves.Pour(tubes[0], tubes[1]);
        Assert.Equal(2, move!.changeCount);
        Assert.Equal("1", Colours(tubes[0]));
        Assert.Equal(0, tubes[0].maskCount);
    }

    [Theory]
    [InlineData("1_1_2", "", 2, "2", "1_1")]
    [InlineData("1_1_2", "3_3_1", 1, "1_2", "3_3_1_1")]
    public void TapMovesTheBottomRunThatFits(string source, string target, int amount, string sourceAfter, string targetAfter)
    {
        var tubes = Tubes(source, target);
        var move = PlayMoves.Tap(tubes[0], tubes[1]);
        Assert.Equal((OperateType.Tap, amount, 1), (move!.opMethod, move.changeCount, move.colorCode));
        Assert.Equal((sourceAfter, targetAfter), (Colours(tubes[0]), Colours(tubes[1])));
    }

    [Fact]
    public void UndoRevertsPourAndTapAndSpendsUndos()
    {
        var game = NewGame("1_2_2", "1_1_2", "", "");
        var pour = PlayMoves.Pour(game.datalist[0], game.datalist[2])!;
        var tap = PlayMoves.Tap(game.datalist[1], game.datalist[3])!;
        Assert.True(PlayMoves.Undo(game, tap, out _));
        Assert.True(PlayMoves.Undo(game, pour, out _));
        Assert.Equal(new[] { "1_2_2", "1_1_2", "", "" }, game.datalist.Select(Colours));
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT - 2, game.undoCount);
    }

    public static TheoryData<Operate> MisfitMoves => new()
    {
        new Operate(OperateType.Normal, 0, 9, 1, 2),   // no such tube
        new Operate(OperateType.Normal, 0, 0, 1, 2),   // same tube
        new Operate(OperateType.Normal, 1, 0, 3, 2),   // tube 0 has only two 2s on top
        new Operate(OperateType.Normal, 1, 0, 1, 5),   // wrong colour
        new Operate(OperateType.Normal, 2, 0, 1, 2),   // tube 2 is full
        new Operate((OperateType)7, 1, 0, 1, 2),
        new Operate(OperateType.Normal, 1, 0, 0, 2),
    };

    [Theory, MemberData(nameof(MisfitMoves))]
    public void UndoRefusesMovesThatDoNotFit(Operate move)
    {
        var game = NewGame("1_2_2", "", "3_3_3_3");
        Assert.False(PlayMoves.Undo(game, move, out string error));
        Assert.NotEmpty(error);
        Assert.Equal(new[] { "1_2_2", "", "3_3_3_3" }, game.datalist.Select(Colours));
        Assert.Equal(WaterGame.DEFAULT_UNDO_COUNT, game.undoCount);
    }
}
