/*
 * Builds the paths of the table list and of each table's two copies by plain joining, so a part
 * URL comes without leading slash or extension.
 */
using Pour.Engine.Core;

namespace Pour.Game.Services.Config;

/// <summary>Where the server tables live: shipped under the streaming assets, saved under "/Gifnoc/" in the data folder.</summary>
public static class ServerConfigConst
{
    public const string ConfServerList = "_ConfServerList.json";
    public const string ServerConfUpdateSaveData = "ServerConfUpdateSaveDataKey";
    public const string PersistentFolder = "/Gifnoc/";
    public const string JsonExt = ".json";

    public static string ServerConfigPath => Application.StreamingAssetsPath + "/Configs/server";

    public static string confRootPath => Application.PersistentDataPath + PersistentFolder;

    public static string ListPath => ServerConfigPath + "/" + ConfServerList;

    public static string PackagePath(string partUrl) => ServerConfigPath + "/" + partUrl + JsonExt;

    /// <summary>
    /// The root already ends in "/", so none is added here: "a/b" gives the data folder followed by
    /// "/Gifnoc/a/b.json".
    /// </summary>
    public static string PersistentPath(string partUrl) => confRootPath + partUrl + JsonExt;
}
