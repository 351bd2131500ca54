/*
 * Keeps the reward table in static fields, so whichever instance runs InitConf replaces it for all
 * readers. InitConf parses and checks the text first and assigns both fields only after that, so a
 * rejected text changes nothing. LoadPackaged sends the shipped table through the same path.
 */
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta.Pictures;

/// <summary>
/// The group rewards of the picture collection ("LightPuzzle/LightPuzzleReward"): one reward per group
/// of each round. A text that is unreadable or misses a group's reward is logged and the table keeps what it had.
/// </summary>
[ServerConfigPartUrl(ConfTableNames.LightPuzzleReward)]
public sealed class ConfLightPuzzleReward : ConfBase
{
    public const string CONF_NAME = ConfTableNames.LightPuzzleReward;
    public const string PACKAGED_NAME = "server/" + CONF_NAME;

    private static ConfInfoPuzzleRoundReward? confInfo;
    private static List<InfoPuzzleRoundReward> rounds = new();

    public static bool IsLoaded => confInfo != null;
    public static IReadOnlyList<InfoPuzzleRoundReward> Rounds => rounds;

    public override bool InitConf(string json, Action? complete)
    {
        ConfInfoPuzzleRoundReward? root;
        try { root = JsonUtil.Parse<ConfInfoPuzzleRoundReward>(json) ?? throw new JsonException("empty text"); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error("ConfLightPuzzleReward InitConf " + e.Message);
            return false;
        }
        // Four rewards are the minimum and extra ones pass; a null round, list or reward rejects
        // the whole text.
        if (root.rounds == null || root.rounds.Count == 0 || root.rounds.Exists(r =>
                r?.rewardList == null || r.rewardList.Count < ConfLightPuzzle.GROUPS_PER_ROUND || r.rewardList.Exists(i => i == null)))
        {
            Log.Error($"ConfLightPuzzleReward InitConf every round needs {ConfLightPuzzle.GROUPS_PER_ROUND} group rewards");
            return false;
        }
        confInfo = root;
        rounds = root.rounds;
        // Runs after the swap, so the callback already reads the new table; a rejected text never
        // calls it.
        HandlerUtil.Invoke(complete, "ConfLightPuzzleReward InitConf");
        return true;
    }

    public static bool LoadPackaged() => new ConfLightPuzzleReward().InitConf(PackagedTable.Read(PACKAGED_NAME) ?? "", null);

    /// <summary>
    /// True for round 0 even while the table is empty, so check the count before indexing.
    /// </summary>
    public static bool ContainsRound(int round) => round == 0 || (round >= 0 && round < rounds.Count);

    /// <summary>
    /// A current round of 2 gives rounds 0, 1 and 2; -1 gives an empty list.
    /// </summary>
    public static List<InfoPuzzleRoundReward> GetRoundRewardList(int current) => rounds.Take(Math.Max(0, current + 1)).ToList();

    public static void Clear()
    {
        confInfo = null;
        rounds = new();
    }
}
