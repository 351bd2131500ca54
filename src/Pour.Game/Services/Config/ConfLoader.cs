using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Config;

/// <summary>
/// One configuration table's loading: reads a text, waits for the tables it requires that have a
/// text of their own on the way, hands the text to the table and saves applied texts with their
/// versions. Every wait is tied to the attempt that started it, so a wait left over from an attempt
/// that was refused or replaced never applies its old text later.
/// </summary>
public sealed class ConfLoader : Behaviour
{
    public SingleConfig? singleConfig;
    private ServerConfVersionStore? mgrConfigVersion;
    private IServerConfigBridge? bridge;

    public string confName { get; private set; } = "";
    public string url { get; private set; } = "";

    /// <summary>A text is on its way to the table and not applied yet.</summary>
    public bool dirty { get; private set; } = true;

    /// <summary>Run once at the next successful apply, then forgotten.</summary>
    private readonly List<Action> updateComplete = new();

    public ConfBase? conf { get; private set; }
    private List<ConfLoader>? requires;
    public int requireTimer { get; set; }

    /// <summary>Counts attempts to apply; a wait carries the number of the attempt it belongs to.</summary>
    private int generation;
    private int loadGeneration;
    private (bool save, LoadedConfig record, Action? onFail)? pending;
    private readonly List<(ConfLoader waiter, int generation)> waiters = new();

    public void Init(SingleConfig entry, ServerConfVersionStore store, ConfBase? table, IServerConfigBridge? agent = null)
    {
        singleConfig = entry;
        mgrConfigVersion = store;
        conf = table;
        bridge = agent ?? HttpAgentHolder.Agent;
        url = entry.confUrl;
        confName = entry.GetConfName();
    }

    public void LoadConf(string path, bool isPersistent, ConfigSource source, int version, int cVersion, Action? onDone, Action? onFail)
    {
        if (onDone != null) updateComplete.Add(onDone);
        requireTimer = 0;
        dirty = true;
        int load = ++loadGeneration;
        bridge!.Download(path, isPersistent, text =>
        {
            if (load != loadGeneration) return; // a newer load of this table has begun
            UpdateWithRequires(requires, !isPersistent, new LoadedConfig(confName, text, source, version, cVersion), onFail);
        }, () =>
        {
            if (load == loadGeneration) onFail?.Invoke();
        });
    }

    /// <summary>Applies once every required table that has a text on the way has applied it; a required table already applied is not waited for.</summary>
    public void UpdateWithRequires(List<ConfLoader>? required, bool save, LoadedConfig record, Action? onFail) =>
        UpdateWithRequires(required, save, record, onFail, applyNow: true);

    /// <summary>
    /// As above; without <paramref name="applyNow"/> the table only takes its place in the waits,
    /// and <see cref="ApplyIfReady"/> applies it later, so every table of one download is waiting
    /// before the first is applied or refused.
    /// </summary>
    public void UpdateWithRequires(List<ConfLoader>? required, bool save, LoadedConfig record, Action? onFail, bool applyNow)
    {
        int attempt = ++generation;
        pending = (save, record, onFail);
        requireTimer = 0;
        if (required != null)
            foreach (var other in required)
            {
                if (other == null || other == this || !other.dirty) continue;
                requireTimer++;
                other.waiters.Add((this, attempt));
            }
        if (applyNow && requireTimer == 0) ApplyPending();
    }

    public void ApplyIfReady()
    {
        if (requireTimer == 0) ApplyPending();
    }

    public void TyrUpdateConf(LoadedConfig record)
    {
        requireTimer = 0;
        UpdateWithRequires(requires, true, record, null);
    }

    private void OnRequiredApplied(int attempt)
    {
        if (attempt != generation || pending == null) return;
        if (--requireTimer <= 0) ApplyPending();
    }

    private void ApplyPending()
    {
        if (pending is not { } work) return;
        pending = null;
        Apply(work.save, work.record, work.onFail);
    }

    /// <summary>Raised with the table object that now holds the table's content.</summary>
    public event Action<ConfBase>? TableReplaced;

    /// <summary>
    /// A table that already holds a text is given the new one in a fresh object, which takes its
    /// place only when the text was usable: a refused text, even one the table had half read,
    /// leaves the old object, its data and its versions as they were.
    /// </summary>
    private void Apply(bool save, LoadedConfig record, Action? onFail)
    {
        var table = conf == null || string.IsNullOrEmpty(conf.GetData()) ? conf : FreshTable(conf);
        if (table != null && table.Init(record, () => { if (save) SaveConf(table, record.data); }))
        {
            if (table != conf)
            {
                conf = table;
                TableReplaced?.Invoke(table);
            }
            dirty = false;
            if (record.configSource == ConfigSource.Server)
                Log.Info($"ConfLoader: \"{url}\" now holds the server's text {record.version}_{record.cVersion}");
            var actions = updateComplete.ToArray();
            updateComplete.Clear();
            foreach (var action in actions)
            {
                try { action(); }
                catch (Exception e) { Log.Exception(e, $"ConfLoader {confName} after apply"); }
            }
            ReleaseWaiters();
            return;
        }
        onFail?.Invoke();
    }

    private static ConfBase? FreshTable(ConfBase current)
    {
        try { return (ConfBase?)Activator.CreateInstance(current.GetType()); }
        catch (Exception e) when (e is MissingMethodException or System.Reflection.TargetInvocationException or MemberAccessException)
        {
            Log.Warn($"ConfLoader: cannot make a fresh {current.GetType().Name} ({e.Message}); the text goes to the one in use");
            return current;
        }
    }

    /// <summary>The tables waiting for this one go on, each with the attempt it was waiting with.</summary>
    private void ReleaseWaiters()
    {
        if (waiters.Count == 0) return;
        var waiting = waiters.ToArray();
        waiters.Clear();
        foreach (var (waiter, attempt) in waiting) waiter.OnRequiredApplied(attempt);
    }

    /// <summary>
    /// No text will reach this table (its packaged copy could not be loaded): nothing is on its way
    /// any more, and the tables that wait for it go on without it.
    /// </summary>
    public void GiveUp()
    {
        dirty = false;
        updateComplete.Clear();
        pending = null;
        ReleaseWaiters();
    }

    /// <summary>
    /// A downloaded text was refused: the table keeps its content, nothing is on its way any more,
    /// and the tables of the same download that waited for it are not applied either.
    /// </summary>
    public void Abandon()
    {
        dirty = false;
        pending = null;
        generation++;
        var waiting = waiters.ToArray();
        waiters.Clear();
        foreach (var (waiter, attempt) in waiting)
            if (attempt == waiter.generation) waiter.Abandon();
    }

    /// <summary>Writes the text beside its final place and renames it there, so a crash never leaves half a table.</summary>
    public bool SaveConf(ConfBase table, string text)
    {
        string? path = MgrFile.PathInside(ServerConfigConst.confRootPath, url + ServerConfigConst.JsonExt);
        if (path == null)
        {
            Log.Error($"SaveConf {url} the part URL leaves {ServerConfigConst.PersistentFolder}");
            return false;
        }
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text ?? ""));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"SaveConf {url} {e.Message}");
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return false;
        }
        mgrConfigVersion?.SetLoaclCVersion(this, table.cVersion);
        return true;
    }

    /// <summary>
    /// A link of the table's format version and a higher content version is worth downloading. A
    /// table that never got a text compares with the packaged format version, so a download can
    /// still bring it.
    /// </summary>
    public bool CheckNeedUpdateByVersion(int version, int cVersion)
    {
        bool applied = conf != null && !string.IsNullOrEmpty(conf.GetData());
        int ownVersion = applied ? conf!.version : singleConfig?.version ?? 0;
        int ownCVersion = applied ? conf!.cVersion : -1;
        if (version == ownVersion) return ownCVersion < cVersion;
        Log.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0} Version error  remote version:{1} conf version:{2} ", confName, version, ownVersion));
        return false;
    }

    public void SetDirty() => dirty = true;

    public void SetDirty(bool value) => dirty = value;

    public void SetRequire(List<ConfLoader> list) => requires = list;

    public IReadOnlyList<ConfLoader>? Requires => requires;

    public void SetConfName(string name) => confName = name ?? "";

    public HashSet<string> GetRequireConfNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (requires != null) foreach (var other in requires) names.Add(other.confName);
        return names;
    }

    public bool CheckCanUpdate() => conf?.CanUpdate() ?? false;

    public bool ExistsPersistentPath() => File.Exists(ServerConfigConst.PersistentPath(url));
}
