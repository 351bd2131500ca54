namespace Pour.Tools;

/// <summary>Finds the repository (the folder holding Pour.sln) from the working directory upwards.</summary>
public static class RepoPaths
{
    public static string Root()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }

    public static string StreamingAssets() => Path.Combine(Root(), "assets", "StreamingAssets");

    /// <summary>Value after a "--name" argument, or the fallback.</summary>
    public static string? Option(string[] args, string name, string? fallback = null)
    {
        for (int i = 0; i < args.Length - 1; i++) if (args[i] == name) return args[i + 1];
        return fallback;
    }
}
