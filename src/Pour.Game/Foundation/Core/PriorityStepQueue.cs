namespace Pour.Game.Foundation.Core;

/// <summary>
/// At most one step per key of an enumeration; once started, the steps run one at a time in
/// ascending order of the keys' values. A step that finishes inside its own begin lets the next
/// one begin in the same frame.
/// </summary>
public abstract class PriorityStepQueue<TEnum, TSelf> : MgrSingleton<TSelf>
    where TEnum : struct, Enum
    where TSelf : PriorityStepQueue<TEnum, TSelf>, new()
{
    private Dictionary<TEnum, QueueStep>? pri_aciton_dic;
    private List<TEnum>? enums;
    private int curIndex;
    private QueueStep? curAction;

    public bool start { get; private set; }

    public QueueStep? CurrentStep => curAction;

    public void Add(TEnum key, QueueStep step)
    {
        EnsureInit();
        pri_aciton_dic![key] = step;
    }

    public void Start()
    {
        EnsureInit();
        if (start) return;
        OnStart();
        curIndex = 0;
        start = true;
        if (TakeNext()) curAction!.Begin();
    }

    /// <summary>Drops every step; a running step is not ended and its finish is never tested again.</summary>
    public new void Clear()
    {
        EnsureInit();
        curIndex = 0;
        start = false;
        curAction = null;
        pri_aciton_dic!.Clear();
    }

    protected virtual void OnStart() { }

    public override void OnFrame()
    {
        base.OnFrame();
        while (start && curAction != null && curAction.CheckFinish())
        {
            if (TakeNext()) curAction!.Begin();
        }
    }

    private bool TakeNext()
    {
        var map = pri_aciton_dic!;
        var keys = enums!;
        while (true)
        {
            if (map.Count == 0 || curIndex >= keys.Count)
            {
                curAction = null;
                start = false;
                return false;
            }
            var key = keys[curIndex];
            // The index stays on this key, so a step added again for it runs next.
            if (map.Remove(key, out var step))
            {
                curAction = step;
                return true;
            }
            curIndex++;
        }
    }

    private void EnsureInit()
    {
        if (pri_aciton_dic != null) return;
        pri_aciton_dic = new Dictionary<TEnum, QueueStep>();
        var values = new List<TEnum>(Enum.GetValues<TEnum>());
        values.Sort(static (a, b) => Convert.ToInt64(a).CompareTo(Convert.ToInt64(b)));
        enums = values;
    }
}
