/*
 * Checks the text forms in which a running game and its undo history are stored. GameSaveText
 * writes a WaterGame as JSON and reads it back, returning null with one log line when the text is
 * unreadable or describes an impossible board. GameRecordText does the same for a list of moves,
 * but answers with an empty list and needs the current game to judge whether the moves fit. Most
 * cases start from PlayedGame, a valid mid-game position that a test then saves, reloads or
 * spoils.
 */
using Pour.Puzzle;
using static Pour.Game.Tests.Puzzle.PuzzleFixtures;

namespace Pour.Game.Tests.Puzzle;

[Collection("PuzzleStatics")]
public class GameSaveTests
{
    /// <summary>
    /// Builds a position in which many saved fields differ from their defaults. The mask goes on
    /// the start list before Reset, and the extra tube is added after it. IncAdditionalBottle and
    /// AppendEmptyTube belong together, since a save whose count disagrees with its tube list is
    /// rejected; the added tube gets index 3.
    /// </summary>
    private static WaterGame PlayedGame()
    {
        var game = NewGame("1_2_2_1", "2_1_1_2", "");
        game.datalist_origianl[0].maskCount = 2;
        game.Reset();
        game.analyseInfo = new AnalyseGameInfo(1, 3, 4, 5, true, false);
        game.IncAdditionalBottle();
        game.AppendEmptyTube();
        PlayMoves.Pour(game.datalist[0], game.datalist[2]);
        game.undoCount = 4;
        game.source = LevelSource.ChallengeHard;
        game.type = LevelType.QustionMark;
        return game;
    }

    [Fact]
    public void GameFormIsExact()
    {
        var game = NewGame("1_0", "");
        game.analyseInfo = new AnalyseGameInfo(1, 3, 4, 5, true, false) { time = 9 };
        // Pins field names, field order and enums written as numbers. Any change to these alters
        // the stored format, even if writing and reading still agree with each other.
        Assert.Equal(
            "{\"level\":3,\"randomSeed\":-1,\"additionalBottle\":0,\"undoCount\":5,\"analyseInfo\":{\"group\":1,\"level\":3,\"time\":9," +
            "\"restartCount\":0,\"moveWaterStep\":0,\"tapCount\":0,\"firstTapStep\":0,\"undoStep\":0,\"firstUndoStep\":0,\"addtionalTube\":0," +
            "\"firstTubeStep\":0,\"bgID\":4,\"tubeID\":5,\"sound\":true,\"vibrate\":false},\"type\":0,\"entrance\":0,\"source\":0,\"diff\":0," +
            "\"datalist\":[{\"index\":0,\"maskCount\":0,\"capacity\":4,\"colorList\":[1,0]},{\"index\":1,\"maskCount\":0,\"capacity\":4,\"colorList\":[]}]," +
            "\"datalist_origianl\":[{\"index\":0,\"maskCount\":0,\"capacity\":4,\"colorList\":[1,0]},{\"index\":1,\"maskCount\":0,\"capacity\":4,\"colorList\":[]}]}",
            GameSaveText.Write(game));
        Assert.Equal("{\"opMethod\":1,\"bottleIndexMinus\":2,\"bottleIndexAdd\":5,\"changeCount\":1,\"colorCode\":3}",
            PuzzleJson.ToJson(new Operate(OperateType.Tap, 2, 5, 1, 3)));
    }

    [Fact]
    public void SaveAndLoadRoundTrip()
    {
        var game = PlayedGame();
        string text = GameSaveText.Write(game);
        var loaded = GameSaveText.Read(text)!;
        // Comparing the rewritten text covers each written field at once; ColorSortCount is
        // compared separately below because it is not part of the text.
        Assert.Equal(text, GameSaveText.Write(loaded));
        Assert.Equal(game.datalist.Select(t => t.ColorSortCount), loaded.datalist.Select(t => t.ColorSortCount));
        Assert.Equal((4, 1, LevelSource.ChallengeHard), (loaded.undoCount, loaded.additionalBottle, loaded.source));
        // The resumed game plays on from the stored position.
        Assert.NotNull(PlayMoves.Pour(loaded.datalist[0], loaded.datalist[3]));
    }

    /// <summary>
    /// Covers empty text, text that is not JSON, an array instead of an object, a wrongly typed
    /// field and an object that lacks its boards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"level\":\"x\"}")]
    [InlineData("{\"level\":1}")]
    public void UnreadableSaveLogsAndReadsAsNoGame(string text)
    {
        using var log = new LogCapture();
        Assert.Null(GameSaveText.Read(text));
        Assert.StartsWith("LoadGame ", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Each entry breaks one rule of an otherwise valid save. For example, "units" adds a fifth
    /// unit of colour 2 although the start board holds four, and "count" puts five more units into
    /// a tube of capacity 4. "two extra tubes" makes both calls again, so a second added tube is
    /// refused even when count and list are raised together.
    /// </summary>
    public static TheoryData<string, Action<WaterGame>> Misfits => new()
    {
        { "index", g => g.datalist[1].index = 7 },
        { "colour", g => g.datalist[0].colorList[0] = 40 },
        { "count", g => g.datalist[1].colorList.AddRange(new[] { 1, 1, 1, 1, 1 }) },
        { "capacity", g => g.datalist[1].capacity = 9 },
        { "mask", g => g.datalist[0].maskCount = 4 },
        { "units", g => g.datalist[3].colorList.Add(2) },
        { "extra tube", g => g.additionalBottle = 0 },
        { "no start", g => g.datalist_origianl.Clear() },
        { "undo", g => g.undoCount = -1 },
        { "undo ceiling", g => g.undoCount = int.MaxValue },
        { "two extra tubes", g => { g.IncAdditionalBottle(); g.AppendEmptyTube(); } },
        { "level 0", g => g.level = 0 },
        { "negative level", g => g.level = int.MinValue },
        { "source", g => g.source = (LevelSource)9 },
    };

    [Theory, MemberData(nameof(Misfits))]
    public void SaveThatDoesNotFitTheBoardIsRejected(string what, Action<WaterGame> spoil)
    {
        var game = PlayedGame();
        spoil(game);
        using var log = new LogCapture();
        Assert.Null(GameSaveText.Read(GameSaveText.Write(game)));
        // The label is passed as the assertion message, so a failure names the misfit that slipped
        // through.
        Assert.True(log.Lines.Count == 1 && log.Lines[0].StartsWith("LoadGame "), what);
    }

    [Fact]
    public void UndoHistoryRoundTripsAndIsDroppedWhenItDoesNotFit()
    {
        var game = NewGame("1_2_2", "1_1_2", "", "");
        var moves = new List<Operate> { PlayMoves.Pour(game.datalist[0], game.datalist[2])!, PlayMoves.Tap(game.datalist[1], game.datalist[3])! };
        string text = GameRecordText.Write(moves);
        // Records are joined by a vertical bar, so two moves split into two parts.
        Assert.Equal(2, text.Split('|').Length);
        Assert.Equal(text, GameRecordText.Write(GameRecordText.Read(text, game)));

        using var log = new LogCapture();
        // This third record is well formed but moves four units out of tube 0, which held only
        // three at the start. One bad record discards the whole history, including the two good
        // moves before it.
        Assert.Empty(GameRecordText.Read(text + "|{\"opMethod\":0,\"bottleIndexMinus\":0,\"bottleIndexAdd\":1,\"changeCount\":4,\"colorCode\":2}", game));
        Assert.Empty(GameRecordText.Read(text + "|garbage", game));
        Assert.Equal(2, log.Lines.Count);
        Assert.Empty(GameRecordText.Read("", game));
    }
}
