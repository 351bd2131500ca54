using Pour.Engine.Core;

namespace Pour.Engine.Storage;

/// <summary>
/// Where files live: persistent data under $XDG_DATA_HOME/pour (or ~/.local/share/pour), unless
/// --data-dir says otherwise; streaming assets in assets/StreamingAssets beside the executable.
/// </summary>
public static class AppPaths
{
    public const string AppFolderName = "pour";

    private static string? dataDir;
    private static string? assetsDir;

    /// <summary>Setting a blank folder is refused with a log line and keeps the current one.</summary>
    public static string DataDir
    {
        get => dataDir ??= DefaultDataDir();
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                Log.Warn("AppPaths: an empty data folder was given; keeping " + DataDir);
                return;
            }
            dataDir = Path.GetFullPath(value);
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

    /// <summary>$XDG_DATA_HOME is only honoured when absolute, as the base directory rules ask.</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }
}
