namespace Pour.Puzzle;

/// <summary>
/// Where a level lives: its wrapped number, the file of its batch of 100 and its line in it. Levels
/// past the last file wrap into the last stretch of files, so the game never runs out of levels.
/// </summary>
public readonly record struct LevelAddress(LevelSource Source, int Group, int WrappedLevel, int BatchStart, int Line)
{
    public const int BATCH_SIZE = 100;
    public const int MAIN_MAX_LEVEL = 20000;
    public const int MAIN_CIRCLE = 1000;
    public const int CHALLENGE_MAX_LEVEL = 1000;
    public const int CHALLENGE_CIRCLE = 100;
    public const int GROUP_COUNT = 2;

    public static int WrapMain(int level) => level > MAIN_MAX_LEVEL ? level % MAIN_CIRCLE + 19000 : level;

    public static int WrapChallenge(int level) => level > CHALLENGE_MAX_LEVEL ? level % CHALLENGE_CIRCLE + 900 : level;

    public static LevelAddress For(LevelSource source, int group, int level)
    {
        int wrapped = source == LevelSource.MainLevel ? WrapMain(level) : WrapChallenge(level);
        int line = wrapped % BATCH_SIZE;
        if (line == 0) line = BATCH_SIZE;
        return new LevelAddress(source, group, wrapped, wrapped - line + 1, line);
    }

    /// <summary>The file path under the streaming-assets folder (level files have no extension).</summary>
    public string RelativePath => Source switch
    {
        LevelSource.MainLevel => $"Configs/Local/games/Level{Group}/{BatchStart}",
        LevelSource.ChallengeNormal => $"Configs/Local/games/Challenge{Group}/Normal/{BatchStart}",
        _ => $"Configs/Local/games/Challenge{Group}/Hard/{BatchStart}",
    };

    public string PathIn(string streamingAssets) => streamingAssets + "/" + RelativePath;
}
