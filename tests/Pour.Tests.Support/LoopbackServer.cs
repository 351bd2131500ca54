/*
 * Serves raw HTTP over TCP, with optional TLS, so a test can inspect what a client really sent.
 * The constructor starts listening and launches AcceptLoop, which hands each client to its own
 * Serve task. Serve reads one request, queues it in Requests, asks the handler for the answer
 * bytes, writes them and closes the connection. The stop token is shared by the accept, read,
 * write and hold steps, and Dispose cancels it to end them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Pour.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, for one test. It records each request as
/// it arrived on the wire and answers with what the test's handler returns; a null answer holds
/// the connection open without a word, as a hung server does.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Header names are looked up without regard to case, and Body holds the bytes as received,
    /// undecoded.
    /// </summary>
    public sealed record Received(string Method, string Target, Dictionary<string, string> Headers, byte[] Body);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Received, byte[]?> handler;
    private readonly X509Certificate2? certificate;

    public ConcurrentQueue<Received> Requests { get; } = new();
    public string Url { get; }

    /// <summary>With a certificate it speaks https.</summary>
    public LoopbackServer(Func<Received, byte[]?> handler, X509Certificate2? certificate = null)
    {
        this.handler = handler;
        this.certificate = certificate;
        // Port 0 lets the system choose, so the real port is known only after Start; building Url
        // earlier would give port 0.
        listener.Start();
        Url = $"{(certificate != null ? "https" : "http")}://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = AcceptLoop();
    }

    /// <summary>A complete response with a length and "Connection: close".</summary>
    public static byte[] Answer(int code, byte[] body, string contentType = "text/plain; charset=utf-8")
    {
        // Content-Length counts bytes, not characters: the text "é" is two bytes in UTF-8 and is
        // announced as 2.
        string head = $"HTTP/1.1 {code} {(code == 200 ? "OK" : "Status")}\r\nContent-Type: {contentType}\r\n" +
                      $"Content-Length: {body.Length}\r\nX-Echo: yes\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public static byte[] Answer(int code, string body) => Answer(code, Encoding.UTF8.GetBytes(body));

    /// <summary>A port nobody listens on: bound, read and released again.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a connection held open by a null answer does not keep other
                // clients from being accepted.
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                Stream stream = client.GetStream();
                if (certificate != null)
                {
                    var tls = new SslStream(stream);
                    await tls.AuthenticateAsServerAsync(certificate);
                    stream = tls;
                }
                var request = await Read(stream);
                if (request == null) return;
                // Queued before the handler runs, so a request is recorded even when its answer is
                // null and the client never hears back.
                Requests.Enqueue(request);
                byte[]? answer = handler(request);
                if (answer == null)
                {
                    // Waits until Dispose cancels the token; the cancellation is caught below and
                    // the client is then closed.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                await stream.WriteAsync(answer, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException or AuthenticationException) { }
        }
    }

    private async Task<Received?> Read(Stream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[4096];
        int headEnd;
        // The head may arrive in several pieces, so the whole buffer is searched again after each
        // read. A client that closes before the blank line yields null and no recorded request.
        while ((headEnd = IndexOfBlankLine(buffer)) < 0)
        {
            int n = await stream.ReadAsync(one, stop.Token);
            if (n == 0) return null;
            buffer.AddRange(one.AsSpan(0, n));
        }
        string[] lines = Encoding.UTF8.GetString(buffer.GetRange(0, headEnd).ToArray()).Split("\r\n");
        string[] first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        int length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
        // The four bytes of the blank line are skipped; whatever was read past them is already the
        // start of the body.
        var body = buffer.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            int n = await stream.ReadAsync(one, stop.Token);
            // A client that closes early leaves a body shorter than its announced length, and the
            // request is still returned.
            if (n == 0) break;
            body.AddRange(one.AsSpan(0, n));
        }
        return new Received(first[0], first[1], headers, body.ToArray());
    }

    private static int IndexOfBlankLine(List<byte> b)
    {
        // Gives the index of the first of the four bytes, which is also the head's length; fewer
        // than four bytes give -1.
        for (int i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        // Cancelling first means the accept loop and held connections are already told to end when
        // the listener closes.
        stop.Cancel();
        listener.Stop();
    }
}
