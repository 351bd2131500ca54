/*
 * Supplies the name of an X display that accepts connections. Ensure first tries the one in the
 * environment, then walks display numbers, starting Xvfb and polling Answers until its socket
 * accepts. The server it settles on is kept in a static field for the exit handler, and its name
 * goes into DISPLAY, so Ensure has to run before the scenes are launched.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Pour.Bench.Window;

/// <summary>
/// An X display for the runs: $DISPLAY when it answers, otherwise an Xvfb started here on a free
/// display number (1280x1080x24, as the screen tests use) and stopped when this process ends.
/// </summary>
public static class Display
{
    private static Process? xvfb;

    public static string Ensure()
    {
        string? env = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(env) && Answers(env)) return env;
        string xvfbPath = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "the window bench needs an X display: install Xvfb and software GL (`sudo apt-get install xvfb libgl1-mesa-dri libgl1`) or set DISPLAY");
        for (int n = 90; n < 200; n++)
        {
            // A lock file or a socket marks the number as taken, perhaps by a server that is still
            // starting.
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(xvfbPath) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1080x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var process = Process.Start(psi)!;
            // Both pipes are read and discarded: a redirected pipe nobody reads fills up and would
            // block the server.
            process.ErrorDataReceived += static (_, _) => { };
            process.OutputDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            // Up to 100 polls with 50 ms sleeps, so about five seconds, cut short when the server
            // exits or answers.
            for (int wait = 0; wait < 100 && !process.HasExited && !Answers($":{n}"); wait++) Thread.Sleep(50);
            // Another process may have taken the number since the file check; the failed server is
            // stopped and the next number tried.
            if (process.HasExited || !Answers($":{n}")) { Stop(process); continue; }
            xvfb = process;
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop(xvfb);
            string name = $":{n}";
            Environment.SetEnvironmentVariable("DISPLAY", name); // children inherit it
            return name;
        }
        throw new InvalidOperationException("could not start Xvfb on any display number from :90 to :199");
    }

    private static bool Answers(string name)
    {
        int colon = name.LastIndexOf(':');
        if (colon < 0) return false;
        // The screen suffix is dropped: ":90.0" leads to the socket X90.
        string socket = $"/tmp/.X11-unix/X{name[(colon + 1)..].Split('.')[0]}";
        if (!File.Exists(socket)) return false;
        try
        {
            // A socket file can outlive its server, so only a successful connection counts as an
            // answer.
            using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            probe.Connect(new UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (SocketException) { return false; }
    }

    private static string? FindOnPath(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, exe)).FirstOrDefault(File.Exists);

    /// <summary>
    /// Signal 15 (SIGTERM) lets the server shut down in its own way, and Kill follows if it is
    /// still running after two seconds. A process that is null or has already exited is left alone.
    /// </summary>
    private static void Stop(Process? p)
    {
        try
        {
            if (p == null || p.HasExited) return;
            kill(p.Id, 15);
            if (!p.WaitForExit(2000)) p.Kill();
        }
        catch (InvalidOperationException) { }
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
