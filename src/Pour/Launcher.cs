using System.Runtime.InteropServices;
using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour;

/// <summary>Reads the command line, picks the host and runs the game until it quits.</summary>
public static class Launcher
{
    public const string Usage = "usage: Pour [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless] [--server-base URL] [--uncapped] [--bench-report FILE] [--bench-pour] [--frame-stats] [--msaa] [--dev] [--force-error] [--ask-notifications]";

    /// <summary>Frames a headless run takes when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 60;

    public static int Run(string[] args)
    {
        Product.Install();
        var options = LaunchOptions.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors) Console.Error.WriteLine(e);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options.DataDir != null) AppPaths.DataDir = options.DataDir;
        Pour.Game.App.Main.DevPanel = options.Dev;
        askNotifications = options.AskNotifications;
        Pour.Game.App.Main.ForceError = options.ForceError;
        if (options.ServerBase != null) Pour.Game.Foundation.Core.ServerLinks.SetOverride(Pour.Game.Foundation.Core.ServerLinks.SERVER_BASE, options.ServerBase);
        Pour.Engine.Net.WebRequest.DefaultMaxBodyBytes = Pour.Game.Foundation.Core.ServerLinks.Current.MaxResponseBytes;
        // A terminal's Ctrl+C or a session's SIGTERM closes the game like its window would.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        Log.Info($"{Product.Name} {Application.Version}: data in {AppPaths.ForLog(AppPaths.DataDir)}");
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    /// <summary>Seconds a signalled game gets to save and close before the process ends without it.</summary>
    public const int QuitGraceSeconds = 5;

    private static int quitSignals;
    private static bool askNotifications;
    private static Timer? quitWatchdog;

    /// <summary>
    /// The first signal asks the game to quit at its next frame. A game that is stuck (a disk that
    /// never answers) gets no next frame, so a watchdog ends the process after the grace period; a
    /// second signal ends it at once. Saves are atomic, so an end at any moment keeps the last one.
    /// </summary>
    private static void RequestQuit(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref quitSignals) > 1) return; // not cancelled: the runtime ends the process
        context.Cancel = true;
        MainThread.Post(Application.Quit);
        quitWatchdog = new Timer(_ =>
        {
            Console.Error.WriteLine($"[W] the game did not quit within {QuitGraceSeconds} s of the signal; ending it");
            Environment.Exit(128 + 15);
        }, null, TimeSpan.FromSeconds(QuitGraceSeconds), Timeout.InfiniteTimeSpan);
    }

    /// <summary>Points the preference store at the data folder and boots the game.</summary>
    private static void StartGame()
    {
        Prefs.Reset(AppPaths.DataDir);
        Pour.Game.App.Main.Boot(new Pour.Platform.AndroidPlugin.DesktopAndroidPlugin
        {
            AsksNotificationPermission = askNotifications,
            NotificationStatus = askNotifications ? 0 : Pour.Platform.AndroidPlugin.DesktopAndroidPlugin.NOTIFICATIONS_ENABLED,
        });
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var host = new HeadlessHost();
        StartGame();
        int frames = options.Frames > 0 ? options.Frames : DefaultHeadlessFrames;
        for (int i = 0; i < frames && !Application.QuitRequested; i++) host.Step();
        bool shot = options.Screenshot == null || host.Screenshot(options.Screenshot);
        host.Quit();
        GraphicsDevice.Close(); // the hidden window a screenshot opened
        return shot ? 0 : 1;
    }

    private static int RunWindow(LaunchOptions options)
    {
        var host = new WindowHost { Uncapped = options.Uncapped || options.FrameStats, Multisample = options.Msaa };
        if (options.FrameStats) host.Stats = new FrameStats();
        // Opening the window keeps the main thread in the GL driver for a good part of start-up;
        // the text libraries and the readers of the start-up files get ready beside it.
        _ = Pour.Engine.UI.TextServices.WarmUpInBackground();
        _ = Pour.Game.App.Main.WarmUpInBackground();
        if (!host.Open())
        {
            Log.Error("no window could be opened (is there a display?); --headless runs without one");
            return 1;
        }
        StartGame();
        host.MaxFrames = options.Frames;
        if (options.Screenshot != null) host.Screenshot(options.Screenshot);
        var report = options.BenchReport != null || options.BenchPour ? new BenchProbe(options.BenchPour, options.Frames) : null;
        if (report != null) host.FrameShown = report.OnFrameShown;
        host.Run();
        if (options.BenchReport != null && !report!.TryWrite(options.BenchReport)) return 1;
        if (options.Screenshot != null && !host.LastScreenshotWritten)
        {
            Log.Error($"the screenshot \"{options.Screenshot}\" was not written");
            return 1;
        }
        return 0;
    }
}
