namespace Pour.Platform.Ads;

/// <summary>
/// The consent form of the ad partners, as the maker's plugin offers it. <see cref="Request"/> shows
/// the form where it is needed and answers once, through the main-thread queue, with an error text
/// ("" when all went well); the player's choice is then <see cref="Answer"/>.
/// </summary>
public interface IConsentForm
{
    void Request(Action<string> answered);

    /// <summary>The privacy options form, opened from the settings.</summary>
    void ShowPrivacyOptions();

    ConsentAnswer Answer { get; }
}
