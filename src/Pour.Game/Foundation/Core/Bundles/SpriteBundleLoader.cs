using System.Collections;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// A manager that loads one sprite per bundle: bundles through its own <see cref="BundleLoader"/>
/// (an LRU of <see cref="BundleCacheCount"/>), sprites kept in a second LRU of
/// <see cref="SpriteCacheCount"/>. Requests for a path are merged; every request that is not
/// cancelled gets exactly one callback, the sprite or null.
/// </summary>
public abstract class SpriteBundleLoader<T> : MgrSingleton<T> where T : SpriteBundleLoader<T>, new()
{
    private readonly PendingLoads<Sprite> loadSpriteDic = new();
    private readonly SpriteRecycler recycler = new();
    private BundleLoader? bundleLoader;
    private LruMgr<string, Sprite>? spriteLruMgr;

    protected abstract int BundleCacheCount { get; }
    protected abstract int SpriteCacheCount { get; }

    public BundleLoader? Bundles => bundleLoader;
    public SpriteRecycler Recycler => recycler;
    public bool IsSpriteCached(string path) => spriteLruMgr != null && spriteLruMgr.ContainsKey(path);

    public override void Setup()
    {
        if (inited) return;
        inited = true;
        bundleLoader = GetHostObject().AddComponent<BundleLoader>();
        bundleLoader.Init(BundleCacheCount, true);
        spriteLruMgr = new LruMgr<string, Sprite>(SpriteCacheCount,
            (path, sprite) => { if (sprite != null) recycler.Add(path, new Sprite?[] { sprite }); },
            sprite => sprite != null);
    }

    /// <summary>The sprite of a bundle path; null (and the callback at once) when the sprite is cached.</summary>
    public SpriteLoadHandle? Load(string path, string address, bool download, Action<Sprite?>? callback)
    {
        Setup();
        var handle = new SpriteLoadHandle(path, loadSpriteDic.NewLoadId(path));
        if (!loadSpriteDic.Add(path, handle, callback)) return handle;

        if (spriteLruMgr!.TryGet(path, out var cached) && cached != null)
        {
            loadSpriteDic.Deliver(path, cached);
            return null;
        }
        spriteLruMgr.Reserve(path);
        if (recycler.TryTake(path, out var taken) && taken.Length > 0 && taken[0] != null)
        {
            loadSpriteDic.Deliver(path, taken[0]);
            spriteLruMgr.Put(path, taken[0]);
            return handle;
        }
        bundleLoader!.LoadAsset(path, address, download, bundle =>
        {
            if (bundle == null) Arrived(path, null);
            else StartRoutine(TakeFirstSprite(path, bundle));
        });
        return handle;
    }

    /// <summary>Loads (and downloads when asked) the bundle into the bundle cache without taking a sprite.</summary>
    public void Preload(string path, string address, bool download)
    {
        Setup();
        bundleLoader!.LoadAsset(path, address, download, null);
    }

    public void CancelLoad(SpriteLoadHandle? handle)
    {
        if (!inited) return;
        loadSpriteDic.Remove(handle);
    }

    public override void OnFrame()
    {
        if (inited) recycler.Step();
    }

    public override void Tick(float step)
    {
        base.Tick(step);
        if (inited) recycler.CheckParked();
    }

    private IEnumerator TakeFirstSprite(string path, AssetBundle bundle)
    {
        yield return null; // sprites are made on a later frame, as an asynchronous load would deliver them
        Sprite? sprite = null;
        try { sprite = BundleSprites.Make(bundle, 0); }
        catch (Exception e) { Log.Exception(e, $"{GetType().Name} sprite of {path}"); }
        Arrived(path, sprite);
    }

    private void Arrived(string path, Sprite? sprite)
    {
        loadSpriteDic.Deliver(path, sprite);
        spriteLruMgr!.Put(path, sprite);
    }
}
