using Pour.Puzzle;

namespace Pour.Game.Play.Page;

/// <summary>The undo button: the undos left in the shown game.</summary>
public sealed class CtrUndoBtn : CtrCountBtn
{
    private WaterGame? game;

    public void StartGame(WaterGame shown)
    {
        game = shown;
        UpdateCount();
    }

    public override void UpdateCount()
    {
        if (game != null) ShowCount(game.undoCount);
    }
}
