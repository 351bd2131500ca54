using System.Buffers;
using System.Net;
using System.Net.Security;
using System.Text;
using Pour.Engine.Core;

namespace Pour.Engine.Net;

/// <summary>
/// The worker side of web requests: one shared HttpClient for the whole run (connections are
/// pooled and renewed now and then so DNS changes are seen), platform certificate checks, and a
/// time-out per request that covers connecting, waiting and reading the whole body.
/// </summary>
internal static class WebTransport
{
    private const int ReadChunk = 16 * 1024;
    private const int ReasonLength = 80;
    private const int MessageLength = 300;

    private static readonly HttpClient client = CreateClient();

    private static HttpClient CreateClient(CertificateHandler? certificates = null)
    {
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.All,
            MaxAutomaticRedirections = 10,
        };
        if (certificates != null)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                certificate != null && (errors & SslPolicyErrors.RemoteCertificateNameMismatch) == 0 &&
                (errors & SslPolicyErrors.RemoteCertificateNotAvailable) == 0 &&
                Ask(certificates, certificate.GetRawCertData());
        var c = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan }; // each request brings its own
        c.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", $"{Application.ProductName}/{Application.Version}");
        return c;
    }

    private static bool Ask(CertificateHandler certificates, byte[] raw)
    {
        try { return certificates.ValidateCertificate(raw); }
        catch (Exception) { return false; } // a handler that fails trusts nothing
    }

    public static async Task<WebResponseData> RunAsync(WebRequestPlan plan, Action<long, long> progress, CancellationToken abort)
    {
        // A request with its own certificate handler gets a client of its own: the shared pool's
        // connections were accepted under the platform's rules only.
        using var own = plan.Certificates != null ? CreateClient(plan.Certificates) : null;
        var sender = own ?? client;
        using var timeout = new CancellationTokenSource(plan.Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort, timeout.Token);
        try
        {
            using var message = BuildMessage(plan);
            using var response = await sender.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            long expected = response.Content.Headers.ContentLength ?? -1;
            int code = (int)response.StatusCode;
            if (expected > plan.MaxBodyBytes) return TooLarge(plan);
            var body = await ReadBody(response.Content, expected, plan.MaxBodyBytes, progress, linked.Token).ConfigureAwait(false);
            if (body == null) return TooLarge(plan);
            var data = new WebResponseData { Code = code, Headers = CollectHeaders(response), Bytes = body };
            // The reason phrase is the server's own text: it goes into the log, so it is escaped and cut.
            if (code < 200 || code > 299) data.Error = $"HTTP {code} {Log.Escape(response.ReasonPhrase, ReasonLength)}".TrimEnd();
            return data;
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return new WebResponseData { Error = "aborted", Aborted = true };
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return new WebResponseData { Error = $"timed out after {plan.Timeout.TotalSeconds:0.###} s", TimedOut = true };
        }
        catch (Exception e) // a worker must always hand back a result, or the caller waits for ever
        {
            return WebResponseData.Failure(Describe(e));
        }
    }

    private static HttpRequestMessage BuildMessage(WebRequestPlan plan)
    {
        var message = new HttpRequestMessage(new HttpMethod(plan.Method), plan.Uri);
        if (plan.Body != null)
        {
            message.Content = new ByteArrayContent(plan.Body);
            if (plan.ContentType != null) message.Content.Headers.TryAddWithoutValidation("Content-Type", plan.ContentType);
        }
        foreach (var (name, value) in plan.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // Content headers (Content-Type on a GET, say) travel on the content, even an empty one.
            message.Content ??= new ByteArrayContent(Array.Empty<byte>());
            message.Content.Headers.Remove(name);
            if (!message.Content.Headers.TryAddWithoutValidation(name, value))
                throw new ArgumentException($"header \"{name}\" cannot be sent");
        }
        return message;
    }

    /// <summary>An answer over the cap is refused as it arrives: no code, no body, nothing kept.</summary>
    private static WebResponseData TooLarge(WebRequestPlan plan) =>
        WebResponseData.Failure($"the answer is larger than {plan.MaxBodyBytes} bytes");

    /// <summary>The whole body, or null as soon as it passes <paramref name="max"/> bytes.</summary>
    private static async Task<byte[]?> ReadBody(HttpContent content, long expected, long max, Action<long, long> progress, CancellationToken token)
    {
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream(expected > 0 && expected <= max && expected < int.MaxValue ? (int)expected : 0);
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ReadChunk);
        try
        {
            progress(0, expected);
            int read;
            while ((read = await stream.ReadAsync(chunk.AsMemory(0, ReadChunk), token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > max) return null;
                body.Write(chunk, 0, read);
                progress(body.Length, expected);
            }
        }
        finally { ArrayPool<byte>.Shared.Return(chunk); }
        // A body that filled the buffer sized from its length is handed over as it is, not copied.
        return body.Length == body.Capacity && body.TryGetBuffer(out var whole) && whole.Offset == 0 && whole.Array!.Length == body.Length
            ? whole.Array : body.ToArray();
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) headers[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) headers[h.Key] = string.Join(", ", h.Value);
        return headers;
    }

    /// <summary>Messages about a broken answer quote the server's bytes (a bad status line), so they are escaped and cut.</summary>
    private static string Describe(Exception e)
    {
        string text = e.Message;
        if (e.InnerException != null && !text.Contains(e.InnerException.Message, StringComparison.Ordinal))
            text += " (" + e.InnerException.Message + ")";
        return Log.Escape(text, MessageLength);
    }
}
