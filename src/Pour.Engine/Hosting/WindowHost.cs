using Pour.Engine.Audio;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;
using Raylib_cs;

namespace Pour.Engine.Hosting;

/// <summary>
/// Runs the game in a Raylib window: one <see cref="GameLoop.Step"/> per displayed frame against the
/// system clock. Minimising or hiding the window pauses the game, restoring it resumes; focus changes
/// are focus events only (<see cref="WindowStateWatch"/>). The close button, a window destroyed
/// from outside and <see cref="Application.Quit"/> end the loop, which shuts the game down before
/// the window and audio device close.
/// </summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly WindowStateWatch windowState = new();
    private int appliedFrameRate = -2;
    private string? screenshotPath;
    private int xErrorsReported;

    public SystemClock Clock { get; } = new();
    public World World { get; }
    public GameLoop Loop { get; }
    public RaylibRenderer Renderer { get; } = new();
    public FrameDrawer Drawer { get; }
    public int FramesRun { get; private set; }
    public bool IsOpen => GraphicsDevice.IsOpen && !GraphicsDevice.IsHidden;

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int MaxFrames { get; set; }

    /// <summary>No frame-rate cap and no vsync (set before <see cref="Open"/>): frames come as fast as they can be made, so a run measures their cost, not the display's pace.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Called after each frame has been shown, with the number of frames run so far.</summary>
    public Action<int>? FrameShown { get; set; }

    /// <summary>When set, each frame's time and allocations are measured and logged on close (run it uncapped).</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>
    /// Ask for 4x multisampling when the window opens. Off by default: every edge the game draws comes
    /// from antialiased art sampled with filtering, so it looks the same without, and a software
    /// rasteriser pays about as much for the samples as for the whole scene. On only to measure it.
    /// </summary>
    public bool Multisample { get; set; }

    public WindowHost()
    {
        Time.Reset(Clock);
        MainThread.Reset();
        TweenEngine.Reset();
        Input.Input.Reset();
        Application.Reset();
        Application.IsHeadless = false;
        World = World.Reset();
        Drawer = new FrameDrawer(Renderer);
        Loop = new GameLoop(World, Drawer);
        UI.UISystem.Of(World).Drawer = Drawer;
    }

    /// <summary>Opens the window and the audio device; false with a log line when no window can open.</summary>
    public bool Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (!GraphicsDevice.OpenWindow(width, height, Application.ProductName, Application.VSync && !Uncapped, Multisample)) return false;
        Raylib.SetWindowMinSize(180, 320);
        int monitorRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Application.RefreshRate = monitorRate;
        ApplyFrameRate();
        RaylibInputFeed.WireClipboard();
        Application.LaunchBrowser = true;
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        AudioDevice.Open();
        return true;
    }

    /// <summary>Writes the last frame shown before the loop ends as a PNG.</summary>
    public void Screenshot(string path) => screenshotPath = path;

    /// <summary>Runs frames until the window closes, the game quits or <see cref="MaxFrames"/> is reached; then shuts down.</summary>
    public void Run()
    {
        if (!IsOpen && !Open()) return;
        while (!Raylib.WindowShouldClose() && !X11ErrorGuard.WindowLost && !Application.QuitRequested && (MaxFrames <= 0 || FramesRun < MaxFrames))
        {
            Stats?.BeginFrame();
            PostWindowEvents();
            RaylibInputFeed.Feed();
            ApplyFrameRate();
            if (screenshotPath != null && MaxFrames > 0 && FramesRun == MaxFrames - 1)
            {
                Renderer.RequestScreenshot(screenshotPath);
                screenshotPath = null;
            }
            Loop.Step();
            AudioDevice.Backend.Update();
            FramesRun++;
            Stats?.EndFrame();
            FrameShown?.Invoke(FramesRun);
            X11ErrorGuard.ReportErrors(ref xErrorsReported);
        }
        if (Stats != null) Log.Info(Stats.ToString());
        X11ErrorGuard.ReportErrors(ref xErrorsReported);
        if (X11ErrorGuard.WindowLost) Log.Info("window: destroyed from outside; closing");
        if (screenshotPath != null && !X11ErrorGuard.WindowLost)
        {
            // Closed by the player or the game: draw the final state once more to keep it.
            Renderer.RequestScreenshot(screenshotPath);
            screenshotPath = null;
            Drawer.DrawFrame(World);
        }
        Close();
    }

    public bool LastScreenshotWritten => Renderer.LastScreenshotWritten;

    private void PostWindowEvents()
    {
        if (Raylib.IsWindowResized())
        {
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
        }
        windowState.Observe(Loop, Raylib.IsWindowMinimized(), Raylib.IsWindowHidden(), Raylib.IsWindowFocused());
    }

    private void ApplyFrameRate()
    {
        int wanted = Uncapped ? 0 : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : Application.RefreshRate;
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private void Close()
    {
        try { Loop.Shutdown(); }
        catch (Exception e) { Log.Exception(e, "shutdown"); }
        AudioDevice.Close();
        GraphicsDevice.Close();
    }
}
