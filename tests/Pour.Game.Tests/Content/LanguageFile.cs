using System.Text.Json;

namespace Pour.Game.Tests.Content;

/// <summary>The shipped language files as the tests read them: raw entries, split the way the game splits them.</summary>
public static class LanguageFile
{
    public static readonly string Folder =
        Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "Configs", "Local", "Languages");

    /// <summary>The string array held by the file's one member; throws when the file is not that shape.</summary>
    public static List<string> ReadEntries(string fileName, string member)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, fileName)));
        var entries = new List<string>();
        foreach (var item in doc.RootElement.GetProperty(member).EnumerateArray())
            entries.Add(item.GetString() ?? throw new InvalidDataException($"{fileName}: null entry"));
        return entries;
    }

    /// <summary>(system-language value, code) in file order.</summary>
    public static List<(int Value, string Code)> ReadInit()
    {
        var list = new List<(int, string)>();
        foreach (var entry in ReadEntries("lan_init.json", "lan_init"))
        {
            var parts = entry.Split('|');
            list.Add((int.Parse(parts[0]), parts[1]));
        }
        return list;
    }

    /// <summary>Key → text of one language, keeping every raw entry so that repeats and extra bars can be seen.</summary>
    public static (List<string> Raw, Dictionary<string, string> Texts) ReadTexts(string code)
    {
        var raw = ReadEntries(code + ".json", "resources");
        var texts = new Dictionary<string, string>();
        foreach (var entry in raw)
        {
            var parts = entry.Split('|');
            if (parts.Length >= 2) texts.TryAdd(parts[0], parts[1]);
        }
        return (raw, texts);
    }
}
