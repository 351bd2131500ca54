/*
 * Builds a bottle skin from two sources: a JSON table gives its shape, and a bundle gives its
 * sprites. TryLoad reads the table first, then opens the bundle and converts each sprite to a
 * texture. Table trouble falls back to a default shape and does not fail the load; a bundle that
 * won't open, or lacks its border or mask, does.
 */
using System.Numerics;
using System.Text.Json;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour.Game.Play.Bottle;

/// <summary>
/// Reads a bottle skin straight from the packaged skin table and the skin's bundle
/// ("ABundles/local/bottle/pz{id}.hd": sprites "mask", "border", "cap"). Stands in until the skin
/// manager delivers the same parts.
/// </summary>
public static class BottleSkinBundle
{
    public const string TABLE_PATH = "Configs/Local/themeShop/confInfoBottle.json";
    public const string BUNDLE_FOLDER = "ABundles/local/bottle";

    private static readonly BottleSkinParts fallbackInfo =
        new(0, new Vector2(0.8667f, 0.968f), new Vector2(120, 500), 14, 0.9084f, null, null, null);

    /// <summary>The skin's parts; false (with a log line) when its table row or bundle cannot be read.</summary>
    public static bool TryLoad(int bottleId, out BottleSkinParts parts, string? streamingAssets = null)
    {
        string root = streamingAssets ?? AppPaths.StreamingAssets;
        var info = ReadInfo(Path.Combine(root, TABLE_PATH), bottleId);
        // Set before the bundle is opened, so a caller that gets false still receives the shape,
        // with null sprites.
        parts = info;
        // Ids below 1 use the first bundle: bottle 0 opens "pz1", bottle 3 opens "pz3".
        string file = Path.Combine(root, BUNDLE_FOLDER, $"pz{Math.Max(1, bottleId)}{BundleFormat.Suffix}");
        if (!AssetBundle.TryOpen(file, BundleFormat.PrefixLength, out var bundle) || bundle == null) return false;
        var border = ToSprite(bundle.Find("border"));
        var mask = ToSprite(bundle.Find("mask"));
        var cap = ToSprite(bundle.Find("cap"));
        // The cap is optional and may stay null in a successful result.
        if (border == null || mask == null)
        {
            Log.Warn($"bottle skin {file}: no border or mask sprite");
            return false;
        }
        parts = info with { Border = border, Mask = mask, Cap = cap };
        return true;
    }

    private static Sprite? ToSprite(BundleSprite? s)
    {
        if (s == null) return null;
        var texture = Texture.Load(s.Png, s.Name);
        return new Sprite(texture, pivot: new Vector2(s.PivotX, s.PivotY), pixelsPerUnit: s.PixelsPerUnit, name: s.Name);
    }

    private static BottleSkinParts ReadInfo(string table, int bottleId)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(table));
            // An exact id match wins and ends the search; otherwise the first row with id 0
            // serves. A row without a usable id counts as -1.
            JsonElement? chosen = null;
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                int id = row.TryGetProperty("bottleID", out var v) && v.TryGetInt32(out int n) ? n : -1;
                if (id == bottleId) { chosen = row; break; }
                if (id == 0) chosen ??= row;
            }
            if (chosen is not { } r) { Log.Warn($"skin table {table}: no row for bottle {bottleId}"); return fallbackInfo; }
            // Keeps the requested id even when row 0 supplied the shape. The values must be read
            // here, before the document is disposed.
            return new BottleSkinParts(bottleId, Vec(r, "pivot", fallbackInfo.Pivot), Vec(r, "borderSize", fallbackInfo.BorderSize),
                Num(r, "capHeight", fallbackInfo.CapHeight), Num(r, "waterRate", fallbackInfo.WaterRate), null, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn($"skin table {table} unreadable ({e.Message}); using the default bottle shape");
            return fallbackInfo;
        }
    }

    /// <summary>
    /// Falls back per component: an object holding only "x" keeps the fallback's Y.
    /// </summary>
    private static Vector2 Vec(JsonElement row, string name, Vector2 fallback) =>
        row.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Object
            ? new Vector2(Num(v, "x", fallback.X), Num(v, "y", fallback.Y)) : fallback;

    /// <summary>
    /// The finite check rejects numbers too large for a float, which can parse as infinity.
    /// </summary>
    private static float Num(JsonElement row, string name, float fallback) =>
        row.TryGetProperty(name, out var v) && v.TryGetSingle(out float f) && float.IsFinite(f) ? f : fallback;
}
