namespace Pour.Platform.Ads;

/// <summary>
/// The header-bidding SDK: asked for a bid on the banner slot before each banner load. Its answers
/// come through the main-thread queue on a later frame; a bid it gives is handed to the mediation as
/// network data under <see cref="NetworkKey"/>.
/// </summary>
public interface IHeaderBidding
{
    /// <summary>The network name the mediation knows the bids under.</summary>
    string NetworkKey { get; }

    void Init(string appKey);

    /// <summary>Tells the SDK which mediation serves its bids.</summary>
    void SetMediation(string mediationName);

    void RequestBannerBid(int width, int height, string slotId, Action<string> onSuccess, Action<string> onFailure);

    /// <summary>The banner network data the mediation takes for a bid answer.</summary>
    string BannerNetworkData(string slotId, string bidResponse);
}
