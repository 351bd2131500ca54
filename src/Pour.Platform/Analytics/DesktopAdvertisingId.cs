using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Platform.Analytics;

/// <summary>
/// The desktop's advertising id: a random id made the first time this data folder asks and kept in
/// the preference store, with tracking enabled unless a test says otherwise; answered through the
/// main-thread queue. With <see cref="Supported"/> false the device has none.
/// </summary>
public sealed class DesktopAdvertisingId : IAdvertisingIdSource
{
    public const string ID_KEY = "DESKTOP_ADVERTISING_ID";

    public bool Supported { get; set; } = true;
    public bool TrackingEnabled { get; set; } = true;
    public int Requests { get; private set; }

    public bool RequestAdvertisingId(Action<string, bool, string> onAnswer)
    {
        Requests++;
        if (!Supported) return false;
        string id = Prefs.GetString(ID_KEY);
        if (!Guid.TryParse(id, out _))
        {
            id = Guid.NewGuid().ToString("D");
            Prefs.SetString(ID_KEY, id);
        }
        bool tracking = TrackingEnabled;
        MainThread.Post(() => onAnswer(tracking ? id : "", tracking, ""));
        return true;
    }
}
