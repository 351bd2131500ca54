/*
 * Serves test downloads over a real loopback socket, with each path mapped to a function that
 * writes its response. The constructor starts the accept loop, which hands every request to Answer
 * without waiting for it, so a held path does not block the others. Handlers run alongside the
 * test, hence the concurrent collections. Dispose cancels the shared token, which releases
 * handlers still waiting on a gate or semaphore.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Pour.Game.Tests.Bundles;

/// <summary>
/// An HTTP server on 127.0.0.1 for bundle downloads. Each path answers with fixed bytes, a 404,
/// or a gate the test opens; a held path keeps the client waiting without a byte. Requests are
/// recorded in the order they arrived.
/// </summary>
public sealed class BundleServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerResponse, Task>> routes = new();
    private readonly CancellationTokenSource stop = new();

    public ConcurrentQueue<string> Requests { get; } = new();
    public string Url { get; }

    public BundleServer()
    {
        // The listener's prefix needs a definite port, so a socket bound to port 0 lets the system
        // pick a free one, and is closed before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = AcceptLoop();
    }

    public int CountOf(string path) => Requests.Count(p => p == path);

    /// <summary>
    /// Serving a path again replaces its earlier answer, whichever of the three methods set it.
    /// </summary>
    public void Serve(string path, byte[] body, int code = 200) => routes[path] = async response =>
    {
        response.StatusCode = code;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body, stop.Token);
    };

    /// <summary>The path answers only once the returned gate is opened (set with the body to send).</summary>
    public TaskCompletionSource<byte[]> Hold(string path)
    {
        // Asynchronous continuations keep the response from being written on the test's own thread
        // inside its SetResult call.
        var gate = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        routes[path] = async response =>
        {
            byte[] body = await gate.Task.WaitAsync(stop.Token);
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, stop.Token);
        };
        return gate;
    }

    /// <summary>The body goes out one chunk per release of the returned semaphore.</summary>
    public SemaphoreSlim Trickle(string path, byte[] body, int chunks)
    {
        var next = new SemaphoreSlim(0);
        routes[path] = async response =>
        {
            response.ContentLength64 = body.Length;
            // Rounded up so the chunks cover the whole body: 10 bytes in 4 chunks go out as 3, 3,
            // 3 and 1. A short body can need fewer releases: 5 bytes in 4 chunks take three.
            int size = (body.Length + chunks - 1) / chunks;
            for (int offset = 0; offset < body.Length; offset += size)
            {
                await next.WaitAsync(stop.Token);
                await response.OutputStream.WriteAsync(body.AsMemory(offset, Math.Min(size, body.Length - offset)), stop.Token);
                // Flushed so that the client can receive this chunk while the next one is still
                // held back.
                await response.OutputStream.FlushAsync(stop.Token);
            }
        };
        return next;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Stopping the listener makes the pending GetContextAsync throw, and that is how the
            // loop ends on Dispose.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Answer(context);
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath.TrimStart('/');
        // Recorded before the route is looked up, so held, aborted and 404 requests count too; the
        // name has no leading slash, matching the route keys.
        Requests.Enqueue(path);
        var response = context.Response;
        try
        {
            if (routes.TryGetValue(path, out var route)) await route(response);
            else response.StatusCode = 404;
            response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException)
        {
            // Drops the connection, so a client still waiting sees a failure instead of a complete
            // response.
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        try { listener.Stop(); listener.Close(); } catch (ObjectDisposedException) { }
    }
}
