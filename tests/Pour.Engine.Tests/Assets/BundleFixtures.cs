using System.IO.Compression;
using System.Text;
using Pour.Engine.Assets;
using Pour.Engine.Core;

namespace Pour.Engine.Tests.Assets;

/// <summary>Small sprites and broken bundles for the bundle tests.</summary>
internal static class BundleFixtures
{
    /// <summary>A real PNG made with SkiaSharp, so the header reader sees a genuine file.</summary>
    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        bitmap.Erase(SkiaSharp.SKColors.White);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static BundleWriter ThreeSprites() => new BundleWriter()
        .Add(new BundleSprite("mask", Png(4, 8), 4, 8, 0.8f, 0.95f))
        .Add(new BundleSprite("border", Png(4, 8), 4, 8, 0.8f, 0.95f, 50f))
        .Add(new BundleSprite("cap", Png(3, 2), 3, 2, 0.7f, 0.5f, 100f, 1, 2, 3, 4));

    /// <summary>A ZIP with the given manifest text and one PNG entry named "a.png".</summary>
    public static byte[] Archive(string manifest, byte[]? entry = null)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var s = zip.CreateEntry(BundleFormat.ManifestName).Open()) s.Write(Encoding.UTF8.GetBytes(manifest));
            using (var s = zip.CreateEntry("a.png").Open()) s.Write(entry ?? Png(2, 2));
        }
        return output.ToArray();
    }

    public static string Manifest(string magic = BundleFormat.Magic, int version = BundleFormat.Version, string file = "a.png") =>
        $"{{\"magic\":\"{magic}\",\"version\":{version},\"assets\":[{{\"name\":\"a\",\"file\":\"{file}\"}}]}}";

    /// <summary>Runs the action and returns the warning and error lines it logged.</summary>
    public static List<string> Problems(Action action)
    {
        var lines = new List<string>();
        void Handler(LogLevel level, string message) { if (level >= LogLevel.Warning) lines.Add(message); }
        Log.MessageLogged += Handler;
        try { action(); }
        finally { Log.MessageLogged -= Handler; }
        return lines;
    }
}
