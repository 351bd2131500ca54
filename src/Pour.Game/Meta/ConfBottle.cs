using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Meta;

/// <summary>
/// The bottle skin table ("Local/themeShop/confInfoBottle"), in table order. A broken table is
/// logged and leaves the table empty; <see cref="Get"/> always answers with a record.
/// </summary>
public static class ConfBottle
{
    public const string CONF_NAME = "Local/themeShop/confInfoBottle";
    public const int FALLBACK_ID = 0;

    private static readonly Dictionary<int, InfoBottle> idBottleInfoDic = new();
    private static readonly Dictionary<int, int> idIndexDic = new();
    private static readonly List<int> allBottleIDList = new();
    private static readonly InfoBottle emptyInfo = new();

    public static float MaxBorderHeight { get; private set; }
    public static bool IsLoaded { get; private set; }
    public static int Count => allBottleIDList.Count;
    public static IReadOnlyList<int> AllIds => allBottleIDList;

    /// <summary>Has the local configuration build this table from its file at start-up.</summary>
    public static void Register() => MgrLocalConf.RegisterTable(CONF_NAME, Load);

    public static void Load(string? json)
    {
        Clear();
        IsLoaded = true;
        List<InfoBottle?>? records;
        try { records = string.IsNullOrWhiteSpace(json) ? null : JsonUtil.Parse<List<InfoBottle?>>(json); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error($"ConfBottle.Load: broken skin table ({e.Message}); no skins");
            return;
        }
        if (records == null) { Log.Error("ConfBottle.Load: no skin table; no skins"); return; }
        foreach (var info in records)
        {
            if (info == null) continue;
            if (!idBottleInfoDic.TryAdd(info.bottleID, info))
            {
                Log.Warn($"ConfBottle: skin id {info.bottleID} is listed twice; the first counts");
                continue;
            }
            idIndexDic[info.bottleID] = allBottleIDList.Count;
            allBottleIDList.Add(info.bottleID);
            if (info.borderSize.y > MaxBorderHeight) MaxBorderHeight = info.borderSize.y;
        }
        Log.Info($"ConfBottle.Load: {allBottleIDList.Count} skins");
    }

    public static void Clear()
    {
        idBottleInfoDic.Clear();
        idIndexDic.Clear();
        allBottleIDList.Clear();
        MaxBorderHeight = 0;
        IsLoaded = false;
    }

    public static bool Contains(int id) => idBottleInfoDic.ContainsKey(id);

    /// <summary>The skin's record; for an unknown id the record of id 0, else the first, else an empty one.</summary>
    public static InfoBottle Get(int id)
    {
        if (idBottleInfoDic.TryGetValue(id, out var info)) return info;
        Log.Error("noInfoBottle id:" + id);
        if (idBottleInfoDic.TryGetValue(FALLBACK_ID, out info)) return info;
        return allBottleIDList.Count > 0 ? idBottleInfoDic[allBottleIDList[0]] : emptyInfo;
    }

    public static bool ValidIndex(int index) => index >= 0 && index < allBottleIDList.Count;

    /// <summary>The id at a table index; -1 for an index outside the table.</summary>
    public static int IdAt(int index) => ValidIndex(index) ? allBottleIDList[index] : -1;

    /// <summary>The table index of an id; -1 when the table does not hold it.</summary>
    public static int IndexOf(int id) => idIndexDic.TryGetValue(id, out int index) ? index : -1;

    /// <summary>The table's ids the player does not own, in table order.</summary>
    public static List<int> NotOwnedIds()
    {
        var skins = MgrBottleSkin.Instance;
        var ids = new List<int>();
        foreach (int id in allBottleIDList)
            if (!skins.IsOwned(id)) ids.Add(id);
        return ids;
    }
}
