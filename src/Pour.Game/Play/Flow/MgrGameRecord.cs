using System.Text;
using Pour.Game.Foundation.Core;
using Pour.Puzzle;

namespace Pour.Game.Play.Flow;

/// <summary>
/// The undo history of the current game: moves, newest on top, stored whole under
/// "GAME_RECORD_SAVE_KEY" after every change so it survives closing the app. It clears on every
/// win, restart and new game, never when a saved game is resumed.
/// </summary>
public sealed class MgrGameRecord : MgrSingleton<MgrGameRecord>
{
    public const string GAME_RECORD_SAVE_KEY = GameRecordText.GAME_RECORD_SAVE_KEY;

    private readonly Stack<Operate> operateStack = new();
    /// <summary>The same moves as JSON texts, oldest first, kept in step with the stack.</summary>
    private readonly List<string> opSaveStrList = new();
    private readonly StringBuilder joined = new();

    public int Count => operateStack.Count;

    public Operate? Peek() => operateStack.Count == 0 ? null : operateStack.Peek();

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        Load();
        PlaySession.OnGameWinData -= ClearFor;
        PlaySession.OnGameRestart -= ClearFor;
        MgrGameFlow.OnNewGameStart -= ClearFor;
        PlaySession.OnGameWinData += ClearFor;
        PlaySession.OnGameRestart += ClearFor;
        MgrGameFlow.OnNewGameStart += ClearFor;
        inited = true;
    }

    /// <summary>A stored history with a piece that does not read is dropped whole (logged), never half-kept.</summary>
    public void Load()
    {
        operateStack.Clear();
        opSaveStrList.Clear();
        if (!PrefsUtil.HasKey(GAME_RECORD_SAVE_KEY)) return;
        foreach (var move in GameRecordText.Read(PrefsUtil.GetString(GAME_RECORD_SAVE_KEY), null)) Append(move);
    }

    /// <summary>
    /// A resumed game keeps its history only when every move, undone newest first, fits its tubes;
    /// otherwise the history is logged and emptied, so an undo can never break the board.
    /// </summary>
    public void KeepIfFits(WaterGame game)
    {
        if (operateStack.Count == 0) return;
        var moves = new List<Operate>(operateStack);
        moves.Reverse();
        if (GameRecordText.FitsGame(moves, game, out string error)) return;
        PuzzleLog.Error("LoadRecord " + error + "; the undo history is dropped");
        Clear();
    }

    public void Push(Operate move)
    {
        Append(move);
        Save();
    }

    /// <summary>The newest move, taken off; null (and nothing written) when the history is empty.</summary>
    public Operate? Pop()
    {
        if (operateStack.Count == 0) return null;
        opSaveStrList.RemoveAt(opSaveStrList.Count - 1);
        var move = operateStack.Pop();
        Save();
        return move;
    }

    /// <summary>Empties the history and writes the empty text (the manager's own reset is the base one).</summary>
    public new void Clear()
    {
        operateStack.Clear();
        opSaveStrList.Clear();
        Save();
    }

    public void Save()
    {
        joined.Clear();
        for (int i = 0; i < opSaveStrList.Count; i++)
        {
            if (i > 0) joined.Append('|');
            joined.Append(opSaveStrList[i]);
        }
        PrefsUtil.SetString(GAME_RECORD_SAVE_KEY, joined.ToString());
    }

    private void ClearFor(WaterGame game) => Clear();

    private void Append(Operate move)
    {
        operateStack.Push(move);
        opSaveStrList.Add(PuzzleJson.ToJson(move));
    }
}
