using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// An optional settings file of the data folder: one JSON object of names and values. A file that
/// is absent gives nothing; one that cannot be read or is broken gives nothing with one log line.
/// </summary>
public static class SettingsFile
{
    /// <summary>The file's text, or null when there is none or it cannot be read.</summary>
    public static string? ReadText(string fileName, int maxBytes, string owner)
    {
        string path = AppPaths.DataPath(fileName);
        var read = SafeFile.TryRead(path, maxBytes);
        if (read.Status == SafeFile.Status.Read) return System.Text.Encoding.UTF8.GetString(read.Bytes);
        if (read.Status == SafeFile.Status.Unreadable) Log.Warn($"{owner}: cannot read {AppPaths.ForLog(path)} ({read.Reason}); using the other settings");
        return null;
    }

    /// <summary>The values by name; strings as they are, any other value as its JSON text.</summary>
    public static Dictionary<string, string> Parse(string? text, string fileName, string owner)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text)) return values;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not an object");
            foreach (var property in doc.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() ?? "" : property.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) // a lone surrogate shows only when decoded
        {
            values.Clear();
            Log.Warn($"{owner}: {fileName} is broken ({e.Message}); using the other settings");
        }
        return values;
    }
}
