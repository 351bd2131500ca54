namespace Pour.Engine.Net;

/// <summary>What a worker thread found out about one request, handed whole to the main thread.</summary>
internal sealed class WebResponseData
{
    public int Code;
    public byte[] Bytes = Array.Empty<byte>();
    public string Text = "";
    public string? Error;
    public bool TimedOut;
    public bool Aborted;
    public Dictionary<string, string>? Headers;

    public static WebResponseData Failure(string error) => new() { Error = error };
}
