using System.Text;
using Pour.Engine.Assets;

namespace Pour.Tools.Art;

/// <summary>Where the art goes: PNGs, bundles and tables under the repository's assets folder.</summary>
public sealed class ArtOutput
{
    public ArtOutput(string repoRoot)
    {
        RepoRoot = repoRoot;
        Assets = Path.Combine(repoRoot, "assets");
        Streaming = Path.Combine(Assets, "StreamingAssets");
    }

    public string RepoRoot { get; }
    public string Assets { get; }
    public string Streaming { get; }
    public int FilesWritten { get; private set; }

    public string Bundles => Path.Combine(Streaming, "ABundles", "local");
    public string Sprites => Path.Combine(Assets, "Resources", "Sprites");
    public string Configs => Path.Combine(Streaming, "Configs");

    public void WriteBundle(string path, params BundleSprite[] sprites)
    {
        var writer = new BundleWriter();
        foreach (var sprite in sprites) writer.Add(sprite);
        writer.WriteFile(path);
        FilesWritten++;
    }

    public void WriteBytes(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        FilesWritten++;
    }

    /// <summary>UTF-8 without a byte-order mark, "\n" line ends.</summary>
    public void WriteText(string path, string text) =>
        WriteBytes(path, new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n")));

    /// <summary>Finds the repository root (the folder holding Pour.sln) from the current folder upwards.</summary>
    public static string? FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pour.sln"))) return dir.FullName;
        return null;
    }
}
