using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The ad events that go to the own event server alone (failures, clicks, impression records), with
/// their parameters typed as the event road types them. <see cref="SentToServer"/> hears each one.
/// </summary>
public static class AdEvents
{
    public static event Action<string, List<EventParam>>? SentToServer;

    public static void ToServer(string name, params (string name, object value)[] pairs)
    {
        var parameters = new List<EventParam>(pairs.Length);
        foreach (var (key, value) in pairs)
            parameters.Add(value switch
            {
                int i => new EventParam(key, (long)i),
                long l => new EventParam(key, l),
                double d => new EventParam(key, d),
                _ => new EventParam(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
            });
        MgrDotUpload.Instance.LogEvent(name, parameters);
        SentToServer?.Invoke(name, parameters);
    }

    public static void ResetForTests() => SentToServer = null;
}
