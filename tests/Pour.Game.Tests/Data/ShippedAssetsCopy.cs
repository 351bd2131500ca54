using Pour.Engine.Storage;

namespace Pour.Game.Tests.Data;

/// <summary>
/// A throw-away copy of the shipped assets that the game reads instead, so a test can damage one
/// file (a skin bundle, a table) and run the whole game over the rest.
/// </summary>
public sealed class ShippedAssetsCopy : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "pour-assets-copy-" + Guid.NewGuid().ToString("N"));

    public ShippedAssetsCopy()
    {
        foreach (string dir in Directory.GetDirectories(Shipped, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(Root, Path.GetRelativePath(Shipped, dir)));
        foreach (string file in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(Root, Path.GetRelativePath(Shipped, file)));
        AppPaths.AssetsDir = Root;
    }

    /// <summary>Replaces a file under StreamingAssets with these bytes.</summary>
    public ShippedAssetsCopy Write(string streamingRelative, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(Root, "StreamingAssets", streamingRelative), bytes);
        return this;
    }

    /// <summary>Every file under a StreamingAssets folder whose name matches.</summary>
    public IEnumerable<string> Files(string streamingFolder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, "StreamingAssets", streamingFolder), pattern).Select(f => Path.GetRelativePath(Path.Combine(Root, "StreamingAssets"), f));

    public void Dispose()
    {
        AppPaths.AssetsDir = Shipped;
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
