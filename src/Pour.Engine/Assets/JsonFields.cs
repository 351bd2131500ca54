/*
 * Checks the kind of the element and of its value before reading, because JsonElement throws on a
 * mismatch.
 */
using System.Text.Json;

namespace Pour.Engine.Assets;

/// <summary>Lenient reads of manifest fields: a missing or mistyped field gives the default.</summary>
internal static class JsonFields
{
    /// <summary>
    /// The default is an empty string, so callers cannot tell a missing field from an empty one.
    /// </summary>
    public static string String(JsonElement obj, string key) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString() ?? "" : "";

    public static float Float(JsonElement obj, string key, float fallback) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number
            ? v.GetSingle() : fallback;

    /// <summary>
    /// Returns exactly count values. Extra items are ignored, and a missing or non-numeric item
    /// keeps the fallback in its own slot: [0.25, "x"] with count 2 and fallback 0.5 gives 0.25 and
    /// 0.5.
    /// </summary>
    public static float[] Floats(JsonElement obj, string key, int count, float fallback)
    {
        var values = new float[count];
        Array.Fill(values, fallback);
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(key, out var array)
            || array.ValueKind != JsonValueKind.Array) return values;
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (i == count) break;
            if (item.ValueKind == JsonValueKind.Number) values[i] = item.GetSingle();
            i++;
        }
        return values;
    }
}
