using Pour.Puzzle;
using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Game.Puzzle;

/// <summary>
/// Main levels from the level files of the player's group. Keeps the text of the last fetched batch,
/// so consecutive levels of one batch are parsed from memory at once.
/// </summary>
public static class LocalLevelLoader
{
    public const string SIGN_KEY = "PLAYER_SIGN_FOR_LEVEL_V28_KEY";
    public const int GROUP_COUNT = LevelAddress.GROUP_COUNT;

    private static int? group;

    /// <summary>The most recently fetched batch only: first level of the batch → its text.</summary>
    internal static readonly Dictionary<int, string> levelBatchesStringDic = new();

    public static ILevelTextSource TextSource { get; set; } = new FileLevelTextSource();

    /// <summary>The level-file group, read from the preference store on first use.</summary>
    public static int groupIndex
    {
        get => group ??= ReadGroup();
        set => group = value;
    }

    /// <summary>First launch only: draws the group for the life of the installation and stores it.</summary>
    public static void InitGroup()
    {
        groupIndex = new Random().Next(0, GROUP_COUNT);
        Prefs.SetInt(SIGN_KEY, groupIndex);
    }

    public static void LoadLevel(int level, Action<WaterGame> callback) => LoadLevel(level, callback, null);

    /// <summary>Delivers the level once; a missing file or bad line is logged, reported to onFailure, and a fallback level is delivered.</summary>
    public static void LoadLevel(int level, Action<WaterGame>? callback, Action<string>? onFailure)
    {
        var address = LevelAddress.For(LevelSource.MainLevel, groupIndex, level);
        var request = new LevelRequest(address, level, callback, onFailure);
        if (levelBatchesStringDic.TryGetValue(address.BatchStart, out string? cached))
        {
            request.DeliverFrom(cached);
            return;
        }
        TextSource.LoadText(request.Path, text =>
        {
            levelBatchesStringDic.Clear();
            levelBatchesStringDic[address.BatchStart] = text;
            request.DeliverFrom(text);
        }, request.Fail);
    }

    /// <summary>Forgets the cached batch (tests, or after the level files changed).</summary>
    public static void ClearCache() => levelBatchesStringDic.Clear();

    private static int ReadGroup()
    {
        int stored = Prefs.GetInt(SIGN_KEY, 0);
        if (stored is >= 0 and < GROUP_COUNT) return stored;
        Log.Error($"level group {stored} under {SIGN_KEY} is out of range; using group 0");
        return 0;
    }
}
