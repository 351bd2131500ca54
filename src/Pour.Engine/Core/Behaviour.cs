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

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Current.Routines.Start(routine, this);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Current.Routines.StopOwnedBy(this);
}
