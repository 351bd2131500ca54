using System.Globalization;
using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// Sends every general event to the maker's event server, one POST to "/func" per event. An upload
/// that fails is kept in the preference store (ten at most in all) and sent again at the next ad
/// start. Before the player agreed to the terms nothing is sent: the body is kept as a failure is.
/// </summary>
public sealed class MgrDotUpload : MgrSingleton<MgrDotUpload>
{
    public const string failedDotCountPrefsKey = "ZarnikAnalytics_FailedDot_Count";
    public const string failedDotPrefsKeyPrefix = "ZarnikAnalytics_FailedDot_";
    public const int Max_Failed_Count = 10;
    public const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";

    private bool failed_enough;
    private readonly object countLock = new();

    /// <summary>Builds the event's record and posts it; an empty name sends nothing.</summary>
    public void LogEvent(string name, List<EventParam>? parameters)
    {
        if (string.IsNullOrEmpty(name)) return;
        var record = new JsonObject
        {
            ["time"] = LocalClock.Now.ToString(TIME_FORMAT, CultureInfo.InvariantCulture),
            ["eventName"] = name,
        };
        if (parameters != null && parameters.Count > 0)
        {
            var list = new JsonArray();
            foreach (var p in parameters) list.Add(new JsonObject { ["name"] = p.Name, ["value"] = ValueOf(p) });
            record["parameters"] = list;
        }
        Post(record);
    }

    public void Post(JsonObject record)
    {
        var body = DotCommonParams.GetCommonParams();
        body["events"] = new JsonArray(record);
        string text = DotCommonParams.ToText(body);
        if (!MgrPrivacy.Instance.IsAgreed)
        {
            OnPostFailed(0, text);
            return;
        }
        StartRoutine(HttpUtil.postAsync(new HttpRequestData(ServerLinks.LogEventLink_1, null, text, null,
            result => OnPostFailed(result.reponseCode, result.str))));
    }

    /// <summary>
    /// Keeps a body that did not go out. The store never holds more than ten, also over runs that
    /// never reach a resend; a full store drops the newest.
    /// </summary>
    public void OnPostFailed(long code, string? body)
    {
        if (failed_enough) return;
        int count;
        lock (countLock)
        {
            count = Math.Max(0, PrefsUtil.GetInt(failedDotCountPrefsKey, 0));
            if (count >= Max_Failed_Count)
            {
                failed_enough = true;
                return;
            }
            count++;
            PrefsUtil.SetInt(failedDotCountPrefsKey, count);
            PrefsUtil.SetString(failedDotPrefsKeyPrefix + count.ToString(CultureInfo.InvariantCulture), body ?? "");
            if (count > Max_Failed_Count - 1) failed_enough = true;
        }
        Log.Info($"event upload not sent (code {code}); kept for a later resend ({count} kept)");
    }

    /// <summary>
    /// Sends the kept bodies again, each once, when tracking is enabled and no data deletion was
    /// asked for; either way they are deleted.
    /// </summary>
    public void ResendFailed()
    {
        if (!MgrPrivacy.Instance.IsAgreed) return;
        int count = Math.Min(PrefsUtil.GetInt(failedDotCountPrefsKey, 0), Max_Failed_Count);
        if (count <= 0) return;
        bool allowed = MgrAdvertisingId.Instance.IsTrackingEnabled && !MgrPrivacy.Instance.IsDataCleanRequested;
        for (int n = 1; n <= count; n++)
        {
            string key = failedDotPrefsKeyPrefix + n.ToString(CultureInfo.InvariantCulture);
            string text = PrefsUtil.GetString(key);
            PrefsUtil.DeleteKey(key);
            if (allowed && text.Length > 0 && text.Contains("events", StringComparison.Ordinal))
                StartRoutine(HttpUtil.postAsync(new HttpRequestData(ServerLinks.LogEventLink_1, null, text, null, null)));
        }
        PrefsUtil.SetInt(failedDotCountPrefsKey, 0);
    }

    /// <summary>Deletes every kept body at once (a data-deletion request).</summary>
    public static void PurgeFailed()
    {
        for (int n = 1; n <= Max_Failed_Count; n++) PrefsUtil.DeleteKey(failedDotPrefsKeyPrefix + n.ToString(CultureInfo.InvariantCulture));
        PrefsUtil.SetInt(failedDotCountPrefsKey, 0);
    }

    private static JsonNode? ValueOf(EventParam p) => p.Value switch
    {
        string s => s,
        long l => l,
        double d when double.IsFinite(d) => d,
        _ => "null",
    };
}
