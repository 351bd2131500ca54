using Pour.Engine.Assets;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>What a bundle's manifest lists: its assets by name, in asset order (asset 0 first).</summary>
public sealed class BundleManifest
{
    public BundleManifest(IReadOnlyList<string> assetNames) => AssetNames = assetNames;

    public IReadOnlyList<string> AssetNames { get; }

    public static BundleManifest Of(AssetBundle bundle)
    {
        var names = new string[bundle.Count];
        for (int i = 0; i < names.Length; i++) names[i] = bundle[i].Name;
        return new BundleManifest(names);
    }
}
