using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// Loads assets by local path, or downloads them once and keeps them at that path; merges
/// requests per path, keeps the last ones in an LRU cache and unloads evicted ones, one a frame.
/// A download is kept on disk only after it has opened; a kept file that no longer opens is
/// deleted and fetched again when the caller knows its address.
/// </summary>
public abstract class BaseAssetLoader<T> : Behaviour where T : class
{
    private readonly PendingLoads<T> loadAssetDic = new();
    private readonly OrderedDictionary<string, T> unloadingAssetsDic = new();
    private LruMgr<string, T>? assetLruMgr;
    private int cacheCount;
    private bool recycleByFrame;

    public bool inited { get; private set; }
    public int CacheCount => cacheCount;
    public int UnloadingCount => unloadingAssetsDic.Count;
    public bool IsCached(string path) => assetLruMgr != null && assetLruMgr.ContainsKey(path);

    public void Init(int cacheCount, bool recycleByFrame)
    {
        if (inited) return;
        inited = true;
        this.cacheCount = cacheCount;
        this.recycleByFrame = recycleByFrame;
        assetLruMgr = new LruMgr<string, T>(cacheCount, OnEvicted, IsValid);
    }

    /// <summary>
    /// A load by path. With <paramref name="download"/> the asset comes from <paramref name="address"/>
    /// and is stored at the path; without, it is read from the path, and a bad file there is replaced
    /// by a fresh download from the address when one is given.
    /// </summary>
    public LoadRequest LoadAsset(string path, string address, bool download, Action<T?>? callback)
    {
        if (!inited) Init(1, false);
        var request = new LoadRequest(path, loadAssetDic.NewLoadId(path));
        if (!loadAssetDic.Add(path, request, callback)) return request;

        if (assetLruMgr!.TryGet(path, out var cached) && cached != null)
        {
            loadAssetDic.Deliver(path, cached);
            return request;
        }
        assetLruMgr.Reserve(path);
        if (unloadingAssetsDic.Remove(path, out var unloading) && IsValid(unloading))
        {
            loadAssetDic.Deliver(path, unloading);
            assetLruMgr.Put(path, unloading);
            return request;
        }
        if (download) Fetch(path, address);
        else LoadLocal(path, asset => Arrived(path, asset), () => LocalFailed(path, address));
        return request;
    }

    public void RemoveLoad(LoadRequest? request)
    {
        if (!inited) return;
        loadAssetDic.Remove(request);
    }

    public bool IsLoading(string path) => loadAssetDic.IsLoading(path);

    public virtual void Dispose() => assetLruMgr?.Clear();

    protected override void Update() => RecycleStep();

    protected virtual void RecycleStep()
    {
        if (!inited || unloadingAssetsDic.Count == 0) return;
        var (path, asset) = unloadingAssetsDic.GetAt(0);
        unloadingAssetsDic.RemoveAt(0);
        if (asset != null) SafeUnload(path, asset);
    }

    public abstract void LoadLocal(string path, Action<T?> callback, Action failed);
    public abstract bool IsValid(T? asset);
    public abstract void LoadRemote(string address, Action<T?> callback, Action<byte[]> bytesLoaded, Action failed);
    public abstract void Unload(T asset);

    private void Fetch(string path, string address)
    {
        byte[]? downloaded = null;
        LoadRemote(address,
            asset =>
            {
                // Only a download that opened is worth keeping: a bad body must not poison later runs.
                if (IsValid(asset) && downloaded != null) Keep(path, downloaded);
                Arrived(path, asset);
            },
            bytes => downloaded = bytes,
            () => Arrived(path, null));
    }

    private void LocalFailed(string path, string address)
    {
        if (string.IsNullOrEmpty(address) || !BundleFiles.IsInsideFolder(path))
        {
            Arrived(path, null);
            return;
        }
        Log.Warn($"{typeof(T).Name} {path}: the kept file does not open; deleting it and downloading again");
        BundleFiles.TryDelete(path);
        Fetch(path, address);
    }

    private static void Keep(string path, byte[] bytes)
    {
        if (!BundleFiles.TryWrite(path, bytes, out string error))
            Log.Warn(string.Format("Save {0}: {1}", typeof(T).Name, error));
    }

    private void Arrived(string path, T? asset)
    {
        bool valid = IsValid(asset);
        loadAssetDic.Deliver(path, valid ? asset : null);
        assetLruMgr!.Put(path, valid ? asset : null);
    }

    private void OnEvicted(string path, T? asset)
    {
        if (asset == null) return;
        if (!recycleByFrame) SafeUnload(path, asset);
        else unloadingAssetsDic.TryAdd(path, asset);
    }

    private void SafeUnload(string path, T asset)
    {
        try { Unload(asset); }
        catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} unload {path}"); }
    }
}
