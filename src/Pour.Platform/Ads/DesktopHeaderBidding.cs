using System.Globalization;
using Pour.Engine.Core;

namespace Pour.Platform.Ads;

/// <summary>
/// The desktop's header bidding: every bid answers after <see cref="BidDelaySeconds"/> of real time,
/// with a made-up price, or fails when <see cref="Fails"/> is set. Calls are kept in <see cref="Calls"/>.
/// </summary>
public sealed class DesktopHeaderBidding : IHeaderBidding
{
    private readonly SdkScheduler scheduler;
    private int bids;

    public DesktopHeaderBidding(SdkScheduler? scheduler = null) => this.scheduler = scheduler ?? new SdkScheduler();

    public SdkCallLog Calls { get; } = new();
    public string NetworkKey => "SimulatedBidder";
    public double BidDelaySeconds { get; set; } = 0.3;
    public bool Fails { get; set; }

    public void Init(string appKey) => Calls.Record("Init", appKey ?? "");

    public void SetMediation(string mediationName) => Calls.Record("SetMediation", mediationName ?? "");

    public void RequestBannerBid(int width, int height, string slotId, Action<string> onSuccess, Action<string> onFailure)
    {
        Calls.Record("RequestBannerBid", $"{width}x{height},{slotId}");
        int bid = ++bids;
        bool fails = Fails;
        scheduler.After(BidDelaySeconds, () =>
        {
            try
            {
                if (fails) onFailure("no bid from the simulated bidder");
                else onSuccess(string.Create(CultureInfo.InvariantCulture, $"bid-{bid}:{0.01 * (1 + bid % 3):0.00}"));
            }
            catch (Exception e) { Log.Exception(e, "simulated header bidding answer"); }
        });
    }

    public string BannerNetworkData(string slotId, string bidResponse) => $"{{\"slot\":\"{slotId}\",\"bid\":\"{bidResponse}\"}}";
}
