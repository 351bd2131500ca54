using System.Globalization;

namespace Pour;

/// <summary>
/// The command line: --data-dir DIR, --frames N, --screenshot FILE, --headless, --server-base URL, --uncapped,
/// --bench-report FILE, --bench-pour, --dev (the developer panel), --ask-notifications (the permission prompts), --force-error (one error after start-up), and for measuring the window only --frame-stats (uncapped frames, their
/// time and allocations logged) and --msaa.
/// </summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public int Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Headless { get; private set; }
    public bool FrameStats { get; private set; }
    public bool Msaa { get; private set; }

    /// <summary>One base address for every server of the maker (tests point it at a local listener).</summary>
    public string? ServerBase { get; private set; }

    /// <summary>Frames as fast as they can be made, with no frame-rate cap or vsync.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>A file to write start-up times and main-thread allocations to when the window closes.</summary>
    public string? BenchReport { get; private set; }

    /// <summary>Once the board takes clicks, every idle glass that can pour keeps pouring.</summary>
    public bool BenchPour { get; private set; }

    /// <summary>The developer panel: a small button over every screen that opens the maintainers' commands.</summary>
    public bool Dev { get; private set; }

    /// <summary>Plays a phone whose notification permission is missing, so the game's permission prompts show.</summary>
    public bool AskNotifications { get; private set; }
    /// <summary>Logs one error once start-up completes, to see a crash report reach its server.</summary>
    public bool ForceError { get; private set; }
    public List<string> Errors { get; } = new();

    public static LaunchOptions Parse(string[] args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--data-dir": o.DataDir = Next() ?? o.Missing(a); break;
                case "--screenshot": o.Screenshot = Next() ?? o.Missing(a); break;
                case "--headless": o.Headless = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                case "--msaa": o.Msaa = true; break;
                case "--server-base": o.ServerBase = Next() ?? o.Missing(a); break;
                case "--uncapped": o.Uncapped = true; break;
                case "--bench-report": o.BenchReport = Next() ?? o.Missing(a); break;
                case "--bench-pour": o.BenchPour = true; break;
                case "--dev": o.Dev = true; break;
                case "--ask-notifications": o.AskNotifications = true; break;
                case "--force-error": o.ForceError = true; break;
                case "--frames":
                    string? n = Next();
                    if (int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames > 0) o.Frames = frames;
                    else o.Errors.Add($"--frames needs a positive number, got \"{n}\"");
                    break;
                default: o.Errors.Add($"unknown option \"{a}\""); break;
            }
        }
        return o;
    }

    private string? Missing(string option)
    {
        Errors.Add($"{option} needs a value");
        return null;
    }
}
