namespace Pour.Puzzle;

/// <summary>
/// The game in progress as stored text. Reading never throws: unreadable text, or a game that does
/// not fit the board, logs one line starting "LoadGame " and reads as no game.
/// </summary>
public static class GameSaveText
{
    public const string GAME_SAVEDATA_KEY = "GAME_SAVEDATA_KEY";

    public static string Write(WaterGame game) => PuzzleJson.ToJson(game);

    /// <summary>The stored game with its live tallies rebuilt, or null.</summary>
    public static WaterGame? Read(string? text)
    {
        if (!PuzzleJson.TryReadGame(text, out var game, out string error) || game == null)
        {
            PuzzleLog.Error("LoadGame " + error);
            return null;
        }
        if (!GameSaveCheck.IsValid(game, out error))
        {
            PuzzleLog.Error("LoadGame " + error);
            return null;
        }
        game.RestoreCounts();
        return game;
    }
}
