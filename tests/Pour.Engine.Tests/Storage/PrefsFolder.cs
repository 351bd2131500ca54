using Pour.Engine.Core;
using Pour.Engine.Storage;

namespace Pour.Engine.Tests.Storage;

/// <summary>A fresh data folder with the store pointed at it, and the warnings logged meanwhile.</summary>
public sealed class PrefsFolder : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "pour-prefs-" + Guid.NewGuid().ToString("N"));
    public List<string> Warnings { get; } = new();
    public List<string> Errors { get; } = new();

    public string FilePath => Path.Combine(Dir, Prefs.FileName);
    public string TempPath => FilePath + ".tmp";

    public PrefsFolder()
    {
        Directory.CreateDirectory(Dir);
        Log.MessageLogged += OnLog;
        Prefs.Reset(Dir);
    }

    /// <summary>What a restart of the game sees: nothing in memory, the same folder.</summary>
    public void Restart() => Prefs.Reset(Dir);

    public string[] CorruptFiles() => Directory.GetFiles(Dir, Prefs.FileName + ".corrupt-*");

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Warnings.Add(message);
        if (level == LogLevel.Error) Errors.Add(message);
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Prefs.ResetInMemory();
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}
