using System.Net;
using System.Text;
using Pour.Engine.Core;
using Pour.Engine.Timing;

namespace Pour.Engine.Net;

/// <summary>
/// One HTTP request. Build it, <see cref="Send"/> it, and read the result once <see cref="IsDone"/>:
/// the work runs on worker threads, but the result is published and the completion callback runs
/// on the main thread, at the main-thread step of a frame, in the order requests finish. A routine
/// may <c>yield return</c> a request to wait for it (an unsent one is sent then). Every request
/// ends exactly once: answered, failed, timed out or aborted. Only http and https are accepted.
/// </summary>
public sealed class WebRequest : IRoutineWait
{
    public const float DefaultTimeoutSeconds = 15f;
    public const float MaxTimeoutSeconds = 3600f;
    public const string JsonContentType = "application/json";
    public const string FormContentType = "application/x-www-form-urlencoded";

    /// <summary>The built-in cap on an answer's body; well above any config or picture the game fetches.</summary>
    public const long StandardMaxBodyBytes = 16L * 1024 * 1024;

    private static long defaultMaxBodyBytes = StandardMaxBodyBytes;

    /// <summary>The cap every new request starts with (a setting); a value below 1 puts back the built-in one.</summary>
    public static long DefaultMaxBodyBytes
    {
        get => Interlocked.Read(ref defaultMaxBodyBytes);
        set => Interlocked.Exchange(ref defaultMaxBodyBytes, value > 0 ? value : StandardMaxBodyBytes);
    }

    private readonly List<KeyValuePair<string, string>> headers = new();
    private readonly CancellationTokenSource abort = new();
    private byte[]? body;
    private string? contentType;
    private float timeoutSeconds = DefaultTimeoutSeconds;
    private long maxBodyBytes = DefaultMaxBodyBytes;
    private Action<WebRequest>? onComplete;
    private int ended;              // 0 until a result (or an abort) has claimed the single completion
    private long downloadedBytes;
    private long expectedBytes = -1;
    private WebResponseData? result;

    public string Method { get; }
    public string Url { get; }

    public WebRequest(string method, string url)
    {
        Method = string.IsNullOrWhiteSpace(method) ? "GET" : method.Trim().ToUpperInvariant();
        Url = url ?? "";
    }

    public static WebRequest Get(string url) => new("GET", url);

    /// <summary>A POST of JSON text, sent as UTF-8 with the type "application/json".</summary>
    public static WebRequest PostJson(string url, string json) =>
        new WebRequest("POST", url).SetBody(Encoding.UTF8.GetBytes(json ?? ""), JsonContentType);

    /// <summary>A POST of fields as "application/x-www-form-urlencoded", UTF-8, in the order given.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(WebUtility.UrlEncode(name ?? "")).Append('=').Append(WebUtility.UrlEncode(value ?? ""));
        }
        return new WebRequest("POST", url).SetBody(Encoding.UTF8.GetBytes(text.ToString()), FormContentType);
    }

    public static WebRequest PostMultipart(string url, MultipartForm form)
    {
        byte[] bytes = form.Build(out string type);
        return new WebRequest("POST", url).SetBody(bytes, type);
    }

    public static WebRequest PostBytes(string url, byte[] bytes, string contentType) =>
        new WebRequest("POST", url).SetBody(bytes, contentType);

    // ---- building -------------------------------------------------------------------------

    /// <summary>Seconds from sending to the last byte; out-of-range values fall back to the default or the cap.</summary>
    public float TimeoutSeconds
    {
        get => timeoutSeconds;
        set => timeoutSeconds = float.IsNaN(value) || value <= 0 ? DefaultTimeoutSeconds : Math.Min(value, MaxTimeoutSeconds);
    }

    public WebRequest SetTimeout(float seconds)
    {
        TimeoutSeconds = seconds;
        return this;
    }

    /// <summary>
    /// The most body bytes this request keeps. A larger answer is cut off as it arrives (never held in
    /// full) and the request fails with no code and no body; a value below 1 keeps the default.
    /// </summary>
    public long MaxBodyBytes
    {
        get => maxBodyBytes;
        set => maxBodyBytes = value > 0 ? value : DefaultMaxBodyBytes;
    }

    public WebRequest SetMaxBodyBytes(long bytes)
    {
        MaxBodyBytes = bytes;
        return this;
    }

    /// <summary>A request header; "Content-Type" replaces the body's own type.</summary>
    public WebRequest SetHeader(string name, string value)
    {
        headers.Add(new KeyValuePair<string, string>(name ?? "", value ?? ""));
        return this;
    }

    /// <summary>An extra say over the server's certificate for this request only; null leaves it to the platform.</summary>
    public CertificateHandler? CertificateHandler { get; set; }

    /// <summary>The body bytes (copied) and their content type.</summary>
    public WebRequest SetBody(byte[] bytes, string? type)
    {
        body = (byte[])(bytes ?? Array.Empty<byte>()).Clone();
        contentType = type;
        return this;
    }

    // ---- state and result -----------------------------------------------------------------

    public bool IsSent { get; private set; }
    public bool IsDone { get; private set; }
    public bool IsAborted => result?.Aborted ?? false;
    public bool TimedOut => result?.TimedOut ?? false;

    /// <summary>The HTTP status; 0 until done and when no usable answer came (unreachable, timed out, aborted, refused, too large).</summary>
    public int ResponseCode => result?.Code ?? 0;
    public bool IsSuccess => IsDone && result!.Error == null;
    /// <summary>The server answered 400 or above.</summary>
    public bool IsHttpError => ResponseCode >= 400;
    /// <summary>Done with no answer at all.</summary>
    public bool IsNetworkError => IsDone && ResponseCode == 0;

    public byte[] Bytes => result?.Bytes ?? Array.Empty<byte>();
    /// <summary>The response body read as UTF-8, decoded on first use.</summary>
    public string Text => result?.DecodeText() ?? "";
    /// <summary>Null on success (2xx); otherwise what went wrong, "HTTP 404 Not Found" for an answered error.</summary>
    public string? Error => result?.Error;

    /// <summary>Body bytes received so far; safe to poll every frame while the request runs.</summary>
    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>0 to 1 when the server gave a length, else 0 until done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsDone) return 1f;
            long expected = Interlocked.Read(ref expectedBytes);
            return expected > 0 ? Math.Clamp((float)DownloadedBytes / expected, 0f, 1f) : 0f;
        }
    }

    public string? GetResponseHeader(string name) =>
        result?.Headers != null && result.Headers.TryGetValue(name, out var v) ? v : null;

    bool IRoutineWait.KeepWaiting
    {
        get
        {
            if (!IsSent) Send();
            return !IsDone;
        }
    }

    // ---- running --------------------------------------------------------------------------

    /// <summary>Starts the request; the callback runs on the main thread once it has ended, whatever the outcome.</summary>
    public WebRequest Send(Action<WebRequest>? onCompleted = null)
    {
        if (IsSent)
        {
            Log.Warn($"WebRequest {Method} {Url} was sent twice; the second send is ignored");
            return this;
        }
        IsSent = true;
        onComplete = onCompleted;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Refused before any work starts; the answer still comes through the frame like any other.
            Log.Warn($"WebRequest refused \"{Log.Escape(Url)}\": only absolute http and https addresses are fetched");
            End(WebResponseData.Failure("only http and https addresses are fetched"));
            return this;
        }
        if (Volatile.Read(ref ended) != 0) return this; // aborted before it was sent
        var plan = new WebRequestPlan(Method, uri, body, contentType, headers.ToArray(),
            TimeSpan.FromSeconds(timeoutSeconds), CertificateHandler, maxBodyBytes);
        var token = abort.Token;
        Task.Run(async () =>
        {
            WebResponseData outcome;
            try { outcome = await WebTransport.RunAsync(plan, ReportProgress, token).ConfigureAwait(false); }
            catch (Exception e) { outcome = WebResponseData.Failure(Log.Escape(e.Message, 300)); } // never leave a caller waiting
            End(outcome);
        });
        return this;
    }

    /// <summary>Stops the request; it ends with the error "aborted" at the next main-thread step, unless it already ended.</summary>
    public void Abort()
    {
        if (End(new WebResponseData { Error = "aborted", Aborted = true })) abort.Cancel();
    }

    private void ReportProgress(long received, long expected)
    {
        Interlocked.Exchange(ref downloadedBytes, received);
        Interlocked.Exchange(ref expectedBytes, expected);
    }

    /// <summary>Claims the single completion for this outcome and queues it for the main thread.</summary>
    private bool End(WebResponseData outcome)
    {
        if (Interlocked.Exchange(ref ended, 1) != 0) return false;
        MainThread.Post(() => Complete(outcome));
        return true;
    }

    private void Complete(WebResponseData outcome)
    {
        result = outcome;
        IsDone = true;
        if (outcome.Aborted) Log.Info($"WebRequest {Method} {Log.Escape(Url)} aborted");
        else if (outcome.Error != null) Log.Warn($"WebRequest {Method} {Log.Escape(Url)} failed: {outcome.Error}");
        var callback = onComplete;
        onComplete = null;
        if (callback == null) return;
        try { callback(this); }
        catch (Exception e) { Log.Exception(e, $"WebRequest {Method} {Url} callback"); }
    }
}
