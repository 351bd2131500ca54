using System.Globalization;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The device's advertising id and tracking state (1 enabled with an id, 2 disabled or not known
/// yet, 3 not supported), kept in the preference store as "state|id" and handed to the common
/// parameters. The id itself is never written to the log.
/// </summary>
public sealed class MgrAdvertisingId : MgrSingleton<MgrAdvertisingId>
{
    public const string Key_Adver_Info = "Key_Adver_Info";
    public const int STATE_ENABLED = 1, STATE_DISABLED = 2, STATE_UNSUPPORTED = 3;

    private int user_trackState = STATE_DISABLED;
    private string user_advertisingId = "";
    private string rawId = "";
    private bool requesting;
    private bool loaded;

    public bool IsTrackingEnabled
    {
        get
        {
            LoadOnce();
            return user_trackState == STATE_ENABLED;
        }
    }

    public string AdvertisingId
    {
        get
        {
            LoadOnce();
            return user_advertisingId;
        }
    }

    public int TrackState
    {
        get
        {
            LoadOnce();
            return user_trackState;
        }
    }

    public bool Requesting => requesting;

    public void RequestAdvertisingId()
    {
        LoadSaved();
        if (requesting) return;
        requesting = true;
        if (!AnalyticsSdks.AdvertisingId.RequestAdvertisingId(OnAdvertisingId))
        {
            Save(STATE_UNSUPPORTED, "");
            requesting = false;
        }
    }

    /// <summary>The stored state and id; a stored text that does not read as one is taken as none.</summary>
    public void LoadSaved()
    {
        loaded = true;
        if (!PrefsUtil.HasKey(Key_Adver_Info)) return;
        string saved = PrefsUtil.GetString(Key_Adver_Info);
        int bar = saved.IndexOf('|');
        if (bar < 0) return;
        if (!int.TryParse(saved.AsSpan(0, bar), NumberStyles.None, CultureInfo.InvariantCulture, out int state) ||
            state is < STATE_ENABLED or > STATE_UNSUPPORTED || (state == STATE_ENABLED && bar == saved.Length - 1))
        {
            Log.Warn("stored advertising id does not read as state|id; taken as none");
            return;
        }
        user_trackState = state;
        user_advertisingId = saved[(bar + 1)..];
    }

    public void OnAdvertisingId(string id, bool trackingEnabled, string error)
    {
        rawId = id ?? "";
        if (trackingEnabled && rawId.Length > 0) Save(STATE_ENABLED, rawId);
        else Save(STATE_DISABLED, "");
        requesting = false;
    }

    public void Save(int state, string id)
    {
        loaded = true;
        user_trackState = state;
        user_advertisingId = id ?? "";
        PrefsUtil.SetString(Key_Adver_Info, state.ToString(CultureInfo.InvariantCulture) + "|" + user_advertisingId);
        DotCommonParams.RefreshTracking();
    }

    private void LoadOnce()
    {
        if (!loaded) LoadSaved();
    }
}
