namespace Pour.Puzzle;

/// <summary>
/// Where <see cref="LevelFactory"/> gets main and challenge levels from. The game installs the loaders
/// that read its shipped level files; each call delivers exactly once.
/// </summary>
public interface ILevelFiles
{
    void LoadMain(int level, Action<WaterGame> callback);

    void LoadChallenge(LevelSource source, int level, Action<WaterGame> callback);
}
