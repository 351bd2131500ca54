using Pour.Game.Foundation.Core;
using Pour.Platform.Ads;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The outside ad SDKs the ad managers talk to, made once at boot (the desktop's simulated ones unless
/// a test installed its own first). <see cref="ConsentForm"/> is null where the maker's plugin has no form.
/// </summary>
public static class AdSdks
{
    private static IAdMediation? mediation;
    private static IHeaderBidding? headerBidding;

    public static IAdMediation Mediation
    {
        get => mediation ??= new DesktopAdMediation();
        set => mediation = value;
    }

    public static IHeaderBidding HeaderBidding
    {
        get => headerBidding ??= new DesktopHeaderBidding();
        set => headerBidding = value;
    }

    public static IConsentForm? ConsentForm { get; set; }

    /// <summary>A test's own rewarded videos in place of the mediation's; null in the game.</summary>
    public static Pour.Game.Play.Flow.IRewardedVideo? RewardedVideo { get; set; }
    private static bool consentFormSet;

    /// <summary>Fills in the desktop stand-ins for whatever was not installed; the form shows only where the region asks for one.</summary>
    public static void EnsureInstalled()
    {
        mediation ??= new DesktopAdMediation();
        headerBidding ??= new DesktopHeaderBidding();
        if (!consentFormSet && ConsentForm == null) ConsentForm = new DesktopConsentForm(static () => AndroidPluginBridge.IsInEU);
        consentFormSet = true;
    }

    /// <summary>Installs a consent form (or none: null) that <see cref="EnsureInstalled"/> keeps.</summary>
    public static void SetConsentForm(IConsentForm? form)
    {
        ConsentForm = form;
        consentFormSet = true;
    }

    public static void ResetForTests()
    {
        mediation = null;
        headerBidding = null;
        ConsentForm = null;
        consentFormSet = false;
        RewardedVideo = null;
    }
}
