using Pour.Game.App.Placeholders;

namespace Pour.Game.Tests.App;

public sealed class AnalyticsUtilTests : IDisposable
{
    public AnalyticsUtilTests() => AnalyticsUtil.ResetForTests();

    public void Dispose() => AnalyticsUtil.ResetForTests();

    /// <summary>A run sends far more events than are kept; the record stays the same size and ends with the latest.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(AnalyticsUtil.SENT_KEPT)]
    [InlineData(AnalyticsUtil.SENT_KEPT + 1)]
    [InlineData(AnalyticsUtil.SENT_KEPT * 40 + 7)]
    public void TheRecordKeepsOnlyTheNewestNames(int sentCount)
    {
        for (int i = 0; i < sentCount; i++)
        {
            if (i % 2 == 0) AnalyticsUtil.LogEvent("event_" + i);
            else AnalyticsUtil.LogPlainEvent("event_" + i);
        }

        int kept = Math.Min(sentCount, AnalyticsUtil.SENT_KEPT);
        Assert.Equal(kept, AnalyticsUtil.Sent.Count);
        for (int k = 0; k < kept; k++)
            Assert.Equal("event_" + (sentCount - kept + k), AnalyticsUtil.Sent[k]);
    }
}
