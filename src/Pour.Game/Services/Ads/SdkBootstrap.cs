/*
 * Startup runs as a chain of callbacks: Init passes once after agreement, the consent form's end
 * action leads to StartMediation, and the mediation's InitCompleted leads to OnMediationReady,
 * which starts the ad managers and subscribes to impression data. Analytics and social start
 * beside that chain without waiting for it, and each adds its own sink to EventDispatcher when its
 * SDK answers well. The static flags are one-way latches for the run, so a repeated call or answer
 * does not subscribe twice. The consent setters have no latch and take the choice as an argument,
 * so they can be applied again when it changes.
 */
using Pour.Engine.Core;
using Pour.Game.Services.Analytics;
using Pour.Game.Foundation.Core;
using Pour.Platform.Ads;
using Pour.Platform.Analytics;

namespace Pour.Game.Services.Ads;

/// <summary>
/// Starts the outside SDKs once the player has agreed on the first-launch page, in order: the consent
/// form, then the conversion tracker and the ad mediation (with header bidding); and applies the
/// player's data choice (<see cref="MgrPrivacy.HasAdConsent"/>) to every switch. When mediation is
/// ready the ad managers start and each impression's revenue is passed on.
/// </summary>
public static class SdkBootstrap
{
    public const string MEDIATION_PLATFORM = "desktop_mediation";
    /// <summary>The attribution service's name for the mediation the revenue came through.</summary>
    public const string ATTRIBUTION_SOURCE = "desktop_mediation_source";
    public const string DO_NOT_SELL = "do_not_sell";
    public const string IS_CHILD_DIRECTED = "is_child_directed";
    public const string AD_PERSONALIZATION_PROPERTY = "allow_personalized_ads";

    /// <summary>
    /// One dictionary refilled for each impression, so its content belongs only to the LogAdRevenue
    /// call being made.
    /// </summary>
    private static readonly Dictionary<string, string> additionalParams = new();
    /// <summary>
    /// Set only after the agreement check, so an Init refused before the player agreed can be
    /// called again afterwards.
    /// </summary>
    private static bool started;
    /// <summary>
    /// Separate from started because OnConsentDone and StartMediation are public and can be reached
    /// without Init; a second pass would subscribe to InitCompleted and PauseChanged again.
    /// </summary>
    private static bool mediationStarted;

    public static bool AnalyticsReady { get; private set; }
    public static bool SocialReady { get; private set; }

    /// <summary>The mediation reported its start; the ad managers are running.</summary>
    public static bool MediationReady { get; private set; }

    public static void Init()
    {
        if (!MgrPrivacy.Instance.IsAgreed)
        {
            Log.Warn("SdkBootstrap: the player has not agreed yet; no SDK starts");
            return;
        }
        if (started) return;
        started = true;
        // With no consent form the end action runs inside this call, so the mediation may already
        // be starting when the next line is reached; with a form the answer can come after Init
        // has returned.
        MgrUMP.Instance.RequestUMP(OnConsentDone);
        MgrDotUpload.Instance.ResendFailed();
        SetAudienceNetworkDataUse(MgrPrivacy.Instance.HasAdConsent);
        CheckAnalytics();
        InitSocial();
    }

    public static void OnConsentDone()
    {
        // A conversion tracker that throws is logged and passed over; StartMediation stays outside
        // the try so that ads still start.
        try { MgrAppFly.Instance.InitSDK(SdkKeys.Current.ConversionDevKey); }
        catch (Exception e) { Log.Exception(e, "conversion tracker start"); }
        StartMediation();
    }

    public static void StartMediation()
    {
        if (mediationStarted) return;
        mediationStarted = true;
        DebugUtil.Log("Meidation Begin");
        var mediation = AdSdks.Mediation;
        InitHeaderBidding();
        SetNetworkSettings();
        // Subscribed before Init, so an answer raised during that call is not missed.
        mediation.InitCompleted += OnMediationReady;
        Pour.Game.App.GlobalEventFunction.PauseChanged += OnPauseChanged;
        // The consent and child flags go in before Init, so the mediation already has the player's
        // choice when it starts.
        SetMediationConsent(MgrPrivacy.Instance.HasAdConsent);
        mediation.SetMetaData(IS_CHILD_DIRECTED, "false");
        mediation.Init(SdkKeys.Current.MediationAppKey);
    }

    /// <summary>Each trip to the background and back, handed on to the mediation.</summary>
    public static void OnPauseChanged(bool paused) => AdSdks.Mediation.SetPaused(paused);

    public static void InitHeaderBidding()
    {
        var bidder = AdSdks.HeaderBidding;
        bidder.Init(SdkKeys.Current.HeaderBiddingAppKey);
        bidder.SetMediation(MEDIATION_PLATFORM);
    }

    public static void OnMediationReady()
    {
        // The managers' Init methods add their SDK handlers with +=, so running them for a second
        // InitCompleted would handle each ad answer twice.
        if (MediationReady) return;
        MediationReady = true;
        DebugUtil.Log("Meidation Success");
        MgrRewardVideo.Instance.Init();
        MgrInterstitial.Instance.Init();
        MgrBanner.Instance.Init();
        MgrAdRevenue.Instance.Init();
        AdSdks.Mediation.ImpressionDataReady += OnImpressionData;
    }

    public static void OnImpressionData(ImpressionData? data)
    {
        // An impression without data or without a revenue figure is dropped for all three
        // receivers; a revenue of 0 is still passed on.
        if (data?.Revenue is not { } revenue) return;
        // Each receiver has its own try, so one that throws does not keep the revenue from the
        // others.
        try { AnalyticsSdks.Attribution.TrackAdRevenue(ATTRIBUTION_SOURCE, revenue, "USD", data.AdNetwork, data.AdUnit, data.Placement); }
        catch (Exception e) { Log.Exception(e, "ad impression to attribution"); }
        try
        {
            additionalParams.Clear();
            additionalParams["country"] = data.Country;
            additionalParams["ad_unit"] = data.AdUnit;
            additionalParams["placement"] = data.Placement;
            AnalyticsSdks.Conversion.LogAdRevenue(data.AdNetwork, MEDIATION_PLATFORM, revenue, "USD", additionalParams);
        }
        catch (Exception e) { Log.Exception(e, "ad impression to the conversion tracker"); }
        if (!AnalyticsReady) return;
        try
        {
            // Sent straight to the analytics sink, not through EventDispatcher, so LogToSocial
            // does not get it. Here the ad unit travels as ad_format and the instance name as
            // ad_unit_name, while the conversion tracker gets the ad unit as ad_unit.
            AnalyticsSinks.ToAnalytics("ad_impression", new List<EventParam>
            {
                new("ad_platform", MEDIATION_PLATFORM), new("ad_source", data.AdNetwork), new("ad_unit_name", data.InstanceName),
                new("ad_format", data.AdUnit), new("currency", "USD"), new("value", revenue),
            });
        }
        catch (Exception e) { Log.Exception(e, "ad impression to analytics"); }
    }

    public static void SetMediationConsent(bool consent)
    {
        var mediation = AdSdks.Mediation;
        mediation.SetConsent(consent);
        // The flag is the inverse of consent: consent true gives do_not_sell "false", consent
        // false gives "true".
        mediation.SetMetaData(DO_NOT_SELL, consent ? "false" : "true");
    }

    /// <summary>Per-network child and age settings, under the desktop mediation's own keys.</summary>
    public static void SetNetworkSettings()
    {
        bool consent = MgrPrivacy.Instance.HasAdConsent;
        var mediation = AdSdks.Mediation;
        mediation.SetMetaData("net1_age_restricted_user", "false");
        mediation.SetMetaData("net2_tag_for_child_directed_treatment", "false");
        // The only setting here that follows the choice: without ad consent the player is tagged
        // as under the age of consent.
        mediation.SetMetaData("net2_tag_for_under_age_of_consent", consent ? "false" : "true");
        mediation.SetMetaData("net2_max_ad_content_rating", "MAX_AD_CONTENT_RATING_MA");
        mediation.SetMetaData("net3_coppa", "0");
        mediation.SetMetaData("net4_coppa", "false");
        mediation.SetMetaData("net5_coppa", "false");
    }

    public static void SetAudienceNetworkDataUse(bool consent)
    {
        // Consent sends an empty option list, refusal the single option "LDU". A failure is only
        // logged, so Init goes on to analytics and social.
        try { AnalyticsSdks.Social.SetAudienceNetworkDataProcessingOptions(consent ? [] : ["LDU"], 0, 0); }
        catch (Exception e) { Log.Warn("audience network data use: " + e.Message); }
    }

    public static void SetSocialDataUse(bool consent)
    {
        var social = AnalyticsSdks.Social;
        social.SetDataProcessingOptions(consent ? [] : ["LDU"], 0, 0);
        social.SetAdvertiserIdCollectionEnabled(consent);
        social.SetAdvertiserTrackingEnabled(consent);
    }

    public static void SetAnalyticsConsent(bool consent)
    {
        var analytics = AnalyticsSdks.Analytics;
        analytics.SetAnalyticsCollectionEnabled(consent);
        analytics.SetUserProperty(AD_PERSONALIZATION_PROPERTY, consent ? "true" : "false");
    }

    public static void ForgetAttribution() => AnalyticsSdks.Attribution.ForgetDevice();

    public static void CheckAnalytics() => AnalyticsSdks.Analytics.CheckAndFixDependencies(OnAnalyticsChecked);

    /// <summary>The analytics SDK's dependency check; only "available" brings its sink in, for the rest of the run.</summary>
    public static void OnAnalyticsChecked(string result)
    {
        // Any other result leaves AnalyticsReady false, so a later check can still succeed.
        if (result != DesktopAnalyticsSdk.AVAILABLE)
        {
            Log.Error("analytics SDK dependencies: " + result);
            return;
        }
        // A second "available" would add the listener again and send each event twice.
        if (AnalyticsReady) return;
        AnalyticsReady = true;
        EventDispatcher.Instance.Listener += LogToAnalytics;
        MgrUserRegister.SendPendingNop();
    }

    public static void InitSocial()
    {
        var social = AnalyticsSdks.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(OnSocialInit, OnSocialHide);
    }

    public static void OnSocialInit()
    {
        var social = AnalyticsSdks.Social;
        if (!social.IsInitialized)
        {
            Log.Info("SdkBootstrap: social SDK did not initialise");
            return;
        }
        // Placed before the SocialReady check, so a repeated answer activates the app again but
        // adds no second listener.
        social.ActivateApp();
        if (SocialReady) return;
        SocialReady = true;
        EventDispatcher.Instance.Listener += LogToSocial;
        SetSocialDataUse(MgrPrivacy.Instance.HasAdConsent);
    }

    /// <summary>
    /// False freezes game time at 0; true sets the scale to 1, whatever it was before.
    /// </summary>
    public static void OnSocialHide(bool shown) => Pour.Engine.Timing.Time.TimeScale = shown ? 1 : 0;

    public static void LogToAnalytics(string name, List<EventParam> parameters) => AnalyticsSinks.ToAnalytics(name, parameters);

    public static void LogToSocial(string name, List<EventParam> parameters)
    {
        if (SocialReady) AnalyticsSinks.ToSocial(name, parameters);
    }

    public static void ResetForTests()
    {
        started = mediationStarted = MediationReady = false;
        AnalyticsReady = SocialReady = false;
        additionalParams.Clear();
    }
}
