/*
 * Follows a player's registration with the server and the data that feeds it: the advertising id,
 * the attribution record and the conversion data. The constructor gives consent, stores an id and
 * an install time, and lets the server answer /register from the reply and code fields, which a
 * test changes between runs. A run ends with Relaunch, which keeps the preferences, so the tests
 * can show what is remembered and what is tried again. The last test covers level wins sent to the
 * attribution and conversion SDKs.
 */
using Pour.Game.Foundation.Core;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Platform.Analytics;
using Pour.Platform.AndroidPlugin;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Analytics;

/// <summary>Registration with the maker's server, the advertising id, conversion data and the level wins for the attribution side.</summary>
public sealed class RegistrationTests : IDisposable
{
    private readonly ServerWorld world = new();
    private string reply = "{\"userId\":\"u-7\"}";
    private int code = 200;

    public RegistrationTests()
    {
        world.Agreed();
        // The lambda reads code and reply at the time of the request, so changing the fields takes
        // effect without setting Answer again.
        world.Answer = target => target == "/register" ? LoopbackServer.Answer(code, reply) : LoopbackServer.Answer(200, "{}");
        PrefsUtil.SetString(MgrAdvertisingId.Key_Adver_Info, "1|" + ServerWorld.AD_ID);
        PrefsUtil.SetString(DesktopAndroidPlugin.INSTALL_TIME_KEY, "1767225600000");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Counts over all runs of a test, because a relaunch does not clear the server's list.
    /// </summary>
    private int Registrations => world.Bodies("/register").Count;

    [Fact]
    public void TheBodyCarriesTheInstallTheAttributionAndTheConversionDataAndAFirstRegistrationsEventWaitsForTheAnalyticsSdk()
    {
        // The null members must appear in the body as empty strings, as adgroup, creative and
        // clickLabel do below.
        world.Attribution.Attribution = new AttributionRecord("dev-1", "Ads Net", null, "Spring", null, null, "Ads Net::Spring", "tr4ck");
        world.Attribution.DeferredDeepLink = "pour://level/7";
        PrefsUtil.SetString(MgrAppFly.Key_cvtdt, "{\"af_status\":\"Non-organic\"}");
        // The id comes as a number and the flag as upper-case text; both must be accepted, and the
        // id is stored as the string "12345".
        reply = "{\"userId\":12345,\"firstRegist\":\"TRUE\"}";

        MgrUserRegister.Register(false);
        world.StepUntilRequests(1);

        string body = world.Bodies("/register").Single();
        Assert.EndsWith(",\"screen\":\"540*960\",\"installutc\":\"1767225600000\",\"dplink\":\"pour://level/7\",\"adid\":\"dev-1\"," +
            "\"network\":\"Ads Net\",\"adgroup\":\"\",\"campaign\":\"Spring\",\"creative\":\"\",\"clickLabel\":\"\"," +
            "\"trackerName\":\"Ads Net::Spring\",\"trackerToken\":\"tr4ck\",\"cvsdt\":\"{\\\"af_status\\\":\\\"Non-organic\\\"}\"}", body);
        Assert.StartsWith("{\"tenabled\":1,\"advertisingid\":\"" + ServerWorld.AD_ID + "\",", body);
        // The answer comes back on another thread; on a busy machine it may take more than a few frames.
        Assert.True(world.Game.RunUntilAnswered(() => PrefsUtil.GetString(MgrUserRegister.userId_param_name) == "12345"));
        // The first-registration event is held as pending because the analytics SDK is not ready
        // yet.
        Assert.True(MgrUserRegister.PendingNop);
        Assert.Empty(world.AnalyticsSdk.Calls);

        SdkBootstrap.OnAnalyticsChecked("available");
        // The second report of readiness must not send the pending event again.
        SdkBootstrap.OnAnalyticsChecked("available");
        Assert.Equal(new[] { EventNames.NEW_OPEN }, world.AnalyticsSdk.Calls.Texts());
    }

    /// <summary>
    /// The 200 cases cover text that isn't JSON, JSON that isn't an object, a null id and an empty
    /// body. The 500 case carries a good id, which must still be ignored because of its status.
    /// </summary>
    [Theory]
    [InlineData(200, "not json at all")]
    [InlineData(200, "[\"userId\"]")]
    [InlineData(200, "{\"userId\":null,\"firstRegist\":true}")]
    [InlineData(200, "")]
    [InlineData(500, "{\"userId\":\"u-9\"}")]
    public void AnAnswerWithoutAUsableIdKeepsTheGameGoingAndTheNextStartRegistersAgain(int status, string answer)
    {
        (code, reply) = (status, answer);
        MgrUserRegister.Register(false);
        world.StepUntilRequests(1);
        Assert.False(PrefsUtil.HasKey(MgrUserRegister.userId_param_name));
        Assert.DoesNotContain(world.Game.Lines, l => l.StartsWith("Error"));

        world.Relaunch();
        (code, reply) = (200, "{\"userId\":\"u-2\"}");
        MgrUserRegister.Register(false);
        world.StepUntilRequests(2);
        Assert.Equal("u-2", PrefsUtil.GetString(MgrUserRegister.userId_param_name));

        world.Relaunch();
        // The id is stored by now, so an unforced registration sends nothing and the total stays
        // at 2.
        MgrUserRegister.Register(false);
        world.Settle(10);
        Assert.Equal(2, Registrations);
    }

    [Fact]
    public void NewConversionDataIsStoredOnlyOnceTheForcedRegistrationReachedTheServerAndIsNotSentTwice()
    {
        // With an id already stored, an unforced registration would not post, so the requests
        // below come from the forced one that new conversion data causes.
        PrefsUtil.SetString(MgrUserRegister.userId_param_name, "u-1");
        world.Conversion.ConversionData = "D1";
        code = 500;
        MgrAppFly.Instance.InitSDK("key");
        world.StepUntilRequests(1);
        Assert.Contains("\"cvsdt\":\"D1\"", world.Bodies("/register")[0]);
        // Storing the data after a failure would make it look already sent, and the next run would
        // not retry.
        Assert.False(PrefsUtil.HasKey(MgrAppFly.Key_cvtdt));

        world.Relaunch();
        world.Conversion.ConversionData = "D1";
        code = 200;
        // A forced registration may be answered with another id; the stored "u-1" must survive it.
        reply = "{\"userId\":\"someone-else\"}";
        MgrAppFly.Instance.InitSDK("key");
        world.StepUntilRequests(2);
        Assert.Equal("D1", PrefsUtil.GetString(MgrAppFly.Key_cvtdt));
        Assert.Equal("u-1", PrefsUtil.GetString(MgrUserRegister.userId_param_name));
        // The same data once more in this run, and again after the relaunch below, must not add a
        // third registration.
        MgrAppFly.Instance.OnConversionData("D1");

        world.Relaunch();
        world.Conversion.ConversionData = "D1";
        MgrAppFly.Instance.InitSDK("key");
        world.Settle(10);
        Assert.Equal(2, Registrations);
    }

    [Fact]
    public void DistinctConversionErrorsAreLoggedOnceEach()
    {
        var fly = MgrAppFly.Instance;
        // Five reports give three lines: repeats are skipped, and an empty error is logged as
        // "Empty".
        foreach (var error in new[] { "timeout", "timeout", "", "", "bad key" }) fly.OnConversionError(error);
        Assert.Equal(new[] { "timeout", "Empty", "bad key" },
            world.Game.Lines.Where(l => l.Contains("conversion data: ")).Select(l => l.Split("conversion data: ")[1]));
    }

    /// <summary>
    /// The stored text reads as state, bar, id. State 3 is valid without an id, state 1 is not. An
    /// unreadable or unknown state, or a missing id, gives state 2 with a warning; text without a
    /// bar gives state 2 silently.
    /// </summary>
    [Theory]
    [InlineData("1|abc", true, "abc", 1, false)]
    [InlineData("3|", false, "", 3, false)]
    [InlineData("x|abc", false, "", 2, true)]
    [InlineData("1|", false, "", 2, true)]
    [InlineData("7|abc", false, "", 2, true)]
    [InlineData("1abc", false, "", 2, false)]
    public void TheStoredIdCountsUntilTheDeviceAnswersAndOneThatDoesNotReadIsNone(string stored, bool tracking, string id, int state, bool warned)
    {
        PrefsUtil.SetString(MgrAdvertisingId.Key_Adver_Info, stored);
        var ids = MgrAdvertisingId.Instance;
        ids.RequestAdvertisingId();
        // Checked before any frame has run, so these are the values from the preferences; the
        // device's answer arrives with the step below and replaces them.
        Assert.Equal((tracking, id, state), (ids.IsTrackingEnabled, ids.AdvertisingId, ids.TrackState));
        Assert.Equal(warned, world.Game.Logged("stored advertising id does not read"));

        world.Game.Step();
        Assert.Equal((true, ServerWorld.AD_ID, 1), (ids.IsTrackingEnabled, ids.AdvertisingId, ids.TrackState));
        Assert.Equal("1|" + ServerWorld.AD_ID, PrefsUtil.GetString(MgrAdvertisingId.Key_Adver_Info));
        Assert.DoesNotContain(world.Game.Lines, l => l.Contains(ServerWorld.AD_ID));
    }

    /// <summary>
    /// A device that answers with tracking off is saved as state 2, and one without support for ids
    /// as state 3, both with an empty id.
    /// </summary>
    [Theory]
    [InlineData(true, true, "2|")]
    [InlineData(false, false, "3|")]
    public void ADeviceWithoutTrackingOrWithoutAnIdReportsSo(bool supported, bool answers, string saved)
    {
        world.AdIds.Supported = supported;
        world.AdIds.Tracking = false;
        MgrAdvertisingId.Instance.RequestAdvertisingId();
        world.Game.Step();
        Assert.Equal(saved, PrefsUtil.GetString(MgrAdvertisingId.Key_Adver_Info));
        Assert.Equal(answers, world.AdIds.Requests == 1 && supported);
    }

    /// <summary>
    /// The conversion side gets names and the attribution side tokens. Day 59 still lies inside the
    /// window and day 70 outside. At level 50 on day 10 both the window event and the milestone go
    /// out; without an install time only the milestone does. LVVCP_20 has the token "000", so it
    /// reaches the conversion side alone.
    /// </summary>
    [Theory]
    [InlineData(50, 10, "event LVV_CP(level_complete=50)|event LVVCP_50", "event evwin1(level_complete=50)|event lv5000")]
    [InlineData(51, 70, "", "")]
    [InlineData(50, null, "event LVVCP_50", "event lv5000")]
    [InlineData(7, 59, "event LVV_CP(level_complete=7)", "event evwin1(level_complete=7)")]
    [InlineData(20, 1, "event LVV_CP(level_complete=20)|event LVVCP_20", "event evwin1(level_complete=20)")]
    public void AMainLevelWinIsReportedInsideTheWindowAndAtEveryMilestoneLevel(int level, int? daysSinceInstall, string conversion, string attribution)
    {
        AnalyticsDispatcher.attributionConst.Parse("{\"LVV_CP\":\"evwin1\",\"LVVCP_50\":\"lv5000\",\"LVVCP_20\":\"000\"}");
        // The install time is stored in seconds, counted back from the game's clock; a null leaves
        // the key unset.
        if (daysSinceInstall is int days) PrefsUtil.SetInt(MgrLevelAnalytics.INSTALL_TIME_KEY_S, (int)TimeUtil.ToSeconds(world.Game.Now.AddDays(-days)));
        MgrAppFly.Instance.InitSDK("key");
        // Removes what InitSDK recorded, so only the win's calls are compared.
        world.Conversion.Calls.Clear();

        MgrLevelAnalytics.OnWin(level);

        Assert.Equal(conversion, string.Join("|", world.Conversion.Calls.Texts()));
        Assert.Equal(attribution, string.Join("|", world.Attribution.Calls.Texts()));
    }
}
