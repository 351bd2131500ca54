using System.Diagnostics;
using Pour.Engine.Core;

namespace Pour.Engine.Storage;

/// <summary>
/// One key space of ints, floats and strings, kept in "prefs.json" under the data folder.
/// A key holds one type at a time: setting another type replaces it, and reading it as a type
/// it does not hold gives the default. Writes only mark the store dirty; the frame loop flushes
/// it at the end of a dirty frame and on pause, focus loss and quit. Main thread only.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>After a failed write, end-of-frame flushes wait this long before trying again.</summary>
    public const double RetryDelaySeconds = 5;

    /// <summary>A disk that has not answered in this long is treated as unreadable, so start-up never hangs on it.</summary>
    public const double DefaultReadDeadlineSeconds = 5;

    internal static double ReadDeadlineSeconds { get; set; } = DefaultReadDeadlineSeconds;

    /// <summary>How the file is read; tests put failures of the disk here.</summary>
    internal static Func<string, SafeFile.Result> Reader { get; set; } = PrefsFile.ReadFromDisk;

    private static readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private static string? folder;      // null: the data folder, resolved on first use
    private static bool inMemory;
    private static bool keptOffDisk;    // the file exists but could not be read: it is never written over
    private static bool loaded;
    private static long retryAfter;     // Stopwatch ticks

    public static bool IsDirty { get; private set; }

    // The paths are built once per folder, not on every save.
    private static string? pathsFor;
    private static string filePath = "";
    private static string tempPath = "";

    /// <summary>The file the store reads and writes; null while it lives in memory only.</summary>
    public static string? FilePath => inMemory || keptOffDisk ? null : ResolvePaths();

    /// <summary>True when a preference file is there but could not be read, and this run keeps its changes in memory.</summary>
    public static bool IsKeptOffDisk => keptOffDisk;

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    /// <summary>The type a key holds now, <see cref="PrefKind.None"/> when it is not set.</summary>
    public static PrefKind KindOf(string key)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) ? v.Kind : PrefKind.None;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public static void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (values.Remove(key)) IsDirty = true;
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes now when anything changed since the last write.</summary>
    public static void Save()
    {
        if (!IsDirty) return;
        Write();
    }

    /// <summary>End of frame: writes a dirty store, but backs off for a while after a failed write.</summary>
    public static void FlushIfDirty()
    {
        if (!IsDirty || Stopwatch.GetTimestamp() < retryAfter) return;
        Write();
    }

    /// <summary>Reads the file again now, dropping changes not yet written.</summary>
    public static void Load()
    {
        values.Clear();
        IsDirty = false;
        retryAfter = 0;
        keptOffDisk = false;
        loaded = true;
        if (!inMemory) ReadFile(ResolvePaths());
    }

    /// <summary>Forgets everything in memory and points the store at a folder; it loads on next use.</summary>
    public static void Reset(string dataDir)
    {
        Forget();
        folder = Path.GetFullPath(dataDir);
        inMemory = false;
    }

    /// <summary>Forgets everything and keeps the store off the disk: for tests that do not look at files.</summary>
    public static void ResetInMemory()
    {
        Forget();
        folder = null;
        inMemory = true;
    }

    private static void Forget()
    {
        values.Clear();
        IsDirty = false;
        loaded = false;
        keptOffDisk = false;
        retryAfter = 0;
    }

    private static void Set(string key, PrefValue value)
    {
        EnsureLoaded();
        // Setting what is already there is common (settings pages re-save every value) and costs no write.
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        IsDirty = true;
    }

    private static void EnsureLoaded()
    {
        if (!loaded) Load();
    }

    /// <summary>
    /// All or nothing: the entries reach memory only once the whole file has been read and parsed.
    /// A file that was read and is broken is moved aside; one that could not be read is left alone.
    /// </summary>
    private static void ReadFile(string path)
    {
        PrefsFile.RemoveLeftoverTemp(path);
        var read = ReadWithDeadline(path);
        if (read.Status == SafeFile.Status.Missing) return;
        if (read.Status == SafeFile.Status.Unreadable)
        {
            keptOffDisk = true;
            Log.Warn($"Prefs: {AppPaths.ForLog(path)} cannot be read ({Log.Escape(read.Reason)}); running on defaults in memory, " +
                     "the file is kept as it is and nothing is saved this run");
            return;
        }
        var parsed = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        int skipped;
        string error;
        bool whole;
        try { whole = PrefsFile.TryParse(read.Bytes, parsed, out skipped, out error); }
        catch (Exception e) // whatever the parser throws, a half-read file must not become the next save
        {
            whole = false;
            skipped = 0;
            error = e.Message;
        }
        if (!whole)
        {
            Recover(path, error);
            return;
        }
        foreach (var (key, value) in parsed) values[key] = value;
        if (skipped > 0) Log.Warn($"Prefs: skipped {skipped} unreadable entries in {AppPaths.ForLog(path)}");
    }

    /// <summary>The read runs on a worker so a disk that never answers costs seconds, not the whole start.</summary>
    private static SafeFile.Result ReadWithDeadline(string path)
    {
        var reader = Reader;
        var work = Task.Run(() =>
        {
            try { return reader(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return SafeFile.Result.Unreadable(e.Message);
            }
        });
        try
        {
            if (work.Wait(TimeSpan.FromSeconds(ReadDeadlineSeconds))) return work.Result;
        }
        catch (AggregateException e)
        {
            return SafeFile.Result.Unreadable(e.InnerException?.Message ?? e.Message);
        }
        return SafeFile.Result.Unreadable($"no answer from the disk in {ReadDeadlineSeconds:0.#} s");
    }

    private static void Recover(string path, string reason)
    {
        string? aside = PrefsFile.MoveAside(path);
        Log.Warn($"Prefs: {AppPaths.ForLog(path)} is unreadable ({Log.Escape(reason)}); starting from defaults" +
                 (aside != null ? $", the bad file is kept as {AppPaths.ForLog(aside)}" : ""));
    }

    private static void Write()
    {
        if (!loaded) return; // nothing was read, so nothing can have changed
        if (inMemory || keptOffDisk)
        {
            IsDirty = false;
            return;
        }
        try
        {
            string tmp = WriteTemp();
            PrefsFile.Commit(tmp, filePath);
            IsDirty = false;
            retryAfter = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            retryAfter = Stopwatch.GetTimestamp() + (long)(RetryDelaySeconds * Stopwatch.Frequency);
            Log.Error($"Prefs: could not save {AppPaths.ForLog(filePath)}: {e.Message}");
        }
    }

    /// <summary>The save up to, not including, the rename: what a crash mid-save leaves behind.</summary>
    internal static string WriteTemp()
    {
        ResolvePaths();
        Directory.CreateDirectory(pathsFor!);
        PrefsFile.WriteTemp(tempPath, PrefsFile.Serialize(values));
        return tempPath;
    }

    private static string ResolvePaths()
    {
        string dir = folder ?? AppPaths.DataDir;
        if (!string.Equals(dir, pathsFor, StringComparison.Ordinal))
        {
            filePath = Path.Combine(dir, FileName);
            tempPath = filePath + PrefsFile.TempSuffix;
            pathsFor = dir;
        }
        return filePath;
    }
}
