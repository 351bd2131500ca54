using System.Collections;
using Pour.Engine.Timing;

namespace Pour.Engine.Core;

/// <summary>
/// A component with a life cycle: Awake when it first becomes active, OnEnable/OnDisable as it
/// switches, Start before its first Update, Update and LateUpdate every frame, OnDestroy once.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled; // OnEnable ran and OnDisable has not yet
    internal long creationIndex;
    internal int worldSlot = -1; // index in the world's update order, -1 once removed

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Owner.ActiveInHierarchy) return;
            World.Current.SetBehaviourEnabled(this, value);
        }
    }

    /// <summary>Enabled, awake and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledCalled && !IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // The world drives the life cycle through these; the virtuals stay protected for subclasses.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokePause(bool paused) => OnApplicationPause(paused);
    internal void InvokeFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeQuit() => OnApplicationQuit();

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Current.Routines.Start(routine, this);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopOwnedBy(this);
}
