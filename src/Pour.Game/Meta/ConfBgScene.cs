using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The background scene table ("themeShop/BgScene"), rebuilt whenever a newer text is applied.
/// A text that cannot be read is logged and the table keeps what it had. Lookups are static.
/// </summary>
[ServerConfigPartUrl(ConfTableNames.BgScene)]
public sealed class ConfBgScene : ConfBase
{
    public const string CONF_NAME = ConfTableNames.BgScene;
    public const string PACKAGED_NAME = "server/" + CONF_NAME;

    private static InfoBgScenceConf? confInfo;
    private static Dictionary<int, InfoBgScene> idInfoDic = new();
    private static Dictionary<int, int> idIndexDic = new();
    private static Dictionary<BgType, InfoBgSceneGroup> bgTypeGroupDic = new();
    private static List<InfoBgScene> allInfoList = new();

    public static bool IsLoaded => confInfo != null;
    public static string HttpUrl => confInfo?.httpUrl ?? "";
    public static IReadOnlyList<InfoBgScene> AllInfos => allInfoList;

    /// <summary>Builds the table from its text; false, with the table unchanged, when the text is unreadable.</summary>
    public override bool InitConf(string json, Action? complete)
    {
        InfoBgScenceConf? root;
        try
        {
            root = JsonUtil.FromJson<InfoBgScenceConf>(json);
            if (root?.allBgs == null) throw new JsonException("no \"allBgs\" list");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error("ConfBgScene InitConf " + e.Message);
            return false;
        }
        var infos = new Dictionary<int, InfoBgScene>();
        var indices = new Dictionary<int, int>();
        var groups = new Dictionary<BgType, InfoBgSceneGroup>();
        var all = new List<InfoBgScene>();
        foreach (var group in root.allBgs)
        {
            if (group == null) continue;
            groups[group.bgType] = group;
            group.bgs ??= new List<InfoBgScene?>();
            foreach (var scene in group.bgs)
            {
                if (scene == null) continue;
                scene.bgType = group.bgType;
                if (!infos.TryAdd(scene.id, scene))
                {
                    Log.Warn($"ConfBgScene: scene id {scene.id} is listed twice; the first counts");
                    continue;
                }
                indices[scene.id] = all.Count;
                all.Add(scene);
            }
        }
        confInfo = root;
        idInfoDic = infos;
        idIndexDic = indices;
        bgTypeGroupDic = groups;
        allInfoList = all;
        HandlerUtil.Invoke(complete, "ConfBgScene InitConf");
        return true;
    }

    /// <summary>The table shipped with the game, for a start before any newer text has been applied.</summary>
    public static bool LoadPackaged() => new ConfBgScene().InitConf(PackagedTable.Read(PACKAGED_NAME) ?? "", null);

    public static void Clear()
    {
        confInfo = null;
        idInfoDic = new();
        idIndexDic = new();
        bgTypeGroupDic = new();
        allInfoList = new();
    }

    /// <summary>The Normal scenes, in table order, the player does not own yet.</summary>
    public static List<int> GetAllNormalLockBgID()
    {
        var ids = new List<int>();
        if (!bgTypeGroupDic.TryGetValue(BgType.Normal, out var group) || group.bgs == null) return ids;
        var scenes = MgrBgScene.Instance;
        foreach (var scene in group.bgs)
            if (scene != null && idInfoDic.ContainsKey(scene.id) && !scenes.IsUnlocked(scene.id) && !ids.Contains(scene.id))
                ids.Add(scene.id);
        return ids;
    }

    public static int GetTotalBgCountByType(BgType kind) =>
        bgTypeGroupDic.TryGetValue(kind, out var group) && group.bgs != null ? CountScenes(group.bgs) : 0;

    public static int GetBgTotalCount() => allInfoList.Count;
    public static bool ContainsIndex(int index) => index >= 0 && index < allInfoList.Count;
    public static bool ContainsID(int id) => idInfoDic.ContainsKey(id);
    /// <summary>-1 for an index outside the table.</summary>
    public static int GetIDByIndex(int index) => ContainsIndex(index) ? allInfoList[index].id : -1;
    public static InfoBgScene? GetInfoByIndex(int index) => ContainsIndex(index) ? allInfoList[index] : null;
    public static InfoBgScene? GetInfoByID(int id) => idInfoDic.GetValueOrDefault(id);
    /// <summary>-1 for an id the table does not hold.</summary>
    public static int GetIndexByID(int id) => idIndexDic.TryGetValue(id, out int index) ? index : -1;

    private static int CountScenes(List<InfoBgScene?> scenes)
    {
        int count = 0;
        foreach (var scene in scenes) if (scene != null) count++;
        return count;
    }
}
