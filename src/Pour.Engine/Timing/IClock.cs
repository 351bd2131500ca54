using System.Diagnostics;

namespace Pour.Engine.Timing;

/// <summary>Source of real time in seconds; tests replace it with <see cref="ManualClock"/>.</summary>
public interface IClock
{
    double Seconds { get; }
}

public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
}

public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }
    public void Advance(double seconds) => Seconds += seconds;
}
