using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Config;

/// <summary>
/// Which format and content version each saved table copy has, kept in the preferences, and the
/// versions of the packaged copies. A saved text that cannot be read counts as nothing saved, so
/// every table then starts from its packaged copy.
/// </summary>
public sealed class ServerConfVersionStore
{
    private readonly IServerConfigBridge bridge;
    private ServerConfUpdateSaveData? serverConfUpdateSaveData;
    private readonly Dictionary<string, (int version, int cVersion)> packageVersionDic = new(StringComparer.Ordinal);

    public ServerConfVersionStore(IServerConfigBridge bridge) => this.bridge = bridge;

    public void Load()
    {
        ServerConfUpdateSaveData? data = null;
        if (bridge.HasPrefKey(ServerConfigConst.ServerConfUpdateSaveData))
            data = JsonUtil.TryFromJson<ServerConfUpdateSaveData>(bridge.GetPrefString(ServerConfigConst.ServerConfUpdateSaveData),
                "ServerConfVersionStore " + ServerConfigConst.ServerConfUpdateSaveData);
        serverConfUpdateSaveData = data ?? ServerConfUpdateSaveData.Create();
        serverConfUpdateSaveData.DicFromList();
    }

    public void Save()
    {
        if (serverConfUpdateSaveData == null) return;
        serverConfUpdateSaveData.ListFromDic();
        bridge.SetPrefString(ServerConfigConst.ServerConfUpdateSaveData, JsonUtil.ToJson(serverConfUpdateSaveData) ?? "");
    }

    public void SetPackageVersions(IEnumerable<SingleConfig> list)
    {
        foreach (var entry in list) packageVersionDic[entry.confUrl] = (entry.version, entry.cVersion);
    }

    public (int version, int cVersion) GetPackageVersions(string confUrl) =>
        packageVersionDic.TryGetValue(confUrl, out var pair) ? pair : (-1, -1);

    public (int version, int cVersion) GetSavedVersions(string confUrl) =>
        serverConfUpdateSaveData?.GetVersions(confUrl) ?? (-1, -1);

    public bool HasSaved(string confUrl) => serverConfUpdateSaveData?.Contains(confUrl) ?? false;

    /// <summary>Records the packaged format version with the applied content version.</summary>
    public void SetLoaclCVersion(ConfLoader loader, int cVersion)
    {
        if (!packageVersionDic.TryGetValue(loader.url, out var package))
        {
            Log.Error("Error in SetLoaclCVersion " + loader.url);
            return;
        }
        serverConfUpdateSaveData ??= ServerConfUpdateSaveData.Create();
        serverConfUpdateSaveData.SetVersions(loader.url, package.version, cVersion);
        Save();
    }
}
