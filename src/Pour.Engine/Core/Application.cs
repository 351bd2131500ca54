using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Pour.Engine.Storage;

namespace Pour.Engine.Core;

public enum NetworkReachability { NotReachable, ReachableViaLocalAreaNetwork }

/// <summary>What the game asks of the application: frame rate, pause state, quit, language, paths, links.</summary>
public static class Application
{
    public const int FallbackRefreshRate = 60;

    private static int refreshRate;

    /// <summary>Frames per second the window host aims for; 0 or less means the refresh rate.</summary>
    public static int TargetFrameRate { get; set; } = -1;
    public static bool VSync { get; set; } = true;

    /// <summary>The display's refresh rate, 60 when the display reports none.</summary>
    public static int RefreshRate
    {
        get => refreshRate > 0 ? refreshRate : FallbackRefreshRate;
        set => refreshRate = value;
    }

    public static bool IsPaused { get; internal set; }
    public static bool IsFocused { get; internal set; } = true;
    public static bool QuitRequested { get; private set; }
    public static bool IsHeadless { get; set; }

    public static string Version { get; set; } = ReadVersion();

    /// <summary>
    /// The product's name where the player or a server sees it: the window's title, the User-Agent of
    /// web requests. The executable hands it in at start; a blank name is refused with a log line.
    /// </summary>
    public static string ProductName
    {
        get => productName;
        set
        {
            if (string.IsNullOrWhiteSpace(value)) { Log.Warn($"Application: a blank product name was given; keeping \"{productName}\""); return; }
            productName = value.Trim();
        }
    }

    private static string productName = "Game";

    /// <summary>Replaced by tests; the default reads the process locale.</summary>
    public static Func<string> SystemLanguageSource { get; set; } = DefaultSystemLanguage;

    /// <summary>Two-letter language of the system ("en", "zh-Hans" for simplified Chinese).</summary>
    public static string SystemLanguage => SystemLanguageSource();

    public static NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static string PersistentDataPath => AppPaths.DataDir;
    public static string StreamingAssetsPath => AppPaths.StreamingAssets;

    /// <summary>Links the game opened, for tests and the log; the window host really opens them.</summary>
    public static List<string> OpenedUrls { get; } = new();
    public static bool LaunchBrowser { get; set; }

    public static event Action? Quitting;

    public static void Reset()
    {
        IsPaused = false;
        IsFocused = true;
        QuitRequested = false;
        TargetFrameRate = -1;
        OpenedUrls.Clear();
    }

    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Quitting handler"); }
    }

    /// <summary>
    /// Opens http(s) and mailto links with the desktop's opener. The URL is passed as one argument,
    /// never through a shell, so nothing in it can run a command.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warn($"OpenUrl refused a link that is not http(s) or mailto: {url}");
            return false;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        if (!LaunchBrowser) return true;
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi);
            return true;
        }
        catch (Exception e)
        {
            Log.Warn($"OpenUrl could not start xdg-open: {e.Message}");
            return false;
        }
    }

    private static string ReadVersion()
    {
        var asm = Assembly.GetEntryAssembly();
        string? v = asm?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return "1.0.0";
        int plus = v.IndexOf('+');
        return plus > 0 ? v[..plus] : v;
    }

    private static string DefaultSystemLanguage()
    {
        string? env = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(env)) env = Environment.GetEnvironmentVariable("LC_MESSAGES");
        if (string.IsNullOrEmpty(env)) env = Environment.GetEnvironmentVariable("LANG");
        string name = !string.IsNullOrEmpty(env) && env != "C" && env != "POSIX"
            ? env.Split('.', '@')[0].Replace('_', '-')
            : CultureInfo.CurrentUICulture.Name;
        if (string.IsNullOrEmpty(name)) return "en";
        string lower = name.ToLowerInvariant();
        if (lower.StartsWith("zh")) return lower.Contains("tw") || lower.Contains("hk") || lower.Contains("hant") ? "zh-Hant" : "zh-Hans";
        int dash = lower.IndexOf('-');
        return dash > 0 ? lower[..dash] : lower;
    }
}
