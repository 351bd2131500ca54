using System.Globalization;
using Pour.Engine.Core;

namespace Pour.Game.Foundation.Core.Bundles;

/// <summary>
/// The knobs of bundle loading. Defaults are the shipped values; the environment can replace
/// each one (POUR_BUNDLE_KEY, POUR_BUNDLE_IV, POUR_BUNDLE_MAX_BYTES), and tests install their own.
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

    private static BundleSettings? current;

    public string AesKey { get; init; } = DEFAULT_AES_KEY;
    public string IV { get; init; } = DEFAULT_IV;
    public long MaxDownloadBytes { get; init; } = DEFAULT_MAX_DOWNLOAD_BYTES;
    /// <summary>Seconds without a new byte after which a download fails.</summary>
    public float StallSeconds { get; init; } = DEFAULT_STALL_SECONDS;
    public float RequestTimeoutSeconds { get; init; } = DEFAULT_REQUEST_TIMEOUT_SECONDS;
    /// <summary>Plain http to 127.0.0.1 or localhost; off in the game, on for tests against a local server.</summary>
    public bool AllowLoopbackHttp { get; init; }

    /// <summary>The settings in force; read from the environment on first use.</summary>
    public static BundleSettings Current
    {
        get => current ??= FromEnvironment();
        set => current = value;
    }

    public static BundleSettings FromEnvironment()
    {
        var settings = new BundleSettings();
        string? key = Environment.GetEnvironmentVariable("POUR_BUNDLE_KEY");
        string? iv = Environment.GetEnvironmentVariable("POUR_BUNDLE_IV");
        string? max = Environment.GetEnvironmentVariable("POUR_BUNDLE_MAX_BYTES");
        long maxBytes = DEFAULT_MAX_DOWNLOAD_BYTES;
        if (!string.IsNullOrEmpty(max) &&
            (!long.TryParse(max, NumberStyles.Integer, CultureInfo.InvariantCulture, out maxBytes) || maxBytes <= 0))
        {
            Log.Warn($"BundleSettings: POUR_BUNDLE_MAX_BYTES \"{max}\" is not a positive number; using {DEFAULT_MAX_DOWNLOAD_BYTES}");
            maxBytes = DEFAULT_MAX_DOWNLOAD_BYTES;
        }
        return new BundleSettings
        {
            AesKey = string.IsNullOrEmpty(key) ? settings.AesKey : key,
            IV = string.IsNullOrEmpty(iv) ? settings.IV : iv,
            MaxDownloadBytes = maxBytes,
        };
    }

    /// <summary>Whether a download may go to this address: https, or http to the loopback when allowed.</summary>
    public bool AcceptsUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        return AllowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }
}
