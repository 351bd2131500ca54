using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The first member of the start-up queue: reads "Configs/ConfList.json" from the streaming
/// assets, then every file it lists, and builds the local tables once all have answered. A list
/// or file that is missing, broken, repeated or names a path outside the folder is logged and
/// skipped, and the manager still becomes ready, so start-up never waits on shipped data.
/// The tables built from those texts are registered by the parts of the game that own them
/// (<see cref="RegisterTable"/>); each is handed its text, or null when the file was not loaded.
/// </summary>
public sealed class MgrLocalConf : MgrSingleton<MgrLocalConf>
{
    public const string CONF_FOLDER = "/Configs/";
    public const string CONF_LIST = "ConfList.json";
    public const string LIST_KEY = "AllConf";
    public const string JSON_EXT = ".json";

    /// <summary>Configuration name (relative to the folder, without ".json") → the file's JSON text.</summary>
    public readonly Dictionary<string, string> dic = new(StringComparer.Ordinal);

    private readonly HashSet<string> pending = new(StringComparer.Ordinal);

    /// <summary>Configuration name → the table that is built from its text, in order of registration.</summary>
    private static readonly List<KeyValuePair<string, Action<string?>>> tables = new();

    public static string ConfFolder => Application.StreamingAssetsPath + CONF_FOLDER;

    /// <summary>Readiness is <see cref="MgrBase.inited"/>; the action is only kept.</summary>
    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        LoadList();
    }

    /// <summary>
    /// Names the table to build from a configuration once every listed file has answered. Registering
    /// a name again replaces its table, so a second start-up does not build it twice.
    /// </summary>
    public static void RegisterTable(string name, Action<string?> load)
    {
        if (string.IsNullOrEmpty(name) || load == null)
        {
            Log.Error("MgrLocalConf.RegisterTable: a table needs a name and a loader; ignored");
            return;
        }
        for (int i = 0; i < tables.Count; i++)
        {
            if (tables[i].Key != name) continue;
            tables[i] = new(name, load);
            return;
        }
        tables.Add(new(name, load));
    }

    /// <summary>Forgets every registered table, for a fresh run in tests.</summary>
    public static void ResetTables() => tables.Clear();

    /// <summary>The text of a configuration name, or null when it was not loaded.</summary>
    public string? GetConf(string name) => name != null && dic.TryGetValue(name, out var text) ? text : null;

    private void LoadList()
    {
        MgrResLoad.Instance.LoadText(ConfFolder + CONF_LIST, OnList, () =>
        {
            Log.Warn($"MgrLocalConf: file load err: {ConfFolder + CONF_LIST} cannot be read; no local configuration");
            Finish();
        });
    }

    private void OnList(string text)
    {
        var list = JsonUtil.TryFromJson<Dictionary<string, List<string>>>(text, "MgrLocalConf " + CONF_LIST);
        if (list == null || !list.TryGetValue(LIST_KEY, out var entries) || entries == null)
        {
            Log.Warn($"MgrLocalConf: {CONF_LIST} has no \"{LIST_KEY}\" list; no local configuration");
            Finish();
            return;
        }
        LoadAll(entries);
    }

    private void LoadAll(List<string> entries)
    {
        var names = new List<string>(entries.Count);
        foreach (var entry in entries)
        {
            string name = NameOf(entry);
            if (name.Length == 0) { Log.Warn($"MgrLocalConf: an empty entry in {CONF_LIST} is skipped"); continue; }
            if (MgrFile.PathInside(ConfFolder, name + JSON_EXT) == null)
            {
                Log.Warn($"MgrLocalConf: entry \"{name}\" points outside {CONF_FOLDER}; skipped");
                continue;
            }
            // Two entries for one name would store it twice; the first one is the one kept.
            if (!pending.Add(name)) { Log.Warn($"MgrLocalConf: entry \"{name}\" is listed twice; loaded once"); continue; }
            names.Add(name);
        }
        if (names.Count == 0) { Finish(); return; }
        foreach (var name in names)
            MgrResLoad.Instance.LoadText(ConfFolder + name + JSON_EXT, text => OnAnswer(name, text), () =>
            {
                Log.Warn($"MgrLocalConf: file load err: {ConfFolder + name + JSON_EXT} cannot be read; skipped");
                OnAnswer(name, null);
            });
    }

    private void OnAnswer(string name, string? text)
    {
        if (!pending.Remove(name)) return;
        if (text != null) dic[name] = text;
        if (pending.Count == 0) Finish();
    }

    /// <summary>The part of an entry before its first "|".</summary>
    public static string NameOf(string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return "";
        int bar = entry.IndexOf('|');
        return (bar < 0 ? entry : entry[..bar]).Trim();
    }

    private void Finish()
    {
        if (inited) return;
        InitTables();
        inited = true;
    }

    /// <summary>A table that throws is logged and the others are still built.</summary>
    private void InitTables()
    {
        foreach (var (name, load) in tables)
        {
            try { load(GetConf(name)); }
            catch (Exception e) { Log.Exception(e, "MgrLocalConf.InitTables " + name); }
        }
    }
}
