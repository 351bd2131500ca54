/*
 * Lets tests see and steer the life cycle. Each override adds its entry to Calls, and Start and
 * Update then run an optional hook that a test supplies. Give several recorders the same list to
 * see their calls in one order.
 */
using Pour.Engine.Core;

namespace Pour.Engine.Tests.Core;

/// <summary>A behaviour that writes each life-cycle call to a shared list as "name.Call".</summary>
public class Recorder : Behaviour
{
    public List<string> Calls { get; set; } = new();
    public string Label { get; set; } = "";
    public Action<Recorder>? OnUpdateDo { get; set; }
    public Action<Recorder>? OnStartDo { get; set; }

    /// <summary>
    /// Label replaces the object's name in the entries when it is set.
    /// </summary>
    private string Id => string.IsNullOrEmpty(Label) ? Name : Label;

    protected override void Awake() => Calls.Add($"{Id}.Awake");
    protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");
    protected override void Start() { Calls.Add($"{Id}.Start"); OnStartDo?.Invoke(this); }
    /// <summary>
    /// The entry is added before the hook runs, so it precedes whatever the hook causes and remains
    /// if the hook throws.
    /// </summary>
    protected override void Update() { Calls.Add($"{Id}.Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
    protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");
    protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => Calls.Add($"{Id}.Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Calls.Add($"{Id}.Focus({focused})");
    protected override void OnApplicationQuit() => Calls.Add($"{Id}.Quit");
}
