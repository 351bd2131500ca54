/*
 * Exercises two frame-driven runners: a queue that runs steps by priority key, and MgrProcStep
 * with its numbered sequences. Each test adds a ManagerFrameDriver to the scene so that stepping
 * the host advances them, then compares logs or counters between frames.
 */
using Pour.Engine.Core;
using Pour.Game.Foundation.Core;

namespace Pour.Game.Tests.Foundation;

public sealed class StepQueueTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    public enum Slot { First = 0, Middle = 1, Last = 2 }

    private sealed class TestQueue : PriorityStepQueue<Slot, TestQueue>
    {
    }

    private static QueueStep Step(List<string> log, string name, Func<bool> finished) =>
        new QueueStep().Init(() => log.Add("begin " + name), finished, () => log.Add("end " + name));

    [Fact]
    public void StepsRunByKeyOrderOneAtATimeAndAnInstantStepHandsOnInTheSameFrame()
    {
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        var queue = TestQueue.Instance;
        var log = new List<string>();
        bool lastDone = false;
        // Steps go in with the last key first, so the log proves that the key and not the order of
        // adding decides.
        queue.Add(Slot.Last, Step(log, "last", () => lastDone));
        queue.Add(Slot.Middle, Step(log, "middle", () => true));
        queue.Add(Slot.First, Step(log, "first", () => false));
        queue.Start();
        // A second Start while running must not begin the first step again.
        queue.Start();
        Assert.Equal(new[] { "begin first" }, log);

        game.Frames(3);
        Assert.Equal(new[] { "begin first" }, log);

        // Replacing the running key's finish check ends it; the middle step ends inside its own frame.
        queue.CurrentStep!.checkFinishAction = () => true;
        // This single frame ends the first step, runs the whole middle step and begins the last
        // one, which waits for lastDone.
        game.Step();
        Assert.Equal(new[] { "begin first", "end first", "begin middle", "end middle", "begin last" }, log);
        Assert.True(queue.start);

        lastDone = true;
        game.Step();
        Assert.Equal("end last", log[^1]);
        Assert.False(queue.start);
    }

    [Fact]
    public void ProcStepSequencesGetIdsFromZeroAndADelayOfZeroRunsOnTheNextFrameCall()
    {
        var steps = MgrProcStep.Instance;
        new SceneObject("driver").AddComponent<ManagerFrameDriver>();
        Assert.Equal(0, steps.NewSequence());
        Assert.Equal(1, steps.NewSequence());
        Assert.Equal(2, steps.NewSequence());

        int runs = 0;
        int id = steps.Delay(0, () => runs++);
        Assert.Equal(3, id);
        Assert.Equal(0, runs);
        game.Step();
        Assert.Equal(1, runs);
        Assert.Null(steps.GetStep(id));
        // The finished delay has removed its sequence, leaving the three empty ones numbered 0 to
        // 2.
        Assert.Equal(3, steps.SequenceCount);
        game.Frames(3);
        Assert.Equal(1, runs);

        bool open = false;
        int waited = 0;
        // The condition is polled frame by frame, and the callback runs once after it turns true,
        // not on each later frame.
        steps.Custom(() => open, () => waited++);
        game.Frames(3);
        Assert.Equal(0, waited);
        open = true;
        game.Frames(3);
        Assert.Equal(1, waited);
    }
}
