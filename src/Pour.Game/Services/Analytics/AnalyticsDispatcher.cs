using Pour.Engine.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The two event roads. By token: a name in the token table goes to the attribution SDK and the
/// conversion tracker (and, unless skipped, down the general road with no parameters). General:
/// a name with typed parameters goes to every sink of <see cref="EventDispatcher"/>. Before the
/// player agreed to the terms nothing goes to the outside SDKs.
/// </summary>
public static class AnalyticsDispatcher
{
    public const string USD = "USD";

    public static readonly AttributionConst attributionConst = new();

    /// <summary>Handed with every conversion-tracker event of the token road; always empty.</summary>
    public static readonly Dictionary<string, string> eventValues = new();

    public static void Init(Action? onComplete = null) => attributionConst.Load(onComplete);

    /// <summary>True when the name went to the attribution SDK.</summary>
    public static bool TrackEvent(string name, bool skipGeneric, double revenue, string currency)
    {
        string token = attributionConst.GetToken(name);
        if (token.Length == 0) return false;
        if (!skipGeneric) LogEvent(name);
        if (token == AttributionConst.NO_SEND_TOKEN) return false;
        if (!MgrPrivacy.Instance.IsAgreed) return false;
        AnalyticsSdks.Attribution.TrackEvent(token, revenue, currency, null);
        try { AnalyticsSdks.Conversion.SendEvent(name, eventValues); }
        catch (Exception e) { Log.Error("conversion tracker event " + name + ": " + e.Message); }
        return true;
    }

    /// <summary>One attribution event by a raw token and nothing else.</summary>
    public static void TrackToken(string token)
    {
        if (string.IsNullOrEmpty(token) || !MgrPrivacy.Instance.IsAgreed) return;
        AnalyticsSdks.Attribution.TrackEvent(token, 0, USD, null);
    }

    /// <summary>
    /// The general road. Whole numbers (int, long) become integer parameters, float and double
    /// become doubles, strings stay strings; any other value is dropped with an error line.
    /// </summary>
    public static void LogEvent(string name, params (string name, object? value)[] pairs)
    {
        var parameters = new List<EventParam>(pairs?.Length ?? 0);
        if (pairs != null)
            foreach (var (key, value) in pairs)
            {
                switch (value)
                {
                    case int i: parameters.Add(new EventParam(key, (long)i)); break;
                    case long l: parameters.Add(new EventParam(key, l)); break;
                    case float f: parameters.Add(new EventParam(key, (double)f)); break;
                    case double d: parameters.Add(new EventParam(key, d)); break;
                    case string s: parameters.Add(new EventParam(key, s)); break;
                    default: Log.Error("Logevent param type error"); break;
                }
            }
        EventDispatcher.Instance.Log(name, parameters);
    }
}
