using Pour.Game.Foundation.Core;
using Pour.Game.Services.Ads;

namespace Pour.Game.Services.Analytics;

/// <summary>
/// The player's two privacy choices: agreement to the terms on the first-launch page, which gates
/// every outside service, and a request for the deletion of their data, whose absence is the
/// consent to data use every SDK switch takes.
/// </summary>
public sealed class MgrPrivacy : LazySingleton<MgrPrivacy>
{
    public const string Key_Privacy = "Key_Privacy";
    public const string Key_DataClean = "Key_DataClean";

    /// <summary>The agreement has been read from the store in this run.</summary>
    public static bool Policy_Pref_Read;

    private bool agreeResult;
    private bool cleanDataRequest;
    private bool pref_readed;

    public Action? agreeAction;

    public void Init()
    {
        agreeResult = PrefsUtil.GetInt(Key_Privacy, 0) == 1;
        Policy_Pref_Read = true;
        cleanDataRequest = PrefsUtil.GetInt(Key_DataClean, 0) == 1;
        pref_readed = true;
        // A deletion asked for in an earlier run keeps analytics collection off at every start.
        if (cleanDataRequest) SdkBootstrap.SetAnalyticsConsent(false);
    }

    public void Agree()
    {
        agreeResult = true;
        Policy_Pref_Read = true;
        PrefsUtil.SetInt(Key_Privacy, 1);
    }

    public bool IsAgreed
    {
        get
        {
            if (!Policy_Pref_Read)
            {
                agreeResult = PrefsUtil.GetInt(Key_Privacy, 0) == 1;
                Policy_Pref_Read = true;
            }
            return agreeResult;
        }
    }

    /// <summary>The player asked for their data to be deleted: kept for good, and the failed events kept for a resend go at once.</summary>
    public void RequestDataClean()
    {
        cleanDataRequest = true;
        pref_readed = true;
        PrefsUtil.SetInt(Key_DataClean, 1);
        MgrDotUpload.PurgeFailed();
    }

    public bool IsDataCleanRequested
    {
        get
        {
            if (!pref_readed)
            {
                cleanDataRequest = PrefsUtil.GetInt(Key_DataClean, 0) == 1;
                pref_readed = true;
            }
            return cleanDataRequest;
        }
    }

    public bool HasAdConsent => !IsDataCleanRequested;

    /// <summary>Turns data sharing off in every SDK at once, after a deletion request.</summary>
    public void DisableSdkDataSharing()
    {
        SdkBootstrap.SetAudienceNetworkDataUse(false);
        SdkBootstrap.SetSocialDataUse(false);
        SdkBootstrap.SetAnalyticsConsent(false);
        SdkBootstrap.ForgetAttribution();
        SdkBootstrap.SetMediationConsent(false);
        SdkBootstrap.SetNetworkSettings();
        Pour.Engine.Core.Log.Info("MgrPrivacy.DisableSdkDataSharing: data sharing is off in every SDK");
    }

    public void SetFlag(bool on) { }

    /// <summary>Forgets the flags read in this run, for tests that start a fresh run.</summary>
    public static new void ResetInstance()
    {
        LazySingleton<MgrPrivacy>.ResetInstance();
        Policy_Pref_Read = false;
    }
}
