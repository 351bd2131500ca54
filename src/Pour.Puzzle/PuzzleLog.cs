namespace Pour.Puzzle;

/// <summary>
/// Where the puzzle code reports bad data. The model knows no log of its own: the game points this at
/// its log at boot; tools and tests keep the standard error stream or replace it.
/// </summary>
public static class PuzzleLog
{
    public static Action<string> Error { get; set; } = message => Console.Error.WriteLine(message);
}
