using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Storage;
using Pour.Game.App;
using Pour.Game.Foundation.Core;
using Pour.Platform.AndroidPlugin;

namespace Pour.Game.Tests.Foundation;

/// <summary>
/// A fresh headless run of the game: new world, empty statics, a chosen local time, a recording
/// plugin and the log captured. <see cref="Relaunch"/> keeps the preference store, like a second start.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public HeadlessHost Host { get; private set; }
    public DesktopAndroidPlugin Plugin { get; } = new();
    public List<string> Lines { get; } = new();
    public DateTime Now { get; set; } = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The universal time the game reads; moved apart from <see cref="Now"/> it plays a time-zone change.</summary>
    public DateTime UtcNow { get; set; } = new(2026, 12, 30, 11, 0, 0, DateTimeKind.Utc);

    /// <summary>This run's own data folder, so preferences really reach a file and come back.</summary>
    public string DataDir { get; } = Path.Combine(Path.GetTempPath(), "pour-game-tests", Guid.NewGuid().ToString("N"));

    public GameTestHost()
    {
        // Never let a test touch the player's own data folder.
        AppPaths.DataDir = DataDir;
        Log.MessageLogged += Record;
        Host = Fresh();
    }

    private HeadlessHost Fresh()
    {
        var host = new HeadlessHost();
        Prefs.Reset(DataDir);
        Main.ResetForTests();
        LocalClock.SetSource(() => Now);
        // The maker's servers are a port nobody listens on unless a test brings its own listener.
        ServerLinks.SetOverride(ServerLinks.SERVER_BASE, $"http://127.0.0.1:{Pour.Tests.Support.LoopbackServer.ClosedPort()}");
        LocalClock.SetUtcSource(() => UtcNow);
        return host;
    }

    /// <summary>Builds the game's scene as the executable does; start-up runs on the next frame.</summary>
    public Main Boot() => Main.Boot(Plugin);

    /// <summary>Steps up to 40 frames until start-up has completed; whether it has.</summary>
    public bool StepUntilStarted()
    {
        for (int i = 0; i < 40 && !Main.Inited; i++) Step();
        return Main.Inited;
    }

    /// <summary>Quits and starts again over the same preference store.</summary>
    public void Relaunch()
    {
        Host.Quit();
        Lines.Clear();
        Host = Fresh();
    }

    /// <summary>
    /// The process dies without quitting: nothing is flushed beyond what the frames already wrote,
    /// and the game starts again over what reached the file.
    /// </summary>
    public void Kill()
    {
        Lines.Clear();
        Host = Fresh();
    }

    public void Step(float dt = HeadlessHost.DefaultDelta) => Host.Step(dt);

    public void Frames(int count, float dt = HeadlessHost.DefaultDelta) => Host.Frames(count, dt);

    /// <summary>
    /// Steps frames (dt each) until the condition holds, with a short sleep each frame so a loopback
    /// server on other threads can answer; false after the seconds of real time are spent.
    /// </summary>
    public bool RunUntilAnswered(Func<bool> condition, float dt = HeadlessHost.DefaultDelta, int seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Step(dt);
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>The same at the default frame time.</summary>
    public bool StepUntilAnswered(Func<bool> done, int seconds = 10) => RunUntilAnswered(done, HeadlessHost.DefaultDelta, seconds);

    /// <summary>Keeps stepping a while, with real time between frames, so anything still in flight has a chance to land.</summary>
    public void SettleAnswers(int frames = 30)
    {
        for (int i = 0; i < frames; i++) { Step(); Thread.Sleep(2); }
    }

    public bool Logged(string part) => Lines.Exists(l => l.Contains(part, StringComparison.Ordinal));

    private void Record(LogLevel level, string message) => Lines.Add($"{level}: {message}");

    public void Dispose()
    {
        Log.MessageLogged -= Record;
        Prefs.ResetInMemory();
        Main.ResetForTests();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
