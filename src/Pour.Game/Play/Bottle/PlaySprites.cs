using System.Numerics;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// The play screen's own sprites (water unit, "?" mark, stream, wave, glow, tap) from the sprites
/// folder, cut with the pivots of its sprite list. A missing or broken file logs once and gives a
/// plain white sprite, so the water still draws.
/// </summary>
public static class PlaySprites
{
    public const string WATER_UNIT = "water_unit";
    public const string WATER_MARK = "water_mark";
    public const string WATER_STREAM = "water_stream";
    public const string WATER_WAVE = "water_wave";
    public const string GLOW = "glow";
    public const string TAP = "tap_faucet";
    public const string STAR = "particle_star";

    private static readonly Dictionary<string, Sprite> cache = new();
    private static Dictionary<string, Vector2>? pivots;

    public static string Folder => Path.Combine(AppPaths.ResourcesDir, "Sprites");

    public static Sprite Get(string name)
    {
        if (cache.TryGetValue(name, out var sprite)) return sprite;
        sprite = Load(name);
        cache[name] = sprite;
        return sprite;
    }

    private static Sprite Load(string name)
    {
        string file = Path.Combine(Folder, name + ".png");
        if (!File.Exists(file))
        {
            Log.Warn($"play sprite {file} is missing; drawing it plain white");
            return new Sprite(Texture.White, pivot: PivotOf(name), pixelsPerUnit: 1f, name: name);
        }
        var texture = Texture.LoadFile(file);
        return new Sprite(texture, pivot: PivotOf(name), name: name);
    }

    private static Vector2 PivotOf(string name)
    {
        pivots ??= ReadPivots();
        return pivots.TryGetValue(name, out var p) ? p : new Vector2(0.5f, 0.5f);
    }

    private static Dictionary<string, Vector2> ReadPivots()
    {
        var result = new Dictionary<string, Vector2>();
        string file = Path.Combine(Folder, "sprites.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!entry.Value.TryGetProperty("pivot", out var pivot) || pivot.GetArrayLength() < 2) continue;
                result[entry.Name] = new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn($"sprite list {file} unreadable ({e.Message}); play sprites pivot at their centres");
        }
        return result;
    }
}
