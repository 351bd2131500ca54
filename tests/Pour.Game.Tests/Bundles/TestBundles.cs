using Pour.Engine.Assets;
using Pour.Engine.Rendering;

namespace Pour.Game.Tests.Bundles;

/// <summary>Small bundles built in the test: one flat-coloured PNG per sprite.</summary>
public static class TestBundles
{
    private static readonly Lazy<byte[]> png = new(MakePng);

    public static byte[] Png => png.Value;

    /// <summary>A whole ".hd" file (prefix included) holding sprites of the given names.</summary>
    public static byte[] File(params string[] names) => Writer(names).ToFileBytes();

    /// <summary>The bundle data alone, without the prefix (what the encrypted form carries).</summary>
    public static byte[] Data(params string[] names) => Writer(names).ToBundleData();

    public static byte[] Garbage(int length = 64)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static BundleWriter Writer(string[] names)
    {
        var writer = new BundleWriter();
        foreach (string name in names.Length == 0 ? new[] { "sprite" } : names)
            writer.Add(new BundleSprite(name, Png, 4, 4, 0.5f, 0f, 100f));
        return writer;
    }

    private static byte[] MakePng()
    {
        var pixels = new byte[4 * 4 * 4];
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = 200; pixels[i + 1] = 80; pixels[i + 2] = 40; pixels[i + 3] = 255; }
        string path = Path.Combine(Path.GetTempPath(), $"pour-bundle-test-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(Texture.FromPixels(4, 4, pixels, "test").SavePng(path));
            return System.IO.File.ReadAllBytes(path);
        }
        finally { System.IO.File.Delete(path); }
    }
}
