/*
 * Starts the analytics and social SDKs and connects each to the shared event dispatcher once it
 * reports success. Init begins conversion tracking and the resend of failed events first, then
 * asks both SDKs to start. The results arrive through OnAnalyticsChecked and OnSocialInit, which
 * set the ready flags and add the listeners. Separate setters pass a consent choice on to the
 * SDKs, while the mediation calls only log.
 */
using Pour.Engine.Core;
using Pour.Game.Services.Analytics;
using Pour.Platform.Analytics;

namespace Pour.Game.App.Placeholders;

/// <summary>
/// Stand-in for the SDK start-up until the ad side exists: it starts what the analytics need (the
/// conversion tracker, the resend of failed events, the analytics and social SDKs with their
/// sinks) and applies the data-use switches of those SDKs; the mediation steps are log lines.
/// </summary>
public static class SdkBootstrap
{
    public const string CONVERSION_DEV_KEY = "pourDesktopDevKey000000";
    public const string AD_PERSONALIZATION_PROPERTY = "allow_personalized_ads";

    public static bool AnalyticsReady { get; private set; }
    public static bool SocialReady { get; private set; }

    public static void Init()
    {
        Placeholder.Note("SdkBootstrap.Init");
        OnConsentDone();
        MgrDotUpload.Instance.ResendFailed();
        SetAudienceNetworkDataUse(MgrPrivacy.Instance.HasAdConsent);
        CheckAnalytics();
        InitSocial();
    }

    public static void OnConsentDone()
    {
        MgrAppFly.Instance.InitSDK(CONVERSION_DEV_KEY);
        Placeholder.Note("SdkBootstrap.StartMediation");
    }

    public static void CheckAnalytics() => AnalyticsSdks.Analytics.CheckAndFixDependencies(OnAnalyticsChecked);

    /// <summary>
    /// Subscribes the analytics sink and sends pending registration work only for the AVAILABLE
    /// result; any other text is logged and leaves AnalyticsReady as it was.
    /// </summary>
    public static void OnAnalyticsChecked(string result)
    {
        if (result != DesktopAnalyticsSdk.AVAILABLE)
        {
            Log.Error("analytics SDK dependencies: " + result);
            return;
        }
        AnalyticsReady = true;
        EventDispatcher.Instance.Listener += LogToAnalytics;
        MgrUserRegister.SendPendingNop();
    }

    public static void InitSocial()
    {
        var social = AnalyticsSdks.Social;
        // An SDK that is already initialised is only activated; this branch skips OnSocialInit and
        // so adds no second listener.
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(OnSocialInit, OnSocialHide);
    }

    public static void OnSocialInit()
    {
        var social = AnalyticsSdks.Social;
        if (!social.IsInitialized)
        {
            DebugUtilLog("social SDK did not initialise");
            return;
        }
        social.ActivateApp();
        SocialReady = true;
        EventDispatcher.Instance.Listener += LogToSocial;
        SetSocialDataUse(MgrPrivacy.Instance.HasAdConsent);
    }

    /// <summary>
    /// A false value sets the time scale to 0 and stops scaled game time; true sets it to 1. Fades
    /// that run on unscaled time go on.
    /// </summary>
    public static void OnSocialHide(bool shown) => Pour.Engine.Timing.Time.TimeScale = shown ? 1 : 0;

    public static void LogToAnalytics(string name, List<EventParam> parameters) => AnalyticsSinks.ToAnalytics(name, parameters);

    public static void LogToSocial(string name, List<EventParam> parameters)
    {
        // Once ResetForTests has cleared the flag, a listener that is still subscribed passes
        // nothing on.
        if (SocialReady) AnalyticsSinks.ToSocial(name, parameters);
    }

    public static void SetAudienceNetworkDataUse(bool consent)
    {
        // Without consent the option list holds "LDU"; with consent it is empty. An exception is
        // swallowed so that Init still reaches the analytics check and the social start.
        try { AnalyticsSdks.Social.SetAudienceNetworkDataProcessingOptions(consent ? [] : ["LDU"], 0, 0); }
        catch (Exception) { }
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
        // The property is sent as text, so consent becomes "true" or "false".
        analytics.SetUserProperty(AD_PERSONALIZATION_PROPERTY, consent ? "true" : "false");
    }

    public static void ForgetAttribution() => AnalyticsSdks.Attribution.ForgetDevice();

    public static void SetMediationConsent(bool consent) => Placeholder.Note($"SdkBootstrap.SetMediationConsent({consent})");

    public static void SetNetworkSettings() => Placeholder.Note("SdkBootstrap.SetNetworkSettings");

    public static void ResetForTests()
    {
        AnalyticsReady = false;
        SocialReady = false;
    }

    private static void DebugUtilLog(string line) => Log.Info("SdkBootstrap: " + line);
}
