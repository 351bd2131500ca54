/*
 * Checks the state of one game across a restart, its star rating, its tappable tubes and the
 * values it takes from outside. Reset builds the played datalist from datalist_origianl, and
 * Restart returns to that start while keeping what the player has added. The environment is static
 * and shared by all games, so a test that swaps it has to put it back.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

public class WaterGameTests
{
    [Fact]
    public void RestartKeepsTheExtraTubeAndRestoresMasks()
    {
        var game = NewGame("1_2_2_1", "2_1_1_2", "");
        // The mask is set on the starting list, so Reset must run again to bring it into the
        // played tubes.
        game.datalist_origianl[0].maskCount = 3;
        game.Reset();
        game.IncAdditionalBottle();
        game.AppendEmptyTube();
        // This changes both the colours and the mask of tube 0, giving Restart something to
        // restore.
        PlayMoves.Pour(game.datalist[0], game.datalist[3]);
        game.undoCount = 1;
        game.analyseInfo.moveWaterStep = 4;
        game.analyseInfo.time = 30;
        game.Restart();
        Assert.Equal(4, game.datalist.Count);
        Assert.Equal((3, 2), (game.datalist[3].index, game.datalist[2].index));
        Assert.Equal(("1_2_2_1", 3), (Colours(game.datalist[0]), game.datalist[0].maskCount));
        // Undos return to 5 and steps and time to 0, but the added tube stays counted.
        Assert.Equal((5, 0, 0L, 1, 1), (game.undoCount, game.analyseInfo.moveWaterStep, game.analyseInfo.time, game.analyseInfo.restartCount, game.analyseInfo.addtionalTube));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void StarCountFallsWithRestarts(int restarts, int stars)
    {
        var game = NewGame("1_1_1_1");
        for (int i = 0; i < restarts; i++) game.Restart();
        Assert.Equal(stars, game.StarCount());
    }

    /// <summary>
    /// In the second row only tube 0 qualifies: its bottom 1 matches the top of 3_1. No tube has 3
    /// on top, and 2_2_2_2 is one colour.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1_1", "2_2_2", "" }, new int[0])]
    [InlineData(new[] { "1_2", "3_1", "2_2_2_2" }, new[] { 0 })]
    [InlineData(new[] { "1_2", "2_1", "" }, new[] { 0, 1 })]
    public void TappableTubesAreTheSourcesSomeTubeAccepts(string[] tubes, int[] expected)
    {
        Assert.Equal(expected, NewGame(tubes).TappableTubes());
    }

    [Fact]
    public void NewGameTakesOutsideValuesFromTheEnvironment()
    {
        var previous = WaterGame.Environment;
        try
        {
            // The constructor reads the environment, so it has to be set first.
            WaterGame.Environment = new FixedGameEnvironment { GroupIndex = 1, BgID = 4, TubeID = 7, Sound = false, Vibrate = true };
            var info = new WaterGame(12, 99).analyseInfo;
            Assert.Equal((1, 12, 4, 7, false, true), (info.group, info.level, info.bgID, info.tubeID, info.sound, info.vibrate));
        }
        finally
        {
            WaterGame.Environment = previous;
        }
    }
}
