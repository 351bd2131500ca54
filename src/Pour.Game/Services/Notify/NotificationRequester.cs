using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;
using Pour.Game.Foundation.Core;
using Pour.Game.Foundation.UI;

namespace Pour.Game.Services.Notify;

/// <summary>
/// One permission request at a time, judged from the pause the system's dialog causes: back after at
/// least 300 ms away counts as granted; back sooner, or no pause within 0.6 s of frames, as refused
/// (the system answered without a dialog). Input is blocked while it runs and released on every end.
/// </summary>
public sealed class NotificationRequester : Behaviour
{
    public const float NO_DIALOG_SECONDS = 0.6f;
    public const double DIALOG_PAUSE_MS = 300;

    public bool clicked { get; private set; }
    public bool isBack { get; private set; }
    public DateTime pauseTime { get; private set; } = LocalClock.Now;
    public DateTime pauseBackTime { get; private set; }

    private Action? onGranted;
    private Action? onRefused;

    public void Init()
    {
        MgrMsg.GameExit -= OnGameExit;
        MgrMsg.GameExit += OnGameExit;
        MgrMsg.GameEnter -= OnGameEnter;
        MgrMsg.GameEnter += OnGameEnter;
    }

    public void RequestNotificationPermisssion(Action? granted, Action? refused)
    {
        if (clicked)
        {
            // The running request keeps its own actions; this one is refused at once.
            HandlerUtil.Invoke(refused, "NotificationRequester refused");
            return;
        }
        clicked = true;
        isBack = false;
        onGranted = granted;
        onRefused = refused;
        AndroidPluginBridge.RequestNotificationPermission();
        MgrInput.BlockInput(true);
        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        float timer = Time.DeltaTime;
        while (true)
        {
            if (isBack)
            {
                End((pauseBackTime - pauseTime).TotalMilliseconds >= DIALOG_PAUSE_MS);
                yield break;
            }
            if (timer >= NO_DIALOG_SECONDS)
            {
                End(false);
                yield break;
            }
            timer += Time.DeltaTime;
            yield return null;
        }
    }

    private void OnGameExit()
    {
        if (clicked) pauseTime = LocalClock.Now;
    }

    private void OnGameEnter()
    {
        if (!clicked) return;
        isBack = true;
        pauseBackTime = LocalClock.Now;
    }

    private void End(bool granted)
    {
        if (!clicked) return;
        clicked = false;
        MgrInput.BlockInput(false);
        var action = granted ? onGranted : onRefused;
        onGranted = onRefused = null;
        HandlerUtil.Invoke(action, granted ? "NotificationRequester granted" : "NotificationRequester refused");
    }

    protected override void OnDestroy()
    {
        MgrMsg.GameExit -= OnGameExit;
        MgrMsg.GameEnter -= OnGameEnter;
        // A requester torn down mid-request still ends it, so the input block never outlives it.
        End(false);
    }
}
