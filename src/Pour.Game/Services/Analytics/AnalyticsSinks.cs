using System.Globalization;
using Pour.Platform.Analytics;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The two SDK event sinks. Neither SDK takes an event named by a bare number, so such a name gets
/// a letter in front ("F" for the analytics SDK, "B" for the social one); parameters without a
/// value are left out.
/// </summary>
public static class AnalyticsSinks
{
    public static void ToAnalytics(string name, List<EventParam>? parameters)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (IsNumber(name)) name = "F" + name;
        var sdk = AnalyticsSdks.Analytics;
        if (parameters == null || parameters.Count == 0)
        {
            sdk.LogEvent(name);
            return;
        }
        var list = new List<SdkParameter>(parameters.Count);
        foreach (var p in parameters)
            if (p.Value is string or long or double) list.Add(new SdkParameter(p.Name, p.Value));
        sdk.LogEvent(name, list);
    }

    public static void ToSocial(string name, List<EventParam>? parameters)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (IsNumber(name)) name = "B" + name;
        Dictionary<string, object>? map = null;
        if (parameters != null && parameters.Count > 0)
        {
            map = new Dictionary<string, object>(parameters.Count);
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case string s: map[p.Name] = s; break;
                    case long l: map[p.Name] = l.ToString(CultureInfo.InvariantCulture); break;
                    case double d: map[p.Name] = d; break;
                }
            }
        }
        AnalyticsSdks.Social.LogAppEvent(name, map);
    }

    private static bool IsNumber(string name) => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
