/*
 * Translates free-form ad names into the short values used in reports, and stores the attribution
 * record in the preferences. GetShortName and GetAdType both lower-case their input and look for
 * known words inside it, so the order of the tests decides when several words occur. OnAttribution
 * writes one preference per field under the Key constants, then saves. Log is a separate debug
 * output that stays silent until show_log is set.
 */
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Ads;

/// <summary>Short codes of the ad networks for the ad events, the ad type of a unit name, and the attribution record's keys.</summary>
public static class AdNetworkUtil
{
    public const string NONE = "none";
    public const string MOPUB = "mop";
    public const string ADCOLONY = "col";
    public const string APPLOVIN = "lov";
    public const string AUDIENCE = "fb";
    public const string FYBER = "fy";
    public const string ADMOB = "adm";
    public const string INMOBI = "inm";
    public const string MEDIATION = "iro";
    public const string PANGLE = "pan";
    public const string TAPJOY = "tap";
    public const string ENGINE_ADS = "uni";
    public const string VUNGLE = "vun";
    public const string MINTEGRAL = "min";

    /// <summary>
    /// These strings name stored preferences, so changing one makes values already saved under the
    /// old name unreachable.
    /// </summary>
    public const string Key_AdjustAttribution = "Key_AdjustAttribution";
    public const string Key_adid = "Key_adid";
    public const string Key_network = "Key_network";
    public const string Key_adgroup = "Key_adgroup";
    public const string Key_campaign = "Key_campaign";
    public const string Key_creative = "Key_creative";
    public const string Key_clickLabel = "Key_clickLabel";
    public const string Key_trackerName = "Key_trackerName";
    public const string Key_trackerToken = "Key_trackerToken";

    public static readonly List<string> SpecialVideoAdList = new() { ADCOLONY };
    public static bool show_log;

    // The words each network is reported by, in the order they are tried; the first hit decides.
    private static readonly (string[] words, string code)[] Codes =
    {
        (new[] { "marketplace", "mopub" }, MOPUB),
        (new[] { "adcolony" }, ADCOLONY),
        (new[] { "applovin" }, APPLOVIN),
        (new[] { "facebook", "meta audience" }, AUDIENCE),
        (new[] { "fyber" }, FYBER),
        (new[] { "admob" }, ADMOB),
        (new[] { "inmobi" }, INMOBI),
        (new[] { "ironsource", "simulated" }, MEDIATION),
        (new[] { "pangle" }, PANGLE),
        (new[] { "tapjoy" }, TAPJOY),
        (new[] { "unity" }, ENGINE_ADS),
        (new[] { "vungle" }, VUNGLE),
        (new[] { "mintegral" }, MINTEGRAL),
    };

    /// <summary>
    /// Returns the code of the first entry in Codes with a word found anywhere in the name:
    /// "AppLovin MAX" gives "lov", and a name with both "facebook" and "admob" gives "fb", whose
    /// entry comes earlier. Null or empty gives "none".
    /// </summary>
    public static string GetShortName(string? network)
    {
        if (string.IsNullOrEmpty(network)) return NONE;
        string lower = network.ToLowerInvariant();
        foreach (var (words, code) in Codes)
            foreach (var word in words)
                if (lower.Contains(word, StringComparison.Ordinal)) return code;
        // An unknown network is reported by its own name, in its original casing.
        return network;
    }

    /// <summary>0 rewarded, 1 interstitial, 2 banner, 3 other.</summary>
    public static int GetAdType(string? unit)
    {
        if (string.IsNullOrEmpty(unit)) return 3;
        string lower = unit.ToLowerInvariant();
        // Tested first, so a unit called "rewarded_interstitial" counts as rewarded (0) and not as
        // interstitial (1).
        if (lower.Contains("reward", StringComparison.Ordinal)) return 0;
        if (lower.Contains("interstitial", StringComparison.Ordinal) || lower.Contains("fullscreen", StringComparison.Ordinal)) return 1;
        if (lower.Contains("banner", StringComparison.Ordinal)) return 2;
        return 3;
    }

    /// <summary>Keeps the attribution record under the keys above (absent values as "").</summary>
    public static void OnAttribution(IReadOnlyDictionary<string, string?> record)
    {
        // Marks that an attribution record has been stored, even if all its fields are absent.
        PrefsUtil.SetInt(Key_AdjustAttribution, 1);
        // A missing key and a null value both become "", so each call overwrites all the fields
        // and none keeps a value from an earlier record.
        string Of(string name) => record.TryGetValue(name, out var value) ? value ?? "" : "";
        PrefsUtil.SetString(Key_adid, Of("adid"));
        PrefsUtil.SetString(Key_network, Of("network"));
        PrefsUtil.SetString(Key_adgroup, Of("adgroup"));
        PrefsUtil.SetString(Key_campaign, Of("campaign"));
        PrefsUtil.SetString(Key_creative, Of("creative"));
        PrefsUtil.SetString(Key_clickLabel, Of("clickLabel"));
        PrefsUtil.SetString(Key_trackerName, Of("trackerName"));
        PrefsUtil.SetString(Key_trackerToken, Of("trackerToken"));
        // Saved once, after the last field is written.
        PrefsUtil.Save();
    }

    public static void Log(string text)
    {
        // The full name is needed because inside this class Log means this method, not the
        // engine's logger.
        if (show_log) Pour.Engine.Core.Log.Info("QQQ " + text);
    }
}
