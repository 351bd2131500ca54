using System.Text;
using System.Text.Json;

namespace Pour.Game.Tests.Soak;

/// <summary>
/// A data folder holding a player's progress: consent given, a level and win count, and a couple of
/// thousand other keys so that every save is a file of some size. Read back with a reader of its own,
/// not the game's, so a fault of the game's reader cannot hide a fault of its writer.
/// </summary>
public sealed class SoakData : IDisposable
{
    public const string FileName = "prefs.json";
    public const string LevelKey = "CURRENT_LEVEL_SAVE_KEY";
    public const string WinKey = "WIN_COUNT_SAVE_KEY";
    public const string GameSaveKey = "GAME_SAVEDATA_KEY";
    public const string ConsentKey = "Key_Privacy";
    public const int FillerKeys = 2000;

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "pour-soak-" + Guid.NewGuid().ToString("N"));
    public string FilePath => Path.Combine(Dir, FileName);

    public SoakData() => Directory.CreateDirectory(Dir);

    public static string Filler(int i) => $"soak value {i} " + new string((char)('a' + i % 26), 80);

    /// <summary>The progress a player at <paramref name="level"/> has, written as the game writes it.</summary>
    public static Dictionary<string, object> Progress(int level)
    {
        var values = new Dictionary<string, object> { [ConsentKey] = 1, [LevelKey] = level, [WinKey] = level - 1 };
        for (int i = 0; i < FillerKeys; i++) values["SOAK_KEY_" + i] = Filler(i);
        return values;
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", 1);
            w.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                w.WriteStartObject(key);
                if (value is int n) w.WriteNumber("int", n);
                else w.WriteString("string", (string)value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Written beside and renamed, so the test itself never leaves a torn file.</summary>
    public void Write(IReadOnlyDictionary<string, object> values)
    {
        string tmp = FilePath + ".soak";
        File.WriteAllBytes(tmp, Serialize(values));
        File.Move(tmp, FilePath, overwrite: true);
    }

    /// <summary>Every entry as an int or a string; null when the file is not whole.</summary>
    public Dictionary<string, object>? Read()
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            var values = new Dictionary<string, object>();
            foreach (var entry in doc.RootElement.GetProperty("values").EnumerateObject())
            {
                if (entry.Value.TryGetProperty("int", out var i)) values[entry.Name] = i.GetInt32();
                else if (entry.Value.TryGetProperty("string", out var s)) values[entry.Name] = s.GetString()!;
                else if (entry.Value.TryGetProperty("float", out var f)) values[entry.Name] = f.GetRawText();
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    public string[] CorruptFiles() => Directory.GetFiles(Dir, FileName + ".corrupt-*");

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
