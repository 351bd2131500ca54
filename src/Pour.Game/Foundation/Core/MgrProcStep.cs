namespace Pour.Game.Foundation.Core;

/// <summary>A registry of numbered step sequences, each advanced once per manager frame in creation order.</summary>
public sealed class MgrProcStep : MgrSingleton<MgrProcStep>
{
    private const int LAST_ID = int.MaxValue - 1;

    private readonly Dictionary<int, ProcStepQueue> dicCtr = new(100);
    private readonly List<ProcStepQueue> listCtr = new();
    private readonly List<ProcStepQueue> pass = new();
    private int nextId;

    public override void Init(Action? onDone = null)
    {
        base.Init(onDone);
        inited = true;
    }

    public int SequenceCount => listCtr.Count;

    public int NewSequence()
    {
        var queue = new ProcStepQueue(NextId());
        dicCtr[queue.id] = queue;
        listCtr.Add(queue);
        return queue.id;
    }

    public void AddStep(int id, ProcStep? step)
    {
        if (step == null || !dicCtr.TryGetValue(id, out var queue)) return;
        queue.list.Add(step);
    }

    public void InsertStep(int id, int index, ProcStep? step)
    {
        if (step == null || !dicCtr.TryGetValue(id, out var queue)) return;
        queue.list.Insert(Math.Clamp(index, 0, queue.list.Count), step);
    }

    public ProcStep? GetStep(int id) =>
        dicCtr.TryGetValue(id, out var queue) && queue.list.Count > 0 ? queue.list[0] : null;

    public int IndexOfStep(int id, ProcStep? step) =>
        step != null && dicCtr.TryGetValue(id, out var queue) ? queue.list.IndexOf(step) : -1;

    public void Remove(int id)
    {
        if (dicCtr.Remove(id, out var queue)) listCtr.Remove(queue);
    }

    public int Delay(float seconds, Action? action) => NewSelfRemoving(run => ProcSteps.Delay(seconds, run), action);

    public int Custom(ProcStepFinishCheck condition, Action? action) =>
        NewSelfRemoving(run => ProcSteps.WaitStart(condition, run), action);

    /// <summary>A one-step sequence whose step runs the action and then removes the sequence.</summary>
    private int NewSelfRemoving(Func<Action, ProcStep> makeStep, Action? action)
    {
        int id = NewSequence();
        AddStep(id, makeStep(() =>
        {
            action?.Invoke();
            Remove(id);
        }));
        return id;
    }

    /// <summary>
    /// Walks a copy of the sequences so one that removes itself neither skips nor repeats its
    /// neighbour; a sequence removed during the pass is not advanced after its removal.
    /// </summary>
    public override void OnFrame()
    {
        base.OnFrame();
        pass.Clear();
        pass.AddRange(listCtr);
        for (int i = 0; i < pass.Count; i++)
        {
            var queue = pass[i];
            if (dicCtr.TryGetValue(queue.id, out var live) && live == queue) queue.Advance();
        }
    }

    private int NextId()
    {
        int id = nextId;
        int candidate = id == LAST_ID ? 0 : id + 1;
        while (dicCtr.ContainsKey(candidate)) candidate = candidate == LAST_ID ? 0 : candidate + 1;
        nextId = candidate;
        return id;
    }
}
