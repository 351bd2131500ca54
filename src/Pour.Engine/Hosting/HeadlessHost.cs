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

    public int Width { get; private set; }
    public int Height { get; private set; }

    public HeadlessHost(int width = 540, int height = 960, IFrameDrawer? drawer = null)
    {
        Width = width;
        Height = height;
        Time.Reset(Clock);
        MainThread.Reset();
        TweenEngine.Reset();
        Storage.Prefs.ResetInMemory();
        Input.Input.Reset();
        Application.Reset();
        Application.IsHeadless = true;
        World = World.Reset();
        Loop = new GameLoop(World, drawer);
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

    public void Quit() => Loop.Shutdown();
}
