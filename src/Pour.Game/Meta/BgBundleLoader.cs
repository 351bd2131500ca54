using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Meta;

/// <summary>
/// A sprite loader for one bundle of each background scene: shipped scenes are read from the
/// package, downloaded scenes from their kept file, fetched from the scene's address when the file
/// is missing. The address is handed along for kept files too, so a file that no longer opens is
/// fetched again instead of failing for ever.
/// </summary>
public abstract class BgBundleLoader<T> : SpriteBundleLoader<T> where T : BgBundleLoader<T>, new()
{
    /// <summary>The log line for an id the table does not hold, followed by the id.</summary>
    protected abstract string UnknownIdMessage { get; }
    protected abstract string PackagePath(int id);
    protected abstract string LocalPath(int id);
    protected abstract string Url(int id);

    public void Resolve(int id, out string path, out string address, out bool download)
    {
        address = "";
        download = false;
        if (MgrBgScene.Instance.IsServer(id))
        {
            path = LocalPath(id);
            address = Url(id);
            download = !MgrFile.LocalFileExists(path);
        }
        else
        {
            path = PackagePath(id);
        }
    }

    /// <summary>The scene's sprite; null at once (with a log line) for an id the table does not hold.</summary>
    public SpriteLoadHandle? Load(int id, Action<Sprite?>? callback)
    {
        if (!MgrBgScene.Instance.ContainsId(id))
        {
            DebugUtil.LogError(UnknownIdMessage + id);
            callback?.Invoke(null);
            return null;
        }
        Resolve(id, out string path, out string address, out bool download);
        return Load(path, address, download, callback);
    }

    public void Preload(int id)
    {
        if (!MgrBgScene.Instance.ContainsId(id))
        {
            DebugUtil.LogError(UnknownIdMessage + id);
            return;
        }
        Resolve(id, out string path, out string address, out bool download);
        Preload(path, address, download);
    }
}
