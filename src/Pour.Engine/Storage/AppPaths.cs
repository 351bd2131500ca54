using Pour.Engine.Core;

namespace Pour.Engine.Storage;

/// <summary>
/// Where files live: persistent data in a folder of the executable's naming under $XDG_DATA_HOME
/// (or ~/.local/share), unless --data-dir says otherwise; streaming assets in assets/StreamingAssets
/// beside the executable.
/// </summary>
public static class AppPaths
{
    private static string appFolderName = "game";
    private static string? dataDir;
    private static bool dataDirChosen;
    private static string? assetsDir;

    /// <summary>
    /// The data folder's own name, handed in by the executable before anything reads <see cref="DataDir"/>.
    /// It must be one plain folder name; anything else is refused with a log line.
    /// </summary>
    public static string AppFolderName
    {
        get => appFolderName;
        set
        {
            if (string.IsNullOrWhiteSpace(value) || value != value.Trim() || value is "." or ".." ||
                value.IndexOfAny(['/', '\\', '\0']) >= 0)
            {
                Log.Warn($"AppPaths: \"{value}\" is not a folder name; keeping \"{appFolderName}\"");
                return;
            }
            appFolderName = value;
            if (!dataDirChosen) dataDir = null;
        }
    }

    /// <summary>Setting a blank folder is refused with a log line and keeps the current one.</summary>
    public static string DataDir
    {
        get => dataDir ??= DefaultDataDir();
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                Log.Warn("AppPaths: an empty data folder was given; keeping " + ForLog(DataDir));
                return;
            }
            dataDir = Path.GetFullPath(value);
            dataDirChosen = true;
        }
    }

    public static string AssetsDir
    {
        get => assetsDir ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set => assetsDir = Path.GetFullPath(value);
    }

    public static string StreamingAssets => Path.Combine(AssetsDir, "StreamingAssets");
    public static string ResourcesDir => Path.Combine(AssetsDir, "Resources");

    /// <summary>The data folder, created when missing.</summary>
    public static string EnsureDataDir()
    {
        string dir = DataDir;
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A path inside the data folder (the folder itself is not created).</summary>
    public static string DataPath(string relative) => Path.Combine(DataDir, relative);

    /// <remarks>The home folder is taken as given even when it does not exist yet, so the data never lands
    /// in a folder relative to wherever the game was started from.</remarks>
    public static string DefaultDataDir() =>
        DefaultDataDir(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>A path for the log: under the home folder it is written from "~", so logs name no user.</summary>
    public static string ForLog(string path)
    {
        if (string.IsNullOrEmpty(path)) return path ?? "";
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify).TrimEnd(Path.DirectorySeparatorChar);
        if (home.Length <= 1) return path; // no home, or the root itself: nothing to shorten
        if (path == home) return "~";
        return path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>$XDG_DATA_HOME is only honoured when absolute, as the base directory rules ask.</summary>
    public static string DefaultDataDir(string? xdgDataHome, string home)
    {
        string baseDir = !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }
}
