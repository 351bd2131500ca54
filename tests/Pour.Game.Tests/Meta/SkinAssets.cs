using Pour.Game.Meta;
using Pour.Game.Tests.Bundles;
using Pour.Game.Tests.Data;

namespace Pour.Game.Tests.Meta;

/// <summary>A throw-away streaming-assets folder with skin and scene bundles written by the test.</summary>
public sealed class SkinAssets : IDisposable
{
    private readonly TempAssets assets = new();

    /// <summary>A skin bundle whose sprites are named kind + id, in the order mask, border, cap.</summary>
    public SkinAssets Skin(int id, int spriteCount = 3)
    {
        string[] kinds = { "mask", "border", "cap" };
        var names = new string[spriteCount];
        for (int i = 0; i < spriteCount; i++) names[i] = kinds[i] + id;
        return Bytes(MgrBottleSkinLoader.BundlePath(id), TestBundles.File(names));
    }

    public SkinAssets Bg(int id) => Bytes(MgrBgScene.PackageBgPath(id), TestBundles.File("bg" + id));

    public SkinAssets Bytes(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }

    public void Dispose() => assets.Dispose();
}
