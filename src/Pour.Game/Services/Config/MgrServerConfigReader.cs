using System.Collections;
using System.Globalization;
using System.Reflection;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Config;

/// <summary>
/// Owns the configuration tables the maker's server may replace. At start every table loads from
/// its packaged copy or a newer saved copy under "/Gifnoc/"; then the server is asked for the
/// current link of each table, and tables whose link names a newer content version are downloaded,
/// applied in the order their requirements give and saved. The check is repeated when the day
/// changes or more than 7 hours have passed.
///
/// Start-up never waits on bad data: a missing or broken list, a table that cannot be read or is
/// refused, or two entries of one table name each cost one log line, and the table counts as
/// loaded with whatever it had. Downloaded groups that end while the player is away from a game
/// (a popup, another page) are applied when the player is back: at the next level restart or as
/// soon as the play page shows with no popup; the check itself ends when the downloads end, so a
/// group waiting to be applied never holds up later checks.
/// </summary>
public sealed class MgrServerConfigReader : Behaviour
{
    public const string OBJECT_NAME = "MgrServerConfigReader";
    public const int CHECK_HOURS = 7;
    public const string LIST_SEPARATOR = ",";

    private static MgrServerConfigReader? instance;
    private static readonly List<Type> extraTableTypes = new();

    public bool inited { get; private set; }
    public DateTime lastUpdateTime { get; private set; }
    public bool updating { get; private set; } = true;

    private IServerConfigBridge? serverConfBrige;
    private ConfigDownloader? configDownloader;
    private ServerConfVersionStore? mgrConfigVersion;
    private readonly Dictionary<string, ServerConfigPartUrlAttribute> attributeDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConfBase> serverConfDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConfLoader> loaders = new(StringComparer.Ordinal);
    private readonly List<string> loaderOrder = new();
    private readonly HashSet<string> loadedTables = new(StringComparer.Ordinal);
    private Action? initComplete;
    private float timer;

    /// <summary>Checks started so far (the first one ends the initial load).</summary>
    public int ChecksStarted { get; private set; }

    public static MgrServerConfigReader Instance
    {
        get
        {
            if (IsAlive(instance)) return instance!;
            var host = new SceneObject(OBJECT_NAME);
            host.DontDestroyOnLoad();
            instance = host.AddComponent<MgrServerConfigReader>();
            return instance;
        }
    }

    public static bool Exists => IsAlive(instance);

    public ServerConfVersionStore? VersionStore => mgrConfigVersion;

    public IReadOnlyList<string> LoaderNames => loaderOrder;

    public ConfLoader? GetLoader(string confName) => loaders.GetValueOrDefault(confName);

    public ConfigDownloader Downloader => configDownloader ??= GetOrAddComponent<ConfigDownloader>();

    /// <summary>
    /// Table links must be https; plain http is taken only from this machine, and only when the
    /// game talks to a local stand-in of the maker's servers (its event server is http on loopback).
    /// </summary>
    public static bool AllowLoopbackLinks => ServerLinks.IsLocalStandIn;

    public void Init(Action? onComplete)
    {
        initComplete = onComplete;
        serverConfBrige = HttpAgentHolder.Agent;
        mgrConfigVersion = new ServerConfVersionStore(serverConfBrige);
        mgrConfigVersion.Load();
        RegisterTables();
        LoadLocalList();
    }

    public ConfBase? GetServerConf(string partUrl) =>
        partUrl != null && serverConfDic.TryGetValue(partUrl, out var table) ? table : null;

    /// <summary>Every configuration table class of the game, and those tests add.</summary>
    public static IEnumerable<Type> TableTypes()
    {
        foreach (var type in typeof(ConfBase).Assembly.GetTypes())
            if (type.IsClass && !type.IsAbstract && typeof(ConfBase).IsAssignableFrom(type)) yield return type;
        foreach (var type in extraTableTypes) yield return type;
    }

    public static void AddTableTypeForTests(Type type)
    {
        if (!extraTableTypes.Contains(type)) extraTableTypes.Add(type);
    }

    public static void ResetForTests()
    {
        instance = null;
        extraTableTypes.Clear();
    }

    /// <summary>The part URL a table class is registered under; a class without one is a fault of the build.</summary>
    public static ServerConfigPartUrlAttribute AttributeOf(Type type) =>
        type.GetCustomAttribute<ServerConfigPartUrlAttribute>(inherit: false)
        ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "cant find ServerConfigPartUrlAttribute in {0}", type.Name));

    private void RegisterTables()
    {
        foreach (var type in TableTypes())
        {
            try
            {
                var attribute = AttributeOf(type);
                if (serverConfDic.ContainsKey(attribute.partUrl))
                {
                    Log.Error($"MgrServerConfigReader: {type.Name} repeats the part URL \"{attribute.partUrl}\"; the first class keeps it");
                    continue;
                }
                serverConfDic[attribute.partUrl] = (ConfBase)Activator.CreateInstance(type)!;
                attributeDic[attribute.partUrl] = attribute;
            }
            catch (Exception e) when (e is InvalidOperationException or MissingMethodException or TargetInvocationException or MemberAccessException)
            {
                Log.Error("MgrServerConfigReader: " + (e is InvalidOperationException ? e.Message : $"cannot make {type.Name}: {e.Message}"));
            }
        }
    }

    private void LoadLocalList() =>
        serverConfBrige!.Download(ServerConfigConst.ListPath, false, OnLocalListLoaded, () =>
        {
            Log.Warn($"MgrServerConfigReader: {ServerConfigConst.ConfServerList} cannot be read; no server tables this run");
            RefreshFromServer();
        });

    private void OnLocalListLoaded(string text)
    {
        var parsed = JsonUtil.TryFromJson<List<SingleConfig?>>(text, "MgrServerConfigReader " + ServerConfigConst.ConfServerList);
        if (parsed == null && !string.IsNullOrWhiteSpace(text))
            Log.Warn($"MgrServerConfigReader: {ServerConfigConst.ConfServerList} is not a list of tables; no server tables this run");
        var list = new List<SingleConfig>();
        foreach (var entry in parsed ?? new List<SingleConfig?>())
        {
            string name = entry?.GetConfName() ?? "";
            if (entry == null || name.Length == 0)
            {
                Log.Warn($"MgrServerConfigReader: an entry of {ServerConfigConst.ConfServerList} has no part URL; skipped");
                continue;
            }
            entry.requires ??= "";
            if (MgrFile.PathInside(ServerConfigConst.confRootPath, entry.confUrl + ServerConfigConst.JsonExt) == null)
            {
                Log.Warn($"MgrServerConfigReader: entry \"{Log.Escape(entry.confUrl, 80)}\" leaves the configuration folder; skipped");
                continue;
            }
            if (loaders.ContainsKey(name))
            {
                Log.Warn($"MgrServerConfigReader: two entries name the table \"{name}\"; \"{Log.Escape(entry.confUrl, 80)}\" is skipped");
                continue;
            }
            var loader = Owner.AddComponent<ConfLoader>();
            loader.Init(entry, mgrConfigVersion!, GetServerConf(entry.confUrl), serverConfBrige);
            string partUrl = entry.confUrl;
            loader.TableReplaced += table => serverConfDic[partUrl] = table;
            loaders[name] = loader;
            loaderOrder.Add(name);
            list.Add(entry);
        }
        mgrConfigVersion!.SetPackageVersions(list);
        if (loaders.Count == 0)
        {
            RefreshFromServer();
            return;
        }
        foreach (var name in loaderOrder)
        {
            var loader = loaders[name];
            string requires = loader.singleConfig!.requires;
            if (string.IsNullOrEmpty(requires)) continue;
            var required = new List<ConfLoader>();
            foreach (var part in requires.Split(LIST_SEPARATOR))
                if (loaders.TryGetValue(part.Trim(), out var other) && other != loader && !required.Contains(other)) required.Add(other);
            loader.SetRequire(required);
        }
        LoadAll();
    }

    private void LoadAll()
    {
        foreach (var name in loaderOrder.ToArray())
        {
            var loader = loaders[name];
            string url = loader.url;
            void Done() => CountLoaded(name);
            if (loader.conf == null)
            {
                Log.Info($"MgrServerConfigReader: no table class is registered for \"{url}\"; it is not loaded");
                loader.GiveUp();
                Done();
                continue;
            }
            if (!IsPackageNewer(url) && File.Exists(ServerConfigConst.PersistentPath(url)))
            {
                var (sv, sc) = mgrConfigVersion!.GetSavedVersions(url);
                loader.LoadConf(ServerConfigConst.PersistentPath(url), true, ConfigSource.Persistent, sv, sc, Done, () =>
                {
                    Log.Warn("Error in " + url + " in persistent path ");
                    DeletePersistent(url);
                    LoadPackaged(loader, Done);
                });
            }
            else LoadPackaged(loader, Done);
        }
    }

    private void LoadPackaged(ConfLoader loader, Action done)
    {
        var (pv, pc) = mgrConfigVersion!.GetPackageVersions(loader.url);
        loader.LoadConf(ServerConfigConst.PackagePath(loader.url), false, ConfigSource.Package, pv, pc, done, () =>
        {
            Log.Warn($"MgrServerConfigReader: the packaged table \"{loader.url}\" cannot be loaded; it stays empty");
            loader.GiveUp();
            done();
        });
    }

    private static void DeletePersistent(string url)
    {
        try { File.Delete(ServerConfigConst.PersistentPath(url)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"MgrServerConfigReader: cannot delete the saved copy of \"{url}\": {e.Message}");
        }
    }

    /// <summary>Once per table however often it loaded; the initial load ends with the last one.</summary>
    private void CountLoaded(string name)
    {
        if (!loadedTables.Add(name) || inited) return;
        if (loadedTables.Count >= loaders.Count) RefreshFromServer();
    }

    /// <summary>The packaged copy wins over the saved one when its format version or its content version is higher.</summary>
    public bool IsPackageNewer(string partUrl)
    {
        var (pv, pc) = mgrConfigVersion!.GetPackageVersions(partUrl);
        var (sv, sc) = mgrConfigVersion.GetSavedVersions(partUrl);
        if (sv < pv) return true;
        return sc < pc;
    }

    /// <summary>Ends the initial load (once) and starts a server check once the player has agreed and the internet is reachable.</summary>
    public void RefreshFromServer()
    {
        var complete = initComplete;
        initComplete = null;
        bool first = !inited;
        inited = true;
        if (first) Log.Info($"MgrServerConfigReader: {loadedTables.Count} of {loaders.Count} tables loaded");
        HandlerUtil.Invoke(complete, "MgrServerConfigReader init complete");
        updating = true;
        ChecksStarted++;
        WaitUntil(static () => Application.InternetReachability != NetworkReachability.NotReachable && MgrPrivacy.Instance.IsAgreed, RequestAllLinks);
    }

    public RoutineHandle WaitUntil(Func<bool> condition, Action action) => StartRoutine(WaitThen(condition, action));

    private static IEnumerator WaitThen(Func<bool> condition, Action action)
    {
        while (!condition()) yield return null;
        try { action(); }
        catch (Exception e) { Log.Exception(e, "MgrServerConfigReader.WaitUntil"); }
    }

    private void RequestAllLinks()
    {
        if (loaderOrder.Count == 0)
        {
            OnRefreshEnd();
            return;
        }
        serverConfBrige!.RequestConfLinks(loaderOrder.ToArray(), serverConfBrige.UseTestServer, OnLinksReply, code =>
        {
            OnRefreshEnd();
            if (code != 0 && code != 200) Log.Warn(string.Format(CultureInfo.InvariantCulture, "code:{0} RequestConfLinks fail ", code));
        });
    }

    private void OnRefreshEnd()
    {
        updating = false;
        lastUpdateTime = LocalClock.Now;
    }

    private void OnLinksReply(string text)
    {
        Dictionary<string, string?>? links;
        try { links = JsonUtil.FromJson<Dictionary<string, string?>>(text); }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Warn(string.Format(CultureInfo.InvariantCulture, "parse links error :{0}\n\n{1}", e.Message, Log.Escape(text, 200)));
            OnRefreshEnd();
            return;
        }
        if (links == null || links.Count == 0)
        {
            OnRefreshEnd();
            return;
        }
        DownloadGroups(GroupByRequires(links), links);
    }

    /// <summary>
    /// Each named table with the tables it requires (those first, in their listed order) forms a
    /// group; a set that meets an existing group joins it.
    /// </summary>
    public List<List<string>> GroupByRequires(IReadOnlyDictionary<string, string?> links)
    {
        var groups = new List<List<string>>();
        var belongs = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in links.Keys)
        {
            if (!loaders.TryGetValue(name, out var loader)) continue;
            var set = new List<string>();
            if (loader.Requires != null) foreach (var other in loader.Requires) if (!set.Contains(other.confName)) set.Add(other.confName);
            if (!set.Contains(name)) set.Add(name);
            List<string>? found = null;
            foreach (var member in set)
                if (belongs.TryGetValue(member, out found)) break;
            if (found != null)
            {
                foreach (var member in set) if (!found.Contains(member)) found.Add(member);
                continue;
            }
            groups.Add(set);
            foreach (var member in set) belongs[member] = set;
        }
        return groups;
    }

    private void DownloadGroups(List<List<string>> groups, IReadOnlyDictionary<string, string?> links)
    {
        int countdown = groups.Count;
        if (countdown == 0)
        {
            OnRefreshEnd();
            return;
        }
        foreach (var group in groups)
            DownloadGroup(group, links, () =>
            {
                if (--countdown == 0) OnRefreshEnd();
            });
    }

    private sealed class GroupDownload
    {
        public readonly List<string> names = new();
        public readonly Dictionary<string, (int version, int cVersion)> versions = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
        public int pending;
        public bool started;
        public bool ended;
    }

    private void DownloadGroup(List<string> group, IReadOnlyDictionary<string, string?> links, Action onEnd)
    {
        var download = new GroupDownload();
        void End()
        {
            if (download.ended) return;
            download.ended = true;
            onEnd();
            RunWhenInGame(() => ApplyGroup(download));
        }
        foreach (var name in group)
        {
            // A required table the server did not name has no newer text: its copy stays.
            if (!links.TryGetValue(name, out var link)) continue;
            if (string.IsNullOrEmpty(link))
            {
                Log.Warn("link is null or empty " + name);
                break;
            }
            if (!ParseLinkVersions(link, out int version, out int cVersion)) continue;
            if (!loaders[name].CheckNeedUpdateByVersion(version, cVersion)) continue;
            download.names.Add(name);
            download.versions[name] = (version, cVersion);
            download.pending++;
            string linkOfName = link;
            Downloader.RequestConfByLink(linkOfName, text =>
            {
                download.texts[name] = text;
                if (--download.pending == 0 && download.started) End();
            }, () =>
            {
                Log.Warn("Request link fail " + Log.Escape(linkOfName, 200));
                if (--download.pending == 0 && download.started) End();
            });
        }
        download.started = true;
        if (download.pending == 0) End();
    }

    /// <summary>
    /// The format and content versions a link names in its last two "_" parts ("BgScene_3_12.json"
    /// gives 3 and 12). Only https links are taken (http on loopback for a local stand-in).
    /// </summary>
    public static bool ParseLinkVersions(string link, out int version, out int cVersion)
    {
        version = cVersion = 0;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) ||
            !(uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback && AllowLoopbackLinks))
        {
            Log.Warn("link doesn't contain https " + Log.Escape(link, 200));
            return false;
        }
        string path = uri.AbsolutePath;
        if (path.EndsWith(ServerConfigConst.JsonExt, StringComparison.OrdinalIgnoreCase)) path = path[..^ServerConfigConst.JsonExt.Length];
        string[] parts = path.Split('_');
        if (parts.Length < 3 || !int.TryParse(parts[^2], NumberStyles.Integer, CultureInfo.InvariantCulture, out version))
        {
            Log.Warn("can't parse version " + Log.Escape(link, 200));
            return false;
        }
        if (!int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out cVersion))
        {
            Log.Warn("can't parse cVersion " + Log.Escape(link, 200));
            return false;
        }
        return true;
    }

    /// <summary>At once when the player is in a game; else kept until the player is back in one.</summary>
    private void RunWhenInGame(Action action)
    {
        var bridge = serverConfBrige!;
        if (bridge.IsInGame)
        {
            bridge.RunKeptIfInGame(); // groups kept earlier go first
            action();
        }
        else bridge.SetOnEnterHomepage(action);
    }

    private void ApplyGroup(GroupDownload download)
    {
        if (download.names.Count == 0) return;
        foreach (var name in download.names)
            if (!download.texts.ContainsKey(name)) return; // a failed download: nothing of the group is applied
        foreach (var name in download.names)
        {
            if (!loaders.TryGetValue(name, out var loader))
            {
                Log.Error("error confName " + name);
                return;
            }
            if (loader.conf == null || !loader.conf.CanUpdate())
            {
                Log.Warn($"MgrServerConfigReader: \"{name}\" takes no download now; its group is not applied");
                return;
            }
        }
        var fresh = new List<string>();
        foreach (var name in download.names)
        {
            var (version, cVersion) = download.versions[name];
            // A group kept for a while may have been overtaken by a newer one.
            if (loaders[name].CheckNeedUpdateByVersion(version, cVersion)) fresh.Add(name);
        }
        foreach (var name in fresh) loaders[name].SetDirty();
        foreach (var name in fresh)
        {
            var loader = loaders[name];
            var (version, cVersion) = download.versions[name];
            var record = new LoadedConfig(name, download.texts[name], ConfigSource.Server, version, cVersion);
            loader.requireTimer = 0;
            loader.UpdateWithRequires(new List<ConfLoader>(loader.Requires ?? Array.Empty<ConfLoader>()), true, record, () =>
            {
                Log.Warn($"MgrServerConfigReader: the downloaded text of \"{name}\" was refused; the table keeps what it had");
                loader.Abandon();
            }, applyNow: false);
        }
        foreach (var name in fresh) loaders[name].ApplyIfReady();
    }

    /// <summary>A later year, a later day, or more than 7 hours later in the same day.</summary>
    public static bool IsCheckDue(DateTime last, DateTime now)
    {
        if (now.Year != last.Year) return now.Year > last.Year;
        if (now.DayOfYear != last.DayOfYear) return now.DayOfYear > last.DayOfYear;
        return now.Hour - last.Hour > CHECK_HOURS;
    }

    protected override void Update()
    {
        timer += Time.UnscaledDeltaTime;
        if (timer <= 1f) return;
        timer -= 1f;
        serverConfBrige?.RunKeptIfInGame();
        if (inited && !updating && IsCheckDue(lastUpdateTime, LocalClock.Now)) RefreshFromServer();
    }

    /// <summary>Adds every table the named one requires, directly or through others.</summary>
    public void CollectRequires(string name, HashSet<string> set)
    {
        if (!loaders.TryGetValue(name, out var loader) || loader.Requires == null) return;
        foreach (var other in loader.Requires)
            if (set.Add(other.confName)) CollectRequires(other.confName, set);
    }

    /// <summary>Logs where the server's versions differ from the packaged ones.</summary>
    public void CheckVersionInPackageAndNetwork(IReadOnlyDictionary<string, string?> links)
    {
        if (links.Count != loaders.Count)
        {
            Log.Info("CheckVersionInPackageAndNetwork " + loaders.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }
        foreach (var (name, link) in links)
        {
            if (link == null || !ParseLinkVersions(link, out int version, out int cVersion)) return;
            if (!loaders.TryGetValue(name, out var loader)) continue;
            var (pv, pc) = mgrConfigVersion!.GetPackageVersions(loader.url);
            if (pv != version || pc != cVersion)
                Log.Info(string.Format(CultureInfo.InvariantCulture,
                    "CheckVersionInPackageAndNetwork confName:{0} version:{1} cVersion:{2}  version_package:{3}  cVersion_package:{4}",
                    name, version, cVersion, pv, pc));
        }
    }
}
