namespace Pour.Game.Puzzle;

/// <summary>
/// Where the puzzle code reports bad data. The model takes no engine type; the sink forwards to the
/// engine's log unless a test or tool replaces it.
/// </summary>
public static class PuzzleLog
{
    public static Action<string> Error { get; set; } = message => Pour.Engine.Core.Log.Error(message);
}
