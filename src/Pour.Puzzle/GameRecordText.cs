using System.Text;
using WaterSortArith;

namespace Pour.Puzzle;

/// <summary>
/// The undo history as stored text: the moves' JSON forms, oldest first, joined by "|". A history is
/// only accepted when every move reads and the moves, undone newest first, fit the live tubes of the
/// game they belong to; otherwise it is logged and read as empty, so an undo can never corrupt a board.
/// </summary>
public static class GameRecordText
{
    public const string GAME_RECORD_SAVE_KEY = "GAME_RECORD_SAVE_KEY";

    public static string Write(IEnumerable<Operate> movesOldestFirst)
    {
        var text = new StringBuilder();
        foreach (var move in movesOldestFirst)
        {
            if (text.Length > 0) text.Append('|');
            text.Append(PuzzleJson.ToJson(move));
        }
        return text.ToString();
    }

    /// <summary>Moves oldest first; empty for absent or empty text and for a history that does not fit.</summary>
    public static List<Operate> Read(string? text, WaterGame? game)
    {
        var moves = new List<Operate>();
        if (string.IsNullOrEmpty(text)) return moves;
        foreach (string piece in text.Split('|'))
        {
            if (!PuzzleJson.TryReadMove(piece, out var move, out string error) || move == null)
            {
                PuzzleLog.Error("LoadRecord " + error + "; the undo history is dropped");
                return new List<Operate>();
            }
            moves.Add(move);
        }
        if (game != null && !FitsGame(moves, game, out string misfit))
        {
            PuzzleLog.Error("LoadRecord " + misfit + "; the undo history is dropped");
            return new List<Operate>();
        }
        return moves;
    }

    /// <summary>Undoes the moves newest first on copies of the live tubes; each must fit.</summary>
    public static bool FitsGame(IReadOnlyList<Operate> movesOldestFirst, WaterGame game, out string error)
    {
        error = "";
        var tubes = new List<TubeContaier>(game.datalist.Count);
        foreach (var tube in game.datalist) tubes.Add(tube.Clone());
        for (int i = movesOldestFirst.Count - 1; i >= 0; i--)
        {
            var move = movesOldestFirst[i];
            if (move.colorCode < 0 || move.colorCode > LevelLine.MAX_COLOR_ID) error = "colour " + move.colorCode;
            else PlayMoves.CanUndo(tubes, move, out error);
            if (error.Length > 0)
            {
                error = $"move {i + 1}: {error}";
                return false;
            }
            PlayMoves.ApplyUndo(tubes, move);
        }
        return true;
    }
}
