using Pour.Engine.Core;
using Pour.Engine.Rendering;
using Pour.Engine.Storage;
using Pour.Engine.Timing;
using Pour.Engine.Tweening;

namespace Pour.Engine.Hosting;

/// <summary>
/// One frame, always in the same order, in the window and headless alike:
/// application events, input, main-thread queue, pending starts, Update, routines, tweens,
/// LateUpdate, layout, draw (then end-of-frame routines), preference flush.
/// </summary>
public sealed class GameLoop
{
    private readonly Queue<ApplicationEvent> appEvents = new();

    public World World { get; }
    public IFrameDrawer? Drawer { get; set; }

    public GameLoop(World world, IFrameDrawer? drawer = null)
    {
        World = world;
        Drawer = drawer;
    }

    /// <summary>Queues a pause, focus or quit for the start of the next frame.</summary>
    public void PostApplicationEvent(ApplicationEvent e) => appEvents.Enqueue(e);

    public void Step()
    {
        Time.BeginFrame();

        while (appEvents.Count > 0)
        {
            var e = appEvents.Dequeue();
            switch (e.Kind)
            {
                case ApplicationEventKind.Pause: Application.IsPaused = e.Value; break;
                case ApplicationEventKind.Focus: Application.IsFocused = e.Value; break;
            }
            World.Broadcast(e);
            // Leaving the foreground or quitting must not lose what the player did.
            if ((e.Kind == ApplicationEventKind.Pause && e.Value) || e.Kind == ApplicationEventKind.Quit ||
                (e.Kind == ApplicationEventKind.Focus && !e.Value))
                Prefs.Save();
        }

        RunPhase(World.InputPhase, "input");
        MainThread.RunPending();
        World.RunPendingStarts();
        World.RunUpdates();
        World.Routines.Tick();
        World.RunDelayedDestroys();
        TweenEngine.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        World.RunLateUpdates();
        RunPhase(World.LayoutPhase, "layout");
        try { Drawer?.DrawFrame(World); }
        catch (Exception e) { Log.Exception(e, "draw"); }
        World.Routines.TickEndOfFrame();
        Input.Input.EndFrame();
        Prefs.FlushIfDirty();
    }

    private static void RunPhase(List<Action> phase, string name)
    {
        for (int i = 0; i < phase.Count; i++)
        {
            try { phase[i](); }
            catch (Exception e) { Log.Exception(e, $"{name} phase"); }
        }
    }

    /// <summary>The last frame on quit: listeners hear it, preferences reach the disk.</summary>
    public void Shutdown()
    {
        World.Broadcast(new ApplicationEvent(ApplicationEventKind.Quit, true));
        Prefs.Save();
    }
}
