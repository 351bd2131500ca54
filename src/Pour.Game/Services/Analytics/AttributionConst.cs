using System.Text.Json;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The event token table: which event names reach the attribution SDK and the conversion tracker,
/// and under which token. It ships as "AdjustEventName.json"; a token "000" marks a name that is
/// known but goes to neither. Also the name parts the milestone events are made of.
/// </summary>
public sealed class AttributionConst
{
    public const string FILE_PATH = "/Configs/Local/Analyse/AdjustEventName.json";
    public const string NO_SEND_TOKEN = "000";

    public const string INTERSTITIAL_AD_SHOW_COUNT_EVENT_PREFIX = "AD_I_";
    public const string REWARD_AD_SHOW_COUNT_EVENT_PREFIX = "AD_RV_";
    public const string RETENTION_EVENT_PREFIX = "RTT_";
    public const string LOGIN_DAY_EVENT_PREFIX = "LG_D_";
    public const string CONTINUOUS_LOGIN_DAYS_EVENT_PREFIX = "BCB_";
    public const string BOOT_DAYS_EVENT_PREFIX = "BBD_";
    public const string ACTIVE_MINUTE_PREFIX = "BAH_";
    public const string OPEN_APP_COUNT_EVENT_PREFIX = "DCB_";
    public const string WON_XD_GAME_EVENT_PREFIX = "W_";
    public const string WON_GAME_EVENT_PREFIX = "W_";
    public const string HOUR_XD_EVENT_PREFIX = "H_";
    public const string CONTINUOUS_DAY_EVENT_PREFIX = "C_";
    public const string DAY_XD_EVENT_PREFIX = "D_";
    public const string AD_INTERSTITIAL_EVENT_PREFIX = "AD_I_";
    public const string AD_BANNER_EVENT_PREFIX = "AD_B_";
    public const string AD_RV_EVENT_PREFIX = "AD_RV_";
    public const string AD_NATIVE_EVENT_PREFIX = "AD_NA_";
    public const string DAILY_COLDBOOT_EVENT_PREFIX = "DCB_";
    public const string THEME_CONTAINER_EVENT_PREFIX = "T_C_";
    public const string THEME_BACKGROUND_EVENT_PREFIX = "T_B_";

    public static readonly int[] BOOT_DAYS_EVENT_ANALYSE_DAY = { 90, 60, 30, 14, 7 };
    public static readonly int[] ACTIVE_MINUTE_EVENT_ANALYSE_DAY = { 30, 7, 3, 1 };

    public Dictionary<string, string> tokenTable = new(StringComparer.Ordinal);

    public static string FullPath => Application.StreamingAssetsPath + FILE_PATH;

    public string GetToken(string name) => name != null && tokenTable.TryGetValue(name, out var token) ? token : "";

    /// <summary>
    /// Reads the table, then starts the milestone counters and runs onComplete. A table that is
    /// missing or unreadable leaves the table empty (nothing goes by token) but the counters still
    /// start, so the days and wins of this run are not lost.
    /// </summary>
    public void Load(Action? onComplete)
    {
        MgrResLoad.Instance.LoadText(FullPath, text =>
        {
            Parse(text);
            Finish(onComplete);
        }, () =>
        {
            Log.Warn("event token table \"" + FILE_PATH.TrimStart('/') + "\" could not be read; no event goes by token this run");
            Finish(onComplete);
        }, isLocal: true);
    }

    public void Parse(string? text)
    {
        tokenTable.Clear();
        try
        {
            using var doc = JsonDocument.Parse(text ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                string token = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? "" : "";
                tokenTable[member.Name] = token;
                if (token.Length == 0) DebugUtil.LogError("no token for: " + member.Name);
            }
        }
        catch (JsonException e)
        {
            tokenTable.Clear();
            Log.Warn("event token table is not a JSON object of strings (" + Log.Escape(e.Message, 80) + "); no event goes by token this run");
        }
    }

    private static void Finish(Action? onComplete)
    {
        MgrUserMilestone.Instance.Init();
        if (onComplete == null) return;
        try { onComplete(); }
        catch (Exception e) { Log.Exception(e, "AttributionConst.Load completion"); }
    }
}
