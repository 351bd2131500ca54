using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Services.Config;
using Pour.Game.Tests.Foundation;
using Pour.Tools.Serve;

namespace Pour.Game.Tests.Services.Config;

/// <summary>
/// A bare game world for the server tables and the game config: packaged tables in a streaming
/// folder of its own, the maker's servers played by the stand-in on a loopback port (the game's
/// server base points at it), the player's agreement given, managers ticking every frame, and
/// whether the player is in a game decided by the test.
/// </summary>
public sealed class ConfigWorld : IDisposable
{
    private readonly string originalAssets = AppPaths.AssetsDir;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "pour-config-tests", Guid.NewGuid().ToString("N"));

    public GameTestHost Game { get; } = new();
    public StandInServer Server { get; }
    public bool InGame { get; set; } = true;
    public ServerConfigBridge Bridge { get; private set; } = null!;
    public List<string> ServerLog { get; } = new();

    public string ServerRoot => Path.Combine(folder, "server");
    public string ServerConfigFolder => Path.Combine(folder, "assets", "StreamingAssets", "Configs", "server");
    public string SavedFolder => Path.Combine(Game.DataDir, "Gifnoc");

    public ConfigWorld(bool agreed = true)
    {
        Directory.CreateDirectory(ServerRoot);
        Directory.CreateDirectory(ServerConfigFolder);
        Directory.CreateDirectory(Path.Combine(folder, "assets", "Resources"));
        AppPaths.AssetsDir = Path.Combine(folder, "assets");
        Server = new StandInServer(ServerRoot, 0, line => { lock (ServerLog) ServerLog.Add(line); });
        TestTable.Applied.Clear();
        Fresh(agreed);
    }

    private void Fresh(bool agreed)
    {
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, Server.Url);
        if (agreed) PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        foreach (var type in new[] { typeof(TestTableA), typeof(TestTableB), typeof(TestTableC) })
            MgrServerConfigReader.AddTableTypeForTests(type);
        Bridge = new ServerConfigBridge(() => InGame);
        HttpAgentHolder.SetAgentForTests(Bridge);
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
    }

    /// <summary>A second start over the same preferences and data folder.</summary>
    public void Relaunch()
    {
        Game.Relaunch();
        TestTable.Applied.Clear();
        Fresh(agreed: false);
    }

    public MgrServerConfigReader Reader => MgrServerConfigReader.Instance;

    public void List(params (int version, int cVersion, string url, string requires)[] entries) =>
        File.WriteAllText(Path.Combine(ServerConfigFolder, ServerConfigConst.ConfServerList),
            JsonSerializer.Serialize(entries.Select(e => new { e.version, e.cVersion, confUrl = e.url, e.requires })));

    public void Packaged(string partUrl, string text) => Write(Path.Combine(ServerConfigFolder, partUrl + ".json"), text);

    public void Saved(string partUrl, string text, int version, int cVersion)
    {
        Write(Path.Combine(SavedFolder, partUrl + ".json"), text);
        var data = ServerConfUpdateSaveData.Create();
        data.SetVersions(partUrl, version, cVersion);
        data.ListFromDic();
        PrefsUtil.SetString(ServerConfigConst.ServerConfUpdateSaveData, JsonUtil.ToJson(data)!);
    }

    public string? SavedText(string partUrl)
    {
        string path = Path.Combine(SavedFolder, partUrl + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void ServerFile(string relative, string text) => Write(Path.Combine(ServerRoot, relative), text);

    /// <summary>The reply of "/confint": table name to link, "{base}" standing for the server.</summary>
    public void Links(params (string name, string link)[] links) =>
        ServerFile("confint.json", JsonSerializer.Serialize(links.ToDictionary(l => l.name, l => l.link)));

    /// <summary>Serves a table text under "t/Name_v_c.json" and gives its link.</summary>
    public string Serve(string name, int version, int cVersion, string text)
    {
        string relative = $"t/{name}_{version}_{cVersion}.json";
        ServerFile(relative, text);
        return "{base}/" + relative;
    }

    public TestTable? Table(string partUrl) => MgrServerConf.Instance.GetServerConf(partUrl) as TestTable;

    public int Requests(string path) => Server.RequestsTo(path).Count;

    public void StartReader() => MgrServerConf.Instance.Init();

    /// <summary>Steps frames (dt each) until the condition holds, giving the loopback server real time; false after 10 s.</summary>
    public bool RunUntil(Func<bool> condition, float dt = 1f / 60f) => Game.RunUntilAnswered(condition, dt);

    public void Settle(int frames = 20) => Game.SettleAnswers(frames);

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
        AppPaths.AssetsDir = originalAssets;
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
