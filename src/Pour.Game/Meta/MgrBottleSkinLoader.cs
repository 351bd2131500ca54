using System.Collections;
using System.Globalization;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Meta;

/// <summary>
/// Loads the three sprites of a bottle skin from its bundle (asset 0 mask, 1 border, 2 cap).
/// Requests for one skin share a load; every request gets exactly one callback, on a later frame:
/// the sprites, or three nulls when the bundle is missing, broken, holds fewer than three or a
/// picture that does not decode.
/// The sprites of the last two skins are kept, so switching back is cheap.
/// </summary>
public sealed class MgrBottleSkinLoader : MgrSingleton<MgrBottleSkinLoader>
{
    public const int CACHE_COUNT = 2;
    public const int MASK_INDEX = 0;
    public const int BORDER_INDEX = 1;
    public const int CAP_INDEX = 2;

    private readonly Dictionary<string, Action<Sprite?, Sprite?, Sprite?>?> loadingCorDic = new();
    private readonly SpriteRecycler recycler = new();
    private BundleLoader? bundleLoader;
    private LruMgr<string, Sprite?[]>? skinCache;

    public SpriteRecycler Recycler => recycler;
    public bool IsLoading(int id) => loadingCorDic.ContainsKey(BundlePath(id));

    public static string BundlePath(int id) =>
        Application.StreamingAssetsPath + "/ABundles/local/bottle/pz" + id.ToString(CultureInfo.InvariantCulture) + BundleFormat.Suffix;

    public override void Setup()
    {
        if (inited) return;
        inited = true;
        bundleLoader = GetHostObject().AddComponent<BundleLoader>();
        bundleLoader.Init(CACHE_COUNT, true);
        skinCache = new LruMgr<string, Sprite?[]>(CACHE_COUNT,
            (path, sprites) => { if (sprites != null) recycler.Add(path, sprites); },
            sprites => sprites != null);
    }

    /// <summary>Calls back with (border, mask, cap), all null when the skin cannot be loaded.</summary>
    public void Load(int id, Action<Sprite?, Sprite?, Sprite?>? callback)
    {
        Setup();
        string path = BundlePath(id);
        if (loadingCorDic.TryGetValue(path, out var waiting))
        {
            loadingCorDic[path] = waiting + callback;
            return;
        }
        loadingCorDic[path] = callback;
        if (skinCache!.TryGet(path, out var cached) && cached != null)
        {
            StartRoutine(DeliverNextFrame(path, cached));
            return;
        }
        skinCache.Reserve(path);
        if (recycler.TryTake(path, out var taken))
        {
            skinCache.Put(path, taken);
            StartRoutine(DeliverNextFrame(path, taken));
            return;
        }
        bundleLoader!.LoadAsset(path, "", false, bundle => StartRoutine(MakeSprites(path, bundle)));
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

    private IEnumerator DeliverNextFrame(string path, Sprite?[] sprites)
    {
        yield return null;
        Deliver(path, sprites);
    }

    private IEnumerator MakeSprites(string path, AssetBundle? bundle)
    {
        yield return null; // made on a later frame, as an asynchronous load would deliver them
        Sprite?[]? sprites = null;
        if (bundle == null) Log.Warn($"bottle skin {path}: the bundle did not load");
        else if (bundle.Count <= CAP_INDEX) Log.Warn($"bottle skin {path}: {bundle.Count} sprites, a skin needs mask, border and cap");
        else
        {
            try
            {
                sprites = new Sprite?[3];
                sprites[MASK_INDEX] = BundleSprites.Make(bundle, MASK_INDEX);
                sprites[BORDER_INDEX] = BundleSprites.Make(bundle, BORDER_INDEX);
                sprites[CAP_INDEX] = BundleSprites.Make(bundle, CAP_INDEX);
                if (Array.Exists(sprites, IsUndecoded))
                {
                    Log.Warn($"bottle skin {path}: a picture of the bundle did not decode");
                    BundleSprites.Release(sprites);
                    sprites = null;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"bottle skin {path}");
                sprites = null;
            }
        }
        skinCache!.Put(path, sprites);
        Deliver(path, sprites);
    }

    /// <summary>A picture that did not decode comes back as one blank texel: no use as a glass.</summary>
    private static bool IsUndecoded(Sprite? sprite) => sprite == null || (sprite.Texture.Width <= 1 && sprite.Texture.Height <= 1);

    private void Deliver(string path, Sprite?[]? sprites)
    {
        if (!loadingCorDic.Remove(path, out var callback)) return;
        HandlerUtil.Invoke(callback, sprites?[BORDER_INDEX], sprites?[MASK_INDEX], sprites?[CAP_INDEX], "bottle skin " + path);
    }
}
