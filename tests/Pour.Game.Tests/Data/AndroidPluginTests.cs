/*
 * Checks what the static AndroidPluginBridge answers with no plugin set and with the desktop
 * plugin of the test host. The constructor boots a new host for each test case, and the tests then
 * change the plugin through game.Plugin or set the bridge's plugin to null. The calls recorded by
 * the plugin show what the bridge passed on.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;
using Pour.Game.Tests.Foundation;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Tests.Data;

public sealed class AndroidPluginTests : IDisposable
{
    private readonly GameTestHost game = new();

    public AndroidPluginTests() => game.Boot();

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutAPluginEveryCallGivesItsFallback()
    {
        AndroidPluginBridge.Plugin = null;
        Assert.Equal(1, AndroidPluginBridge.GetSDKLevel());
        Assert.False(AndroidPluginBridge.IsAndroid13OrNewer());
        Assert.False(AndroidPluginBridge.ShareWithBroadcast("hi"));
        Assert.Equal(2, AndroidPluginBridge.GetNotifEnableStatus());
        Assert.Equal("", AndroidPluginBridge.GetMcc());
        Assert.Equal(-1, AndroidPluginBridge.GetAppInstalledTime(false));
        // A day has 86,400,000 ms, so a remainder of 0 means the answer is a whole UTC day, even
        // though the exact time just above is the fallback -1.
        Assert.Equal(0, AndroidPluginBridge.GetAppInstalledTime(true) % 86_400_000);
        Assert.Equal(game.Now.Date, AndroidPluginBridge.InstalledDate);
        Assert.False(AndroidPluginBridge.IsInEU);
        AndroidPluginBridge.Toast("nothing to show it", 0);
        AndroidPluginBridge.FinishApp();
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void TheDesktopAnswersLikeADesktopAndRecordsEveryCall()
    {
        var shown = new List<string>();
        game.Plugin.ToastShown += (text, _) => shown.Add(text);

        Assert.Equal(0, AndroidPluginBridge.GetSDKLevel());
        Assert.False(AndroidPluginBridge.IsAndroid13OrNewer());
        Assert.Equal(1, AndroidPluginBridge.GetNotifEnableStatus());
        Assert.True(AndroidPluginBridge.ShareWithBroadcast("a link"));
        AndroidPluginBridge.Toast("Network Error", 0);
        AndroidPluginBridge.OpenNotificationSettings();
        AndroidPluginBridge.RequestNotificationPermission();
        AndroidPluginBridge.FinishApp();

        Assert.Equal(new[] { "Network Error" }, shown);
        Assert.True(Application.QuitRequested);
        // The order is that of the calls above. isAndroid13OrNewer is recorded as a call of its
        // own and brings no second GetSDKLevel entry.
        Assert.Equal(new[] { "GetSDKLevel", "isAndroid13OrNewer", "getNotifEnableStatus", "ShareWithBroadcast", "Toast",
            "openNotificationSettingsForApp", "requestNotificationPermission", "FinishByAndroid" },
            game.Plugin.Calls.Select(c => c.Method));
        // Index 4 is the fifth call, the toast; its two arguments are recorded as one string
        // joined by a comma.
        Assert.Equal(new AndroidPluginCall("Toast", "Network Error,0"), game.Plugin.Calls[4]);
    }

    [Fact]
    public void TheDesktopInstallTimeIsTheFirstRunsAndSurvivesARelaunch()
    {
        long first = AndroidPluginBridge.GetAppInstalledTime(false);
        // The window is taken from the real clock, with a minute of slack for the time the host
        // needed to start.
        Assert.InRange(first, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        game.Host.Step();
        game.Relaunch();
        game.Boot();
        // This plugin's clock stands at 1970, so it would answer 0 if it took the time anew;
        // getting the first value shows that it was stored.
        Assert.Equal(first, new DesktopAndroidPlugin(() => DateTimeOffset.UnixEpoch).GetAppInstalledTime());
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(first), AndroidPluginBridge.InstalledDate);
    }

    /// <summary>
    /// The rows pit the sources against each other: network code 262 alone gives the EU, but with
    /// the SIM country "us" the answer is US. In the same way 311 outweighs the language "DE".
    /// Upper and lower case count alike, and with all three empty neither region is reported.
    /// </summary>
    [Theory]
    [InlineData("de", "", "", true, false)]
    [InlineData("UK", "310", "", true, false)]
    [InlineData("gb", "", "", true, false)]
    [InlineData("us", "262", "", false, true)]
    [InlineData("", "262", "", true, false)]
    [InlineData("", "311", "DE", false, true)]
    [InlineData("", "", "fr", true, false)]
    [InlineData("", "", "", false, false)]
    public void RegionComesFromTheFirstNonEmptyOfSimNetworkAndLanguage(string sim, string mcc, string language, bool eu, bool us)
    {
        game.Plugin.SimCountryIso = sim;
        game.Plugin.Mcc = mcc;
        game.Plugin.Language = language;
        Assert.Equal((eu, us), (AndroidPluginBridge.IsInEU, AndroidPluginBridge.IsInUS));
    }
}
