using System.Numerics;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Play.Bottle;

namespace Pour.Game.Play.Page;

/// <summary>
/// The screen art of the play page (buttons, icons, panels, hand, tick and cross) from the sprites
/// folder, with the nine-slice borders of its sprite list so panels and buttons keep their corners at
/// any size. A missing file logs once (through the play sprites) and draws plain white.
/// </summary>
public static class UISprites
{
    private static readonly Dictionary<string, Sprite> cache = new();
    private static Dictionary<string, SpriteBorder>? borders;

    public static Sprite Get(string name)
    {
        if (cache.TryGetValue(name, out var sprite)) return sprite;
        var plain = PlaySprites.Get(name);
        borders ??= ReadBorders();
        sprite = borders.TryGetValue(name, out var border)
            ? new Sprite(plain.Texture, pivot: plain.Pivot, border: border, name: name)
            : plain;
        cache[name] = sprite;
        return sprite;
    }

    private static Dictionary<string, SpriteBorder> ReadBorders()
    {
        var result = new Dictionary<string, SpriteBorder>();
        string file = Path.Combine(PlaySprites.Folder, "sprites.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!entry.Value.TryGetProperty("border", out var b) || b.GetArrayLength() < 4) continue;
                var border = new SpriteBorder(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
                if (border.Left + border.Bottom + border.Right + border.Top > 0) result[entry.Name] = border;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn($"sprite list {file} unreadable ({e.Message}); play page panels draw unsliced");
        }
        return result;
    }
}
