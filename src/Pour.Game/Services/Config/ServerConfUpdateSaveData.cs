/*
 * Keeps table versions as a list for the saved text and as a dictionary by part URL for lookups
 * and changes. After loading, DicFromList must run before any lookup; before saving, ListFromDic
 * must run, or newly added records are left out. Both forms share the same record objects.
 */
using System.Text.Json.Serialization;

namespace Pour.Game.Services.Config;

/// <summary>The versions of every saved table copy; only the list is written.</summary>
public sealed class ServerConfUpdateSaveData
{
    public List<LocalVersionRecord?>? singleConfigs = new();

    [JsonIgnore]
    public Dictionary<string, LocalVersionRecord> dic = new(StringComparer.Ordinal);

    public static ServerConfUpdateSaveData Create() => new();

    /// <summary>The first record of a part URL wins; empty or unnamed records are dropped.</summary>
    public void DicFromList()
    {
        dic = new Dictionary<string, LocalVersionRecord>(StringComparer.Ordinal);
        if (singleConfigs == null) return;
        foreach (var record in singleConfigs)
            if (record != null && !string.IsNullOrEmpty(record.confUrl)) dic.TryAdd(record.confUrl, record);
    }

    public void ListFromDic() => singleConfigs = new List<LocalVersionRecord?>(dic.Values);

    public bool Contains(string confUrl) => dic.ContainsKey(confUrl);

    public (int version, int cVersion) GetVersions(string confUrl) =>
        dic.TryGetValue(confUrl, out var record) ? (record.version, record.cVersion) : (-1, -1);

    public void SetVersions(string confUrl, int version, int cVersion)
    {
        // An unknown URL gets a new record stored first, so both cases then set the versions in
        // place on the stored object.
        if (!dic.TryGetValue(confUrl, out var record)) dic[confUrl] = record = new LocalVersionRecord { confUrl = confUrl };
        record.version = version;
        record.cVersion = cVersion;
    }
}
