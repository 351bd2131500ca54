using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.App.Placeholders;
using Pour.Game.Foundation.Core;

namespace Pour.Game.App;

/// <summary>
/// Turns the engine's frame, pause, focus and quit callbacks into the manager loop and the hub's
/// events. On the desktop, minimising and losing focus both send the game to the background; it
/// comes back when neither holds any more, so one return raises one enter.
/// </summary>
public sealed class GlobalEventFunction : Behaviour
{
    private static bool datesSet;
    private static DateTime lastDateTime;
    private static DateTime curDateTime;
    private static bool paused;
    private static bool unfocused;
    private static bool inBackground;

    /// <summary>The delta time of the last run frame.</summary>
    public static float DeltaTime { get; private set; }

    public static DateTime Last_DateTime
    {
        get
        {
            EnsureDates();
            return lastDateTime;
        }
    }

    public static DateTime CurDateTime
    {
        get
        {
            EnsureDates();
            return curDateTime;
        }
    }

    public static bool InBackground => inBackground;

    protected override void Awake() => EnsureDates();

    protected override void Update()
    {
        if (!Main.Inited) return;
        DeltaTime = Time.DeltaTime;
        curDateTime = LocalClock.Now;
        MgrBase.RunFrame();
        // Any change of the calendar date counts, a clock set back to an earlier day included.
        if (curDateTime.Date != lastDateTime.Date)
        {
            lastDateTime = curDateTime;
            MgrMsg.Raise(MgrMsg.CrossDay, nameof(MgrMsg.CrossDay));
        }
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        paused = isPaused;
        UpdateBackground();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        unfocused = !focused;
        UpdateBackground();
    }

    protected override void OnApplicationQuit() => MgrMsg.Raise(MgrMsg.GameQuit, nameof(MgrMsg.GameQuit));

    private static void UpdateBackground()
    {
        bool background = paused || unfocused;
        if (background == inBackground) return;
        inBackground = background;
        if (background)
        {
            MgrMsg.Raise(MgrMsg.GameExit, nameof(MgrMsg.GameExit));
            MgrAppFocus.OnLeaveGame();
        }
        else
        {
            MgrMsg.Raise(MgrMsg.GameEnter, nameof(MgrMsg.GameEnter));
            MgrAppFocus.OnEnterGame();
        }
    }

    private static void EnsureDates()
    {
        if (datesSet) return;
        datesSet = true;
        lastDateTime = curDateTime = LocalClock.Now;
    }

    internal static void ResetForTests()
    {
        datesSet = false;
        paused = unfocused = inBackground = false;
        DeltaTime = 0;
    }
}
