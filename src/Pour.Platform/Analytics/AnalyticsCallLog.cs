namespace Pour.Platform.Analytics;

/// <summary>
/// The newest calls made into a simulated SDK, oldest first. It keeps at most <see cref="Capacity"/>
/// of them and drops the oldest, so a game left open for days holds a fixed amount.
/// </summary>
public sealed class AnalyticsCallLog
{
    public const int DEFAULT_CAPACITY = 256;

    private readonly AnalyticsCall[] ring;
    private int start;

    public AnalyticsCallLog(int capacity = DEFAULT_CAPACITY) => ring = new AnalyticsCall[Math.Max(1, capacity)];

    public int Capacity => ring.Length;
    public int Count { get; private set; }

    public AnalyticsCall this[int index] => ring[(start + index) % ring.Length];

    public void Record(string name, string parameters = "")
    {
        var call = new AnalyticsCall(name, parameters ?? "", Pour.Engine.Timing.Time.RealtimeSinceStartup);
        if (Count < ring.Length)
        {
            ring[(start + Count) % ring.Length] = call;
            Count++;
            return;
        }
        ring[start] = call;
        start = (start + 1) % ring.Length;
    }

    public List<AnalyticsCall> ToList()
    {
        var list = new List<AnalyticsCall>(Count);
        for (int i = 0; i < Count; i++) list.Add(this[i]);
        return list;
    }

    /// <summary>The kept calls as text ("Name(parameters)"), oldest first.</summary>
    public List<string> Texts()
    {
        var list = new List<string>(Count);
        for (int i = 0; i < Count; i++) list.Add(this[i].ToString());
        return list;
    }

    public void Clear()
    {
        start = 0;
        Count = 0;
    }
}
