using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// Stand-in for the local configuration loader: reads "Configs/ConfList.json" and the files it
/// names from the streaming assets. A missing or broken list or file is logged and skipped, and
/// the manager is ready all the same, so start-up never hangs on shipped data.
/// </summary>
public sealed class MgrLocalConf : MgrSingleton<MgrLocalConf>
{
    public const string CONF_FOLDER = "Configs";
    public const string CONF_LIST = "ConfList.json";
    public const string LIST_KEY = "AllConf";

    public readonly Dictionary<string, string> dic = new();

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        LoadList();
        inited = true;
    }

    private void LoadList()
    {
        string folder = Path.Combine(Application.StreamingAssetsPath, CONF_FOLDER);
        string? listText = ReadText(Path.Combine(folder, CONF_LIST));
        if (listText == null) return;
        var list = JsonUtil.TryFromJson<Dictionary<string, List<string>>>(listText, "MgrLocalConf " + CONF_LIST);
        if (list == null || !list.TryGetValue(LIST_KEY, out var entries) || entries == null)
        {
            Log.Warn($"MgrLocalConf: {CONF_LIST} has no \"{LIST_KEY}\" list; using built-in defaults");
            return;
        }
        foreach (var entry in entries)
        {
            if (string.IsNullOrEmpty(entry)) continue;
            int bar = entry.IndexOf('|');
            string name = bar < 0 ? entry : entry[..bar];
            string? text = ReadText(Path.Combine(folder, name + ".json"));
            if (text != null) dic[name] = text;
        }
    }

    private static string? ReadText(string path)
    {
        try
        {
            if (File.Exists(path)) return File.ReadAllText(path);
            Log.Warn($"MgrLocalConf: file load err: {path} is missing; using built-in defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"MgrLocalConf: file load err: {path}: {e.Message}");
        }
        return null;
    }
}
