/*
 * Reads a level file synchronously and turns the listed read errors into a failure message.
 */
using Pour.Puzzle;

namespace Pour.Game.Puzzle;

/// <summary>Reads level files straight from disk; delivers before the call returns.</summary>
public sealed class FileLevelTextSource : ILevelTextSource
{
    public void LoadText(string path, Action<string> onText, Action<string> onFailure)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            onFailure(e.Message);
            return;
        }
        // Called outside the try, so an exception thrown by the receiver is not reported as a
        // failed read.
        onText(text);
    }
}
