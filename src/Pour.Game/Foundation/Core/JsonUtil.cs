using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Records to and from JSON. Public fields are written in declaration order with no spaces, and
/// letters outside ASCII are kept as they are so that saved texts stay readable.
/// </summary>
public static class JsonUtil
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // The serializer's own reflection reader, named so the warm-up can ask it for a type's reader.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string? ToJson(object? value) => value == null ? null : JsonSerializer.Serialize(value, value.GetType(), options);

    /// <summary>For dictionaries and lists; the same writer here.</summary>
    public static string? ToJsonMapper(object? value) => ToJson(value);

    /// <summary>Absent for empty text; malformed text throws, for callers that handle it themselves.</summary>
    public static T? FromJson<T>(string? json) where T : class =>
        string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json, options);

    public static T? Parse<T>(string? json) where T : class => FromJson<T>(json);

    /// <summary>Reads outside or saved text: malformed text gets one log line and gives null.</summary>
    public static T? TryFromJson<T>(string? json, string what) where T : class
    {
        if (string.IsNullOrEmpty(json)) return null;
        try { return JsonSerializer.Deserialize<T>(json, options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warn($"{what}: broken JSON ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Builds the reader of each type on a worker thread and reads one empty value with it, so the
    /// first file of that type read on the main thread does not pay for the serializer's look at
    /// the type (tens of milliseconds each on a cold start). Only the serializer's own caches are
    /// shared, and they are safe across threads; a failure only leaves the first read to pay. The
    /// task gives how many of the types were readied.
    /// </summary>
    public static Task<int> WarmUpInBackground(params Type[] types) => Task.Run(() =>
    {
        int readied = 0;
        foreach (var type in types)
        {
            try
            {
                var info = options.GetTypeInfo(type);
                string empty = info.Kind switch
                {
                    JsonTypeInfoKind.Enumerable => "[]",
                    JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => "{}",
                    _ => "null",
                };
                JsonSerializer.Deserialize(empty, info);
                readied++;
            }
            catch (Exception)
            {
            }
        }
        return readied;
    });
}
