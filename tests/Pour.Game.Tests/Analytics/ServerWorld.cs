using System.Collections.Concurrent;
using System.Text;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Tests.Foundation;
using Pour.Platform.Analytics;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Analytics;

/// <summary>
/// A headless game whose maker's servers are one loopback listener, with a device that always
/// describes itself the same way and a fixed advertising id, so bodies can be pinned to the byte.
/// </summary>
public sealed class ServerWorld : IDisposable
{
    public const string AD_ID = "38400000-8cf0-11bd-b23e-10b96e40000d";
    public const string DEVICE_ID = "5f1c0e2a9b7d4c3e8a6f2b1d0c9e8f7a";
    public const string VERSION = "1.0.28";

    private readonly string oldVersion = Application.Version;
    private readonly Func<string> oldLanguage = Application.SystemLanguageSource;

    public GameTestHost Game { get; } = new();
    public LoopbackServer Server { get; }

    /// <summary>What the listener answers; by default 200 with an empty object.</summary>
    public Func<string, byte[]?> Answer { get; set; } = _ => LoopbackServer.Answer(200, "{}");

    public DesktopAdvertisingIdFake AdIds { get; private set; } = new();
    public DesktopAttribution Attribution { get; private set; } = new();
    public DesktopConversionTracker Conversion { get; private set; } = new();
    public DesktopAnalyticsSdk AnalyticsSdk { get; private set; } = new();
    public DesktopSocialSdk Social { get; private set; } = new();

    public ServerWorld()
    {
        Server = new LoopbackServer(r => Answer(r.Target));
        Install();
    }

    /// <summary>The requests so far as "target body", in arrival order.</summary>
    public List<string> Requests => Server.Requests.Select(r => r.Target + " " + Encoding.UTF8.GetString(r.Body)).ToList();

    public List<string> Bodies(string target) =>
        Server.Requests.Where(r => r.Target == target).Select(r => Encoding.UTF8.GetString(r.Body)).ToList();

    /// <summary>Steps frames until the listener has heard count requests and their callbacks have run.</summary>
    public void StepUntilRequests(int count, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (Server.Requests.Count < count && DateTime.UtcNow < until)
        {
            Game.Step();
            Thread.Sleep(2);
        }
        Assert.True(Server.Requests.Count >= count, $"heard {Server.Requests.Count} of {count} requests");
        Settle();
    }

    /// <summary>A few frames with a pause, so answers already on their way arrive.</summary>
    public void Settle(int frames = 10)
    {
        for (int i = 0; i < frames; i++)
        {
            Game.Step();
            Thread.Sleep(5);
        }
    }

    public void Relaunch()
    {
        Game.Relaunch();
        Install();
    }

    public void Agreed() => PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);

    private void Install()
    {
        Application.Version = VERSION;
        Application.SystemLanguageSource = () => "en-US";
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, Server.Url.TrimEnd('/'));
        AnalyticsSdks.Device = new FixedDevice();
        AnalyticsSdks.AdvertisingId = AdIds = new DesktopAdvertisingIdFake();
        AnalyticsSdks.Attribution = Attribution = new DesktopAttribution();
        AnalyticsSdks.Conversion = Conversion = new DesktopConversionTracker();
        AnalyticsSdks.Analytics = AnalyticsSdk = new DesktopAnalyticsSdk();
        AnalyticsSdks.Social = Social = new DesktopSocialSdk();
    }

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
        Application.Version = oldVersion;
        Application.SystemLanguageSource = oldLanguage;
    }

    public sealed class FixedDevice : IDeviceInfo
    {
        public string OperatingSystem => "Android OS 14 / API-34";
        public string Model => "Pixel 8";
        public string DeviceName => "Ирина's Pixel";
        public int GraphicsMemoryMb => 2048;
        public int SystemMemoryMb => 7800;
        public string UniqueIdentifier => DEVICE_ID;
        public double Dpi => 420.5;
    }

    /// <summary>Answers with <see cref="AD_ID"/> on the next frame, or says the device has none.</summary>
    public sealed class DesktopAdvertisingIdFake : IAdvertisingIdSource
    {
        public bool Supported { get; set; } = true;
        public bool Tracking { get; set; } = true;
        public int Requests { get; private set; }

        public bool RequestAdvertisingId(Action<string, bool, string> onAnswer)
        {
            Requests++;
            if (!Supported) return false;
            bool tracking = Tracking;
            MainThread.Post(() => onAnswer(tracking ? AD_ID : "", tracking, ""));
            return true;
        }
    }
}
