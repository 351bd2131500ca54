using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Net;
using Pour.Engine.Rendering;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Downloads textures by address: at most <see cref="maxLoadingCount"/> at once, the rest waiting
/// newest first and started one per tick. Every request for an address that is already known joins
/// its download, so one download answers them all, with the texture or with the failure. Nothing is
/// cached: an address is forgotten once its outcome has been handed out.
/// </summary>
public sealed class MgrTextureDownload : MgrSingleton<MgrTextureDownload>
{
    public const int maxLoadingCount = 15;

    public int curLoadingCount;
    public readonly List<TextureRequest> listWaiting = new();
    public readonly Dictionary<string, Action<Texture>?> dicSuccessAction = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Action?> dicFailedAction = new(StringComparer.Ordinal);

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        inited = true;
    }

    public void Load(string url, Action<Texture>? onTexture, Action? onFailed)
    {
        url ??= "";
        if (dicSuccessAction.TryGetValue(url, out var known))
        {
            dicSuccessAction[url] = known + onTexture;
            dicFailedAction[url] = dicFailedAction.GetValueOrDefault(url) + onFailed;
            return;
        }
        dicSuccessAction[url] = onTexture;
        dicFailedAction[url] = onFailed;
        if (curLoadingCount >= maxLoadingCount)
        {
            listWaiting.Insert(0, new TextureRequest { url = url });
            return;
        }
        Begin(url);
    }

    public override void Tick(float step)
    {
        base.Tick(step);
        if (listWaiting.Count == 0 || curLoadingCount >= maxLoadingCount) return;
        var newest = listWaiting[0];
        listWaiting.RemoveAt(0);
        Begin(newest.url);
    }

    /// <summary>Whether a file exists at the path of this machine's file system.</summary>
    public static bool LocalExists(string path) => !string.IsNullOrEmpty(path) && File.Exists(path);

    private void Begin(string url)
    {
        curLoadingCount++;
        StartRoutine(Download(url));
    }

    private IEnumerator Download(string url)
    {
        var request = WebRequest.Get(url).SetTimeout(ServerLinks.Current.TimeoutSeconds);
        yield return request;
        string? error = request.IsHttpError || request.IsNetworkError ? request.Error ?? "failed"
            : IsImage(request.Bytes) ? null : "the answer is not an image";
        Texture? texture = error == null ? Texture.Load(request.Bytes, "download") : null;
        Finish(url, texture, error);
    }

    /// <summary>
    /// Hands the outcome to every caller of the address, then forgets it: the lists leave the maps
    /// first, so a callback that asks for the same address again starts a fresh download.
    /// </summary>
    private void Finish(string url, Texture? texture, string? error)
    {
        dicSuccessAction.Remove(url, out var success);
        dicFailedAction.Remove(url, out var failed);
        curLoadingCount--;
        if (texture == null)
        {
            Log.Info($"MgrTextureDownload: {Log.Escape(url, 120)}: {Log.Escape(error)}");
            HandlerUtil.Invoke(failed, "texture failure");
        }
        else HandlerUtil.Invoke(success, texture, "texture");
    }

    /// <summary>A PNG or a JPEG, by its first bytes.</summary>
    private static bool IsImage(byte[] bytes) =>
        Pour.Engine.Assets.PngHeader.TryReadSize(bytes, out _, out _) || bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;
}
