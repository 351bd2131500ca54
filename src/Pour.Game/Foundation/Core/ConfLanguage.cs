using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>The current language's texts by key; one language at a time, first entry of a key wins.</summary>
public static class ConfLanguage
{
    public static LanguageFile? _Conf;
    public static readonly Dictionary<string, string> dicLan = new(StringComparer.Ordinal);

    /// <summary>Replaces the table; false (and the table kept) for a text that is no language file.</summary>
    public static bool Load(string? json, string what = "language file")
    {
        var record = JsonUtil.TryFromJson<LanguageFile>(json, what);
        if (record?.resources == null)
        {
            Log.Warn($"ConfLanguage: {what} has no \"resources\" list; texts unchanged");
            return false;
        }
        _Conf = record;
        dicLan.Clear();
        int bad = 0;
        foreach (var entry in record.resources)
        {
            if (!LanguageEntry.TrySplit(entry, out string key, out string text)) { bad++; continue; }
            dicLan.TryAdd(key, text);
        }
        if (bad > 0) Log.Warn($"ConfLanguage: {bad} entries without \"|\" in {what} skipped");
        return true;
    }

    /// <summary>The text of a key; a missing key shows the key itself.</summary>
    public static string Lookup(string? key)
    {
        if (string.IsNullOrEmpty(key)) return key ?? "";
        return dicLan.TryGetValue(key, out var text) ? text : key;
    }

    public static void Reset()
    {
        _Conf = null;
        dicLan.Clear();
    }
}
