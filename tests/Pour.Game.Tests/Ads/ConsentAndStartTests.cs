/*
 * Drives the game from a first launch through the privacy page, the consent form and the start of
 * the SDKs, and checks what the ad SDKs have been told at each stage. Each running-game test owns
 * an AdFixture, and the consent form has to be installed through AdSdks before the boot, because
 * pressing start is what sends the request to it. From there a test steps the game until a state
 * appears and reads the call logs of the simulated SDKs. The key test at the end needs no running
 * game: it compares the same setting read from JSON and from the environment.
 */
using Pour.Engine.Core;
using Pour.Game.App;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;
using Pour.Game.Meta.Loading;
using Pour.Game.Services.Ads;
using Pour.Game.Services.Focus;
using Pour.Platform.Ads;

namespace Pour.Game.Tests.Ads;

public sealed class ConsentAndStartTests : IDisposable
{
    private readonly AdFixture ads = new();

    /// <summary>
    /// Runs after the field initializer has built the fixture and before the test body, so each
    /// test begins with the privacy choice not yet accepted; accepting it stores 1.
    /// </summary>
    public ConsentAndStartTests() => PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 0);

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Looked up on every read, so it follows the current MgrUI instance. Use it only once
    /// OpenFirstLaunch has seen the page, since a missing page would give null here.
    /// </summary>
    private PageLoading Page => MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()!;

    private void OpenFirstLaunch()
    {
        ads.Game.Boot();
        // IsCreated is tested first so that polling does not touch Instance before the manager
        // exists; a page not there yet counts as not shown.
        Assert.True(ads.RunUntil(() => MgrUI.IsCreated && MgrUI.Instance.GetHostObject().GetComponent<PageLoading>()?.ConsentShown == true));
    }

    [Fact]
    public void NoSdkHearsAnythingBeforeStartAndStartRunsTheSequenceOnce()
    {
        // With false from the delegate the form lets the start continue without a click; the next
        // test passes true and has to answer a card.
        var form = new DesktopConsentForm(() => false);
        AdSdks.SetConsentForm(form);
        OpenFirstLaunch();
        // The thirty steps give a call that is merely delayed the time to appear before the zeros
        // are checked.
        ads.Step(30);
        Assert.Equal(0, ads.Sdk.Calls.Total);
        Assert.Equal(0, ads.Bidder.Calls.Total);
        Assert.Equal(0, form.Calls.Total);

        ads.Play.ClickUI("CanvasPage/PageLoading/privacy/startBtn");
        Assert.Equal(1, PrefsUtil.GetInt(MgrPrivacy.Key_Privacy));
        Assert.False(Page.ConsentShown);
        Assert.Equal(1, form.Calls.CountOf("Request"));
        Assert.Equal(0, ads.Sdk.Calls.CountOf("Init")); // mediation waits for the consent form's answer
        Assert.True(ads.RunUntil(() => Main.Inited && SdkBootstrap.MediationReady));
        Assert.Equal(1, ads.Sdk.Calls.CountOf("Init"));
        Assert.Single(ads.Events.Names, EventNames.GAME_START);
        Assert.Contains(((Pour.Platform.Analytics.DesktopAttribution)AnalyticsSdks.Attribution).Calls.Texts(), c => c.Contains(EventNames.NEW_USER_TOKEN));
        Assert.Matches("^[a-z0-9]{6}$", EventNames.NEW_USER_TOKEN);

        // Forces a second start past the page that has already closed; the event and the Init call
        // must both stay at one.
        Page.OnStart();
        ads.Step(3);
        Assert.Single(ads.Events.Names, EventNames.GAME_START);
        Assert.Equal(1, ads.Sdk.Calls.CountOf("Init"));
    }

    [Fact]
    public void TheConsentFormIsAnsweredOnceAndReadAndLaterStartsGoStraightOn()
    {
        var form = new DesktopConsentForm(() => true);
        AdSdks.SetConsentForm(form);
        OpenFirstLaunch();
        ads.Play.ClickUI("CanvasPage/PageLoading/privacy/startBtn");
        Assert.True(ads.RunUntil(() => ads.Game.Host.Find("SimulatedAdCanvas/Consent")?.ActiveSelf ?? false));
        // The card is left open for a while: mediation may start only after the answer, not after
        // a delay.
        ads.Step(20);
        Assert.Equal(0, ads.Sdk.Calls.CountOf("Init"));
        ads.Play.ClickOverlay("Consent/Card/DeclineButton");
        Assert.True(ads.RunUntil(() => ads.Sdk.Calls.CountOf("Init") == 1));
        Assert.Equal(ConsentAnswer.Declined, form.Answer);
        Assert.True(ads.Game.Logged("consent form: answered Declined"));

        ads.Game.Relaunch();
        AdSdks.Mediation = new DesktopAdMediation(ads.Sdk.Settings);
        // The new form also returns true from its delegate, so only the stored answer can keep the
        // card away. No click follows, and a form waiting for one would hold mediation back beyond
        // the three seconds.
        var again = new DesktopConsentForm(() => true);
        AdSdks.SetConsentForm(again);
        ads.Game.Boot();
        Assert.True(ads.RunUntil(() => SdkBootstrap.MediationReady, 3f));
        Assert.False(ads.Game.Host.Find("SimulatedAdCanvas/Consent")?.ActiveSelf ?? false);
    }

    /// <summary>The player's data choice reaches every switch of the mediation.</summary>
    [Theory]
    [InlineData(false, "true", "true")]
    [InlineData(true, "false", "false")]
    public void DataSharingFollowsTheConsentForAds(bool consent, string doNotSell, string underAge)
    {
        // Both keys are written before Launch because the start reads them. Without consent the
        // second key is 1, and the mediation must then get Consent false with both restricting
        // switches at "true"; the child-directed switch stays "false" either way.
        PrefsUtil.SetInt(MgrPrivacy.Key_Privacy, 1);
        if (!consent) PrefsUtil.SetInt(MgrPrivacy.Key_DataClean, 1);
        ads.Launch(waitForAds: false);
        Assert.True(ads.RunUntil(() => SdkBootstrap.MediationReady));
        Assert.Equal(consent, ads.Sdk.Consent);
        Assert.Equal(doNotSell, ads.Sdk.MetaData[SdkBootstrap.DO_NOT_SELL]);
        Assert.Equal(underAge, ads.Sdk.MetaData["net2_tag_for_under_age_of_consent"]);
        Assert.Equal("false", ads.Sdk.MetaData[SdkBootstrap.IS_CHILD_DIRECTED]);
    }

    [Fact]
    public void ThePrivacyLinkOpensThePolicyAndItsReturnIsNoHotStart()
    {
        // Keeps a real browser from opening while the address is still recorded in OpenedUrls.
        Application.LaunchBrowser = false;
        OpenFirstLaunch();
        Application.OpenedUrls.Clear();
        ads.Play.ClickUI("CanvasPage/PageLoading/privacy/privacyBtn");
        Assert.Equal(new[] { ServerLinks.PrivacyLink }, Application.OpenedUrls);
        Assert.EndsWith("/privacypolicy.html", ServerLinks.PrivacyLink);
        // The link marks the coming return as its own. That return uses the mark up, so a minute
        // away adds no hot start and the flag is down again afterwards.
        Assert.True(MgrAppFocus.BackFromLink);
        int before = MgrAppFocus.HotStarts;
        ads.Game.Host.Pause(true);
        ads.Step();
        ads.Wait(60);
        ads.Game.Host.Pause(false);
        ads.Step();
        Assert.Equal(before, MgrAppFocus.HotStarts);
        Assert.False(MgrAppFocus.BackFromLink);
        Assert.True(Page.ConsentShown);
        Assert.Equal(0, ads.Sdk.Calls.Total);
    }

    /// <summary>
    /// The refused rows differ from the accepted ones in one respect each: capitals instead of
    /// small letters, eight characters instead of nine, a dash as the last character, or a UUID
    /// without its dashes.
    /// </summary>
    [Theory]
    [InlineData("MediationAppKey", "1a2b3c4d5", true)]
    [InlineData("MediationAppKey", "1A2B3C4D5", false)]
    [InlineData("MediationAppKey", "1a2b3c4d", false)]
    [InlineData("ConversionDevKey", "aB3dE5gH7jK9mN1pQ3sT5v", true)]
    [InlineData("ConversionDevKey", "aB3dE5gH7jK9mN1pQ3sT5-", false)]
    [InlineData("HeaderBiddingAppKey", "0f9e8d7c-6b5a-4c3d-8e2f-a1b2c3d4e5f6", true)]
    [InlineData("HeaderBiddingAppKey", "0fa7abbb725c70df2dfaa28e981b47ed", false)]
    public void SdkKeysAreSettingsOfTheirAccountsShape(string name, string value, bool kept)
    {
        var fromFile = SdkKeys.Read(_ => null, $"{{\"{name}\":\"{value}\"}}");
        // The file text is broken on purpose: it must neither throw nor hide the value that the
        // environment supplies.
        var fromEnv = SdkKeys.Read(env => env == ServerLinks.EnvName(name) ? value : null, "{broken");
        foreach (var keys in new[] { fromFile, fromEnv })
        {
            string read = name switch
            {
                "MediationAppKey" => keys.MediationAppKey,
                "ConversionDevKey" => keys.ConversionDevKey,
                _ => keys.HeaderBiddingAppKey,
            };
            // A refused key reads as an empty string, whichever source it came from.
            Assert.Equal(kept ? value : "", read);
        }
    }
}
