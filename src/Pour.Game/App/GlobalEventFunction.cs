using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Services.Focus;

namespace Pour.Game.App;

/// <summary>
/// Turns the engine's frame, pause and quit callbacks into the manager loop and the hub's
/// events. Only a pause sends the game to the background (on the desktop: the window minimised or
/// hidden); losing the focus to another window is not leaving the game, so an alt-tab raises no
/// exit, no enter and no hot start. Repeated pause events of the same state raise nothing more.
/// Each change of the pause state is then handed on through <see cref="PauseChanged"/>, where the
/// ad layer tells its SDK.
/// </summary>
public sealed class GlobalEventFunction : Behaviour
{
    private static bool datesSet;
    private static DateTime lastDateTime;
    private static DateTime curDateTime;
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

    /// <summary>The new pause state, after the hub's exit or enter and the hot-start logic have run.</summary>
    public static event Action<bool>? PauseChanged;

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

    protected override void OnApplicationPause(bool isPaused) => SetBackground(isPaused);

    protected override void OnApplicationQuit() => MgrMsg.Raise(MgrMsg.GameQuit, nameof(MgrMsg.GameQuit));

    private static void SetBackground(bool background)
    {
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
        HandlerUtil.Invoke(PauseChanged, background, "GlobalEventFunction.PauseChanged");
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
        inBackground = false;
        PauseChanged = null;
        DeltaTime = 0;
    }
}
