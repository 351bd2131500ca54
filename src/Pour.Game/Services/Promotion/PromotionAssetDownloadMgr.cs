using System.Security.Cryptography;
using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>
/// Hands out the current app's views, each loaded by an <see cref="AssetLoader"/> of its own: at
/// most one banner and one interstitial load at a time (a second request meanwhile gets no view at
/// once), icons and tiles as asked.
/// </summary>
public sealed class PromotionAssetDownloadMgr : Behaviour
{
    public const string faildLoadSign = "failed";

    public static PromotionAssetDownloadMgr? instance;

    public bool bannerLoading, iadLoading;
    public string md5 = "";

    public static PromotionAssetDownloadMgr? Instance => IsAlive(instance) ? instance : null;

    public void Init() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void GetBannerAsync(Action<BehavInAppPromotion?> onView)
    {
        var app = InAppPromotionMgr.CurPromotionApp;
        if (bannerLoading || app == null) { onView(null); return; }
        var asset = app.GetRandomAsset(PromotionPlacement.Banner);
        if (asset == null) return;
        bannerLoading = true;
        Load(app, asset, view => { bannerLoading = false; onView(view); }, () => bannerLoading = false);
    }

    public void GetInterstitialAsync(Action<BehavInAppPromotionInterstitial?> onView)
    {
        var app = InAppPromotionMgr.CurPromotionApp;
        if (iadLoading || app == null) { onView(null); return; }
        var asset = app.GetRandomAsset(PromotionPlacement.Interstitial);
        if (asset == null) return;
        iadLoading = true;
        Load(app, asset, view => { iadLoading = false; onView(view as BehavInAppPromotionInterstitial); }, () => iadLoading = false);
    }

    public void GetIconAsync(Action<BehavInAppPromotion?> onView)
    {
        var app = InAppPromotionMgr.CurPromotionApp;
        if (app == null) { onView(null); return; }
        var asset = app.GetRandomAsset(PromotionPlacement.Icon);
        if (asset == null) return;
        Load(app, asset, onView, null);
    }

    /// <summary>Tiles of up to count different apps; true when every picked app had its tile in the cache already.</summary>
    public bool GetSpriteAsync(int count, Action<List<BehavInAppPromotion>> onViews)
    {
        var apps = PromotionConf.apps;
        count = Math.Min(count, apps.Count);
        var weights = new List<int>(apps.Count);
        foreach (var app in apps) weights.Add(app.rate);
        bool result = true;
        int started = 0;
        var views = new List<BehavInAppPromotion>();
        var picks = new List<(InfoPromotionApp, InfoPromotionAsset)>();
        for (int i = 0; i < count; i++)
        {
            int index = CommonUtil.WeightedRandomIndex(weights);
            weights[index] = 0;
            var app = apps[index];
            var asset = app.GetRandomAsset(PromotionPlacement.Sprite);
            if (asset == null) { result = false; continue; }
            started++;
            result = result && asset.IsCached;
            picks.Add((app, asset));
        }
        foreach (var (app, asset) in picks)
            Load(app, asset, view =>
            {
                views.Add(view);
                if (views.Count == started) HandlerUtil.Invoke(onViews, views, "promotion tiles");
            }, null);
        return result;
    }

    private void Load(InfoPromotionApp app, InfoPromotionAsset asset, Action<BehavInAppPromotion> onLoaded, Action? onFailed)
    {
        var loader = AddComponent<AssetLoader>();
        loader.Init(app, asset);
        loader.LoadPrefab(onLoaded, onFailed);
    }

    /// <summary>The MD5 of the text's UTF-8 bytes in lower-case hexadecimal; empty for none.</summary>
    public static string GetMd5Hash(string? text) =>
        text == null ? "" : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
