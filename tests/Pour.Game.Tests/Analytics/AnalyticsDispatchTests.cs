/*
 * Checks which receivers an event reaches: the attribution and conversion SDKs by token, the
 * general road with its sinks, and the posts to the local server. xUnit builds a fresh instance
 * per test case, so the ServerWorld field and the recorded calls start anew each time. A test sets
 * consent and SDK readiness, fires events, steps frames where work is asynchronous, then compares
 * the recorded calls as text. The last tests cover the two privacy gates, the first agreement and
 * a deletion request.
 */
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Analytics;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Analytics;

/// <summary>The roads of an event: by token to the attribution side, generally to every sink, and nothing out before the player agreed.</summary>
public sealed class AnalyticsDispatchTests : IDisposable
{
    private readonly ServerWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The table holds three kinds of token: a real one (abc123), the "000" token and an empty one.
    /// It is parsed here by hand, so these tests don't depend on the shipped table.
    /// </summary>
    private void StartSdks()
    {
        world.Agreed();
        AnalyticsDispatcher.attributionConst.Parse("{\"W_3\":\"abc123\",\"X_0\":\"000\",\"E_0\":\"\"}");
        MgrAppFly.Instance.InitSDK("key");
    }

    /// <summary>
    /// The return value is true only when a real token went out. X_0 with "000" still reaches the
    /// general sink but neither SDK, and returns false; an empty token behaves like a missing name.
    /// For W_3 the attribution side gets the token and the conversion side gets the name, and
    /// skipGeneric empties only the general column.
    /// </summary>
    [Theory]
    [InlineData("MISSING", false, false, "", "")]
    [InlineData("E_0", false, false, "", "")]
    [InlineData("X_0", false, false, "X_0", "")]
    [InlineData("W_3", false, true, "W_3", "event abc123|event W_3")]
    [InlineData("W_3", true, true, "", "event abc123|event W_3")]
    public void ByTokenANameGoesOutOnlyWhenTheTableKnowsIt(string name, bool skipGeneric, bool sent, string general, string outside)
    {
        StartSdks();
        var sink = new EventSink();
        // Calls recorded while the SDKs started would otherwise end up in the joined text below.
        world.Attribution.Calls.Clear();
        world.Conversion.Calls.Clear();

        Assert.Equal(sent, AnalyticsDispatcher.TrackEvent(name, skipGeneric, 0, AnalyticsDispatcher.USD));

        Assert.Equal(general, string.Join("|", sink.Events));
        // Attribution calls come first because of the Concat, so the text says nothing about which
        // SDK was called first.
        Assert.Equal(outside, string.Join("|", world.Attribution.Calls.Texts().Concat(world.Conversion.Calls.Texts())));
    }

    [Fact]
    public void PairsBecomeTypedParametersAndAValueOfAnotherKindIsDroppedWithOneLine()
    {
        var sink = new EventSink();
        // Int, float and string pass; the bool and the null are dropped with one log line apiece,
        // hence the count of 2. The event itself still goes out with the remaining three.
        AnalyticsUtil.LogEvent("P", ("level", 5), ("score", 1.5f), ("name", "x"), ("flag", true), ("none", null));
        Assert.Equal(new[] { "P level=5,score=1.5,name=x" }, sink.Events);
        Assert.Equal(2, world.Game.Lines.Count(l => l.Contains("Logevent param type error")));
    }

    [Fact]
    public void EachSdkSinkJoinsWhenItsSdkIsReadyAndANumberNameGetsItsLetter()
    {
        world.Agreed();
        // With the social SDK failing, only the analytics sink and the own server can receive the
        // first event, which shows that the sinks join independently.
        world.Social.InitSucceeds = false;
        SdkBootstrap.Init();
        world.Game.Step();
        Assert.True(SdkBootstrap.AnalyticsReady);
        Assert.False(SdkBootstrap.SocialReady);
        world.AnalyticsSdk.Calls.Clear();

        // The name starts with a digit, so the analytics SDK sees F123 and the social SDK later
        // B123, while the own server gets the unchanged "123".
        AnalyticsUtil.LogEvent("123", ("n", 7L), ("s", "ü"), ("d", 0.25));
        world.StepUntilRequests(1);
        Assert.Equal(new[] { "F123(n=7,s=ü,d=0.25)" }, world.AnalyticsSdk.Calls.Texts());
        Assert.Contains("\"eventName\":\"123\"", world.Bodies("/func").Single());
        Assert.DoesNotContain(world.Social.Calls.Texts(), c => c.Contains("123"));

        world.Social.InitSucceeds = true;
        // A second attempt after the failed one must still attach the sink; the step lets the SDK
        // finish before the next event.
        SdkBootstrap.InitSocial();
        world.Game.Step();
        AnalyticsUtil.LogEvent("123", ("n", 7L), ("s", "ü"), ("d", 0.25));
        AnalyticsUtil.LogPlainEvent("Plain");
        Assert.Equal(new[] { "B123(n=7,s=ü,d=0.25)", "Plain" }, world.Social.Calls.Texts().Where(c => c.StartsWith("B123") || c.StartsWith("Plain")));
    }

    [Fact]
    public void NothingLeavesTheMachineBeforeTheFirstLaunchPageIsAgreedTo()
    {
        // Consent is deliberately not given in this test. The server would answer everything, so
        // an empty request list means nothing was sent, not that sending failed.
        world.Answer = target => LoopbackServer.Answer(200, target == "/register" ? "{\"userId\":\"u-1\",\"firstRegist\":true}" : "{}");
        world.Conversion.ConversionData = Pour.Platform.Analytics.DesktopConversionTracker.ORGANIC_DATA;
        world.Game.Boot();
        world.Game.Frames(20);
        AnalyticsUtil.LogEvent("BEFORE", ("a", 1));
        // Level 50 has a milestone event of its own, so this win would show up in the SDK calls if
        // the gate leaked.
        MgrLevelAnalytics.OnWin(50);
        world.Game.Host.Pause(true);
        world.Game.Step();
        world.Game.Host.Pause(false);
        world.Settle(20);

        Assert.Empty(world.Requests);
        Assert.Equal(0, world.AdIds.Requests);
        Assert.Equal(0, world.Attribution.Calls.Count + world.Conversion.Calls.Count + world.AnalyticsSdk.Calls.Count + world.Social.Calls.Count);

        // Starting from the loading page stands for the player's agreement and opens the gate.
        MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()!.OnStart();
        world.StepUntilRequests(2);
        world.Settle(20);

        // The start registers, and the conversion data that arrives a frame later registers again, forced.
        var registrations = world.Bodies("/register");
        Assert.Equal(2, registrations.Count);
        Assert.DoesNotContain("cvsdt", registrations[0]);
        // Serialized with the game's own options, so the escaping inside the body matches
        // character for character.
        Assert.Contains("\"cvsdt\":" + System.Text.Json.JsonSerializer.Serialize(Pour.Platform.Analytics.DesktopConversionTracker.ORGANIC_DATA, DotCommonParams.TextOptions), registrations[1]);
        Assert.Equal(Pour.Platform.Analytics.DesktopConversionTracker.ORGANIC_DATA, PrefsUtil.GetString(MgrAppFly.Key_cvtdt));
        Assert.Contains(world.Bodies("/func"), b => b.Contains("\"eventName\":\"GA_ST\""));
        // An event raised before the agreement is dropped, not held back and sent later.
        Assert.DoesNotContain(world.Bodies("/func"), b => b.Contains("\"eventName\":\"BEFORE\""));
        Assert.Equal("u-1", PrefsUtil.GetString(MgrUserRegister.userId_param_name));
        // Both registrations are answered with firstRegist true, yet the new-open event may be
        // reported only once.
        Assert.Equal(1, world.AnalyticsSdk.Calls.Texts().Count(c => c == EventNames.NEW_OPEN));
        Assert.Equal(0, PrefsUtil.GetInt(MgrDotUpload.failedDotCountPrefsKey));
        Assert.True(Main.Inited);
    }

    [Fact]
    public void ADeletionAskedForInAnEarlierRunKeepsAnalyticsCollectionOffAtEveryStart()
    {
        world.Agreed();
        // Writing the flag directly imitates a request from an earlier run; RequestDataClean would
        // also act on the SDKs in this run.
        PrefsUtil.SetInt(MgrPrivacy.Key_DataClean, 1);
        world.Game.Boot();
        world.Game.Frames(12);
        Assert.True(Main.Inited);
        Assert.False(world.AnalyticsSdk.CollectionEnabled);
        Assert.Equal("false", world.AnalyticsSdk.UserProperties[SdkBootstrap.AD_PERSONALIZATION_PROPERTY]);
        Assert.Contains("setDataProcessingOptions([LDU],0,0)", world.Social.Calls.Texts());
    }

    [Fact]
    public void ADeletionRequestTurnsDataSharingOffInEverySdkAtOnce()
    {
        world.Agreed();
        MgrPrivacy.Instance.RequestDataClean();
        MgrPrivacy.Instance.DisableSdkDataSharing();
        Assert.False(MgrPrivacy.Instance.HasAdConsent);
        Assert.Equal(1, PrefsUtil.GetInt(MgrPrivacy.Key_DataClean));
        // Whole lists are compared, so a setting sent twice by the two calls above, or sent in
        // another order, fails the test.
        Assert.Equal(new[] { "audienceNetwork.setDataProcessingOptions([LDU],0,0)", "setDataProcessingOptions([LDU],0,0)",
            "setAdvertiserIdCollection(false)", "setAdvertiserTracking(false)" }, world.Social.Calls.Texts());
        Assert.Equal(new[] { "setCollectionEnabled(false)", "setUserProperty(allow_personalized_ads=false)" }, world.AnalyticsSdk.Calls.Texts());
        Assert.Equal(new[] { "forget" }, world.Attribution.Calls.Texts());
    }
}
