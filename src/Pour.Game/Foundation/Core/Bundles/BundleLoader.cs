using Pour.Engine.Assets;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>The asset loader for bundles, through <see cref="MgrBundleDownload"/>.</summary>
public sealed class BundleLoader : BaseAssetLoader<AssetBundle>
{
    public override void LoadLocal(string path, Action<AssetBundle?> callback, Action failed) =>
        MgrBundleDownload.Instance.Load(path, true, callback, null, failed);

    public override bool IsValid(AssetBundle? asset) => asset != null;

    public override void LoadRemote(string address, Action<AssetBundle?> callback, Action<byte[]> bytesLoaded, Action failed) =>
        MgrBundleDownload.Instance.Load(address, false, callback, bytesLoaded, failed);

    /// <summary>
    /// A bundle holds only encoded bytes; the sprites made from it own their textures, which stay
    /// with whoever took them. Dropping the bundle is all there is to do.
    /// </summary>
    public override void Unload(AssetBundle asset) { }
}
