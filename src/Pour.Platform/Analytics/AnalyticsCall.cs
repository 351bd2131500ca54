namespace Pour.Platform.Analytics;

/// <summary>One call the game made into a simulated analytics SDK: what was called, its arguments as text, and when (real seconds since start).</summary>
public readonly record struct AnalyticsCall(string Name, string Parameters, double Time)
{
    public override string ToString() => Parameters.Length == 0 ? Name : $"{Name}({Parameters})";
}
