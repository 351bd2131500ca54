using System.Text.Json.Nodes;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;

namespace Pour.Game.Services.Config;

/// <summary>
/// The game config: tuning values (notification prompts, the rating schedule, the attribution
/// window, ad intervals) that start from built-in values, take the packaged default or the record
/// saved at the last run, and move forward with each newer record the maker's server sends, asked
/// at start (once the player has agreed on the first-launch page) and then about once an hour.
/// Every accepted record is saved for the next start. Other parts of the game read the values
/// through the accessors here.
/// </summary>
public sealed class MgrGameConfig : MgrSingleton<MgrGameConfig>
{
    public const float CHECK_SECONDS = GameConfigConst.TRY_REQUEST_INTERVAL_MINUTES * 60f;
    public const double LEAST_INTERVAL_SECONDS = GameConfigConst.LEAST_INTERVAL_MINUTES * 60.0;

    public InfoGameConfig? infoFromServer { get; private set; }
    private InfoGameConfig info = InfoGameConfig.Create();
    private double timeTime;
    private float countTime;
    private bool requesting;
    private bool waitingForConsent;
    public bool isFirstLogin { get; set; }

    /// <summary>Raised with the merged rating schedule text after every accepted record.</summary>
    public event Action<string>? OnFetchRateInfo;

    /// <summary>Requests sent to the server so far.</summary>
    public int RequestsSent { get; private set; }

    public InfoGameConfig Info => info;

    public static string FirstLoginKey => GameConfigConst.IsFirstLoginKey + AppVersionInfo.svn.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        isFirstLogin = IsFirstLoginOfBuild();
        timeTime = Time.RealtimeSinceStartup;
        if (!isFirstLogin && PrefsUtil.HasKey(GameConfigConst.ConfigSaveKey) &&
            ApplyText(PrefsUtil.GetString(GameConfigConst.ConfigSaveKey), save: false, "the saved game config"))
            return;
        ApplyText(ResourceFiles.LoadText(GameConfigConst.ResRelativePath), save: true, "the packaged game config");
        if (!inited) Finish(); // neither could be read: the built-in values stand
    }

    public bool IsFirstLoginOfBuild()
    {
        int started = PrefsUtil.GetInt(FirstLoginKey, 0);
        PrefsUtil.SetInt(FirstLoginKey, 1);
        return started == 0;
    }

    /// <summary>False, with a log line and nothing changed, when the text is not a game config.</summary>
    private bool ApplyText(string? text, bool save, string what)
    {
        var received = Parse(text, out string? problem);
        if (received == null)
        {
            if (text != null) Log.Warn($"MgrGameConfig: {what} cannot be read ({problem}); using the values before it");
            return false;
        }
        Merge(received);
        if (save) Save();
        Finish();
        return true;
    }

    private void Finish()
    {
        RequestConfig();
        inited = true;
    }

    private static InfoGameConfig? Parse(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "empty";
            return null;
        }
        try
        {
            var record = JsonUtil.FromJson<InfoGameConfig>(text);
            if (record == null) problem = "not an object";
            return record;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Takes a record whose format version is higher, or equal with a higher content version, and
    /// copies its fields by their rules; false for a record that is refused.
    /// </summary>
    public bool Merge(InfoGameConfig received)
    {
        if (received.version < info.version || received.version == info.version && info.cVersion >= received.cVersion)
            return false;
        info.version = received.version;
        info.cVersion = received.cVersion;
        if (received.interstitialAD_interval > 0) info.interstitialAD_interval = received.interstitialAD_interval;
        if (received.hotIAD_interval > 0) info.hotIAD_interval = received.hotIAD_interval;
        if (received.IAD_waitTime > 0) info.IAD_waitTime = received.IAD_waitTime;
        if (received.NotifPop_Hot_interval != 0) info.NotifPop_Hot_interval = received.NotifPop_Hot_interval;
        if (received.NotifPop_Cool_interval != 0) info.NotifPop_Cool_interval = received.NotifPop_Cool_interval;
        if (received.NotifPop_GameWin_interval != 0) info.NotifPop_GameWin_interval = received.NotifPop_GameWin_interval;
        if (received.NotifPop_GameWin_interval2 != 0) info.NotifPop_GameWin_interval2 = received.NotifPop_GameWin_interval2;
        info.NotifPop_Hot_On = received.NotifPop_Hot_On;
        info.NotifPop_Cool_On = received.NotifPop_Cool_On;
        info.NotifPop_GameWin_On = received.NotifPop_GameWin_On;
        info.NotifPop_GameWin_Config = received.NotifPop_GameWin_Config ?? "";
        info.RateUsTriggerLevelsInConfig = received.RateUsTriggerLevelsInConfig ?? "";
        info.EnjoyTriggerLevelsInConfig = received.EnjoyTriggerLevelsInConfig ?? "";
        // A schedule the rating cannot read would be kept and tried at every start: the one in use stays.
        if (InfoGameConfig.IsRateScheduleText(received.RateUsInfo)) info.RateUsInfo = received.RateUsInfo;
        else Log.Warn($"MgrGameConfig: the rating schedule \"{Log.Escape(received.RateUsInfo, 80)}\" is not a schedule; keeping \"{info.RateUsInfo}\"");
        HandlerUtil.Invoke(OnFetchRateInfo, info.RateUsInfo ?? "", "MgrGameConfig.OnFetchRateInfo");
        return true;
    }

    public void Save() => PrefsUtil.SetString(GameConfigConst.ConfigSaveKey, JsonUtil.ToJson(info) ?? "");

    /// <summary>One request at a time, and none before the player has agreed on the first-launch page.</summary>
    public void RequestConfig()
    {
        if (requesting) return;
        if (!MgrPrivacy.Instance.IsAgreed)
        {
            waitingForConsent = true;
            return;
        }
        waitingForConsent = false;
        requesting = true;
        RequestsSent++;
        var body = new JsonObject
        {
            ["v"] = AppVersionInfo.Number,
            ["t"] = 0,
            ["di"] = DotCommonParams.GetCommonParams(),
        };
        new HttpMultiUrlRequest(GameConfigConst.GAME_CONFIG_LINK).Post(body.ToJsonString(), result =>
        {
            requesting = false;
            OnConfigResponse(result.str);
        }, _ => requesting = false);
    }

    public void OnConfigResponse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warn("game config is null or empty");
            return;
        }
        var received = Parse(text, out string? problem);
        if (received == null) Log.Warn($"UpdateConfig parse str:{Log.Escape(text, 200)} \nerror: {problem}");
        else
        {
            infoFromServer = received;
            Merge(received);
            Save();
        }
        timeTime = Time.RealtimeSinceStartup;
    }

    public override void Tick(float step)
    {
        if (waitingForConsent && MgrPrivacy.Instance.IsAgreed) RequestConfig();
        countTime += step;
        if (countTime <= CHECK_SECONDS) return;
        countTime = 0;
        CheckRequest();
    }

    public void CheckRequest()
    {
        if (Time.RealtimeSinceStartup - timeTime >= LEAST_INTERVAL_SECONDS) RequestConfig();
    }

    public string GetNotifPopGameWinConfig() => info.NotifPop_GameWin_Config ?? "";
    public List<int> GetNotifPopGameWinLevels() => InfoGameConfig.ParseLevels(info.NotifPop_GameWin_Config);
    public int GetNotifPopGameWinInterval() => info.NotifPop_GameWin_interval;
    public int GetNotifPopGameWinInterval2() => info.NotifPop_GameWin_interval2;
    public bool IsNotifPopGameWinOn() => info.NotifPop_GameWin_On > 0;
    public bool IsNotifPopHotOn() => info.NotifPop_Hot_On > 0;
    public int GetNotifPopHotInterval() => info.NotifPop_Hot_interval;
    public string GetRateUsInfo() => info.RateUsInfo ?? "";
    public List<int> GetRateUsTriggerLevels() => InfoGameConfig.ParseLevels(info.RateUsTriggerLevelsInConfig);
    public List<int> GetEnjoyTriggerLevels() => InfoGameConfig.ParseLevels(info.EnjoyTriggerLevelsInConfig);
    public double GetHotIADInterval() => info.hotIAD_interval;
    public int GetInterstitialInterval() => info.interstitialAD_interval;
    public int GetInterstitialWaitTime() => info.IAD_waitTime;

    /// <summary>The server's value once a server record has arrived, even one the merge refused.</summary>
    public int GetLevelDotLimitHour() => (infoFromServer ?? info).Adjust_Level_Dot_Limit_Hour;

    public string GetLocalConfigJson() => JsonUtil.ToJson(info) ?? "null";

    public string GetServerConfigJson() => infoFromServer == null ? "null" : JsonUtil.ToJson(infoFromServer) ?? "null";

    public static bool IsBetween(float value, float lower, float upper) => lower < value && value < upper;
}
