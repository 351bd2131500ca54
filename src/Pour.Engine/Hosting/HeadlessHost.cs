using System.Numerics;
using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;

namespace Pour.Engine.Hosting;

/// <summary>
/// Runs the real frame loop with no window: a manual clock, chosen deltas, injected pointers.
/// Creating one resets the engine's global state so each test starts clean.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public ManualClock Clock { get; } = new();
    public World World { get; }
    public GameLoop Loop { get; }

    private RaylibRenderer? offscreen;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The recording renderer of the default drawer (null when the caller brought its own drawer).</summary>
    public RecordingRenderer? Recorder { get; }

    /// <summary>The frame drawer, where UI passes are added; null when the caller's drawer is of another kind.</summary>
    public FrameDrawer? Drawer => Loop.Drawer as FrameDrawer;

    /// <summary>The GPU renderer behind <see cref="Screenshot"/>, once one was taken.</summary>
    public RaylibRenderer? ScreenshotRenderer => offscreen;

    /// <summary>
    /// Without a drawer of its own, the host draws every frame with a <see cref="FrameDrawer"/> into a
    /// <see cref="RecordingRenderer"/>, so tests can read what would be on screen.
    /// </summary>
    public HeadlessHost(int width = 540, int height = 960, IFrameDrawer? drawer = null)
    {
        Width = width;
        Height = height;
        Screen.Width = width;
        Screen.Height = height;
        Time.Reset(Clock);
        MainThread.Reset();
        TweenEngine.Reset();
        Storage.Prefs.ResetInMemory();
        Input.Input.Reset();
        Application.Reset();
        Application.IsHeadless = true;
        World = World.Reset();
        if (drawer == null)
        {
            Recorder = new RecordingRenderer(width, height);
            drawer = new FrameDrawer(Recorder);
        }
        Loop = new GameLoop(World, drawer);
        UI.UISystem.Of(World).Drawer = drawer as FrameDrawer;
    }

    /// <summary>
    /// Draws the current world once with the real Raylib renderer into an offscreen target and writes
    /// it as a PNG: exactly the game's pixels. Needs an X display (a hidden window owns the GL context);
    /// without one it logs and returns false. Nothing of the frame loop runs.
    /// </summary>
    public bool Screenshot(string path)
    {
        if (!GraphicsDevice.IsOpen && !GraphicsDevice.OpenHidden(Width, Height))
        {
            Log.Warn($"headless screenshot \"{path}\" skipped: no display to draw on");
            return false;
        }
        offscreen ??= new RaylibRenderer(offscreen: true, Width, Height);
        var drawer = Drawer ?? new FrameDrawer(offscreen);
        var previous = drawer.Renderer;
        drawer.Renderer = offscreen;
        try { drawer.DrawFrame(World); }
        catch (Exception e) { Log.Exception(e, "headless screenshot"); return false; }
        finally { drawer.Renderer = previous; }
        return offscreen.SaveTarget(path);
    }

    /// <summary>Advances the clock by dt real seconds and runs one frame.</summary>
    public void Step(float dt = DefaultDelta)
    {
        Clock.Advance(dt);
        Loop.Step();
    }

    public void Frames(int count, float dt = DefaultDelta)
    {
        for (int i = 0; i < count; i++) Step(dt);
    }

    /// <summary>Runs frames until the condition holds or the time budget (in game seconds) is spent.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f, float dt = DefaultDelta)
    {
        for (float t = 0; t < maxSeconds; t += dt)
        {
            if (condition()) return true;
            Step(dt);
        }
        return condition();
    }

    public SceneObject? Find(string path) => World.Find(path);

    public void Pause(bool paused) => Loop.PostApplicationEvent(new ApplicationEvent(ApplicationEventKind.Pause, paused));
    public void Focus(bool focused) => Loop.PostApplicationEvent(new ApplicationEvent(ApplicationEventKind.Focus, focused));

    /// <summary>Presses and releases the pointer at a window position over two frames.</summary>
    public void Click(Vector2 windowPosition)
    {
        Input.Input.SetPointer(windowPosition, true);
        Step();
        Input.Input.SetPointer(windowPosition, false);
        Step();
    }

    public void PointerDown(Vector2 p) { Input.Input.SetPointer(p, true); Step(); }
    public void PointerMove(Vector2 p) { Input.Input.SetPointer(p, Input.Input.PointerHeld); Step(); }
    public void PointerUp(Vector2 p) { Input.Input.SetPointer(p, false); Step(); }

    public void Quit()
    {
        Loop.Shutdown();
        offscreen?.Unload();
    }
}
