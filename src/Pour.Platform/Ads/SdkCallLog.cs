using Pour.Engine.Timing;

namespace Pour.Platform.Ads;

/// <summary>The last calls made into a simulated ad SDK, with the frame each came on.</summary>
public sealed class SdkCallLog : BoundedLog<SdkCall>
{
    public SdkCallLog(int capacity = DEFAULT_CAPACITY) : base(capacity) { }

    public void Record(string method, string arguments = "") => Add(new SdkCall(Time.FrameCount, method, arguments ?? ""));

    /// <summary>How many of the kept calls went to the method.</summary>
    public int CountOf(string method)
    {
        int n = 0;
        for (int i = 0; i < Count; i++) if (this[i].Method == method) n++;
        return n;
    }
}
