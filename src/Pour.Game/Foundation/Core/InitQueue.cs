using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// The managers that must be ready before play, initialised one at a time in the order added: each
/// frame the head is asked to initialise when neither inited nor initing, removed once inited, and
/// the next head follows in the same frame; a head still initialising is waited for. When the list
/// is empty it waits one frame, runs its completion actions once and removes itself.
/// </summary>
public sealed class InitQueue : Behaviour
{
    /// <summary>Real seconds a head may wait before the log names it.</summary>
    public const float SLOW_MEMBER_SECONDS = 10f;

    private readonly List<MgrBase> mgrs = new();
    private Action? initComplete;
    private MgrBase? watchedHead;
    private double headSince;
    private bool headReported;

    public bool begined { get; private set; }
    public bool inited { get; private set; }

    public IReadOnlyList<MgrBase> Members => mgrs;

    public void AddMember(MgrBase manager) => mgrs.Add(manager);

    public void PushCompleteAction(Action action) => initComplete += action;

    public void Begin()
    {
        begined = true;
        inited = false;
        Log.Info($"InitQueue: begin with {mgrs.Count} members");
    }

    public void AddMemberAndInitImmediately(MgrBase manager) => manager.Init();

    protected override void Update()
    {
        if (inited || !begined) return;
        // Members that are ready, or that finish inside their own start, make way for the next one
        // in the same frame; the queue only waits a frame for a member that is still initialising.
        while (mgrs.Count > 0)
        {
            var head = mgrs[0];
            WatchHead(head);
            if (!head.inited && !head.initing)
            {
                Log.Info($"InitQueue: init {head.GetType().Name}");
                try { head.Init(); }
                catch (Exception e) { Log.Exception(e, $"InitQueue: {head.GetType().Name}.Init"); }
            }
            if (!head.inited) return;
            mgrs.RemoveAt(0);
            Log.Info($"InitQueue: {head.GetType().Name} inited");
        }
        inited = true;
        StartRoutine(Finish());
    }

    /// <summary>A member that never finishes would hold start-up on a blank window: say which one it is.</summary>
    private void WatchHead(MgrBase head)
    {
        double now = Time.RealtimeSinceStartup;
        if (head != watchedHead)
        {
            watchedHead = head;
            headSince = now;
            headReported = false;
            return;
        }
        if (headReported || now - headSince <= SLOW_MEMBER_SECONDS) return;
        headReported = true;
        Log.Warn($"InitQueue: {head.GetType().Name} has not finished initialising after {SLOW_MEMBER_SECONDS:0} s");
    }

    private IEnumerator Finish()
    {
        yield return null;
        inited = true;
        var actions = initComplete;
        initComplete = null;
        Log.Info("InitQueue: complete");
        HandlerUtil.Invoke(actions, "InitQueue completion");
        SceneObject.Destroy(this);
    }
}
