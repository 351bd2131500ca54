using System.Text;

namespace Pour.Engine.Net;

/// <summary>What a worker thread found out about one request, handed whole to the main thread.</summary>
internal sealed class WebResponseData
{
    public int Code;
    public byte[] Bytes = Array.Empty<byte>();
    public string? Error;
    public bool TimedOut;
    public bool Aborted;
    public Dictionary<string, string>? Headers;

    private string? text;

    /// <summary>The body as UTF-8 text, made on first use so a binary download never holds a second copy.</summary>
    public string DecodeText()
    {
        if (text != null) return text;
        var span = Bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return text = Encoding.UTF8.GetString(span);
    }

    public static WebResponseData Failure(string error) => new() { Error = error };
}
