using System.Globalization;
using System.Text.Json;
using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The addresses of the maker's servers and the request time-out, as settings. Each value is taken
/// from, in order: an override (the command line), its own environment variable, the optional
/// settings file "server-links.json" in the data folder, the shared "ServerBase" (environment
/// POUR_SERVER_BASE or the file), and last the built-in default. A base must be an absolute https
/// address; plain http is accepted only for this machine (loopback), so nothing leaves it in the clear.
/// </summary>
public sealed class ServerLinks
{
    public const string SETTINGS_FILE = "server-links.json";
    public const string ENV_PREFIX = "POUR_";

    public const string SERVER_BASE = "ServerBase";
    public const string EVENT_BASE = "EventBase";
    public const string EVENT_BACKUP_BASE = "EventBackupBase";
    public const string CRASH_BASE = "CrashBase";
    public const string CRASH_BACKUP_BASE = "CrashBackupBase";
    public const string FEEDBACK_BASE = "FeedbackBase";
    public const string FEEDBACK_BACKUP_BASE = "FeedbackBackupBase";
    public const string WEB_BASE = "WebBase";
    public const string TIME_BASE = "TimeBase";
    public const string TIMEOUT = "HttpTimeoutSeconds";
    public const string PINNED_KEYS = "PinnedPublicKeys";
    public const string MAX_RESPONSE_BYTES = "HttpMaxResponseBytes";

    public const float DEFAULT_TIMEOUT_SECONDS = 15f;
    public const int MAX_SETTINGS_FILE_BYTES = 1024 * 1024;

    /// <summary>Built-in bases: names under the reserved ".example" domain, which never resolve, until a deployment sets real ones.</summary>
    public static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>
    {
        [EVENT_BASE] = "https://events.pour.example",
        [EVENT_BACKUP_BASE] = "https://events-backup.pour.example",
        [CRASH_BASE] = "https://crash.pour.example",
        [CRASH_BACKUP_BASE] = "https://crash-backup.pour.example",
        [FEEDBACK_BASE] = "https://feedback.pour.example",
        [FEEDBACK_BACKUP_BASE] = "https://feedback-backup.pour.example",
        [WEB_BASE] = "https://www.pour.example",
        [TIME_BASE] = "https://time.pour.example",
    };

    private static readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);
    private static ServerLinks? current;

    private readonly Dictionary<string, string> bases = new(StringComparer.Ordinal);

    public float TimeoutSeconds { get; private set; } = DEFAULT_TIMEOUT_SECONDS;
    public IReadOnlyList<string> PinnedPublicKeys { get; private set; } = Array.Empty<string>();

    /// <summary>The most bytes an answer of the maker's servers may have; bundles have a cap of their own.</summary>
    public long MaxResponseBytes { get; private set; } = Pour.Engine.Net.WebRequest.StandardMaxBodyBytes;

    /// <summary>The settings in use; read on first need from the overrides, the environment and the data folder.</summary>
    public static ServerLinks Current => current ??= Read(Environment.GetEnvironmentVariable, ReadSettingsFile());

    /// <summary>A value that beats every other source (the command line sets these); the links are read again.</summary>
    public static void SetOverride(string name, string value)
    {
        overrides[name] = value;
        current = null;
    }

    /// <summary>Forgets overrides and read settings: the next use reads everything again.</summary>
    public static void Reset()
    {
        overrides.Clear();
        current = null;
    }

    public string Base(string name) => bases.TryGetValue(name, out var value) ? value : "";

    public static string EventBase => Current.Base(EVENT_BASE);

    /// <summary>
    /// The game talks to a local stand-in of the maker's servers (its event server is plain http on
    /// this machine): then, and only then, the links that stand-in hands out may be http on loopback too.
    /// </summary>
    public static bool IsLocalStandIn =>
        Uri.TryCreate(EventBase, UriKind.Absolute, out var events) && events.Scheme == Uri.UriSchemeHttp && events.IsLoopback;

    public static string LoginLink_1 => Current.Base(EVENT_BASE) + "/register";
    public static string LoginLink_2 => Current.Base(EVENT_BACKUP_BASE) + "/register";
    public static string LogEventLink_1 => Current.Base(EVENT_BASE) + "/func";
    public static string LogEventLink_2 => Current.Base(EVENT_BACKUP_BASE) + "/func";
    public static string CrashLink_1 => Current.Base(CRASH_BASE) + "/crash/report";
    public static string CrashLink_2 => Current.Base(CRASH_BACKUP_BASE) + "/crash/report";
    public static string FeedbackLink_1 => Current.Base(FEEDBACK_BASE) + "/feedback";
    public static string FeedbackLink_2 => Current.Base(FEEDBACK_BACKUP_BASE) + "/feedback";
    public static string PrivacyCleanLink_1 => Current.Base(FEEDBACK_BASE) + "/dataclean";
    public static string PrivacyCleanLink_2 => Current.Base(FEEDBACK_BACKUP_BASE) + "/dataclean";
    /// <summary>The store's web page of an app, on the maker's web server.</summary>
    public static string StorePageLink(string appId) => Current.Base(WEB_BASE) + "/store/details?id=" + Uri.EscapeDataString(appId ?? "");
    public static string PrivacyLink => Current.Base(WEB_BASE) + "/privacypolicy.html";
    public static string UnitTimeLink => Current.Base(TIME_BASE) + "/sync/x";
    public static string AnalyseNGetLink => "";
    public static string ConfVersionLink_1 => Current.Base(EVENT_BASE) + "/confint";
    public static string ConfVersionLink_2 => Current.Base(EVENT_BACKUP_BASE) + "/config";

    /// <summary>Builds the settings from an environment and a settings file's text (null when there is none).</summary>
    public static ServerLinks Read(Func<string, string?> environment, string? settingsText)
    {
        var file = ParseSettings(settingsText);
        string? Lookup(string name)
        {
            if (overrides.TryGetValue(name, out var over) && !string.IsNullOrWhiteSpace(over)) return over;
            string? env = environment(EnvName(name));
            if (!string.IsNullOrWhiteSpace(env)) return env;
            return file.TryGetValue(name, out var fromFile) && !string.IsNullOrWhiteSpace(fromFile) ? fromFile : null;
        }

        var links = new ServerLinks();
        string? shared = ValidBase(SERVER_BASE, Lookup(SERVER_BASE));
        foreach (var (name, fallback) in Defaults)
            links.bases[name] = ValidBase(name, Lookup(name)) ?? shared ?? fallback;

        string? timeout = Lookup(TIMEOUT);
        if (timeout != null)
        {
            if (float.TryParse(timeout, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) &&
                seconds > 0 && seconds <= Pour.Engine.Net.WebRequest.MaxTimeoutSeconds)
                links.TimeoutSeconds = seconds;
            else Log.Warn($"ServerLinks: {TIMEOUT} \"{timeout}\" is not a number of seconds; using {DEFAULT_TIMEOUT_SECONDS}");
        }
        string? maxBytes = Lookup(MAX_RESPONSE_BYTES);
        if (maxBytes != null)
        {
            if (long.TryParse(maxBytes, NumberStyles.None, CultureInfo.InvariantCulture, out long bytes) && bytes > 0)
                links.MaxResponseBytes = bytes;
            else Log.Warn($"ServerLinks: {MAX_RESPONSE_BYTES} \"{Log.Escape(maxBytes, 40)}\" is not a number of bytes; using {links.MaxResponseBytes}");
        }
        string? keys = Lookup(PINNED_KEYS);
        if (keys != null) links.PinnedPublicKeys = keys.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return links;
    }

    public static string EnvName(string name)
    {
        var text = new System.Text.StringBuilder(ENV_PREFIX);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) text.Append('_');
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }

    /// <summary>The base without a trailing "/", or null (logged) when it is not a safe absolute address.</summary>
    private static string? ValidBase(string name, string? value)
    {
        if (value == null) return null;
        if (Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) &&
            (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback) &&
            string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment) && string.IsNullOrEmpty(uri.UserInfo))
            return value.Trim().TrimEnd('/');
        Log.Warn($"ServerLinks: {name} \"{value}\" is not an https address (or http on this machine); ignored");
        return null;
    }

    private static Dictionary<string, string> ParseSettings(string? text) => SettingsFile.Parse(text, SETTINGS_FILE, "ServerLinks");

    private static string? ReadSettingsFile() => SettingsFile.ReadText(SETTINGS_FILE, MAX_SETTINGS_FILE_BYTES, "ServerLinks");
}
