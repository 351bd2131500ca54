using System.Text.Json.Serialization;

namespace Pour.Tools.Serve;

/// <summary>
/// How one path misbehaves: an answer delayed, a status in place of the real answer, a body of
/// garbage, or the connection cut without an answer. <see cref="Times"/> above 0 limits the fault
/// to that many requests, after which the path answers normally again.
/// </summary>
public sealed class ServerFault
{
    [JsonPropertyName("status")] public int Status { get; set; }
    [JsonPropertyName("delayMs")] public int DelayMs { get; set; }
    [JsonPropertyName("garbage")] public bool Garbage { get; set; }
    [JsonPropertyName("cut")] public bool Cut { get; set; }
    [JsonPropertyName("times")] public int Times { get; set; }

    public static ServerFault WithStatus(int status, int times = 0) => new() { Status = status, Times = times };
    public static ServerFault Delayed(int milliseconds, int times = 0) => new() { DelayMs = milliseconds, Times = times };
    public static ServerFault GarbageBody(int times = 0) => new() { Garbage = true, Times = times };
    public static ServerFault CutConnection(int times = 0) => new() { Cut = true, Times = times };

    public override string ToString()
    {
        var parts = new List<string>();
        if (DelayMs > 0) parts.Add($"delay {DelayMs} ms");
        if (Status > 0) parts.Add($"status {Status}");
        if (Garbage) parts.Add("garbage");
        if (Cut) parts.Add("cut");
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }
}
