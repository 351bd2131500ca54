using Pour.Engine.Storage;

namespace Pour.Game.Tests.Data;

/// <summary>A throw-away assets folder the game reads its streaming assets and resources from.</summary>
public sealed class TempAssets : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "pour-assets-" + Guid.NewGuid().ToString("N"));

    public TempAssets()
    {
        Directory.CreateDirectory(Root);
        AppPaths.AssetsDir = Root;
    }

    public string Streaming(string relative) => Path.Combine(Root, "StreamingAssets", relative);

    /// <summary>Writes a file under StreamingAssets; a null text writes nothing.</summary>
    public TempAssets Write(string relative, string? text)
    {
        if (text == null) return this;
        string path = Streaming(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Copies the shipped streaming-assets file of the same name.</summary>
    public TempAssets CopyShipped(string relative)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", relative);
        return Write(relative, File.ReadAllText(shipped));
    }

    public void Dispose()
    {
        AppPaths.AssetsDir = Path.Combine(AppContext.BaseDirectory, "assets");
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
