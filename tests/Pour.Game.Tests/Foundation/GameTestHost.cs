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
        return host;
    }

    /// <summary>Builds the game's scene as the executable does; start-up runs on the next frame.</summary>
    public Main Boot() => Main.Boot(Plugin);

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
    /// Steps frames, letting real time pass between them, until the condition holds or the seconds
    /// of real time are spent: for answers that come from another thread (a server on this machine).
    /// </summary>
    public bool StepUntilAnswered(Func<bool> done, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            Step();
            Thread.Sleep(2);
        }
        return done();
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
