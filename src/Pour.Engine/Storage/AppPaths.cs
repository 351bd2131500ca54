namespace Pour.Engine.Storage;

/// <summary>
/// Where files live: persistent data under $XDG_DATA_HOME/pour (or ~/.local/share/pour), unless
/// --data-dir says otherwise; streaming assets in assets/StreamingAssets beside the executable.
/// </summary>
public static class AppPaths
{
    private static string? dataDir;
    private static string? assetsDir;

    public static string DataDir
    {
        get => dataDir ??= DefaultDataDir();
        set => dataDir = Path.GetFullPath(value);
    }

    public static string AssetsDir
    {
        get => assetsDir ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set => assetsDir = Path.GetFullPath(value);
    }

    public static string StreamingAssets => Path.Combine(AssetsDir, "StreamingAssets");
    public static string ResourcesDir => Path.Combine(AssetsDir, "Resources");

    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "pour");
    }
}
