namespace Pour.Bench;

/// <summary>Where the repository is: a bench runs from its own build folder, several levels below it.</summary>
public static class BenchPaths
{
    /// <summary>The nearest folder above the build output holding Pour.sln, or null outside a checkout.</summary>
    public static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) return dir.FullName;
        return null;
    }
}
