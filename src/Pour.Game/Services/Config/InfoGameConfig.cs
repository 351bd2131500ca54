using System.Globalization;

namespace Pour.Game.Services.Config;

/// <summary>
/// The tuning values the maker's game-config server can change without an update. A record read
/// from JSON starts from the values below; members absent from the text keep them.
/// </summary>
public sealed class InfoGameConfig
{
    public const string DEFAULT_NOTIF_WIN_LEVELS = "5_15_30_50_70_90";
    public const string DEFAULT_RATE_US_INFO = "80_3,90_3,100_2;100_5,120_2";
    public const string DEFAULT_RATE_TRIGGER_LEVELS = "3_8_18_28_43_58_78_98";
    public const string DEFAULT_ENJOY_TRIGGER_LEVELS = "19_59_119_199";

    public int version;
    public int cVersion;
    public int interstitialAD_interval;
    public int hotIAD_interval;
    public int IAD_waitTime;
    public int NotifPop_Cool_interval = 1;
    public int NotifPop_Hot_interval = 5;
    public string? NotifPop_GameWin_Config = DEFAULT_NOTIF_WIN_LEVELS;
    public int NotifPop_GameWin_interval = 50;
    public int NotifPop_GameWin_interval2 = 200;
    public int NotifPop_Cool_On = 1;
    public int NotifPop_Hot_On = 1;
    public int NotifPop_GameWin_On = 1;
    public int Adjust_Level_Dot_Limit_Hour = 1440;
    public string? RateUsInfo = DEFAULT_RATE_US_INFO;
    public string? RateUsTriggerLevelsInConfig = DEFAULT_RATE_TRIGGER_LEVELS;
    public string? EnjoyTriggerLevelsInConfig = DEFAULT_ENJOY_TRIGGER_LEVELS;

    /// <summary>The built-in record the game starts from before any packaged, saved or received one.</summary>
    public static InfoGameConfig Create() => new()
    {
        version = 14,
        cVersion = 1,
        interstitialAD_interval = 10,
        hotIAD_interval = 15,
    };

    /// <summary>The integers of a "_"-separated text; items that are not integers are skipped.</summary>
    public static List<int> ParseLevels(string? text)
    {
        var levels = new List<int>();
        if (string.IsNullOrEmpty(text)) return levels;
        foreach (var item in text.Split('_'))
            if (int.TryParse(item.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) levels.Add(level);
        return levels;
    }

    /// <summary>
    /// A rating schedule text: two ";"-separated parts of three and two ","-separated pairs, each
    /// pair two "_"-separated integers ("80_3,90_3,100_2;100_5,120_2").
    /// </summary>
    public static bool IsRateScheduleText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        string[] parts = text.Split(';');
        if (parts.Length < 2) return false;
        return PairsOk(parts[0], 3) && PairsOk(parts[1], 2);
    }

    private static bool PairsOk(string part, int count)
    {
        string[] pairs = part.Split(',');
        if (pairs.Length != count) return false;
        foreach (var pair in pairs)
        {
            string[] values = pair.Split('_');
            if (values.Length != 2) return false;
            foreach (var value in values)
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
        }
        return true;
    }
}
