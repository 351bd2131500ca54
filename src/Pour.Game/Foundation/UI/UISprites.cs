using System.Numerics;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.UI;

/// <summary>
/// The loose UI sprites of Resources/Sprites by name ("btn_green"), with the pivot and nine-slice
/// border that sprites.json lists for each. A sprite is decoded once and kept. A missing file gives
/// null and one log line; a missing or broken sprites.json leaves sprites centred and unsliced.
/// </summary>
public static class UISprites
{
    public const string FOLDER = "Sprites";
    public const string TABLE = "sprites.json";

    private readonly record struct SpriteInfo(Vector2 Pivot, SpriteBorder Border);

    private static readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);
    private static Dictionary<string, SpriteInfo>? table;

    public static string Folder => Path.Combine(AppPaths.ResourcesDir, FOLDER);

    public static Sprite? Load(string name)
    {
        if (cache.TryGetValue(name, out var known)) return known;
        string file = Path.Combine(Folder, name + ".png");
        Sprite? sprite = null;
        if (!File.Exists(file)) Log.Warn($"UISprites: no sprite \"{name}\" at {file}");
        else
        {
            var texture = Texture.LoadFile(file);
            var info = Table().TryGetValue(name, out var found) ? found : new SpriteInfo(new Vector2(0.5f, 0.5f), SpriteBorder.None);
            sprite = new Sprite(texture, pivot: info.Pivot, border: info.Border, name: name);
        }
        cache[name] = sprite;
        return sprite;
    }

    private static Dictionary<string, SpriteInfo> Table() => table ??= ReadTable(Folder);

    /// <summary>The nine-slice border sprites.json in a folder lists for a sprite; none when it lists none or cannot be read.</summary>
    public static SpriteBorder BorderIn(string folder, string name) =>
        ReadTable(folder).TryGetValue(name, out var info) ? info.Border : SpriteBorder.None;

    private static Dictionary<string, SpriteInfo> ReadTable(string folder)
    {
        var read = new Dictionary<string, SpriteInfo>(StringComparer.Ordinal);
        string file = Path.Combine(folder, TABLE);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
                read[entry.Name] = new SpriteInfo(ReadPivot(entry.Value), ReadBorder(entry.Value));
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warn($"UISprites: cannot read {file} ({e.Message}); sprites are centred and unsliced");
        }
        return read;
    }

    private static Vector2 ReadPivot(JsonElement e)
    {
        if (e.TryGetProperty("pivot", out var p) && p.ValueKind == JsonValueKind.Array && p.GetArrayLength() == 2 &&
            p[0].TryGetSingle(out float x) && p[1].TryGetSingle(out float y))
            return new Vector2(x, y);
        return new Vector2(0.5f, 0.5f);
    }

    /// <summary>Listed as left, bottom, right, top in pixels.</summary>
    private static SpriteBorder ReadBorder(JsonElement e)
    {
        if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4 &&
            b[0].TryGetSingle(out float l) && b[1].TryGetSingle(out float bottom) && b[2].TryGetSingle(out float r) &&
            b[3].TryGetSingle(out float t))
            return new SpriteBorder(l, bottom, r, t);
        return SpriteBorder.None;
    }

    /// <summary>Forgets every sprite and the table (the assets folder changed, or a fresh test).</summary>
    public static void Clear()
    {
        cache.Clear();
        table = null;
    }
}
