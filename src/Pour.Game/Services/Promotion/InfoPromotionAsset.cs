using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// One asset bundle of a promoted app. Its cache name is the last segment of the link with every
/// "-" taken out, as files cached by earlier versions are named; the download itself asks for the
/// link as the table gives it. A link whose last segment is no plain file name gets no cache file.
/// </summary>
public sealed class InfoPromotionAsset
{
    public int type { get; set; }
    public int placement;
    public string name = "";
    /// <summary>The link without "-": it names the cache file.</summary>
    public string serverUrl = "";
    /// <summary>The link as the table gives it: the address that is requested.</summary>
    public string requestUrl = "";
    public string loadedUrl { get; set; } = "";

    public InfoPromotionAsset(int placement, int type, string? url)
    {
        this.placement = placement;
        this.type = type;
        requestUrl = url ?? "";
        serverUrl = requestUrl.Replace("-", "");
        MakeCachePath();
    }

    public PromotionPlacement Placement => (PromotionPlacement)placement;

    public static string CacheFolder => Path.Combine(Application.PersistentDataPath, PromotionConst.ASSET_FOLDER);

    public void MakeCachePath()
    {
        string path = serverUrl;
        int cut = path.IndexOfAny(['?', '#']);
        if (cut >= 0) path = path[..cut];
        string segment = path[(path.LastIndexOf('/') + 1)..];
        if (segment.Length == 0 || segment is "." or ".." || segment.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || segment.Contains('\\'))
        {
            Log.Warn($"promotion asset \"{Log.Escape(requestUrl, 120)}\" has no file name to cache it under");
            name = "";
            loadedUrl = "";
            return;
        }
        name = segment;
        loadedUrl = Application.PersistentDataPath + "/" + PromotionConst.ASSET_FOLDER + "/" + segment;
    }

    public bool IsCached => loadedUrl.Length > 0 && MgrFile.LocalFileExists(loadedUrl);

    public string LoadUrl => IsCached ? loadedUrl : requestUrl;
}
