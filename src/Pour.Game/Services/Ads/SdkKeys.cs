using System.Text.RegularExpressions;
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Services.Ads;

/// <summary>
/// The keys of the outside SDK accounts, as settings: each from its environment variable
/// (POUR_MEDIATION_APP_KEY, POUR_CONVERSION_DEV_KEY, POUR_HEADER_BIDDING_APP_KEY) or the optional file
/// "sdk-keys.json" in the data folder. A key must have its account's shape (the mediation's app key 9
/// lower-case hexadecimal digits, the conversion tracker's developer key 22 letters and digits, the
/// header-bidding app key a UUID); one of another shape is logged and left empty. The desktop's
/// simulated SDKs start without keys.
/// </summary>
public sealed partial class SdkKeys
{
    public const string SETTINGS_FILE = "sdk-keys.json";
    public const string MEDIATION_APP_KEY = "MediationAppKey";
    public const string CONVERSION_DEV_KEY = "ConversionDevKey";
    public const string HEADER_BIDDING_APP_KEY = "HeaderBiddingAppKey";
    public const int MAX_FILE_BYTES = 64 * 1024;

    private static SdkKeys? current;

    public string MediationAppKey { get; private set; } = "";
    public string ConversionDevKey { get; private set; } = "";
    public string HeaderBiddingAppKey { get; private set; } = "";

    public static SdkKeys Current => current ??= Read(Environment.GetEnvironmentVariable, ReadFile());

    public static void Reset() => current = null;

    public static SdkKeys Read(Func<string, string?> environment, string? fileText)
    {
        var file = Parse(fileText);
        string? Lookup(string name)
        {
            string? env = environment(ServerLinks.EnvName(name));
            if (!string.IsNullOrWhiteSpace(env)) return env.Trim();
            return file.TryGetValue(name, out var value) && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;
        }
        return new SdkKeys
        {
            MediationAppKey = Shaped(MEDIATION_APP_KEY, Lookup(MEDIATION_APP_KEY), MediationShape()),
            ConversionDevKey = Shaped(CONVERSION_DEV_KEY, Lookup(CONVERSION_DEV_KEY), ConversionShape()),
            HeaderBiddingAppKey = Shaped(HEADER_BIDDING_APP_KEY, Lookup(HEADER_BIDDING_APP_KEY), UuidShape()),
        };
    }

    [GeneratedRegex("^[0-9a-f]{9}$")]
    private static partial Regex MediationShape();

    [GeneratedRegex("^[A-Za-z0-9]{22}$")]
    private static partial Regex ConversionShape();

    [GeneratedRegex("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$")]
    private static partial Regex UuidShape();

    private static string Shaped(string name, string? value, Regex shape)
    {
        if (value == null) return "";
        if (shape.IsMatch(value)) return value;
        // The value itself stays out of the log: it may be a key of another account.
        Log.Warn($"SdkKeys: {name} has not the shape of its account's key ({value.Length} characters); left empty");
        return "";
    }

    private static Dictionary<string, string> Parse(string? text) => SettingsFile.Parse(text, SETTINGS_FILE, "SdkKeys");

    private static string? ReadFile() => SettingsFile.ReadText(SETTINGS_FILE, MAX_FILE_BYTES, "SdkKeys");
}
