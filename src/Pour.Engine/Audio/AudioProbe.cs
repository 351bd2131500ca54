namespace Pour.Engine.Audio;

/// <summary>
/// Whether this machine has anywhere to send sound, asked before the audio device is opened: on
/// Linux, opening a device with no sound card prints dozens of the sound library's errors to the
/// console, which look like a broken game. A sound server (PulseAudio, PipeWire) counts as an
/// output even without a local card; other systems are always tried.
/// </summary>
public sealed class AudioProbe
{
    public const string CardsFile = "/proc/asound/cards";
    public const string NoCardsLine = "--- no soundcards ---";

    private readonly Func<string, bool> exists;
    private readonly Func<string, string?> readText;
    private readonly Func<string, string?> environment;
    private readonly bool isLinux;

    public AudioProbe(Func<string, bool> exists, Func<string, string?> readText, Func<string, string?> environment, bool isLinux)
    {
        this.exists = exists;
        this.readText = readText;
        this.environment = environment;
        this.isLinux = isLinux;
    }

    /// <summary>The machine the game runs on.</summary>
    public static AudioProbe System { get; } = new(
        path => File.Exists(path) || Directory.Exists(path),
        ReadOrNull,
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux());

    public bool HasOutput()
    {
        if (!isLinux) return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        string? runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return HasSoundCard(readText(CardsFile));
    }

    /// <summary>The kernel's card list: a line per card, or the no-cards line, or no file at all.</summary>
    public static bool HasSoundCard(string? cards)
    {
        if (string.IsNullOrWhiteSpace(cards)) return false;
        return !cards.Contains(NoCardsLine, StringComparison.Ordinal);
    }

    private static string? ReadOrNull(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
