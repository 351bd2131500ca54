using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pour.Tests.Support;

/// <summary>
/// An X display for screen tests: $DISPLAY when it answers, otherwise an Xvfb this helper starts on a
/// free display number and stops when the test process ends. Without Xvfb the test fails and says how
/// to install it. GL work runs on one long-lived thread, since the GL context belongs to the thread
/// that opened the window and tests may run on any thread.
/// </summary>
public static class VirtualDisplay
{
    private static readonly object gate = new();
    private static string? display;
    private static Process? xvfb;
    private static Thread? glThread;
    private static readonly BlockingCollection<Action> glWork = new();

    /// <summary>The display name (":77"), started if needed; exported to this process's native environment.</summary>
    public static string Ensure()
    {
        lock (gate)
        {
            if (display != null) return display;
            string? env = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(env) && Answers(env)) return display = env;
            string xvfbPath = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
                "screen tests need an X display: install Xvfb and software GL with " +
                "`sudo apt-get install xvfb libgl1-mesa-dri libgl1`, or set DISPLAY to a running X server");
            for (int n = 90; n < 200; n++)
            {
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue; // taken, or left by a crash
                var psi = new ProcessStartInfo(xvfbPath) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1080x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
                var process = Process.Start(psi)!;
                process.ErrorDataReceived += static (_, _) => { };
                process.BeginErrorReadLine();
                process.BeginOutputReadLine();
                for (int wait = 0; wait < 100 && !process.HasExited && !Answers($":{n}"); wait++) Thread.Sleep(50);
                if (process.HasExited || !Answers($":{n}")) { TryKill(process); continue; }
                xvfb = process;
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => TryKill(xvfb);
                display = $":{n}";
                Environment.SetEnvironmentVariable("DISPLAY", display);
                setenv("DISPLAY", display, 1); // GLFW reads the native environment
                return display;
            }
            throw new InvalidOperationException("could not start Xvfb on any display number from :90 to :199");
        }
    }

    /// <summary>Runs GL work on the one thread that owns the context, rethrowing its failure here.</summary>
    public static void Run(Action action)
    {
        Ensure();
        lock (gate)
        {
            if (glThread == null)
            {
                glThread = new Thread(static () => { foreach (var work in glWork.GetConsumingEnumerable()) work(); })
                { IsBackground = true, Name = "gl" };
                glThread.Start();
            }
        }
        Exception? failure = null;
        using var done = new ManualResetEventSlim();
        glWork.Add(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        });
        done.Wait();
        if (failure != null) throw new AggregateException("screen test failed on the GL thread", failure);
    }

    /// <summary>Where screen tests leave their PNGs for a person to look at: &lt;repo&gt;/screens.</summary>
    public static string ScreensDir
    {
        get
        {
            string path = SourceTree.PathOf("screens");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static string RepoRoot => SourceTree.Root;

    private static bool Answers(string name)
    {
        int colon = name.LastIndexOf(':');
        if (colon < 0) return false;
        string number = name[(colon + 1)..].Split('.')[0];
        string socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(socket)) return false;
        // A socket left by a killed server exists but nobody answers on it.
        try
        {
            using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException) { return false; }
    }

    public static string? FindOnPath(string exe)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            string candidate = Path.Combine(dir, exe);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Asks the server to end (SIGTERM) so it removes its lock and socket files.</summary>
    private static void TryKill(Process? p)
    {
        try
        {
            if (p == null || p.HasExited) return;
            kill(p.Id, 15);
            if (!p.WaitForExit(2000)) p.Kill();
        }
        catch (InvalidOperationException) { }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
