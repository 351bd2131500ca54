/*
 * Updates two JSON lists in place by reading the file, finding or adding one entry, and writing
 * the whole list back. Both merges rest on Read, whose null means starting from an empty list.
 * Repeating a merge with the same arguments adds no second entry.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pour.Tools.Art;

/// <summary>
/// Adds this tool's tables to the two packaged lists, keeping entries other builders wrote:
/// "Configs/ConfList.json" ({"AllConf": [names]}) and "Configs/server/_ConfServerList.json"
/// ([{version, cVersion, confUrl, requires}]).
/// </summary>
public static class ConfigLists
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void MergeLocal(ArtOutput output, string name)
    {
        string path = Path.Combine(output.Configs, "ConfList.json");
        var root = Read(path) as JsonObject ?? new JsonObject();
        var list = root["AllConf"] as JsonArray ?? new JsonArray();
        bool present = false;
        foreach (var entry in list)
        {
            string text = entry?.GetValue<string>() ?? "";
            int bar = text.IndexOf('|');
            // An entry may carry more text after a bar, and only the part before it is compared:
            // "abc|1" counts as "abc".
            if ((bar < 0 ? text : text[..bar]) == name) present = true;
        }
        if (!present) list.Add(name);
        // A JsonNode can have only one parent, and a list read from the file already belongs to
        // root, so a copy is attached.
        root["AllConf"] = list.DeepClone();
        output.WriteText(path, root.ToJsonString(Indented) + "\n");
    }

    public static void MergeServer(ArtOutput output, string confUrl, int version, int cVersion, string requires)
    {
        string path = Path.Combine(output.Configs, "server", "_ConfServerList.json");
        var list = Read(path) as JsonArray ?? new JsonArray();
        JsonObject? mine = null;
        foreach (var entry in list)
            if (entry is JsonObject o && o["confUrl"]?.GetValue<string>() == confUrl) mine = o;
        // The entry found is a live node of the list, so setting its fields changes the list, and
        // other fields it holds survive.
        if (mine == null) { mine = new JsonObject(); list.Add(mine); }
        mine["version"] = version;
        mine["cVersion"] = cVersion;
        mine["confUrl"] = confUrl;
        mine["requires"] = requires;
        output.WriteText(path, list.ToJsonString(Indented) + "\n");
    }

    private static JsonNode? Read(string path)
    {
        // Null stands for a missing file and for text that does not parse; other read errors reach
        // the caller.
        if (!File.Exists(path)) return null;
        try { return JsonNode.Parse(File.ReadAllText(path)); }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"{path}: not JSON ({e.Message}); writing a fresh list");
            return null;
        }
    }
}
