using System.Diagnostics;
using System.Text;
using Pour.Tests.Support;

namespace Pour.Game.Tests.Soak;

/// <summary>The built executable, started as a player starts it, headless, against a data folder of the test's own.</summary>
public sealed class BuiltGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder errors = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TaskCompletionSource startedUp = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The line the game logs once its start-up has finished.</summary>
    public const string StartUpComplete = "start-up: complete";

    public static string Dll
    {
        get
        {
            var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
            string configuration = testDir.Parent?.Name ?? "Debug"; // bin/<configuration>/<framework>
            string built = Path.Combine(VirtualDisplay.RepoRoot, "src", "Pour", "bin", configuration, testDir.Name, "Pour.dll");
            return File.Exists(built) ? built : Path.Combine(AppContext.BaseDirectory, "Pour.dll");
        }
    }

    private BuiltGame(string dataDir, int frames, IReadOnlyDictionary<string, string>? environment)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Dll, "--headless", "--frames", frames.ToString(), "--data-dir", dataDir }) psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment) psi.Environment[name] = value;
        process = new Process { StartInfo = psi };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) errors.AppendLine(e.Data);
            if (e.Data.Contains(StartUpComplete, StringComparison.Ordinal)) startedUp.TrySetResult();
        };
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public static BuiltGame Start(string dataDir, int frames, IReadOnlyDictionary<string, string>? environment = null) =>
        new(dataDir, frames, environment);

    public int Id => process.Id;
    public TimeSpan Elapsed => clock.Elapsed;
    public int ExitCode => process.ExitCode;

    public string Log
    {
        get { lock (errors) return errors.ToString(); }
    }

    public string[] LogLines => Log.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>True once the game has said its start-up is done, false when it did not within the time.</summary>
    public bool WaitForStartUp(TimeSpan within) => startedUp.Task.Wait(within);

    /// <summary>True when the game ended by itself within the time; otherwise it is killed.</summary>
    public bool WaitForExit(TimeSpan within)
    {
        if (process.WaitForExit(within))
        {
            process.WaitForExit(); // the last lines of the log
            return true;
        }
        Kill();
        return false;
    }

    /// <summary>SIGKILL: no handler, no save, no goodbye; what a power cut or an out-of-memory killer does.</summary>
    public void Kill()
    {
        try { process.Kill(); } // the game starts no children; a tree walk would only slow the kill
        catch (InvalidOperationException) { } // already gone
        process.WaitForExit();
    }

    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-" + name, Id.ToString() }, UseShellExecute = false })!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
