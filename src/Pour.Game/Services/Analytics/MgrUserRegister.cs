using System.Globalization;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// Registers the installation with the maker's server ("/register") with what the attribution SDK
/// and the conversion tracker know of the install, and keeps the user id the server assigns. Until
/// an id is stored every start tries again; later only new conversion data posts (forced).
/// </summary>
public sealed class MgrUserRegister : MgrSingleton<MgrUserRegister>
{
    public const string userId_param_name = "userId";
    public const string first_param_name = "firstRegist";

    /// <summary>The first registration's event waits for the analytics SDK.</summary>
    public static bool PendingNop;

    /// <summary>A registration was posted in this run.</summary>
    public static bool UserClickRegist;

    /// <summary>Nothing before the player agreed to the terms, nor once an id is stored unless forced.</summary>
    public static void Register(bool force) => Register(force, null);

    /// <summary>As <see cref="Register(bool)"/>; onPosted runs once the server took the body.</summary>
    public static void Register(bool force, Action? onPosted)
    {
        if (!MgrPrivacy.Instance.IsAgreed) return;
        if (!force && PrefsUtil.HasKey(userId_param_name)) return;
        var attribution = AnalyticsSdks.Attribution;
        Instance.PostRegister(attribution.DeferredDeepLink, attribution.Attribution, onPosted);
        UserClickRegist = true;
    }

    public void PostRegister(string? deepLink, Pour.Platform.Analytics.AttributionRecord? record, Action? onPosted = null)
    {
        var body = DotCommonParams.GetCommonParams();
        long installed = AndroidPluginBridge.GetAppInstalledTime(false);
        if (installed != AndroidPluginBridge.NO_INSTALL_TIME) body["installutc"] = installed.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(deepLink)) body["dplink"] = deepLink;
        if (record != null)
        {
            body["adid"] = record.Adid ?? "";
            body["network"] = record.Network ?? "";
            body["adgroup"] = record.Adgroup ?? "";
            body["campaign"] = record.Campaign ?? "";
            body["creative"] = record.Creative ?? "";
            body["clickLabel"] = record.ClickLabel ?? "";
            body["trackerName"] = record.TrackerName ?? "";
            body["trackerToken"] = record.TrackerToken ?? "";
        }
        string conversion = MgrAppFly.GetConversionData();
        if (conversion.Length > 0) body["cvsdt"] = conversion;
        StartRoutine(HttpUtil.postAsync(new HttpRequestData(ServerLinks.LoginLink_1, null, DotCommonParams.ToText(body), result =>
        {
            if (onPosted != null)
            {
                try { onPosted(); }
                catch (Exception e) { Log.Exception(e, "registration posted"); }
            }
            OnRegisterReply(result);
        }, result => Log.Info($"registration not taken (code {result.reponseCode}); the next start tries again"))));
    }

    /// <summary>Keeps the id the server gave; a first registration's event goes to the analytics SDK once it is ready.</summary>
    public void OnRegisterReply(HttpResult result)
    {
        if (PrefsUtil.HasKey(userId_param_name)) return;
        string text = result.str ?? "";
        if (text.Trim().Length == 0) text = "{}";
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            if (root.TryGetProperty(userId_param_name, out var id) && id.ValueKind != JsonValueKind.Null)
                PrefsUtil.SetString(userId_param_name, TextOf(id));
            else Log.Warn("registration answer has no user id; the next start tries again");
            if (root.TryGetProperty(first_param_name, out var first) && first.ValueKind != JsonValueKind.Null &&
                TextOf(first).ToLowerInvariant().Contains("true", StringComparison.Ordinal))
            {
                if (SdkBootstrap.AnalyticsReady) AnalyticsSdks.Analytics.LogEvent(EventNames.NEW_OPEN);
                else PendingNop = true;
            }
        }
        catch (JsonException)
        {
            Log.Warn("registration answer is not a JSON object; ignored, the next start tries again");
        }
    }

    /// <summary>The analytics SDK is ready: a first registration's event that waited for it goes now.</summary>
    public static void SendPendingNop()
    {
        if (!PendingNop) return;
        PendingNop = false;
        AnalyticsSdks.Analytics.LogEvent(EventNames.NEW_OPEN);
    }

    public static void ResetStatics()
    {
        PendingNop = false;
        UserClickRegist = false;
    }

    private static string TextOf(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText();
}
