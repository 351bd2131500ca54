using System.Globalization;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// The knobs of bundle loading. Defaults are the shipped values; the settings file
/// "bundle-settings.json" in the data folder ({"AesKey", "IV", "MaxDownloadBytes"}) and then the
/// environment (POUR_BUNDLE_KEY, POUR_BUNDLE_IV, POUR_BUNDLE_MAX_BYTES) replace them, and tests install their own.
/// The key of the encrypted form lives here so no loader carries it as a literal.
/// </summary>
public sealed class BundleSettings
{
    /// <summary>Key text of the encrypted form: 32 characters (shorter texts are padded with spaces).</summary>
    public const string DEFAULT_AES_KEY = "PourColorSortBundleKey2024#Water";
    /// <summary>Initialisation-vector text of the encrypted form: 16 characters; ECB ignores it.</summary>
    public const string DEFAULT_IV = "PourBundleIV#001";
    /// <summary>No bundle of the game comes near this; a larger body is a broken or hostile server.</summary>
    public const long DEFAULT_MAX_DOWNLOAD_BYTES = 32L * 1024 * 1024;
    public const float DEFAULT_STALL_SECONDS = 120f;
    /// <summary>The transport's own limit for one whole download; the stall rule usually ends it first.</summary>
    public const float DEFAULT_REQUEST_TIMEOUT_SECONDS = 1800f;
    public const string SETTINGS_FILE = "bundle-settings.json";

    private static BundleSettings? current;

    public string AesKey { get; init; } = DEFAULT_AES_KEY;
    public string IV { get; init; } = DEFAULT_IV;
    public long MaxDownloadBytes { get; init; } = DEFAULT_MAX_DOWNLOAD_BYTES;
    /// <summary>Seconds without a new byte after which a download fails.</summary>
    public float StallSeconds { get; init; } = DEFAULT_STALL_SECONDS;
    public float RequestTimeoutSeconds { get; init; } = DEFAULT_REQUEST_TIMEOUT_SECONDS;
    /// <summary>Plain http to 127.0.0.1 or localhost; off in the game (unless it plays against a local stand-in of the maker's servers), on for tests against a local server.</summary>
    public bool AllowLoopbackHttp { get; init; }

    /// <summary>The settings in force; read from the environment on first use.</summary>
    public static BundleSettings Current
    {
        get => current ??= FromEnvironment();
        set => current = value;
    }

    public static BundleSettings FromEnvironment()
    {
        var file = ReadFile();
        string key = Pick("POUR_BUNDLE_KEY", file, "AesKey", DEFAULT_AES_KEY);
        string iv = Pick("POUR_BUNDLE_IV", file, "IV", DEFAULT_IV);
        string max = Pick("POUR_BUNDLE_MAX_BYTES", file, "MaxDownloadBytes", "");
        long maxBytes = DEFAULT_MAX_DOWNLOAD_BYTES;
        if (max.Length > 0 &&
            (!long.TryParse(max, NumberStyles.Integer, CultureInfo.InvariantCulture, out maxBytes) || maxBytes <= 0))
        {
            Log.Warn($"BundleSettings: MaxDownloadBytes \"{max}\" is not a positive number; using {DEFAULT_MAX_DOWNLOAD_BYTES}");
            maxBytes = DEFAULT_MAX_DOWNLOAD_BYTES;
        }
        return new BundleSettings { AesKey = key, IV = iv, MaxDownloadBytes = maxBytes };
    }

    private static string Pick(string variable, Dictionary<string, JsonElement>? file, string name, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value)) return value;
        if (file != null && file.TryGetValue(name, out var element))
        {
            if (element.ValueKind == JsonValueKind.String && element.GetString() is { Length: > 0 } text) return text;
            if (element.ValueKind == JsonValueKind.Number) return element.GetRawText();
        }
        return fallback;
    }

    private static Dictionary<string, JsonElement>? ReadFile()
    {
        string path = Path.Combine(Application.PersistentDataPath, SETTINGS_FILE);
        try
        {
            var read = SafeFile.Read(path, 1024 * 1024);
            if (read.Status == SafeFile.Status.Missing) return null;
            if (read.Status == SafeFile.Status.Unreadable) throw new IOException(read.Reason);
            var values = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(read.Bytes);
            // Lone surrogates and bad bytes show only when a text is decoded: decode them all here.
            if (values != null)
                foreach (var value in values.Values)
                    if (value.ValueKind == JsonValueKind.String) _ = value.GetString();
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warn($"BundleSettings: {AppPaths.ForLog(path)} is unreadable ({e.Message}); using the defaults");
            return null;
        }
    }

    /// <summary>Whether a download may go to this address: https, or http to the loopback when allowed or when the game plays against a local stand-in.</summary>
    public bool AcceptsUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return (AllowLoopbackHttp || ServerLinks.IsLocalStandIn) && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }
}
