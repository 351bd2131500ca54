using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;

namespace Pour;

/// <summary>Reads the command line, picks the host and runs the game until it quits.</summary>
public static class Launcher
{
    public const string Usage = "usage: Pour [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless]";

    /// <summary>Frames a headless run takes when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 60;

    public static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        if (options.Errors.Count > 0)
        {
            foreach (var e in options.Errors) Console.Error.WriteLine(e);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (options.DataDir != null) AppPaths.DataDir = options.DataDir;
        Log.Info($"Pour {Application.Version}: data in {AppPaths.DataDir}");
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var host = new HeadlessHost();
        PlaceholderScene.Build();
        host.Frames(options.Frames > 0 ? options.Frames : DefaultHeadlessFrames);
        bool shot = options.Screenshot == null || host.Screenshot(options.Screenshot);
        host.Quit();
        GraphicsDevice.Close(); // the hidden window a screenshot opened
        return shot ? 0 : 1;
    }

    private static int RunWindow(LaunchOptions options)
    {
        var host = new WindowHost();
        if (!host.Open())
        {
            Log.Error("no window could be opened (is there a display?); --headless runs without one");
            return 1;
        }
        PlaceholderScene.Build();
        host.MaxFrames = options.Frames;
        if (options.Screenshot != null) host.Screenshot(options.Screenshot);
        host.Run();
        if (options.Screenshot != null && !host.LastScreenshotWritten)
        {
            Log.Error($"the screenshot \"{options.Screenshot}\" was not written");
            return 1;
        }
        return 0;
    }
}
