using Pour.Engine.Core;
using Pour.Engine.Hosting;
using Pour.Engine.Storage;

namespace Pour;

/// <summary>Reads the command line, picks the host and runs the game until it quits.</summary>
public static class Launcher
{
    public const string Usage = "usage: Pour [--data-dir DIR] [--frames N] [--screenshot FILE] [--headless]";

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

        var host = new HeadlessHost();
        PlaceholderScene.Build();
        int frames = options.Frames > 0 ? options.Frames : 60;
        host.Frames(frames);
        host.Quit();
        return 0;
    }
}
