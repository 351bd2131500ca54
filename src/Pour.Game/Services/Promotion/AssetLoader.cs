using System.Collections;
using Pour.Engine.Assets;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.Core.Bundles;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// Loads one promotion bundle and makes its view: from the cache when the file is there, else
/// through the bundle download queue (https only, size-capped). A download is written to a
/// temporary file and takes the cache name only once it opens as a bundle, so the cache never holds
/// half a file; a cached file that no longer opens is deleted and fetched again. A download still
/// running after <see cref="DOWNLOAD_TIMEOUT"/> seconds of real time fails and writes nothing.
/// Lives for one load.
/// </summary>
public sealed class AssetLoader : Behaviour
{
    public const float DOWNLOAD_TIMEOUT = 180f;
    public const string TEMPLATE_NAME = "ad";
    public const string TEMP_SUFFIX = ".part";
    /// <summary>A promotion view is one picture; anything larger is refused and never stored.</summary>
    public const int MAX_ASSET_BYTES = 4 * 1024 * 1024;

    public bool loading;
    public InfoPromotionApp? info;
    public InfoPromotionAsset? asset;
    public BehavInAppPromotion? assetCtrl;

    private Action<BehavInAppPromotion>? onLoaded;
    private Action? onFailed;

    public void Init(InfoPromotionApp app, InfoPromotionAsset asset)
    {
        info = app;
        this.asset = asset;
    }

    public void LoadPrefab(Action<BehavInAppPromotion>? onLoaded, Action? onFailed)
    {
        if (loading) return;
        loading = true;
        this.onLoaded = onLoaded;
        this.onFailed = onFailed;
        if (info == null || asset == null) { Fail("no asset to load"); return; }
        StartRoutine(asset.IsCached ? LoadLocalBundle() : DownloadBundle());
    }

    private IEnumerator LoadLocalBundle()
    {
        yield return null;
        if (AssetBundle.TryOpen(asset!.loadedUrl, CommonUtil.EncryptLength, out var bundle))
        {
            TakePrefab(bundle);
            yield break;
        }
        Log.Warn($"promotion asset {asset.name}: the cached file does not open; fetching it again");
        TryDelete(asset.loadedUrl);
        yield return DownloadBundle();
    }

    private IEnumerator DownloadBundle()
    {
        byte[]? received = null;
        bool ended = false, failed = false;
        MgrBundleDownload.Instance.Load(asset!.requestUrl, false, _ => ended = true, bytes => received = bytes,
            () => { ended = true; failed = true; }, needLoadAB: false);
        float waited = 0f;
        while (!ended)
        {
            waited += Time.UnscaledDeltaTime;
            if (waited >= DOWNLOAD_TIMEOUT) { Fail($"no answer within {DOWNLOAD_TIMEOUT} s"); yield break; }
            yield return null;
        }
        if (failed || received == null) { Fail("the download failed"); yield break; }
        if (received.Length > MAX_ASSET_BYTES) { Fail($"{received.Length} bytes, more than {MAX_ASSET_BYTES}"); yield break; }
        yield return null;
        var bundle = Store(received);
        if (bundle == null) { Fail(string.Format("Load Assetbundle error: {0} \nurl: {1}", "not a bundle", Log.Escape(asset.requestUrl, 120))); yield break; }
        TakePrefab(bundle);
    }

    /// <summary>
    /// Opens the downloaded bytes as a bundle and, when they open, keeps them under the cache name
    /// (written beside it first, then renamed). A file that cannot be written is logged and the
    /// bundle is used from memory.
    /// </summary>
    private AssetBundle? Store(byte[] bytes)
    {
        if (!AssetBundle.TryLoad(CommonUtil.SkipHeader(bytes), out var bundle)) return null;
        if (asset!.loadedUrl.Length == 0) return bundle;
        string temp = asset.name + TEMP_SUFFIX;
        if (!CommonUtil.WriteAllBytes(InfoPromotionAsset.CacheFolder, temp, bytes)) return bundle;
        try { File.Move(Path.Combine(InfoPromotionAsset.CacheFolder, temp), asset.loadedUrl, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"promotion asset {asset.name}: cannot keep it in the cache ({e.Message})");
            TryDelete(Path.Combine(InfoPromotionAsset.CacheFolder, temp));
        }
        return bundle;
    }

    private void TakePrefab(AssetBundle? bundle)
    {
        int index = -1;
        for (int i = 0; bundle != null && i < bundle.Count; i++)
            if (bundle[i].Name == TEMPLATE_NAME) { index = i; break; }
        if (index < 0) { Fail($"the bundle has no \"{TEMPLATE_NAME}\""); return; }
        var sprite = BundleSprites.Make(bundle, index);
        if (sprite == null) { Fail("the picture does not load"); return; }
        var tool = InAppPromotionTool.Instance;
        var view = PromotionTemplates.BuildView(asset!.Placement, sprite, tool?.LoadedParentTrans?.Owner);
        CommonUtil.RefreshShaders(view.Owner);
        assetCtrl = view;
        view.Init(info!, asset);
        loading = false;
        var loaded = onLoaded;
        SceneObject.Destroy(this);
        HandlerUtil.Invoke(loaded, view, "promotion view loaded");
    }

    private void Fail(string why)
    {
        Log.Warn($"promotion asset {asset?.name}: {why}");
        loading = false;
        var failed = onFailed;
        SceneObject.Destroy(this);
        HandlerUtil.Invoke(failed, "promotion load failed");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"promotion: cannot delete {Pour.Engine.Storage.AppPaths.ForLog(path)} ({e.Message})"); }
    }
}
