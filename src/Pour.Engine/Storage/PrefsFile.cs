using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pour.Engine.Core;

namespace Pour.Engine.Storage;

/// <summary>
/// The preference file: a JSON object of type-tagged values, written so that a crash at any
/// moment leaves either the old file or the new one. Ints and floats are tagged separately so a
/// whole-number float stays a float; finite floats use the shortest text that reads back to the
/// same bits, the others (NaN with its payload, infinities) their bits in hex.
/// </summary>
internal static class PrefsFile
{
    public const int Format = 1;
    public const string TempSuffix = ".tmp";
    public const string CorruptSuffix = ".corrupt-";

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps accented and non-Latin text readable in the file; it is never served to a browser.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // The whole file is written on every dirty frame, and in play that is every move: the key list,
    // the buffer and the writer are kept so a save allocates nothing once they have grown. Main thread only.
    private static readonly List<string> sortedKeys = new();
    private static readonly ArrayBufferWriter<byte> fileBuffer = new(4096);
    private static Utf8JsonWriter? fileWriter;

    /// <summary>The file's bytes, valid until the next call.</summary>
    public static ReadOnlySpan<byte> Serialize(Dictionary<string, PrefValue> values)
    {
        sortedKeys.Clear();
        foreach (string key in values.Keys) sortedKeys.Add(key);
        sortedKeys.Sort(StringComparer.Ordinal); // a stable order keeps the file diffable
        fileBuffer.ResetWrittenCount();
        var w = fileWriter ??= new Utf8JsonWriter(fileBuffer, WriterOptions);
        w.Reset(fileBuffer);
        w.WriteStartObject();
        w.WriteNumber("format", Format);
        w.WriteStartObject("values");
        foreach (string key in sortedKeys)
        {
            var v = values[key];
            w.WriteStartObject(key);
            switch (v.Kind)
            {
                case PrefKind.Int: w.WriteNumber(IntTag, v.Int); break;
                case PrefKind.Float:
                    if (float.IsFinite(v.Float)) w.WriteNumber(FloatTag, v.Float);
                    else w.WriteString(FloatTag, "0x" + BitConverter.SingleToInt32Bits(v.Float).ToString("X8", CultureInfo.InvariantCulture));
                    break;
                default: w.WriteString(StringTag, v.String); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        sortedKeys.Clear(); // holds no key strings between saves
        return fileBuffer.WrittenSpan;
    }

    /// <summary>Far above any real preference file; anything larger is not read at all.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Reads the file when it is a regular file of a sane size; see <see cref="SafeFile.Read"/>.</summary>
    public static SafeFile.Result ReadFromDisk(string path) => SafeFile.Read(path, MaxFileBytes);

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>. False (with the reason) when the file is not
    /// a preference file at all; an entry whose key or value cannot be decoded is skipped and counted
    /// in <paramref name="skipped"/>, and every other entry is kept.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, Dictionary<string, PrefValue> into, out int skipped, out string error)
    {
        skipped = 0;
        error = "";
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                error = "no \"values\" object";
                return false;
            }
            foreach (var entry in list.EnumerateObject())
            {
                if (TryReadEntry(entry, out string key, out var value)) into[key] = value;
                else skipped++;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Invalid UTF-8 (stray, cut or overlong bytes) and lone surrogate escapes only show when decoded.</summary>
    private static bool TryReadEntry(JsonProperty entry, out string key, out PrefValue value)
    {
        key = "";
        value = default;
        try
        {
            key = entry.Name;
            return TryReadEntry(entry.Value, out value);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement e, out PrefValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        if (e.TryGetProperty(IntTag, out var i))
        {
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out int n)) return false;
            value = PrefValue.Of(n);
            return true;
        }
        if (e.TryGetProperty(FloatTag, out var f))
        {
            if (f.ValueKind == JsonValueKind.Number && f.TryGetSingle(out float x) && float.IsFinite(x))
            {
                value = PrefValue.Of(x);
                return true;
            }
            string? text = f.ValueKind == JsonValueKind.String ? f.GetString() : null;
            if (text == null || !text.StartsWith("0x", StringComparison.Ordinal) ||
                !int.TryParse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits))
                return false;
            value = PrefValue.Of(BitConverter.Int32BitsToSingle(bits));
            return true;
        }
        if (e.TryGetProperty(StringTag, out var s) && s.ValueKind == JsonValueKind.String)
        {
            value = PrefValue.Of(s.GetString() ?? "");
            return true;
        }
        return false;
    }

    /// <summary>First half of a save: the new content, synced to disk beside the real file.</summary>
    public static void WriteTemp(string tmp, ReadOnlySpan<byte> content)
    {
        // Unbuffered: the content is already one block, so the stream needs no buffer of its own.
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            fs.Write(content);
            fs.Flush(flushToDisk: true);
        }
    }

    /// <summary>Second half: the rename replaces the old file in one step.</summary>
    public static void Commit(string tmpPath, string finalPath) => File.Move(tmpPath, finalPath, overwrite: true);

    /// <summary>A half-written temp file from a crash is never trusted: the real file is still whole.</summary>
    public static void RemoveLeftoverTemp(string finalPath)
    {
        string tmp = finalPath + TempSuffix;
        try
        {
            if (Directory.Exists(tmp))
            {
                // A folder in the way would fail every save; only an empty one is ours to remove.
                Directory.Delete(tmp);
                Log.Info($"Prefs: removed an empty folder in the place of the save's temporary file {AppPaths.ForLog(tmp)}");
                return;
            }
            if (!File.Exists(tmp)) return;
            File.Delete(tmp);
            Log.Info($"Prefs: removed an unfinished save {AppPaths.ForLog(tmp)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Prefs: could not remove the unfinished save {AppPaths.ForLog(tmp)}: {e.Message}");
        }
    }

    /// <summary>Keeps a bad file for a person to look at, under a name that is never read again.</summary>
    public static string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + CorruptSuffix + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Prefs: could not move the bad file {AppPaths.ForLog(path)} aside: {e.Message}");
            return null;
        }
    }
}
