using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Platform.Analytics;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The conversion tracker's start and its callbacks. New conversion data is sent to the maker's
/// server with a forced registration and stored under "Key_cvtdt" only once the server took it,
/// so data that did not get there is sent again at a later start.
/// </summary>
public sealed class MgrAppFly : Behaviour, IConversionDataReceiver
{
    public const string OBJECT_NAME = "MgrAppFly";
    public const string Key_cvtdt = "Key_cvtdt";

    private static MgrAppFly? instance;

    public string memory_conversionData = "DefData";
    public string memory_error = "DefError";

    /// <summary>Data this run received that the server has not taken yet.</summary>
    private string? unsent;

    public static MgrAppFly Instance
    {
        get
        {
            if (IsAlive(instance)) return instance!;
            var host = new SceneObject(OBJECT_NAME);
            host.DontDestroyOnLoad();
            instance = host.AddComponent<MgrAppFly>();
            return instance;
        }
    }

    /// <summary>Forgets this run's object, for tests that start a fresh run.</summary>
    public static void ResetForTests() => instance = null;

    public void InitSDK(string developerKey)
    {
        try
        {
            var tracker = AnalyticsSdks.Conversion;
            tracker.Init(developerKey, this);
            tracker.EnableTcfDataCollection(true);
            tracker.Start();
            tracker.StartAdRevenue();
        }
        catch (Exception e) { Log.Error("conversion tracker start: " + e.Message); }
    }

    /// <summary>The newest conversion data: this run's when the server has not taken it yet, else the stored; "" when none.</summary>
    public static string GetConversionData() =>
        (IsAlive(instance) ? instance!.unsent : null) ?? PrefsUtil.GetString(Key_cvtdt, "");

    public void OnConversionData(string? data)
    {
        string text = string.IsNullOrEmpty(data) ? "empty" : data;
        if (text == memory_conversionData || text == PrefsUtil.GetString(Key_cvtdt, "")) return;
        memory_conversionData = text;
        unsent = text;
        MgrUserRegister.Register(true, () =>
        {
            PrefsUtil.SetString(Key_cvtdt, text);
            if (unsent == text) unsent = null;
        });
    }

    public void OnConversionError(string? error)
    {
        string text = string.IsNullOrEmpty(error) ? "Empty" : error;
        if (text == memory_error) return;
        memory_error = text;
        Log.Error("conversion data: " + Log.Escape(text, 200));
    }

    void IConversionDataReceiver.OnConversionDataSuccess(string data) => OnConversionData(data);
    void IConversionDataReceiver.OnConversionDataFail(string error) => OnConversionError(error);
    void IConversionDataReceiver.OnAppOpenAttribution(string data) { }
    void IConversionDataReceiver.OnAppOpenAttributionFailure(string error) { }
}
