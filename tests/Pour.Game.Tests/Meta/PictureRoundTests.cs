/*
 * Each test writes saved state, calls world.Start() to load it, then wins levels or unlocks pieces
 * and checks what follows. A picture is a string of nine characters, '1' for an unlocked piece,
 * with its count saved beside it. These keys name a group and a picture but no round, so a new
 * round reuses them and must reset them. A round opens only if the picture, reward and scene
 * tables all cover it. PrefsUtil shows the values the running game sees, while Prefs is read to
 * check what reached the file.
 */
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Meta;
using Pour.Game.Meta.Pictures;
using Pour.Game.Tests.Data;

namespace Pour.Game.Tests.Meta;

/// <summary>
/// What a finished piece sets off (picture, group and round rewards in order, pending coins), how a
/// round opens the next, what the saved pieces become on load, and which table texts are taken.
/// </summary>
public sealed class PictureRoundTests
{
    /// <summary>Round 0 of groups of 5, 1, 1, 1 pictures finished but for piece 4 of group 3's picture.</summary>
    private static void StoreAllButOnePiece()
    {
        // Group 0 has five pictures and the others one each. The string with the gap has to be
        // stored after this loop, which would otherwise overwrite it.
        for (int g = 0; g < 4; g++)
            for (int p = 0; p < (g == 0 ? 5 : 1); p++) PictureWorld.StorePieces(g, p, MgrLightPuzzle.completePuzzleSaveStr);
        PictureWorld.StorePieces(3, 0, "111101111");
        // One more main-level win brings the counter to 7, which grants without the coin draw.
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, 6);
        // The next grant is number 41. Pictures 1 and 4 of group 0 are complete, so the schedules
        // have nothing to give and the draw decides; with one gap left it can only land on piece 4
        // of group 3.
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, 40);
    }

    [Fact]
    public void TheLastPieceOfARoundPaysPictureThenGroupThenOpensTheNextRound()
    {
        // Eight scenes cover one for each group reward of both rounds; with fewer, round 1 would
        // not open.
        using var world = new PictureWorld(PictureWorld.PicturesOfRounds(2, 5, 1, 1, 1), PictureWorld.Rewards(2), puzzleScenes: 8);
        StoreAllButOnePiece();
        var pictures = world.Start();
        var events = new List<string>();
        // These handlers are added after Start, so the collection's own run first, and each line
        // records the state they leave behind.
        pictures.OnPieceComplete += (r, g, p, k) => events.Add($"piece {r} {g} {p} {k}");
        pictures.OnPuzzleComplete += (r, g, p) => events.Add($"picture {r} {g} {p} pending {pictures.PendingCoinSum}");
        pictures.OnPuzzleGroupComplete += (r, g) => events.Add($"group {r} {g} pending {pictures.PendingCoinSum} scene {MgrBgScene.Instance.IsUnlocked(14)}");
        pictures.OnRoundComplete += r => events.Add($"round {r}");
        pictures.OnStartRound += isNew => events.Add($"start {isNew} round {pictures.CurrentRound}");

        var piece = world.Win(20)!;

        Assert.Equal(new[]
        {
            "piece 0 3 0 4",
            "picture 0 3 0 pending 200",
            "group 0 3 pending 800 scene True", // the group's handlers ran before this one: 200 + 600 and scene 14
            "start True round 1", // the collection's own round handler comes first and opens round 1
            "round 0",
        }, events);
        // The popups show the picture the piece belongs to, in the round it finished.
        Assert.Equal((0, 3, 0, 4), (piece.roundIndex, piece.groupIndex, piece.puzzleIndex, piece.pieceIndex));
        // Round 0 still answers as complete although its stored strings were reset, because it
        // lies before the current round.
        Assert.True(pictures.IsGroupComplete(piece.roundIndex, piece.groupIndex));
        Assert.Equal("Picture 3-0", pictures.GetPuzzleInfo(0, 3, 0)!.name);

        Assert.Equal(800, pictures.PendingCoinSum);
        // Pending coins come out in the order they were earned, one amount a call, and an empty
        // queue gives 0.
        Assert.Equal(new[] { 200, 600, 0 }, new[] { pictures.PopPendingCoin(), pictures.PopPendingCoin(), pictures.PopPendingCoin() });

        Assert.Equal(1, pictures.CurrentRound);
        Assert.True(pictures.IsOn);
        Assert.Equal(8, pictures.TotalGroupCount);
        // The finished round gives nine complete strings for group 0, which has five pictures, so
        // the length is no picture count here. The current round gives one string for group 3's
        // single picture.
        Assert.Equal(Enumerable.Repeat(MgrLightPuzzle.completePuzzleSaveStr, 9), pictures.GetGroupSaveStrs(0, 0));
        Assert.True(pictures.IsPuzzleComplete(0, 0, 2));
        Assert.Equal(new[] { MgrLightPuzzle.defaultPuzzleSaveStr }, pictures.GetGroupSaveStrs(1, 3));
        Assert.False(pictures.IsRoundComplete(1));
        Assert.Equal(MgrLightPuzzle.defaultPuzzleSaveStr, PrefsUtil.GetString(MgrLightPuzzle.PieceSaveKey(0, 0)));
        Assert.Equal(0, PrefsUtil.GetInt(MgrLightPuzzle.PieceCountSaveKey(0, 0)));
    }

    [Fact]
    public void ARoundChangeReachesTheFileWithItsResetPiecesAtOnce()
    {
        using var world = new PictureWorld(PictureWorld.PicturesOfRounds(2, 5, 1, 1, 1), PictureWorld.Rewards(2), puzzleScenes: 8);
        StoreAllButOnePiece();
        world.Start();
        // Without this step the file might never have held the complete strings, and the reset
        // could not be told from values that were never written.
        world.Game.Step(); // the stored pieces reach the file
        Assert.NotNull(world.Win(20));

        world.Game.Kill(); // no end-of-frame flush after the win

        // Read through Prefs, after the kill, to see the file and not the values the game held in
        // memory.
        Assert.Equal(1, Prefs.GetInt(MgrLightPuzzle.LIGHTPUZZLE_ROUND_SAVE_KEY));
        Assert.Equal(MgrLightPuzzle.defaultPuzzleSaveStr, Prefs.GetString(MgrLightPuzzle.PieceSaveKey(0, 0)));
        Assert.Equal(0, Prefs.GetInt(MgrLightPuzzle.PieceCountSaveKey(3, 0)));
        Assert.Equal(1, world.Start().CurrentRound);
    }

    [Fact]
    public void ARoundWithoutScenesForTheNextWaitsAndWinsGrantAgainOnceTheTablesAllow()
    {
        // Four scenes serve round 0 only, so the finished round has no successor to open.
        using var world = new PictureWorld(PictureWorld.PicturesOfRounds(2, 5, 1, 1, 1), PictureWorld.Rewards(2), puzzleScenes: 4);
        StoreAllButOnePiece();
        var pictures = world.Start();
        Assert.NotNull(world.Win(20));
        Assert.Equal(0, pictures.CurrentRound);
        Assert.True(pictures.IsRoundComplete(0));
        for (int level = 21; level < 40; level++) Assert.Null(world.Win(level));
        // The grant at level 20 sets the counter to (21 - 1) % 5 = 0, and the 19 wins of levels 21
        // to 39 then add one each, giving 19.
        Assert.Equal((21 - 1) % 5 + 19, pictures.LevelWinCount);

        // A later start with four more scenes: the round opens and the very next win grants.
        world.Relaunch();
        // The larger scene table must be in before Start, which decides on loading whether the
        // waiting round can open.
        Assert.True(new ConfBgScene().InitConf(PictureWorld.Scenes(8), null));
        var again = world.Start();
        Assert.Equal(1, again.CurrentRound);
        // The counter goes from 19 to 20, past seven, so this win grants without a coin draw.
        Assert.Equal(1, world.Win(40)!.roundIndex);
    }

    [Theory]
    // stored piece string, stored count, the string and count after loading
    [InlineData("111100000", 9, "111100000", 4)]
    [InlineData("1111", 0, "111100000", 4)]
    [InlineData("", 5, "000000000", 0)]
    [InlineData("11111111x", 0, "111111110", 8)]
    [InlineData("1111111111", 3, "111111111", 9)]
    [InlineData("2a1", 1, "001000000", 1)]
    public void PiecesAreReconciledOnLoadWithTheCountTakenFromTheString(string stored, int storedCount, string pieces, int count)
    {
        using var world = new PictureWorld();
        PrefsUtil.SetString(MgrLightPuzzle.PieceSaveKey(2, 0), stored);
        PrefsUtil.SetInt(MgrLightPuzzle.PieceCountSaveKey(2, 0), storedCount);
        var pictures = world.Start();

        // Every character but '1' becomes '0', a short string is filled with '0' and a long one is
        // cut to nine. So "2a1" loads as "001000000" with a count of 1, and the stored count has
        // no say.
        Assert.Equal(pieces, pictures.GetPuzzleSaveStr(0, 2, 0));
        Assert.Equal(count, PrefsUtil.GetInt(MgrLightPuzzle.PieceCountSaveKey(2, 0)));
        Assert.Equal(count == 9, pictures.IsPuzzleComplete(0, 2, 0));
        if (count == 9) return;
        // The last gap is always a real one, and the picture can still be finished.
        for (int left = 9 - count; left > 0; left--)
        {
            // The draw picks among the gaps, not the nine positions. "111100000" has five gaps, so
            // a draw of 4 gives the fifth gap, piece 8, the same as LastIndexOf.
            world.SharedDraws.Enqueue(left - 1);
            Assert.True(pictures.UnlockRandomPiece(0, 2, 0, out int piece));
            Assert.Equal(pieces.LastIndexOf('0'), piece);
            // Keeps the expected string in step with the unlocked piece for the next turn.
            pieces = pieces[..piece] + "1" + pieces[(piece + 1)..];
        }
        // Group 2 has a single picture, so finishing it finishes the group.
        Assert.True(pictures.IsGroupComplete(0, 2));
    }

    /// <summary>
    /// Each row tries one table, and null leaves the other out. Between them the rows break the
    /// rules of a table: text that parses to an object, at least one round, four groups that are
    /// not null in each round, picture 4 present in group 0, and a reward for each group.
    /// </summary>
    public static TheoryData<string, string?> BadTables => new()
    {
        { "", null },
        { "{", null },
        { "[1,2]", null },
        { PictureWorld.Pictures(5, 1, 1), null },          // three groups
        { PictureWorld.Pictures(5, 1, 1, 1, 1), null },    // five groups
        { PictureWorld.Pictures(4, 1, 1, 1), null },       // group 0 misses picture 4
        { "{\"version\":1,\"rounds\":[]}", null },
        { "{\"version\":1,\"rounds\":[{\"puzzleGroupList\":[null,null,null,null]}]}", null },
        { null!, "" },
        { null!, "{\"rounds\":" },
        { null!, PictureWorld.Rewards(1, groups: 3) },       // a group without its reward
        { null!, "{\"rounds\":[{\"rewardList\":[{},{},null,{}]}]}" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void ATableTextThatFailsItsCheckKeepsTheTableItHad(string? pictures, string? rewards)
    {
        using var world = new PictureWorld();
        // The completion callback fails the test, since it may run only after a text was accepted.
        if (pictures != null) Assert.False(new ConfLightPuzzle().InitConf(pictures, () => Assert.Fail("completion after a bad text")));
        if (rewards != null) Assert.False(new ConfLightPuzzleReward().InitConf(rewards, () => Assert.Fail("completion after a bad text")));

        Assert.True(world.Game.Logged(pictures != null ? "ConfLightPuzzle InitConf " : "ConfLightPuzzleReward InitConf "));
        // The tables are static and were filled by the world's constructor; a rejected text must
        // leave them whole, so the collection still starts.
        Assert.Equal(4, ConfLightPuzzle.Rounds[0].puzzleGroupList.Count);
        Assert.Equal(4, ConfLightPuzzleReward.Rounds[0].rewardList.Count);
        Assert.True(world.Start().IsOn);
    }

    [Theory]
    [InlineData(true, false, 4)]
    [InlineData(false, true, 4)]
    [InlineData(false, false, 3)] // a group reward without its scene
    public void AMissingTableOrTooFewScenesTurnTheCollectionOff(bool noPictures, bool noRewards, int puzzleScenes)
    {
        using var assets = new TempAssets(); // nothing packaged to fall back on
        using var world = new PictureWorld(puzzleScenes: puzzleScenes);
        // Cleared after the world is built, because its constructor fills both tables.
        if (noPictures) ConfLightPuzzle.Clear();
        if (noRewards) ConfLightPuzzleReward.Clear();
        // At this counter both wins below would grant without a draw, so their null results come
        // from the collection being off.
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, 6);

        var pictures = world.Start();

        Assert.False(pictures.IsOn);
        Assert.True(world.Game.Logged("the collection stays off"));
        Assert.Null(world.Win(12));
        Assert.Null(world.Win(20));
        Assert.Equal(0, pictures.GainCount);
        Assert.Equal(0, pictures.PendingCoinSum);
    }

    [Fact]
    public void TheShippedTablesOpenRoundOneOnceRoundZeroIsDoneAndEveryPictureShips()
    {
        using var world = new PictureWorld(PackagedTable.Read(ConfLightPuzzle.PACKAGED_NAME), PackagedTable.Read(ConfLightPuzzleReward.PACKAGED_NAME), puzzleScenes: 4);
        // Replaces the four generated scenes with the shipped ones before the reward ids are
        // checked against them.
        Assert.True(new ConfBgScene().InitConf(PackagedTable.Read(ConfBgScene.PACKAGED_NAME)!, null));
        for (int r = 0; r < ConfLightPuzzle.Rounds.Count; r++)
            for (int g = 0; g < ConfLightPuzzle.GROUPS_PER_ROUND; g++)
            {
                // Each group reward has to name a scene that exists and that is reserved for this
                // collection.
                Assert.Contains(ConfLightPuzzleReward.Rounds[r].rewardList[g].bgId, ConfBgScene.AllInfos.Where(i => i.bgType == BgType.LightPuzzleOnly).Select(i => i.id));
                for (int p = 0; p < ConfLightPuzzle.Rounds[r].puzzleGroupList[g].puzzleList.Count; p++)
                    Assert.True(File.Exists(MgrLightPuzzle.PackagePicturePath(r, g, p)), $"round {r} group {g} picture {p} ships");
            }
        for (int g = 0; g < 4; g++)
            for (int p = 0; p < 5; p++) PictureWorld.StorePieces(g, p, MgrLightPuzzle.completePuzzleSaveStr);
        // Reopens one picture after the loop completed them all. As in StoreAllButOnePiece, the
        // win of level 20 then has just this gap to fill.
        PictureWorld.StorePieces(3, 0, "111101111");
        PrefsUtil.SetInt(MgrLightPuzzle.LEVEL_WIN_COUNT_SAVE_KEY, 6);
        PrefsUtil.SetInt(MgrLightPuzzle.LIGHTPUZZLE_GAIN_COUNT_BYPOP_SAVE_KEY, 40);
        var pictures = world.Start();

        // Asked while round 0 is still unfinished: the answer rests on the tables covering round
        // 1, not on the player's progress.
        Assert.True(pictures.CanStartRound(1));
        Assert.NotNull(world.Win(20));
        Assert.Equal(1, pictures.CurrentRound);
        Assert.True(MgrBgScene.Instance.IsUnlocked(14));
        Assert.Equal(8, pictures.TotalGroupCount);
        Assert.False(pictures.CanStartRound(2));
    }
}
