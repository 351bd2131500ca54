using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Platform.Ads;

/// <summary>
/// When the simulated SDKs answer. An answer is held until its delay has passed in real time (the
/// game's time scale does not slow it) and then handed to the main-thread queue from the frame's update,
/// so it runs on a later frame than the call that caused it, never inside that call. The ticking object
/// ("SimulatedSdks") is made on demand and made again when a new world replaced it.
/// </summary>
public sealed class SdkScheduler
{
    public const string DRIVER_NAME = "SimulatedSdks";

    private readonly List<(double due, long order, Action answer)> pending = new();
    private readonly List<Action> dueNow = new();
    private long nextOrder;
    private SdkSchedulerDriver? driver;


    public int Pending => pending.Count;

    /// <summary>Queues an answer for delaySeconds of real time from now (at the earliest the next frame).</summary>
    public void After(double delaySeconds, Action answer)
    {
        if (!double.IsFinite(delaySeconds) || delaySeconds < 0) delaySeconds = 0;
        EnsureDriver();
        pending.Add((Time.RealtimeSinceStartup + delaySeconds, nextOrder++, answer));
    }

    /// <summary>Drops every answer not yet handed on (a world that was thrown away takes its answers with it).</summary>
    public void Clear() => pending.Clear();

    internal void Tick()
    {
        if (pending.Count == 0) return;
        double now = Time.RealtimeSinceStartup;
        // Answers go out in the order they fall due, and in call order when they fall due together.
        pending.Sort(static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order));
        int count = 0;
        while (count < pending.Count && pending[count].due <= now) dueNow.Add(pending[count++].answer);
        pending.RemoveRange(0, count);
        for (int i = 0; i < dueNow.Count; i++) MainThread.Post(dueNow[i]);
        dueNow.Clear();
    }

    private void EnsureDriver()
    {
        if (driver != null && SceneObject.IsAlive(driver.Owner) && driver.Owner.World == World.Current) return;
        if (driver != null) pending.Clear();
        var obj = new SceneObject(DRIVER_NAME);
        obj.DontDestroyOnLoad();
        driver = obj.AddComponent<SdkSchedulerDriver>();
        driver.Scheduler = this;
    }
}
