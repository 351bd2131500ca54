using System.Collections;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Game.Foundation.Core;

/// <summary>
/// Base of every long-lived service. Managers register once, in order of first access, and are
/// driven by <see cref="RunFrame"/>: <see cref="OnFrame"/> every frame, <see cref="Tick"/> with a
/// fixed 0.1 s step whenever the accumulator holds more than that.
/// </summary>
public abstract class MgrBase
{
    /// <summary>Seconds handed to every tick, whatever the real elapsed time.</summary>
    public const float TICK_STEP = 0.1f;
    public const string ROOT_NAME = "RootSingle";

    private static readonly List<MgrBase> listSingle = new();
    private static readonly List<Action> staticResets = new();
    private static SceneObject? singleRoot;
    private static CoroutineMono? routineHost;
    private static float deltaTime;

    /// <summary>The manager has finished initialising; set by the manager itself.</summary>
    public bool inited { get; protected set; }

    /// <summary>Initialisation has been started.</summary>
    public bool initing { get; protected set; }

    /// <summary>Stored for the manager; readiness is polled through <see cref="inited"/>, never called back.</summary>
    protected Action? initComplete;

    /// <summary>The manager <see cref="RunFrame"/> is running at the moment.</summary>
    public static MgrBase? single_t { get; private set; }

    /// <summary>The tick accumulator in seconds.</summary>
    public static float TickAccumulator => deltaTime;

    public static IReadOnlyList<MgrBase> Registry => listSingle;

    /// <summary>The persistent root every manager's object hangs under; made on first need.</summary>
    public static SceneObject SingleRoot
    {
        get
        {
            EnsureRoot();
            return singleRoot!;
        }
    }

    /// <summary>Host of every routine a manager starts; it lives as long as "RootSingle".</summary>
    public static CoroutineMono RoutineHost
    {
        get
        {
            EnsureRoot();
            return routineHost!;
        }
    }

    public virtual void Setup() { }

    public virtual void Init(Action? onDone = null)
    {
        inited = false;
        initing = true;
        initComplete = onDone;
    }

    public virtual void Tick(float step) { }

    public virtual void OnFrame() { }

    public virtual SceneObject GetHostObject() => SingleRoot;

    /// <summary>Back to "created": neither unregisters nor destroys anything.</summary>
    public virtual MgrBase Clear()
    {
        inited = false;
        initing = false;
        return this;
    }

    public RoutineHandle StartRoutine(IEnumerator routine) => RoutineHost.StartRoutine(routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    internal static void Register(MgrBase manager) => listSingle.Add(manager);

    /// <summary>Lets a generic singleton forget its instance when the tests start a new world.</summary>
    internal static void AddStaticReset(Action reset) => staticResets.Add(reset);

    /// <summary>
    /// One manager frame. The registry count is read at every step so a manager created during the
    /// pass runs in it. A manager that throws is logged and the pass goes on; the accumulator is paid
    /// off whatever happened, so one faulty manager cannot make the others tick every frame.
    /// </summary>
    public static void RunFrame()
    {
        deltaTime += Time.DeltaTime;
        bool tick = deltaTime > TICK_STEP;
        for (int i = 0; i < listSingle.Count; i++)
        {
            var manager = listSingle[i];
            single_t = manager;
            try { manager.OnFrame(); }
            catch (Exception e) { Log.Exception(e, $"{manager.GetType().Name}.OnFrame"); }
            if (!tick) continue;
            try { manager.Tick(TICK_STEP); }
            catch (Exception e) { Log.Exception(e, $"{manager.GetType().Name}.Tick"); }
        }
        single_t = null;
        if (deltaTime > TICK_STEP) deltaTime -= TICK_STEP;
    }

    public static void ClearAll()
    {
        for (int i = 0; i < listSingle.Count; i++) listSingle[i]?.Clear();
    }

    /// <summary>Forgets every manager and the root, for a fresh world in tests.</summary>
    public static void ResetAll()
    {
        foreach (var reset in staticResets) reset();
        staticResets.Clear();
        listSingle.Clear();
        singleRoot = null;
        routineHost = null;
        single_t = null;
        deltaTime = 0;
    }

    private static void EnsureRoot()
    {
        if (SceneObject.IsAlive(singleRoot) && Component.IsAlive(routineHost)) return;
        singleRoot = SceneObjectUtil.CreatePersistentRoot(ROOT_NAME);
        routineHost = singleRoot.AddComponent<CoroutineMono>();
    }
}
