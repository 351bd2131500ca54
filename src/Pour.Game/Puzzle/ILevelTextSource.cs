using Pour.Puzzle;

namespace Pour.Game.Puzzle;

/// <summary>Fetches the text of a level file; exactly one of the two actions is called.</summary>
public interface ILevelTextSource
{
    void LoadText(string path, Action<string> onText, Action<string> onFailure);
}
