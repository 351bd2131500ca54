using System.Globalization;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The offered languages: device language number ↔ file code, in the order of "lan_init.json"
/// (the language popup lists them in that order). When a number or code repeats the first wins.
/// </summary>
public static class ConfLanguageInit
{
    public static LanInitFile? _InitConf;
    public static readonly List<SystemLanguageId> systemLanguageList = new();
    public static readonly Dictionary<SystemLanguageId, string> dicLan_init = new();
    public static readonly Dictionary<string, SystemLanguageId> dicLanID_init = new(StringComparer.Ordinal);

    /// <summary>Adds the file's entries to the maps (they are not cleared first); false for a text that is no such file.</summary>
    public static bool Parse(string? json)
    {
        var record = JsonUtil.TryFromJson<LanInitFile>(json, "lan_init.json");
        if (record?.lan_init == null)
        {
            Log.Warn("ConfLanguageInit: lan_init.json has no \"lan_init\" list");
            return false;
        }
        _InitConf = record;
        int bad = 0;
        foreach (var entry in record.lan_init)
        {
            if (!LanguageEntry.TrySplit(entry, out string idText, out string code) ||
                !int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) || code.Length == 0)
            {
                bad++;
                continue;
            }
            Add((SystemLanguageId)id, code);
        }
        if (bad > 0) Log.Warn($"ConfLanguageInit: {bad} malformed entries in lan_init.json skipped");
        return true;
    }

    /// <summary>What is offered when "lan_init.json" cannot be read: English alone.</summary>
    public static void UseEnglishOnly() => Add(SystemLanguageId.English, LanguageConst.DEFAULT_LANGUAGE);

    private static void Add(SystemLanguageId id, string code)
    {
        dicLan_init.TryAdd(id, code);
        dicLanID_init.TryAdd(code, id);
        systemLanguageList.Add(id);
    }

    public static bool IsKnown(string? code) => code != null && dicLanID_init.ContainsKey(code);

    public static string CodeOf(SystemLanguageId language) =>
        dicLan_init.TryGetValue(language, out var code) ? code : LanguageConst.DEFAULT_LANGUAGE;

    public static string SystemCode => CodeOf(SystemLanguageUtil.Current);

    public static SystemLanguageId LanguageOf(string? code) =>
        code != null && dicLanID_init.TryGetValue(code, out var id) ? id : SystemLanguageUtil.Current;

    public static void Reset()
    {
        _InitConf = null;
        systemLanguageList.Clear();
        dicLan_init.Clear();
        dicLanID_init.Clear();
    }
}
