using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The picture table ("LightPuzzle/LightPuzzle"). A text is checked before it replaces the table:
/// every round has four groups and group 0 at least five pictures (the first wins' pieces go to its
/// pictures 1 and 4); a text that is unreadable or fails the check is logged and the table keeps what it had.
/// </summary>
[ServerConfigPartUrl(ConfTableNames.LightPuzzle)]
public sealed class ConfLightPuzzle : ConfBase
{
    public const string CONF_NAME = ConfTableNames.LightPuzzle;
    public const string PACKAGED_NAME = "server/" + CONF_NAME;
    public const int GROUPS_PER_ROUND = 4;
    public const int MIN_PICTURES_IN_GROUP_0 = 5;

    private static ConfInfoLightPuzzle? confInfo;
    private static List<InfoPuzzleRound> rounds = new();

    public static bool IsLoaded => confInfo != null;
    public static string HttpUrl => confInfo?.httpUrl ?? "";
    public static IReadOnlyList<InfoPuzzleRound> Rounds => rounds;

    public override bool InitConf(string json, Action? complete)
    {
        ConfInfoLightPuzzle? root;
        try { root = JsonUtil.FromJson<ConfInfoLightPuzzle>(json) ?? throw new JsonException("empty text"); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error("ConfLightPuzzle InitConf " + e.Message);
            return false;
        }
        string? fault = Check(root);
        if (fault != null)
        {
            Log.Error("ConfLightPuzzle InitConf " + fault);
            return false;
        }
        confInfo = root;
        rounds = root.rounds;
        HandlerUtil.Invoke(complete, "ConfLightPuzzle InitConf");
        return true;
    }

    private static string? Check(ConfInfoLightPuzzle root)
    {
        if (root.rounds == null || root.rounds.Count == 0) return "has no rounds";
        root.httpUrl ??= "";
        for (int r = 0; r < root.rounds.Count; r++)
        {
            var groups = root.rounds[r]?.puzzleGroupList;
            if (groups == null || groups.Count != GROUPS_PER_ROUND) return $"round {r} needs {GROUPS_PER_ROUND} groups";
            for (int g = 0; g < groups.Count; g++)
            {
                var pictures = groups[g]?.puzzleList;
                if (pictures == null || pictures.Exists(p => p == null)) return $"round {r} group {g} has no picture list";
                if (g == 0 && pictures.Count < MIN_PICTURES_IN_GROUP_0) return $"round {r} group 0 needs at least {MIN_PICTURES_IN_GROUP_0} pictures";
            }
        }
        return null;
    }

    /// <summary>The table shipped with the game, for a start before any newer text has been applied.</summary>
    public static bool LoadPackaged() => new ConfLightPuzzle().InitConf(PackagedTable.Read(PACKAGED_NAME) ?? "", null);

    /// <summary>Round 0 always counts as there; others while the table has them.</summary>
    public static bool ContainsRound(int round) => round == 0 || (round >= 0 && round < rounds.Count);

    /// <summary>Rounds 0 to the current one, as a new list (fewer when the table has fewer).</summary>
    public static List<InfoPuzzleRound> GetCurRoundList(int current) => rounds.Take(Math.Max(0, current + 1)).ToList();

    public static void Clear()
    {
        confInfo = null;
        rounds = new();
    }
}
