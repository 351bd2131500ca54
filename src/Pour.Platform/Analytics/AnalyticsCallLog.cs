namespace Pour.Platform.Analytics;

/// <summary>The newest calls made into a simulated analytics SDK, with the real time each came at.</summary>
public sealed class AnalyticsCallLog : BoundedLog<AnalyticsCall>
{
    public new const int DEFAULT_CAPACITY = 256;

    public AnalyticsCallLog(int capacity = DEFAULT_CAPACITY) : base(capacity) { }

    public void Record(string name, string parameters = "") =>
        Add(new AnalyticsCall(name, parameters ?? "", Pour.Engine.Timing.Time.RealtimeSinceStartup));

    /// <summary>The kept calls as text ("Name(parameters)"), oldest first.</summary>
    public List<string> Texts() => ToList().ConvertAll(call => call.ToString());
}
