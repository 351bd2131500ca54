using Pour.Engine.Timing;

namespace Pour.Platform.Ads;

/// <summary>
/// The last calls made into a simulated SDK, oldest first. It keeps at most <see cref="Capacity"/>
/// entries, dropping the oldest, so a game left running for days holds a fixed amount.
/// </summary>
public sealed class SdkCallLog
{
    public const int DEFAULT_CAPACITY = 200;

    private readonly SdkCall[] ring;
    private int start;

    public SdkCallLog(int capacity = DEFAULT_CAPACITY) => ring = new SdkCall[Math.Max(1, capacity)];

    public int Capacity => ring.Length;
    public int Count { get; private set; }

    /// <summary>Every call ever recorded, the dropped ones included.</summary>
    public long Total { get; private set; }

    public SdkCall this[int index] => ring[(start + index) % ring.Length];

    public void Record(string method, string arguments = "")
    {
        var call = new SdkCall(Time.FrameCount, method, arguments ?? "");
        Total++;
        if (Count < ring.Length) { ring[(start + Count) % ring.Length] = call; Count++; return; }
        ring[start] = call;
        start = (start + 1) % ring.Length;
    }

    public List<SdkCall> ToList()
    {
        var list = new List<SdkCall>(Count);
        for (int i = 0; i < Count; i++) list.Add(this[i]);
        return list;
    }

    /// <summary>How many of the kept calls went to the method.</summary>
    public int CountOf(string method)
    {
        int n = 0;
        for (int i = 0; i < Count; i++) if (this[i].Method == method) n++;
        return n;
    }

    public void Clear() { start = 0; Count = 0; }
}
