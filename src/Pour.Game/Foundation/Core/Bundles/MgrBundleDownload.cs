using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Pour.Engine.Assets;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// Opens shipped bundle files and downloads remote ones: at most <see cref="maxLoadingCount"/>
/// downloads at once, the rest waiting newest first and started one per tick. Every load ends
/// exactly once, with the bundle or with the failure action (the bundle callback gets null when a
/// caller gave no failure action), so waiting callers are always released.
/// </summary>
public sealed class MgrBundleDownload : MgrSingleton<MgrBundleDownload>
{
    public const string abSuffix = BundleFormat.Suffix;
    public const int EncryptLength = BundleFormat.PrefixLength;
    public const int maxLoadingCount = 5;
    public const float WAITING_PROGRESS = 0.01f;

    private readonly Dictionary<string, BundleLoadRequest> loading = new();
    private readonly List<BundleLoadRequest> waiting = new();

    public int LoadingCount => loading.Count;
    public int WaitingCount => waiting.Count;
    public bool IsLoading(string url) => loading.ContainsKey(url);

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        inited = true;
    }

    public void Load(string url, bool isLocal, Action<AssetBundle?>? abAction, Action<byte[]>? dataLoadedAction = null,
        Action? failedAction = null, Action<float, float>? progressAction = null, bool needLoadAB = true) =>
        Start(new BundleLoadRequest
        {
            url = url ?? "", isLocal = isLocal, abAction = abAction, dataLoadedAction = dataLoadedAction,
            failedAction = failedAction, progressAction = progressAction, needLoadAB = needLoadAB,
        });

    /// <summary>The encrypted form: the whole body is AES-256 ECB; nothing in the game asks for it.</summary>
    public void LoadAES(string url, bool isLocal, Action<AssetBundle?>? abAction, Action<byte[]>? dataLoadedAction = null,
        Action? failedAction = null) =>
        Start(new BundleLoadRequest
        {
            url = url ?? "", isLocal = isLocal, isAES = !isLocal, abAction = abAction,
            dataLoadedAction = dataLoadedAction, failedAction = failedAction,
        });

    /// <summary>
    /// Reads only a bundle's manifest, outside the download queue: a shipped file is opened past its
    /// prefix; a download reports its bytes so far every frame, and on success the manifest goes to
    /// its callback, then the bytes after the prefix to the bytes callback. Every load ends once: with
    /// the manifest, or with the failure action (the manifest callback hears null when none was given).
    /// </summary>
    public void LoadManifest(string url, bool isLocal, Action<BundleManifest?>? manifestAction,
        Action<byte[]>? dataLoadedAction = null, Action<float>? progressAction = null, Action? failedAction = null)
    {
        var load = new ManifestLoad(url ?? "", manifestAction, dataLoadedAction, progressAction, failedAction);
        StartRoutine(isLocal ? OpenManifest(load) : DownloadManifest(load));
    }

    private void Start(BundleLoadRequest request)
    {
        if (loading.TryGetValue(request.url, out var running))
        {
            running.Join(request);
            return;
        }
        if (!request.isLocal)
        {
            foreach (var queued in waiting)
            {
                if (queued.url != request.url) continue;
                queued.Join(request);
                return;
            }
            if (loading.Count >= maxLoadingCount)
            {
                waiting.Insert(0, request);
                return;
            }
        }
        loading[request.url] = request;
        var routine = request.isLocal ? OpenLocal(request) : request.isAES ? DownloadAES(request) : Download(request);
        StartRoutine(routine);
    }

    public override void Tick(float step)
    {
        base.Tick(step);
        if (waiting.Count > 0 && loading.Count <= maxLoadingCount - 1)
        {
            var newest = waiting[0];
            waiting.RemoveAt(0);
            Start(newest);
        }
        for (int i = 0; i < waiting.Count; i++)
        {
            var progress = waiting[i].progressAction;
            if (progress != null) SafeProgress(progress, WAITING_PROGRESS, WAITING_PROGRESS);
        }
    }

    public void RemoveLoading(string url) => loading.Remove(url);

    public static byte[] StripPrefix(byte[] data) => BundleFormat.StripPrefix(data);

    /// <summary>Writes bytes into the bundle folder; a path outside it is refused.</summary>
    public static bool WriteFile(string path, byte[] bytes)
    {
        if (BundleFiles.TryWrite(path, bytes, out string error)) return true;
        Log.Warn($"MgrBundleDownload.WriteFile: {error}");
        return false;
    }

    /// <summary>AES-256, ECB, PKCS7. The key text is padded with spaces to 32 characters and its first 32 UTF-8 bytes used.</summary>
    public static byte[] Decrypt(byte[] data, string keyText)
    {
        byte[] key = Encoding.UTF8.GetBytes((keyText ?? "").PadRight(32)).AsSpan(0, 32).ToArray();
        using var aes = Aes.Create();
        aes.Key = key;
        // ECB ignores the vector; it is set so the cipher is configured as the deployment expects.
        aes.IV = Encoding.UTF8.GetBytes(BundleSettings.Current.IV.PadRight(16)).AsSpan(0, 16).ToArray();
        return aes.DecryptEcb(data, PaddingMode.PKCS7);
    }

    // ---- routines -------------------------------------------------------------------------

    private IEnumerator OpenLocal(BundleLoadRequest request)
    {
        yield return null; // opened on a later frame, as an asynchronous open would be
        if (AssetBundle.TryOpen(request.url, EncryptLength, out var bundle)) Deliver(request, bundle);
        else Fail(request, "cannot open " + request.url);
    }

    private IEnumerator Download(BundleLoadRequest request)
    {
        var fetch = new BundleFetch(request.url, request.progressAction);
        yield return fetch.Run();
        if (fetch.Error != null) { Fail(request, fetch.Error); yield break; }
        SafeProgress(request.progressAction, fetch.Body.Length, 1f);
        yield return null;
        SafeBytes(request, fetch.Body);
        yield return null;
        if (!request.needLoadAB) { Deliver(request, null); yield break; }
        Build(request, StripPrefix(fetch.Body));
    }

    private IEnumerator DownloadAES(BundleLoadRequest request)
    {
        var fetch = new BundleFetch(request.url, null);
        yield return fetch.Run();
        if (fetch.Error != null) { Fail(request, fetch.Error); yield break; }
        byte[] plain;
        try { plain = Decrypt(fetch.Body, BundleSettings.Current.AesKey); }
        catch (CryptographicException e) { Fail(request, "Load Assetbundle error: cannot decrypt (" + e.Message + ")"); yield break; }
        SafeBytes(request, plain);
        Build(request, plain);
    }

    private void Build(BundleLoadRequest request, byte[] bundleData)
    {
        if (AssetBundle.TryLoad(bundleData, out var bundle)) Deliver(request, bundle);
        else Fail(request, "Load Assetbundle error: the downloaded bytes are not a bundle");
    }

    private static IEnumerator OpenManifest(ManifestLoad load)
    {
        yield return null;
        if (AssetBundle.TryOpen(load.Url, EncryptLength, out var bundle)) load.Deliver(BundleManifest.Of(bundle!));
        else load.Fail("cannot open " + load.Url);
    }

    private static IEnumerator DownloadManifest(ManifestLoad load)
    {
        var progress = load.Progress;
        var fetch = new BundleFetch(load.Url, progress == null ? null : (done, _) => progress(done));
        yield return fetch.Run();
        if (fetch.Error != null) { load.Fail(fetch.Error); yield break; }
        byte[] bundleData = StripPrefix(fetch.Body);
        if (!AssetBundle.TryLoad(bundleData, out var bundle))
        {
            load.Fail("Load Assetbundle error: the downloaded bytes are not a bundle");
            yield break;
        }
        load.Deliver(BundleManifest.Of(bundle!));
        HandlerUtil.Invoke(load.Bytes, bundleData, "manifest bytes " + load.Url);
    }

    private sealed record ManifestLoad(string Url, Action<BundleManifest?>? Manifest, Action<byte[]>? Bytes,
        Action<float>? Progress, Action? Failed)
    {
        public void Deliver(BundleManifest manifest) => HandlerUtil.Invoke(Manifest, manifest, "manifest " + Url);

        public void Fail(string why)
        {
            Log.Warn($"bundle manifest {Url}: {why}");
            if (Failed != null) HandlerUtil.Invoke(Failed, "manifest failure " + Url);
            else HandlerUtil.Invoke(Manifest, null, "manifest " + Url);
        }
    }

    // ---- outcomes -------------------------------------------------------------------------

    private void Deliver(BundleLoadRequest request, AssetBundle? bundle)
    {
        RemoveLoading(request.url);
        HandlerUtil.Invoke(request.abAction, bundle, "bundle " + request.url);
    }

    private void Fail(BundleLoadRequest request, string why)
    {
        Log.Warn($"bundle {request.url}: {why}");
        RemoveLoading(request.url);
        if (request.failedAction != null) HandlerUtil.Invoke(request.failedAction, "bundle failure " + request.url);
        else HandlerUtil.Invoke(request.abAction, null, "bundle " + request.url);
    }

    private static void SafeBytes(BundleLoadRequest request, byte[] bytes) =>
        HandlerUtil.Invoke(request.dataLoadedAction, bytes, "bundle bytes " + request.url);

    internal static void SafeProgress(Action<float, float>? progress, float done, float fraction)
    {
        if (progress == null) return;
        try { progress(done, fraction); }
        catch (Exception e) { Log.Exception(e, "bundle progress"); }
    }
}
