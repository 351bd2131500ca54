using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The block of device and app members that opens every body sent to the maker's servers, built
/// once per run. After a data-deletion request the privacy form goes out, with the advertising id,
/// the device's name and its identifier blank.
/// </summary>
public static class DotCommonParams
{
    public const string KEY_INIT_VERSION = "KEY_INIT_VERSION";
    public const string PACKAGE_NAME = "com.pour.game";
    public const string OS_NAME = "android";
    public const string SKM = "desktop";

    /// <summary>UTF-8 text as it is: Thai, Russian or Arabic in a body arrive as they were written.</summary>
    public static readonly JsonSerializerOptions TextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static JsonObject? normal, privacy;
    private static string? initVersion;

    /// <summary>A copy the caller may add its own members to.</summary>
    public static JsonObject GetCommonParams()
    {
        if (normal == null || privacy == null) Build();
        var source = MgrPrivacy.Instance.IsDataCleanRequested ? privacy! : normal!;
        return (JsonObject)source.DeepClone();
    }

    /// <summary>The advertising id's news reaches both forms; the privacy form keeps its blank id.</summary>
    public static void RefreshTracking()
    {
        var ids = MgrAdvertisingId.Instance;
        if (normal != null)
        {
            normal["tenabled"] = ids.TrackState;
            normal["advertisingid"] = ids.AdvertisingId;
        }
        if (privacy != null) privacy["tenabled"] = ids.TrackState;
    }

    /// <summary>The version this device first ran, stored the first time it is asked.</summary>
    public static string GetInitVersion()
    {
        if (initVersion != null) return initVersion;
        if (PrefsUtil.HasKey(KEY_INIT_VERSION)) initVersion = PrefsUtil.GetString(KEY_INIT_VERSION);
        else
        {
            initVersion = Application.Version;
            PrefsUtil.SetString(KEY_INIT_VERSION, initVersion);
        }
        return initVersion;
    }

    public static string GetLanguageCode() => GetLanguageCode(SystemLanguageUtil.Current);

    /// <summary>The server's own codes for the device's language; note Finnish "fu" and Norwegian "nn".</summary>
    public static string GetLanguageCode(SystemLanguageId language) => language switch
    {
        SystemLanguageId.Afrikaans => "af", SystemLanguageId.Arabic => "ar", SystemLanguageId.Basque => "eu",
        SystemLanguageId.Belarusian => "be", SystemLanguageId.Bulgarian => "bg", SystemLanguageId.Catalan => "ca",
        SystemLanguageId.Chinese => "zh", SystemLanguageId.Czech => "cs", SystemLanguageId.Danish => "da",
        SystemLanguageId.Dutch => "nl", SystemLanguageId.English => "en", SystemLanguageId.Estonian => "et",
        SystemLanguageId.Faroese => "fo", SystemLanguageId.Finnish => "fu", SystemLanguageId.French => "fr",
        SystemLanguageId.German => "de", SystemLanguageId.Greek => "el", SystemLanguageId.Hebrew => "he",
        SystemLanguageId.Hungarian => "hu", SystemLanguageId.Icelandic => "is", SystemLanguageId.Indonesian => "id",
        SystemLanguageId.Italian => "it", SystemLanguageId.Japanese => "ja", SystemLanguageId.Korean => "ko",
        SystemLanguageId.Latvian => "lv", SystemLanguageId.Lithuanian => "lt", SystemLanguageId.Norwegian => "nn",
        SystemLanguageId.Polish => "pl", SystemLanguageId.Portuguese => "pt", SystemLanguageId.Romanian => "ro",
        SystemLanguageId.Russian => "ru", SystemLanguageId.SerboCroatian => "sr", SystemLanguageId.Slovak => "sk",
        SystemLanguageId.Slovenian => "sl", SystemLanguageId.Spanish => "es", SystemLanguageId.Swedish => "sv",
        SystemLanguageId.Thai => "th", SystemLanguageId.Turkish => "tr", SystemLanguageId.Ukrainian => "uk",
        SystemLanguageId.Vietnamese => "vi", SystemLanguageId.ChineseSimplified => "zh_Hans",
        SystemLanguageId.ChineseTraditional => "zh_Hant", SystemLanguageId.Unknown => "default",
        _ => language.ToString(),
    };

    public static string ToText(JsonNode node) => node.ToJsonString(TextOptions);

    public static void ResetForTests()
    {
        normal = null;
        privacy = null;
        initVersion = null;
    }

    private static void Build()
    {
        var ids = MgrAdvertisingId.Instance;
        var device = AnalyticsSdks.Device;
        string engineVersion = typeof(Application).Assembly.GetName().Version?.ToString() ?? "0";
        string screen = Pour.Engine.Rendering.Screen.Width.ToString(CultureInfo.InvariantCulture) + "*" +
                        Pour.Engine.Rendering.Screen.Height.ToString(CultureInfo.InvariantCulture);
        JsonObject Make(bool blank) => new()
        {
            ["tenabled"] = ids.TrackState,
            ["advertisingid"] = blank ? "" : ids.AdvertisingId,
            ["lang"] = GetLanguageCode(),
            ["mcc"] = AndroidPluginBridge.GetMcc(),
            ["ivn"] = GetInitVersion(),
            ["vn"] = Application.Version,
            ["vc"] = AppVersionInfo.Number,
            ["uversion"] = engineVersion,
            ["pname"] = PACKAGE_NAME,
            ["os"] = OS_NAME,
            ["osv"] = device.OperatingSystem,
            ["model"] = device.Model,
            ["deviceName"] = blank ? "" : device.DeviceName,
            ["gMemory"] = device.GraphicsMemoryMb,
            ["memory"] = device.SystemMemoryMb,
            ["bundleId"] = blank ? "" : device.UniqueIdentifier,
            ["skm"] = SKM,
            ["notif"] = AndroidPluginBridge.GetNotifEnableStatus(),
            ["dpi"] = device.Dpi,
            ["screen"] = screen,
        };
        normal = Make(false);
        privacy = Make(true);
    }
}
