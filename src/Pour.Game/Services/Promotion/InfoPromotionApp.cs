using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Promotion;

/// <summary>One promoted app: its package, weight, store link and assets by placement, in table order.</summary>
public sealed class InfoPromotionApp
{
    public string packageName;
    public int rate { get; set; }
    public string url { get; set; }
    public readonly Dictionary<PromotionPlacement, List<InfoPromotionAsset>> assets = new();

    public InfoPromotionApp(string packageName, int rate, string url, IEnumerable<InfoPromotionAsset> assetList)
    {
        this.packageName = packageName ?? "";
        this.rate = rate;
        this.url = url ?? "";
        foreach (var asset in assetList)
        {
            if (!assets.TryGetValue(asset.Placement, out var list)) assets[asset.Placement] = list = new List<InfoPromotionAsset>();
            list.Add(asset);
        }
    }

    /// <summary>One asset of the placement, each equally likely; null when the app has none.</summary>
    public InfoPromotionAsset? GetRandomAsset(PromotionPlacement placement) =>
        assets.TryGetValue(placement, out var list) && list.Count > 0 ? list[CommonUtil.RND.Next(list.Count)] : null;

    public List<InfoPromotionAsset> GetInterstitialAssets() =>
        assets.TryGetValue(PromotionPlacement.Interstitial, out var list) ? list : new List<InfoPromotionAsset>();
}
