using Pour.Puzzle;

namespace Pour.Game.Puzzle;

/// <summary>The shipped level files of the player's group, as <see cref="LevelFactory"/> asks for them.</summary>
public sealed class ShippedLevelFiles : ILevelFiles
{
    public void LoadMain(int level, Action<WaterGame> callback) => LocalLevelLoader.LoadLevel(level, callback);

    public void LoadChallenge(LevelSource source, int level, Action<WaterGame> callback) =>
        ChallengeLevelLoader.LoadLevel(source, level, callback);
}
