using Pour.Engine.Core;
using Pour.Engine.Storage;
using Pour.Platform.Ads.Overlay;

namespace Pour.Platform.Ads;

/// <summary>
/// The desktop's consent form. Where a form is needed (<see cref="FormRequired"/>, like a phone in a
/// region whose law asks for one) it shows the labelled simulated form once and keeps the answer in
/// the preference store, so later starts answer at once, as the phone's form does. Elsewhere it
/// answers at once with no form.
/// </summary>
public sealed class DesktopConsentForm : IConsentForm
{
    public const string ANSWER_KEY = "SimulatedConsentAnswer";

    private readonly SdkScheduler scheduler;
    private bool asking;

    private readonly Func<bool> formRequired;

    /// <summary><paramref name="formRequired"/> is asked at each request, so building the form asks nothing yet.</summary>
    public DesktopConsentForm(Func<bool> formRequired, SdkScheduler? scheduler = null)
    {
        this.formRequired = formRequired;
        this.scheduler = scheduler ?? new SdkScheduler();
    }

    public bool FormRequired => formRequired();
    public SdkCallLog Calls { get; } = new();

    public ConsentAnswer Answer
    {
        get
        {
            int stored = Prefs.GetInt(ANSWER_KEY, 0);
            return stored is 1 ? ConsentAnswer.Agreed : stored is 2 ? ConsentAnswer.Declined : ConsentAnswer.Unknown;
        }
    }

    public void Request(Action<string> answered)
    {
        Calls.Record("Request");
        if (!FormRequired || Answer != ConsentAnswer.Unknown)
        {
            scheduler.After(0, () => Reply(answered, ""));
            return;
        }
        if (asking)
        {
            scheduler.After(0, () => Reply(answered, "a consent form is already open"));
            return;
        }
        asking = true;
        SimulatedAdCanvas.Ensure().Consent.Open(agreed =>
        {
            asking = false;
            Calls.Record("(player) " + (agreed ? "agree" : "decline"));
            Prefs.SetInt(ANSWER_KEY, agreed ? 1 : 2);
            scheduler.After(0, () => Reply(answered, ""));
        });
    }

    public void ShowPrivacyOptions()
    {
        Calls.Record("ShowPrivacyOptions");
        if (asking) return;
        asking = true;
        SimulatedAdCanvas.Ensure().Consent.Open(agreed =>
        {
            asking = false;
            Calls.Record("(player) " + (agreed ? "agree" : "decline"));
            Prefs.SetInt(ANSWER_KEY, agreed ? 1 : 2);
        });
    }

    private static void Reply(Action<string> answered, string error)
    {
        try { answered(error); }
        catch (Exception e) { Log.Exception(e, "simulated consent form answer"); }
    }
}
