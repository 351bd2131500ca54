/*
 * Pins down the order in which the engine calls a behaviour's life-cycle methods. Make puts a
 * Recorder on a new object, and the recorders write to the one calls list, so their entries
 * interleave in true call order. A test steps the host, often clears the list to drop the start-up
 * calls, and compares what the next frames add. Changing the order of the frame's phases breaks
 * these lists.
 */
using Pour.Engine.Core;
using Pour.Engine.Hosting;

namespace Pour.Engine.Tests.Core;

[Collection("engine")]
public class LifecycleTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    private Recorder Make(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        // Calls is set before the component is added, so that Awake and OnEnable already write to
        // the shared list.
        var r = new Recorder { Calls = calls };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void FirstFramesRunAwakeEnableStartThenUpdateAndLateUpdate()
    {
        Make("a");
        Make("b");
        host.Frames(2);
        // Calls go phase by phase, not object by object: both Starts come before the first Update,
        // and both Updates before the first LateUpdate. The second frame has no Start.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
            "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, calls);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsOnTheNextFrame()
    {
        var a = Make("a");
        host.Step();
        bool made = false;
        // The flag lets this make one object; without it each later Update would add another.
        a.OnUpdateDo = _ => { if (!made) { made = true; Make("late"); } };
        calls.Clear();
        host.Step();
        // The new object wakes within this frame but gets no Start, Update or LateUpdate until the
        // next one.
        Assert.Equal(new[] { "a.Update", "late.Awake", "late.OnEnable", "a.LateUpdate" }, calls);
        calls.Clear();
        host.Step();
        Assert.Equal(new[] { "late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate" }, calls);
    }

    [Fact]
    public void DestroyDuringUpdateIsImmediateForLookupsAndSkipsTheRestOfTheFrame()
    {
        var parent = Make("p");
        var child = Make("c", parent.Owner);
        var other = Make("o");
        host.Step();
        parent.OnUpdateDo = r => { SceneObject.Destroy(r.Owner); Assert.Null(host.Find("p")); };
        calls.Clear();
        host.Step();
        // The subtree is disabled first, parent before child, and then destroyed in the same
        // order. The child never gets its Update, while the unrelated object finishes its frame.
        Assert.Equal(new[] { "p.Update", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy", "o.Update", "o.LateUpdate" }, calls);
        Assert.True(child.IsDestroyed);
        Assert.False(Component.IsAlive(child));
        Assert.Same(other.Owner, host.Find("o"));
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        var o = new SceneObject("x");
        // Deactivated before the component is added, so there is no moment at which Awake could
        // run early.
        o.SetActive(false);
        var r = new Recorder { Calls = calls };
        o.AddComponent(r);
        host.Step();
        Assert.Empty(calls);
        o.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate" }, calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivatingReEnablesWithoutASecondStart()
    {
        var p = Make("p");
        Make("c", p.Owner);
        host.Step();
        calls.Clear();
        p.Owner.SetActive(false);
        host.Step();
        p.Owner.SetActive(true);
        host.Step();
        // Neither Awake nor Start appears again; coming back needs just OnEnable.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate" }, calls);
    }

    [Fact]
    public void ApplicationEventsReachBehavioursAtTheStartOfTheFrame()
    {
        Make("a");
        host.Step();
        calls.Clear();
        host.Pause(true);
        host.Focus(false);
        host.Step();
        host.Quit();
        // Update still runs after the pause, so pausing informs behaviours but doesn't stop this
        // host's frames. Quit arrives without another Step.
        Assert.Equal(new[] { "a.Pause(True)", "a.Focus(False)", "a.Update", "a.LateUpdate", "a.Quit" }, calls);
        Assert.True(Application.IsPaused);
    }

    [Fact]
    public void AnExceptionInOneBehaviourDoesNotStopTheOthers()
    {
        var a = Make("a");
        Make("b");
        // a was made first, so it throws before b's turn, in both frames.
        a.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        host.Frames(2);
        Assert.Equal(2, calls.Count(c => c == "b.Update"));
    }
}
