using Pour.Engine.Core;
using Pour.Game.Tests.Foundation;
using Pour.Platform.Analytics;

namespace Pour.Game.Tests.Analytics;

/// <summary>The desktop's simulated analytics SDKs: a bounded record of their calls, and answers that come through the main-thread queue.</summary>
public sealed class SdkStandInTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(AnalyticsCallLog.DEFAULT_CAPACITY)]
    [InlineData(AnalyticsCallLog.DEFAULT_CAPACITY + 1)]
    [InlineData(AnalyticsCallLog.DEFAULT_CAPACITY * 40 + 7)]
    public void TheCallLogKeepsTheNewestCallsInOrder(int calls)
    {
        var sdk = new DesktopAnalyticsSdk();
        for (int i = 0; i < calls; i++) sdk.LogEvent("e" + i, new[] { new SdkParameter("n", (long)i) });
        // With one call more than the capacity, kept equals the capacity and the expected range
        // starts at 1: e0 has dropped out and the newest call comes last. With 0 calls both sides
        // are empty.
        int kept = Math.Min(calls, AnalyticsCallLog.DEFAULT_CAPACITY);
        Assert.Equal(Enumerable.Range(calls - kept, kept).Select(i => $"e{i}(n={i})"), sdk.Calls.Texts());
    }

    [Theory]
    [InlineData("analytics")]
    [InlineData("social")]
    [InlineData("conversion")]
    [InlineData("advertising id")]
    public void AnAnswerNeverComesInsideTheCallButOnTheMainThreadQueue(string sdk)
    {
        var heard = new List<string>();
        switch (sdk)
        {
            case "analytics": new DesktopAnalyticsSdk().CheckAndFixDependencies(heard.Add); break;
            case "social": new DesktopSocialSdk().Init(() => heard.Add("up"), _ => { }); break;
            case "conversion":
                var tracker = new DesktopConversionTracker { ConversionData = DesktopConversionTracker.ORGANIC_DATA };
                // The receiver writes success and failure to the same list, so either would count
                // as the one answer.
                tracker.Init("key", new Receiver(heard));
                tracker.Start();
                break;
            default: new DesktopAdvertisingId().RequestAdvertisingId((id, tracking, error) => heard.Add(tracking + " " + Guid.TryParse(id, out _))); break;
        }
        // These four checks depend on their order: nothing heard during the call, exactly one
        // entry queued, and the callback heard once only after the queue is run by hand.
        Assert.Empty(heard);
        Assert.Equal(1, MainThread.Pending);
        MainThread.RunPending();
        Assert.Single(heard);
    }

    private sealed class Receiver(List<string> heard) : IConversionDataReceiver
    {
        public void OnConversionDataSuccess(string data) => heard.Add(data);
        public void OnConversionDataFail(string error) => heard.Add(error);
        public void OnAppOpenAttribution(string data) { }
        public void OnAppOpenAttributionFailure(string error) { }
    }
}
