using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Pictures;
using Pour.Puzzle;

namespace Pour.Game.Tests.Meta;

/// <summary>Which wins grant a piece, and where the piece goes: the win counter, the scripted schedules and the weighted draws.</summary>
public sealed class PictureGrantTests : IDisposable
{
    private readonly PictureWorld world = new();

    public void Dispose() => world.Dispose();

    private static void StoreCounters(int winCounter, int byWinCount)
    {
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, winCounter);
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, byWinCount);
    }

    [Theory]
    // level won, source, win counter before, draw of the 50 % test, granted, counter after
    [InlineData(11, LevelSource.MainLevel, 0, -1, false, 0)]      // the next level is 12: not yet
    [InlineData(11, LevelSource.MainLevel, 6, -1, false, 6)]      // not even at a full counter
    [InlineData(12, LevelSource.MainLevel, 0, -1, true, 2)]       // the next level is 13: always, then (13 - 1) mod 5
    [InlineData(12, LevelSource.MainLevel, 3, -1, true, 2)]
    [InlineData(20, LevelSource.ChallengeNormal, 6, -1, false, 6)] // challenge wins neither grant nor count
    [InlineData(20, LevelSource.ChallengeHard, 6, -1, false, 6)]
    [InlineData(20, LevelSource.MainLevel, 4, -1, false, 5)]
    [InlineData(20, LevelSource.MainLevel, 5, 0, false, 6)]       // at six the coin says no
    [InlineData(20, LevelSource.MainLevel, 5, 1, true, 0)]        // at six the coin says yes: (21 - 1) mod 5
    [InlineData(20, LevelSource.MainLevel, 6, -1, true, 0)]       // at seven always, without a draw
    [InlineData(20, LevelSource.MainLevel, 30, -1, true, 0)]      // a counter that ran on still grants
    public void AWinGrantsByLevelSourceAndCounter(int level, LevelSource source, int counterBefore, int coin, bool granted, int counterAfter)
    {
        StoreCounters(counterBefore, 0);
        var pictures = world.Start();
        if (coin >= 0) world.OwnDraws.Enqueue(coin);

        var piece = world.Win(level, source);

        Assert.Equal(granted, piece != null);
        Assert.Equal(counterAfter, pictures.LevelWinCount);
        Assert.Equal(granted ? 1 : 0, pictures.GainCountByPop);
        Assert.Equal(granted ? 1 : 0, pictures.GainCount);
        Assert.Equal(coin >= 0 ? new[] { (0, 2) } : Array.Empty<(int, int)>(), world.OwnAsks);
    }

    [Fact]
    public void FromTheFirstGrantTheNextComesFiveOrSixWinsLater()
    {
        var pictures = world.Start();
        Assert.NotNull(world.Win(12));
        Assert.Equal(2, pictures.LevelWinCount);
        world.OwnDraws.Enqueue(0);
        for (int level = 13; level <= 16; level++) Assert.Null(world.Win(level)); // counter 3, 4, 5, then 6 with a 0
        Assert.NotNull(world.Win(17));                                             // counter 7
        Assert.Equal((18 - 1) % 5, pictures.LevelWinCount);
        Assert.Equal(2, pictures.GainCountByPop);
    }

    [Theory]
    // by-win count of this grant, picture 1 of group 0 already complete, picture 4 already complete, expected group and picture
    [InlineData(1, false, false, 0, 1)]
    [InlineData(2, false, false, 0, 1)]
    [InlineData(4, false, false, 0, 1)]
    [InlineData(25, false, false, 0, 1)]
    [InlineData(3, false, false, 0, 4)]
    [InlineData(9, false, false, 0, 4)]
    [InlineData(72, false, false, 0, 4)]
    [InlineData(5, false, false, 3, 0)] // neither schedule: the draw (85 picks group 3)
    [InlineData(2, true, false, 3, 0)]  // picture 1 is done: the draw
    [InlineData(9, false, true, 3, 0)]  // picture 4 is done: the draw
    public void ByWinCountsFollowTheSchedulesThenTheDraw(int byWin, bool picture1Done, bool picture4Done, int group, int picture)
    {
        StoreCounters(6, byWin - 1);
        if (picture1Done) PictureWorld.StorePieces(0, 1, MgrLightPuzzle.completePuzzleSaveStr);
        if (picture4Done) PictureWorld.StorePieces(0, 4, MgrLightPuzzle.completePuzzleSaveStr);
        world.Start();
        world.OwnDraws.Enqueue(85);

        var piece = world.Win(20)!;

        Assert.Equal((0, group, picture), (piece.roundIndex, piece.groupIndex, piece.puzzleIndex));
        Assert.Equal('1', MgrLightPuzzle.Instance.GetPuzzleSaveStr(0, group, picture)[piece.pieceIndex]);
    }

    [Theory]
    // the group draw, group 2 complete, the group picked
    [InlineData(0, false, 0)]
    [InlineData(34, false, 0)]
    [InlineData(35, false, 2)]
    [InlineData(64, false, 2)]
    [InlineData(65, false, 1)]
    [InlineData(84, false, 1)]
    [InlineData(85, false, 3)]
    [InlineData(99, false, 3)]
    [InlineData(39, true, 0)] // 0, 1, 3 with 40, 35, 25
    [InlineData(40, true, 1)]
    [InlineData(74, true, 1)]
    [InlineData(75, true, 3)]
    public void TheGroupDrawWalksTheOpenGroupsInListOrder(int draw, bool group2Done, int group)
    {
        StoreCounters(6, 4); // by-win count 5: on neither schedule
        if (group2Done) PictureWorld.StorePieces(2, 0, MgrLightPuzzle.completePuzzleSaveStr);
        world.Start();
        world.OwnDraws.Enqueue(draw);

        Assert.Equal(group, world.Win(20)!.groupIndex);
        Assert.Equal((0, 100), world.OwnAsks.Single());
    }

    [Theory]
    // pictures missing 1, 0 and 8 pieces: the picture draw, the piece draw, the picture and the piece unlocked
    [InlineData(0, 0, 0, 4)]
    [InlineData(1, 0, 2, 1)]
    [InlineData(8, 0, 2, 1)]
    [InlineData(8, 7, 2, 8)] // the last gap, never past it
    public void PicturesAreDrawnByTheirMissingPiecesAndPiecesByTheirGaps(int pictureDraw, int pieceDraw, int picture, int piece)
    {
        using var sized = new PictureWorld(PictureWorld.Pictures(5, 3, 1, 1));
        PictureWorld.StorePieces(1, 0, "111101111");
        PictureWorld.StorePieces(1, 1, MgrLightPuzzle.completePuzzleSaveStr);
        PictureWorld.StorePieces(1, 2, "100000000");
        var pictures = sized.Start();
        sized.SharedDraws.Enqueue(pictureDraw);
        sized.SharedDraws.Enqueue(pieceDraw);

        Assert.True(pictures.PickPictureAndPiece(1, out int chosenPicture, out int chosenPiece));

        Assert.Equal((picture, piece), (chosenPicture, chosenPiece));
        Assert.Equal('1', pictures.GetPuzzleSaveStr(0, 1, picture)[piece]);
        Assert.Equal(picture == 0 ? 9 : 2, PrefsUtil.GetInt(MgrLightPuzzle.PieceCountSaveKey(1, picture)));
    }

    [Fact]
    public void ACompleteRoundGrantsNothingButTheCounterRuns()
    {
        for (int g = 0; g < 4; g++)
            for (int p = 0; p < (g == 0 ? 5 : 1); p++) PictureWorld.StorePieces(g, p, MgrLightPuzzle.completePuzzleSaveStr);
        var pictures = world.Start();

        Assert.Null(world.Win(12));
        for (int level = 13; level < 23; level++) Assert.Null(world.Win(level));
        Assert.Equal(11, pictures.LevelWinCount);
        Assert.Equal(0, pictures.GainCountByPop);
        Assert.False(pictures.GrantByProbability(out _, out _, out _));
    }
}
